/*
 * Feeds FontFileCheck.Problem the shipped fonts and damaged byte arrays. Null means the font may
 * be read, and any other result is a message naming the fault. Most of the damage is made from the
 * shipped regular font, so that a case differs from a good file in one respect only.
 */
using System.Buffers.Binary;
using Nokuru.Desktop.Rendering;

namespace Nokuru.Tests.Desktop.Rendering;

/// <summary>A font file is looked at before the font reader, which would read outside a damaged one.</summary>
public sealed class FontFileCheckTests
{
    private static byte[] Shipped(string file) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "data", file));

    [Theory]
    [InlineData(GameFonts.RegularFile)]
    [InlineData(GameFonts.BoldFile)]
    public void The_shipped_fonts_pass(string file) => Assert.Null(FontFileCheck.Problem(Shipped(file)));

    public static TheoryData<string, string> Damage => new()
    {
        { "text", "not an OpenType or TrueType font" },
        { "empty", "too short for a font" },
        { "cut inside its directory", "its table directory runs past the end of the file" },
        { "cut inside its tables", "runs past the end of the file" },
        { "a table's offset out of reach", "runs past the end of the file" },
        { "no tables", "no tables" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_font_is_named_and_never_read(string damage, string problem)
    {
        var font = Shipped(GameFonts.RegularFile);
        // The font's header takes 12 bytes and each directory record 16, so 20 bytes end in the
        // middle of the first record.
        byte[] bytes = damage switch
        {
            "text" => "not a font at all"u8.ToArray(),
            "empty" => [],
            "cut inside its directory" => font[..20],
            "cut inside its tables" => font[..(font.Length / 2)],
            "a table's offset out of reach" => WithFirstTableOffset(font, uint.MaxValue / 2),
            _ => WithTableCount(font, 0),
        };

        Assert.Contains(problem, FontFileCheck.Problem(bytes));
    }

    private static byte[] WithFirstTableOffset(byte[] font, uint offset)
    {
        var copy = (byte[])font.Clone();
        // A directory record holds a tag, a checksum, an offset and a length of 4 bytes each,
        // big-endian. The first record's offset is therefore at 12 + 8 = 20.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(12 + 8), offset);
        return copy;
    }

    private static byte[] WithTableCount(byte[] font, ushort count)
    {
        var copy = (byte[])font.Clone();
        // The table count is the 16-bit number right after the 4-byte version tag.
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(4), count);
        return copy;
    }
}
