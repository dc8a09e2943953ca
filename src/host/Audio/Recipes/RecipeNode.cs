/*
 * Wraps a JSON element together with the sound, the source and the path that led to it, and reads
 * typed, range-checked values from it. Child and Items extend the path as a parser goes deeper,
 * and Error puts it in front of the message. The lookups by name rest on Optional or follow its
 * rule that a JSON null counts as a missing field. The parsers call AllowOnly on an object before
 * reading its fields, since the lookups themselves do not notice unknown or repeated names.
 */
using System.Globalization;
using System.Text.Json;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// A JSON value of a recipe with the path that leads to it, so every complaint can say exactly where it is.
/// Objects must name only known fields: a misspelt field is an error, not a silent default.
/// </summary>
internal readonly struct RecipeNode
{
    /// <summary>
    /// Tied to the JsonDocument it came from. RecipeJson clones the root before disposing of its
    /// document, which is what keeps this readable afterwards.
    /// </summary>
    private readonly JsonElement _element;

    public RecipeNode(JsonElement element, string sound, string source, string path)
    {
        _element = element;
        Sound = sound;
        Source = source;
        Path = path;
    }

    public string Sound { get; }
    public string Source { get; }
    public string Path { get; }
    public JsonValueKind Kind => _element.ValueKind;

    /// <summary>The value's text exactly as the file has it.</summary>
    public string RawText => _element.GetRawText();

    /// <summary>
    /// Builds the exception without throwing it, so callers write "throw node.Error(...)" and can
    /// use it inside expressions. At the root the path is empty and the message stands alone.
    /// </summary>
    public SoundRecipeException Error(string message) =>
        new(Sound, Source, Path.Length == 0 ? message : $"{Path}: {message}");

    /// <summary>
    /// Joins names with dots, but not at the root: "reverb" and then "mix" gives reverb.mix.
    /// </summary>
    public RecipeNode Child(string name, JsonElement element) =>
        new(element, Sound, Source, Path.Length == 0 ? name : $"{Path}.{name}");

    /// <summary>
    /// The same value under another sound's name. The path starts afresh, so later errors are
    /// located from this node and not from the file's root.
    /// </summary>
    public RecipeNode ForSound(string sound) => new(_element, sound, Source, "");

    public void ExpectObject()
    {
        if (_element.ValueKind != JsonValueKind.Object)
            throw Error($"expected an object, found {Describe()}");
    }

    /// <summary>Fails on any field not in the list (after checking this is an object).</summary>
    public void AllowOnly(params string[] names)
    {
        ExpectObject();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in _element.EnumerateObject())
        {
            // The JSON reader accepts repeated names and a lookup then returns the last one, so
            // without this check the earlier value would be lost unnoticed.
            if (!seen.Add(property.Name))
                throw Error($"field '{property.Name}' is given twice");
            if (Array.IndexOf(names, property.Name) < 0)
                throw Error($"unknown field '{property.Name}' (known: {string.Join(", ", names)})");
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws on anything but an object; here a
    /// non-object simply has no fields.
    /// </summary>
    public bool Has(string name) =>
        _element.ValueKind == JsonValueKind.Object && _element.TryGetProperty(name, out var value)
        && value.ValueKind != JsonValueKind.Null;

    public RecipeNode? Optional(string name) =>
        _element.ValueKind == JsonValueKind.Object && _element.TryGetProperty(name, out var value)
        && value.ValueKind != JsonValueKind.Null
            ? Child(name, value)
            : null;

    public RecipeNode Required(string name) =>
        Optional(name) ?? throw Error($"missing field '{name}'");

    /// <summary>
    /// Only a value from the file is checked against the limits; the fallback is returned as it is.
    /// A field of the wrong type is an error and does not fall back.
    /// </summary>
    public double Number(string name, double fallback, double min, double max) =>
        Optional(name) is RecipeNode node ? node.AsNumber(min, max) : fallback;

    public double? OptionalNumber(string name, double min, double max) =>
        Optional(name) is RecipeNode node ? node.AsNumber(min, max) : null;

    public double RequiredNumber(string name, double min, double max) => Required(name).AsNumber(min, max);

    public bool Flag(string name, bool fallback)
    {
        if (Optional(name) is not RecipeNode node)
            return fallback;
        return node.Kind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw node.Error($"expected true or false, found {node.Describe()}"),
        };
    }

    public string? Text(string name) => Optional(name) is RecipeNode node ? node.AsText() : null;

    public double AsNumber(double min, double max)
    {
        if (_element.ValueKind != JsonValueKind.Number)
            throw Error($"expected a number, found {Describe()}");
        double value = _element.GetDouble();
        // Both limits are allowed values. The finite test catches numbers too large for a double,
        // such as 1e999, which can be read as infinity.
        if (!double.IsFinite(value) || value < min || value > max)
            throw Error($"{Format(value)} is outside {Format(min)} .. {Format(max)}");
        return value;
    }

    public string AsText()
    {
        if (_element.ValueKind != JsonValueKind.String)
            throw Error($"expected a string, found {Describe()}");
        return _element.GetString()!;
    }

    /// <summary>
    /// Each item gets its index in the path, counted from 0, so the third track is tracks[2]. An
    /// empty list is returned as such, and callers that need an item check the count.
    /// </summary>
    public IReadOnlyList<RecipeNode> Items()
    {
        if (_element.ValueKind != JsonValueKind.Array)
            throw Error($"expected a list, found {Describe()}");
        var items = new List<RecipeNode>();
        int i = 0;
        foreach (var item in _element.EnumerateArray())
            items.Add(new RecipeNode(item, Sound, Source, $"{Path}[{i++}]"));
        return items;
    }

    /// <summary>An object's fields in document order; a name given twice is an error.</summary>
    public IReadOnlyList<(string Name, RecipeNode Node)> Fields()
    {
        ExpectObject();
        var fields = new List<(string, RecipeNode)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in _element.EnumerateObject())
        {
            if (!seen.Add(property.Name))
                throw Error($"'{property.Name}' is given twice");
            fields.Add((property.Name, Child(property.Name, property.Value)));
        }
        return fields;
    }

    /// <summary>
    /// Words for the "found ..." part of an error. A JSON null reads as "nothing".
    /// </summary>
    public string Describe() => _element.ValueKind switch
    {
        JsonValueKind.String => $"\"{_element.GetString()}\"",
        JsonValueKind.Number => _element.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => _element.GetRawText(),
        _ => "nothing",
    };

    /// <summary>
    /// At most four decimals, and a point as the decimal sign whatever the machine's language, to
    /// match how numbers are written in JSON.
    /// </summary>
    private static string Format(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
