using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Nokuru.Host.Storage;

/// <summary>
/// The text of single JSON values, written the way our files want them: floats in their shortest form that reads
/// back to the same value, strings with only the escapes JSON needs (non-ASCII text stays readable UTF-8).
/// </summary>
internal static class JsonValueText
{
    private static readonly JsonEncodedText X = JsonEncodedText.Encode("x");
    private static readonly JsonEncodedText Y = JsonEncodedText.Encode("y");
    private static readonly JsonEncodedText Z = JsonEncodedText.Encode("z");

    private static readonly byte[] Hex = "0123456789abcdef"u8.ToArray();

    /// <summary>
    /// The float's shortest round-trip text ("0", "-0", "0.1", "1E-05", "3.4028235E+38"). NaN and the infinities
    /// have no JSON form and are written as 0.
    /// </summary>
    public static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        if (!float.IsFinite(value)) value = 0f;
        Span<byte> text = stackalloc byte[32];
        value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }

    /// <summary>Like <see cref="WriteSingle"/>, for doubles.</summary>
    public static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (!double.IsFinite(value)) value = 0d;
        Span<byte> text = stackalloc byte[32];
        value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }

    /// <summary>
    /// A JSON string: the quote, the backslash and control characters escaped, everything else as UTF-8. A null
    /// string is written as "" (the reader never hands a record a null it did not have). An unpaired surrogate
    /// cannot be UTF-8 and becomes U+FFFD.
    /// </summary>
    public static void WriteString(Utf8JsonWriter writer, string? value)
    {
        value ??= string.Empty;
        var escapes = 0;
        foreach (var c in value)
            if (NeedsEscape(c)) escapes++;

        // Each escape takes at most six bytes ("\u001f") where the character took one.
        var capacity = Encoding.UTF8.GetMaxByteCount(value.Length) + escapes * 5 + 2;
        byte[]? rented = null;
        Span<byte> text = capacity <= 512 ? stackalloc byte[512] : (rented = ArrayPool<byte>.Shared.Rent(capacity));
        try
        {
            var length = 0;
            text[length++] = (byte)'"';
            var runStart = 0;
            for (var i = 0; i < value.Length; i++)
            {
                var c = value[i];
                if (!NeedsEscape(c)) continue;
                length += Encoding.UTF8.GetBytes(value.AsSpan(runStart, i - runStart), text[length..]);
                length += WriteEscape(c, text[length..]);
                runStart = i + 1;
            }
            length += Encoding.UTF8.GetBytes(value.AsSpan(runStart), text[length..]);
            text[length++] = (byte)'"';
            writer.WriteRawValue(text[..length], skipInputValidation: true);
        }
        finally
        {
            if (rented != null) ArrayPool<byte>.Shared.Return(rented);
        }
    }

    public static void WriteVector2(Utf8JsonWriter writer, Vector2 value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(X);
        WriteSingle(writer, value.X);
        writer.WritePropertyName(Y);
        WriteSingle(writer, value.Y);
        writer.WriteEndObject();
    }

    public static void WriteVector3(Utf8JsonWriter writer, Vector3 value)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(X);
        WriteSingle(writer, value.X);
        writer.WritePropertyName(Y);
        WriteSingle(writer, value.Y);
        writer.WritePropertyName(Z);
        WriteSingle(writer, value.Z);
        writer.WriteEndObject();
    }

    private static bool NeedsEscape(char c) => c < 0x20 || c == '"' || c == '\\';

    private static int WriteEscape(char c, Span<byte> text)
    {
        text[0] = (byte)'\\';
        switch (c)
        {
            case '"': text[1] = (byte)'"'; return 2;
            case '\\': text[1] = (byte)'\\'; return 2;
            case '\n': text[1] = (byte)'n'; return 2;
            case '\r': text[1] = (byte)'r'; return 2;
            case '\t': text[1] = (byte)'t'; return 2;
            case '\b': text[1] = (byte)'b'; return 2;
            case '\f': text[1] = (byte)'f'; return 2;
        }
        text[1] = (byte)'u';
        text[2] = (byte)'0';
        text[3] = (byte)'0';
        text[4] = Hex[c >> 4];
        text[5] = Hex[c & 0xF];
        return 6;
    }
}
