using System.Numerics;
using Nokuru.Host.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private const string Fountain = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"150\" height=\"100\"><rect width=\"150\" height=\"100\"/></svg>";
    private readonly MemoryFileSystem _files = new();
    private readonly CapturingLog _log = new();
    private readonly HeadlessHost _host;

    public ArtLibraryTests()
    {
        _files.SetFile("/data/art/stage_001/fountain.svg", Fountain);
        _files.SetFile("/data/art/ui/panel.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\"/>");
        // The tag is never closed, so the file exists but does not parse; this separates "cannot
        // be used" from "is missing".
        _files.SetFile("/data/art/ui/broken.svg", "<svg width=\"10\"");
        _host = new HeadlessHost(new HeadlessHostOptions { Files = _files, Log = _log, DataRoot = "/data" });
    }

    public void Dispose() => _host.Dispose();

    private ArtLibrary Art => _host.Engine.Art;

    [Fact]
    public void ASpriteHasTheArtsNominalSizeAndIsNamedAfterTheFile()
    {
        var sprite = Art.GetSprite("stage_001/fountain.svg", new Vector2(0.5f, 0f));

        Assert.Equal("fountain", sprite.Name);
        // 100 pixels make one unit: 150 by 100 becomes 1.5 by 1. With the pivot at the middle of
        // the bottom edge, the rectangle runs from x = -0.75 to 0.75 and up from y = 0.
        Assert.Equal(new Vector2(1.5f, 1f), sprite.Size);
        Assert.Equal(new Nokuru.Host.Geometry.Rect(-0.75f, 0f, 1.5f, 1f), sprite.LocalRect);
        var texture = Assert.IsType<ArtTexture>(sprite.Texture);
        Assert.Equal("stage_001/fountain.svg", texture.ArtPath);
        Assert.Equal(Fountain, Art.ReadSource(texture));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void EachPathIsReadOnceAndSpritesAreKeptPerPivotAndBorder()
    {
        var panel = Art.GetSprite("ui/panel.svg", new Vector2(0.5f, 0.5f), new Vector4(8f));
        // A backslash names the same file as a slash, so this must hit the same cache entry.
        var again = Art.GetSprite("ui\\panel.svg", new Vector2(0.5f, 0.5f), new Vector4(8f));
        var corner = Art.GetSprite("ui/panel.svg", Vector2.Zero);
        // Changes the file after its first use; the width of 64 checked below proves that the
        // texture came from the cache and the file was not read again.
        _files.SetFile("/data/art/ui/panel.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1\" height=\"1\"/>");

        Assert.Same(panel, again);
        Assert.NotSame(panel, corner);
        Assert.Same(panel.Texture, corner.Texture);
        Assert.Same(panel.Texture, Art.GetTexture("ui/panel.svg"));
        Assert.Equal(new Vector4(8f), panel.Border);
        Assert.Equal(64f, Art.GetTexture("ui/panel.svg").Width);
    }

    [Theory]
    [InlineData("stage_001/nothing.svg", "is missing")]
    [InlineData("ui/broken.svg", "cannot be used")]
    [InlineData("../progress/UserData.json", "not a path inside the art folder")]
    [InlineData("/etc/passwd", "not a path inside the art folder")]
    [InlineData("", "not a path inside the art folder")]
    public void ArtThatCannotBeUsedGivesTheMissingSignAndOneErrorLine(string path, string reason)
    {
        var sprite = Art.GetSprite(path, new Vector2(0.5f, 0.5f), new Vector4(20f));
        // The same bad path with another pivot: the failure must be remembered per path, or a
        // second error line would break Assert.Single below.
        var again = Art.GetSprite(path, Vector2.Zero);

        Assert.True(ArtLibrary.IsMissing(sprite.Texture));
        Assert.True(ArtLibrary.IsMissing(again.Texture));
        // The border of 20 was meant for the real art, so the missing sign drops it. Its size is
        // 64 pixels, or 0.64 units.
        Assert.Equal(Vector4.Zero, sprite.Border);
        Assert.Equal(new Vector2(0.64f, 0.64f), sprite.Size);
        var error = Assert.Single(_log.Errors);
        Assert.Contains(reason, error);
        Assert.Equal(ArtLibrary.Missing.InlineSource, Art.ReadSource(ArtLibrary.Missing));
        Assert.Equal(new SvgSize(64f, 64f), SvgSize.Parse(ArtLibrary.Missing.InlineSource!));
    }

    [Fact]
    public void ArtGoneBeforeTheBackendReadsItGivesNoSourceAndAnErrorLine()
    {
        // The texture is made while the file exists, then passed to a library over an empty file
        // system, which stands for a file that vanishes between the two steps.
        var texture = Art.GetTexture("stage_001/fountain.svg");
        var gone = new MemoryFileSystem();
        var library = new ArtLibrary(gone, "/data", _log);

        Assert.Null(library.ReadSource(texture));
        Assert.Contains("cannot be read", Assert.Single(_log.Errors));
    }
}
