/*
 * Writes parsed pictures to a temporary folder of the test's own and reads them back by hash.
 * Equality is judged by the size, the flatness and the pixels each picture rasterises to. Damaged
 * files and an unwritable folder must give null from TryRead rather than an exception, and
 * CapturingLog shows what was reported.
 */
using Nokuru.Desktop.Art;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>Parsed pictures kept on disk read back as they were parsed; a damaged file or a folder that refuses them costs only a parse.</summary>
public sealed class SvgPictureFilesTests : IDisposable
{
    // A gradient, a curve and a stroke on a picture of fractional size: what a kept picture must draw exactly as parsed.
    private const string Tree = """
        <svg xmlns='http://www.w3.org/2000/svg' width='30.5' height='40'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#6a4'/><stop offset='1' stop-color='#253'/></linearGradient></defs>
          <path d='M15 2 C 28 14, 30 30, 15 38 C 0 30, 2 14, 15 2 Z' fill='url(#g)' stroke='#421' stroke-width='1.5'/>
        </svg>
        """;

    private const string Cover = "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'><rect width='16' height='16' fill='#fbf4e6'/></svg>";

    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-pictures-").FullName;
    private readonly CapturingLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(Tree, false)]
    [InlineData(Cover, true)]
    public void A_kept_picture_reads_back_with_its_size_and_flatness_and_draws_the_same_pixels(string source, bool flat)
    {
        var parsed = SvgPictures.Of(source);
        new SvgPictureFiles(_folder, _log).Write(parsed);

        // A second instance does the reading, so the picture has to come from the disk and not
        // from anything the writer holds.
        var read = new SvgPictureFiles(_folder, _log).TryRead(parsed.Hash);

        Assert.NotNull(read);
        Assert.Equal((parsed.Hash, parsed.NominalWidth, parsed.NominalHeight, flat), (read.Hash, read.NominalWidth, read.NominalHeight, read.Flat));
        Assert.Equal(Pixels(parsed, 2.5f), Pixels(read, 2.5f));
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("not ours")]
    [InlineData("drawing damaged")]
    public void A_damaged_file_is_not_read_and_the_next_write_replaces_it(string damage)
    {
        var parsed = SvgPictures.Of(Tree);
        var files = new SvgPictureFiles(_folder, _log);
        files.Write(parsed);
        // Single also proves that the write left exactly one file of this name, in whatever
        // subfolder it lies.
        string file = Directory.GetFiles(_folder, parsed.Hash + ".skp", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // The last two cases keep the file's length: one overwrites only the first four bytes, the
        // other keeps the first 24 and zeroes the rest. A check of length alone would let both
        // through.
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "cut short" => bytes[..10],
            "not ours" => [.. "<svg"u8, .. bytes[4..]],
            _ => [.. bytes[..24], .. new byte[bytes.Length - 24]],
        });

        Assert.Null(files.TryRead(parsed.Hash));
        files.Write(parsed);
        // Reading again proves that the write did not leave the damaged file in place because one
        // of that name existed.
        Assert.NotNull(files.TryRead(parsed.Hash));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_once_and_holds_nothing()
    {
        // A file where the folder would be: nothing can be made under it.
        string blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "");
        var files = new SvgPictureFiles(blocked, _log);
        var parsed = SvgPictures.Of(Tree);

        // Two different pictures fail to be written, yet only one error may be logged.
        files.Write(parsed);
        files.Write(SvgPictures.Of(Cover));

        Assert.Single(_log.Errors);
        Assert.Null(files.TryRead(parsed.Hash));
    }

    /// <summary>
    /// Joins the bytes of the tiles in order. They are copied out with ToArray because the raster's
    /// pixels go when it is disposed at the end of the method.
    /// </summary>
    private static byte[] Pixels(SvgPicture picture, float scale)
    {
        using var raster = SvgRasterizer.Rasterize([picture], new RasterKey(picture.Hash, scale));
        Assert.True(raster.Succeeded, raster.Error);
        return raster.Tiles.SelectMany(t => t.Image.Span.ToArray()).ToArray();
    }
}
