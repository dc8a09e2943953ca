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
    private object? _sceneDrawn;

    public WindowArt(GraphicsDevice device, Engine engine, GameFonts fonts, ILog log)
    {
        _engine = engine;
        var stacks = new ArtStacks();
        var sources = new ArtSources(engine.Art.ReadSource, stacks);
        var rasters = new RasterCache();
        Textures = new ArtTextures(new TextureUploader(device), rasters, sources, log);
        Drawer = new FrameDrawer(device, fonts, Textures, stacks, log);

        // While the loading screen shows, the next scene's art is rasterised on workers at this screen's density.
        var loader = SceneLoader.Of(engine);
        loader.ReleaseUnusedAssets = Textures.ReleaseUnused;
        loader.Preparer = new ArtScenePreparer(texture =>
        {
            float needed = engine.Screen.Height / 1000f;
            return Task.Run(async () =>
            {
                var source = sources.Of(texture);
                if (!source.Succeeded) return;
                float density = MathF.Min(RasterDensity.OfLevel(RasterDensity.LevelFor(needed)), RasterDensity.Cap(texture.Width, texture.Height));
                if (RasterDensity.BytesAt(density, texture.Width, texture.Height) > RasterDensity.WholeLimitBytes)
                    density = RasterDensity.BaseDensity(texture.Width, texture.Height);
                await rasters.Request(new RasterKey(source.Hash, density), source.Layers).ConfigureAwait(false);
            });
        });
    }

    public ArtTextures Textures { get; }

    public FrameDrawer Drawer { get; }

    /// <summary>
    /// Draws what <paramref name="schedule"/> holds (see <see cref="FrameDrawer.Draw"/>); a scene drawn for the first
    /// time lets go of the old scene's pictures once it has drawn twice.
    /// </summary>
    public void Draw(PassSchedule schedule, bool redrawTextures = false, long uploadBytes = ArtTextures.UploadBytesPerDraw)
    {
        var scene = _engine.ActiveScene;
        if (!ReferenceEquals(scene, _sceneDrawn))
        {
            _sceneDrawn = scene;
            Textures.SceneChanged();
        }
        Drawer.Draw(schedule, redrawTextures, uploadBytes);
    }

    public void Dispose()
    {
        Drawer.Dispose();
        Textures.Dispose();
    }
}
