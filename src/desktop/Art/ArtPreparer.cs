using Nokuru.Desktop.Rendering;
using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Gets a built scene's art ready while the loading screen shows, so that its first frame is drawn sharp. Every
/// picture of the scene is parsed on a worker (once per run, see <see cref="SvgPictures"/>) and asked for as its first
/// frame is likely to draw it, then uploaded meanwhile: each camera's world pictures through <see cref="PassArt"/>,
/// laid out as the camera sees them as built (runs of layers as their stack, large pictures in regions), and the layers
/// of each hidden part as the camera will see that part once shown (a story's later page: its stack); every other
/// picture, hidden ones too (the scene's start shows some, and the canvases lay theirs out only once it runs), at the
/// density a canvas of 1000 reference pixels gives it on this screen. What the new scene does not draw goes once it has
/// drawn twice. The preparation is ready when every parse is done and every raster asked for is uploaded. Main thread,
/// like the scene loader.
/// </summary>
public sealed class ArtPreparer : IScenePreparer
{
    private readonly Engine _engine;
    private readonly ArtTextures _art;
    private readonly ArtStacks _stacks;
    private readonly ArtSources _sources;

    public ArtPreparer(Engine engine, ArtTextures art, ArtStacks stacks, ArtSources sources)
    {
        _engine = engine;
        _art = art;
        _stacks = stacks;
        _sources = sources;
    }

    public IScenePreparation Begin(Scene scene)
    {
        var textures = SceneArt.CollectTextures(scene);
        var asked = new HashSet<ArtTexture>(ReferenceEqualityComparer.Instance);
        _art.Preparing = true;
        try
        {
            // The cameras' pictures first: a stage's background is the longest to make.
            foreach (var camera in Shown<Camera>(scene)) AskForWorld(scene, camera, asked);
            var parses = new Task[textures.Count];
            for (int i = 0; i < parses.Length; i++)
            {
                var texture = textures[i];
                parses[i] = Task.Run(() => _sources.Of(texture));
            }
            // The canvases' pictures, and what no camera saw: at a canvas's density, whole.
            float needed = _engine.Screen.Height / 1000f;
            foreach (var texture in textures)
                if (asked.Add(texture)) _art.Resolve(texture, needed);
            return new Preparation(_art, _sources, textures, parses);
        }
        finally
        {
            _art.Preparing = false;
        }
    }

    // The camera's world pictures as it will draw them, asked for through the same choice of rasters as a draw: what
    // shows as built, then each hidden part (a story's later page) on its own as the camera will see it once shown,
    // its layers only. A hidden run of layers is thus asked for as the stack that will draw it: asked for one by one,
    // at a canvas's density, a story's stage and title layers took some 95 MB at 1920×1080 that no frame drew.
    private void AskForWorld(Scene scene, Camera camera, HashSet<ArtTexture> asked)
    {
        var queue = new RenderQueue();
        int hierarchy = 0;
        foreach (var root in scene.RootObjects)
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: false))
                Collect(queue, camera, component, ref hierarchy);
        AskThrough(camera, queue, asked, layersOnly: false);

        var hidden = new List<SceneObject>();
        foreach (var root in scene.RootObjects) FindHidden(root, hidden);
        foreach (var part in hidden)
        {
            queue.Clear();
            foreach (var component in part.GetComponentsInChildren<Component>(includeInactive: true))
                Collect(queue, camera, component, ref hierarchy);
            AskThrough(camera, queue, asked, layersOnly: true);
        }
    }

    private static void Collect(RenderQueue queue, Camera camera, Component component, ref int hierarchy)
    {
        if (component is not IDrawable { IsScreenOverlay: false } drawable || !component.Enabled) return;
        if (!camera.ShowsLayer(component.SceneObject.Layer)) return;
        queue.CurrentHierarchy = hierarchy++;
        drawable.Collect(queue);
    }

    // The outermost objects that are hidden themselves: each shows as a whole once it is shown.
    private static void FindHidden(SceneObject obj, List<SceneObject> hidden)
    {
        if (!obj.ActiveSelf)
        {
            hidden.Add(obj);
            return;
        }
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) FindHidden(transform.GetChild(i).SceneObject, hidden);
    }

    private void AskThrough(Camera camera, RenderQueue queue, HashSet<ArtTexture> asked, bool layersOnly)
    {
        queue.Sort();
        var commands = queue.Items;
        if (layersOnly)
        {
            int kept = 0;
            for (int i = 0; i < commands.Length; i++)
                if (commands[i].Texture is ArtTexture picture && picture.Width * picture.Height >= ArtStacks.MinArea)
                    queue[kept++] = commands[i];
            if (kept == 0) return;
            commands = commands[..kept];
        }
        var pass = new PassSnapshot();
        pass.Fill(0, camera.TargetTexture, camera.ClearFlags, camera.BackgroundColor, camera.PixelWidth, camera.PixelHeight,
            camera.WorldToScreenMatrix, commands);
        var passArt = new PassArt(_stacks);
        passArt.Resolve(pass, _art);
        for (int i = 0; i < passArt.Count; i++)
            if (passArt.Picture(i) is { } picture)
            {
                asked.Add(picture);
                if (_stacks.LayersOf(picture) is { } layers) asked.UnionWith(layers);
            }
        passArt.Clear();
    }

    private static IEnumerable<T> Shown<T>(Scene scene) where T : Component
    {
        foreach (var root in scene.RootObjects)
            foreach (var component in root.GetComponentsInChildren<T>(includeInactive: false))
                if (component.Enabled) yield return component;
    }

    private sealed class Preparation(ArtTextures art, ArtSources sources, IReadOnlyList<ArtTexture> textures, Task[] parses)
        : IScenePreparation
    {
        private float _progress;

        public float Progress => _progress = Math.Max(_progress, Measure());

        // Ready once everything is parsed and uploaded; uploads still to come hold it just short of that. A source a
        // raster's worker parsed first counts, though its own parse has not had a thread yet.
        private float Measure()
        {
            int parsed = 0;
            for (int i = 0; i < parses.Length; i++)
                if (parses[i].IsCompleted || sources.IsRead(textures[i])) parsed++;
            int pending = art.PreparedPending;
            int total = parses.Length + pending;
            if (total == 0 || (parsed == parses.Length && pending == 0)) return 1f;
            return Math.Min(parsed / (float)total, 0.99f);
        }
    }
}
