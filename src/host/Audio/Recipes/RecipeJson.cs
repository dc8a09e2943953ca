using System.Text.Json;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>Parses a recipe file's text; comments and trailing commas are allowed, as authors like them.</summary>
internal static class RecipeJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    public static RecipeNode Parse(string json, string source, string sound = "")
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            return new RecipeNode(document.RootElement.Clone(), sound, source, "");
        }
        catch (JsonException e)
        {
            throw new SoundRecipeException(sound, source, $"not valid JSON: {e.Message}", e);
        }
    }
}
