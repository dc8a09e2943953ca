using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>
/// How controller and timeline files are read: camelCase names, enums as camelCase words, comments allowed, and
/// any field the format does not know refused (so a misspelt field is a clear fault, not a silent default).
/// </summary>
internal static class AnimationJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>Reads a whole file's text; an empty file or a JSON null is refused like a syntax fault.</summary>
    public static T Parse<T>(string json) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The file holds null, not an object.");
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
