/*
 * Turns curve JSON into a Curve and back for System.Text.Json. Reading first gathers the tangent
 * mode and the raw points, and hands both to Curve.Build only once the object has ended, so the
 * two fields may come in either order. The helpers share one reader by ref, and each must leave it
 * on the last token of its value, because the loop in Read then steps straight to the next field
 * name or the closing brace.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>
/// Reads and writes a <see cref="Curve"/> as <c>{ "tangents": MODE, "keys": [[time, value], [time, value, in, out]] }</c>.
/// "tangents" (linear, flat, smooth or step; linear when left out) gives the tangents of keys written with two
/// numbers; a key of four numbers carries its own, and a tangent written "step" is infinite (a step). Written
/// curves carry every tangent.
/// </summary>
internal sealed class CurveJsonConverter : JsonConverter<Curve>
{
    private const string StepTangent = "step";

    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A curve is an object with \"keys\" (and optionally \"tangents\").");
        var mode = TangentMode.Linear;
        // Stays null until "keys" is read, which tells a missing field from an empty array; the
        // latter gives a curve without keys. A repeated field replaces the earlier one.
        List<(float, float, float?, float?)>? points = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "tangents":
                    mode = ReadMode(ref reader);
                    break;
                case "keys":
                    points = ReadKeys(ref reader);
                    break;
                default:
                    throw new JsonException($"A curve has no field \"{name}\" (only \"tangents\" and \"keys\").");
            }
        }
        if (points == null) throw new JsonException("A curve needs its \"keys\".");
        // The Curve constructor checks time order and finite values, so [[1, 0], [0, 5]] fails
        // here and reaches the caller as a JsonException like other malformed input.
        try
        {
            return Curve.Build(mode, points);
        }
        catch (ArgumentException e)
        {
            throw new JsonException("Curve keys: " + e.Message);
        }
    }

    /// <summary>
    /// No "tangents" field is needed, as four-number keys leave the mode nothing to fill in: a line
    /// from (0, 0) to (2, 4) becomes [[0,0,0,2],[2,4,2,0]].
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var key in value.Keys)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(key.Time);
            writer.WriteNumberValue(key.Value);
            WriteTangent(writer, key.InTangent);
            WriteTangent(writer, key.OutTangent);
            writer.WriteEndArray();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// JSON has no number for infinity, and WriteNumberValue throws on it. The sign is lost, so
    /// negative infinity reads back as positive; Evaluate treats both as a step.
    /// </summary>
    private static void WriteTangent(Utf8JsonWriter writer, float tangent)
    {
        if (float.IsInfinity(tangent)) writer.WriteStringValue(StepTangent);
        else writer.WriteNumberValue(tangent);
    }

    private static TangentMode ReadMode(ref Utf8JsonReader reader)
    {
        // A value that is not a string becomes null and so gets the same error as an unknown word.
        // The match is case-sensitive.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return text switch
        {
            "linear" => TangentMode.Linear,
            "flat" => TangentMode.Flat,
            "smooth" => TangentMode.Smooth,
            "step" => TangentMode.Step,
            _ => throw new JsonException("A curve's \"tangents\" is one of \"linear\", \"flat\", \"smooth\" or \"step\"."),
        };
    }

    private static List<(float, float, float?, float?)> ReadKeys(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A curve's \"keys\" is an array of keys.");
        var points = new List<(float, float, float?, float?)>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            int index = points.Count;
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException($"Curve key {index} is not an array [time, value] or [time, value, in, out].");
            var numbers = new List<float>(4);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // "step" is accepted only from the third element on, since time and value must be
                // numbers.
                if (reader.TokenType == JsonTokenType.Number) numbers.Add(reader.GetSingle());
                else if (reader.TokenType == JsonTokenType.String && reader.GetString() == StepTangent && numbers.Count >= 2)
                    numbers.Add(float.PositiveInfinity);
                else throw new JsonException($"Curve key {index} holds something that is not a number.");
            }
            // Null tangents are filled in later by Curve.Build from the neighbouring points. One
            // tangent alone is refused: [0, 1, "step"] counts as three numbers.
            points.Add(numbers.Count switch
            {
                2 => (numbers[0], numbers[1], null, null),
                4 => (numbers[0], numbers[1], numbers[2], numbers[3]),
                _ => throw new JsonException($"Curve key {index} has {numbers.Count} numbers; it takes 2 (time, value) or 4 (time, value, in, out)."),
            });
        }
        return points;
    }
}
