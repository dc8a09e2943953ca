using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The drawing of a window: the raster cache, the pictures on the GPU, the frame drawer, and the scene loader's hooks,
/// which get the next scene's art ready while the loading screen shows and let go of what nothing draws any more. Made
/// once the graphics device is there (MonoGame's LoadContent), disposed at the end. Main thread only.
/// </summary>
public sealed class WindowArt : IDisposable
{
    private readonly Engine _engine;
    private readonly ILog _log;
    private readonly SceneHold _hold = new();
    private readonly ArtSources _sources;

    public WindowArt(GraphicsDevice device, Engine engine, GameFonts fonts, ILog log)
    {
        _engine = engine;
        _log = log;
        NativeHeap.ReturnLargeBlocks();
        KeepParsedPictures(engine, log);
        var stacks = new ArtStacks();
        var sources = _sources = new ArtSources(engine.Art.ReadSource, stacks);
        Textures = new ArtTextures(new TextureUploader(device), new RasterCache(), sources, log);
        Drawer = new FrameDrawer(device, fonts, Textures, stacks, log);

        // While the loading screen shows, the next scene's art is made and uploaded as its first frame will draw it.
        var loader = SceneLoader.Of(engine);
        loader.ReleaseUnusedAssets = Textures.ReleaseUnused;
        loader.Preparer = new ArtPreparer(engine, Textures, stacks, sources);
    }

    public ArtTextures Textures { get; }

    public FrameDrawer Drawer { get; }

    /// <summary>Whether the last draw was the first to show the running scene.</summary>
    public bool SceneShown { get; private set; }

    /// <summary>Draws the running scene's first frame was held back for its art.</summary>
    public int HeldDraws => _hold.Held;

    /// <summary>
    /// Draws what <paramref name="schedule"/> holds (see <see cref="FrameDrawer.Draw"/>). A new scene's frames are held
    /// back, the last frame shown staying on screen (after a loading screen, its cover), until one has every picture
    /// sharp or <see cref="SceneHold.MaxHeldDraws"/> have passed: a scene shows sharp from its first frame on. Once it
    /// shows, the old scene's parsed pictures are let go, and its rasters when it has drawn twice.
    /// </summary>
    public void Draw(PassSchedule schedule, bool redrawTextures = false, long uploadBytes = ArtTextures.UploadBytesPerDraw)
    {
        bool hold = _hold.Before(_engine.ActiveScene, schedule.LatestFrame);
        bool shown = Drawer.Draw(schedule, redrawTextures, uploadBytes, holdUnlessSharp: hold);
        SceneShown = _hold.After(shown);
        if (!SceneShown) return;
        Textures.SceneChanged();
        // The old scene's parsed pictures go with the loader's next collection; what the loading freed goes back now.
        _sources.Release(SceneArt.CollectTextures(_engine.ActiveScene));
        NativeHeap.Trim();
        // How the scene's first frame looked: a soft or missing picture there is what a player notices first.
        var drawn = Textures.LastDraw;
        _log.Info($"Art: {_engine.ActiveScene.Name} shown after {_hold.Held} held draws, {drawn.Sharp} of {drawn.Pictures} pictures sharp");
    }

    // Parsed pictures go under the private files folder, so that a later start reads them back instead of parsing.
    private static void KeepParsedPictures(Engine engine, ILog log)
    {
        try
        {
            SvgPictures.Files = new SvgPictureFiles(engine.Services.Platform.PrivateFiles.GetCanonicalPath(), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log.Error($"Art: the parsed pictures cannot be kept for the next start ({e.Message}); they are parsed again each time.");
        }
    }

    public void Dispose()
    {
        Drawer.Dispose();
        Textures.Dispose();
    }
}
