using System.Buffers.Binary;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Looks at a font file's table directory before the font reader sees it. The reader walks the file with raw
/// pointers and trusts every offset in it, so a damaged or foreign file can make it read outside the file and bring
/// the whole program down; a file whose directory is whole and names the tables a font needs is safe to hand over.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] s_required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What is wrong with <paramref name="font"/> as an OpenType or TrueType file, or null when nothing is.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000u or 0x4F54544Fu /* OTTO */ or 0x74727565u /* true */))
            return "not an OpenType or TrueType font";
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0) return "no tables";
        if (12 + 16L * tableCount > font.Length) return "its table directory runs past the end of the file";

        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its table \"{tag}\" runs past the end of the file";
            tags.Add(tag);
        }
        foreach (var tag in s_required)
            if (!tags.Contains(tag)) return $"it has no \"{tag}\" table";
        if (!tags.Contains("CFF ") && !(tags.Contains("glyf") && tags.Contains("loca"))) return "it has no outlines";
        return null;
    }
}
