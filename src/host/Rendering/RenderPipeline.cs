using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Rendering;

/// <summary>
/// Composes a frame into passes: one per live camera, those rendering into textures first, each group in increasing
/// <see cref="Camera.Depth"/> (ties in the order the cameras came to life), then one screen-overlay pass. Drawables
/// are the enabled <see cref="IDrawable"/> components of the running scene's active objects, found by walking its
/// roots depth first (an object, its components in order, then its children); that walk's index is the hierarchy
/// order. A camera pass takes the world drawables whose object's render layer the camera shows; the overlay pass
/// takes every overlay drawable. Each queue is then sorted. Composing reuses every list and queue, so steady frames
/// allocate nothing. A camera's pass into a texture bumps the texture's <see cref="RenderTexture.Version"/>.
/// </summary>
public sealed class RenderPipeline : IFrameRenderer
{
    private readonly Engine _engine;
    private readonly List<RenderPass> _passes = new(4);
    private readonly List<Camera> _ordered = new(4);
    private readonly List<Entry> _world = new(256);
    private readonly List<Entry> _overlay = new(128);
    private HashSet<IDrawable>? _failed;

    internal RenderPipeline(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The passes of the last composed frame, in drawing order.</summary>
    public int PassCount { get; private set; }

    public RenderPass this[int index] =>
        (uint)index < (uint)PassCount ? _passes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The frame (<see cref="Engine.FrameCount"/>) last composed; 0 before the first.</summary>
    public int ComposedFrame { get; private set; }

    /// <summary>
    /// Composes the running scene as it stands now. The backend's renderer calls it in step 6 and then draws the
    /// passes; it never changes the scene or advances time.
    /// </summary>
    public void Compose()
    {
        CollectDrawables();
        OrderCameras();

        PassCount = 0;
        for (int i = 0; i < _ordered.Count; i++)
        {
            var camera = _ordered[i];
            var pass = NextPass();
            pass.BeginCamera(camera);
            var queue = pass.Queue;
            for (int k = 0; k < _world.Count; k++)
            {
                var entry = _world[k];
                if (camera.ShowsLayer(entry.Layer)) Collect(entry, queue);
            }
            queue.Sort();
            if (camera.TargetTexture != null) camera.TargetTexture.Version++;
        }

        var overlay = NextPass();
        overlay.BeginOverlay(_engine.Screen);
        for (int k = 0; k < _overlay.Count; k++) Collect(_overlay[k], overlay.Queue);
        overlay.Queue.Sort();

        _ordered.Clear();
        _world.Clear();
        _overlay.Clear();
        ComposedFrame = _engine.FrameCount;
    }

    /// <summary>As a renderer on its own (tests, headless runs), composing is the whole of drawing.</summary>
    void IFrameRenderer.Render(Engine engine) => Compose();

    private RenderPass NextPass()
    {
        if (PassCount == _passes.Count) _passes.Add(new RenderPass());
        return _passes[PassCount++];
    }

    private void CollectDrawables()
    {
        _world.Clear();
        _overlay.Clear();
        int hierarchy = 0;
        var roots = _engine.ActiveScene._roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], ref hierarchy);
    }

    private void Walk(SceneObject obj, ref int hierarchy)
    {
        if (!obj.IsLive) return;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IDrawable drawable || !components[i].IsActiveAndEnabled) continue;
            var entry = new Entry(drawable, obj.Layer, hierarchy++);
            if (drawable.IsScreenOverlay) _overlay.Add(entry);
            else _world.Add(entry);
        }
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, ref hierarchy);
    }

    // Cameras into textures come first, so that a picture showing a texture shows this frame's content.
    private void OrderCameras()
    {
        _ordered.Clear();
        var cameras = _engine._cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled) continue;
            int at = _ordered.Count;
            while (at > 0 && DrawsBefore(camera, _ordered[at - 1])) at--;
            _ordered.Insert(at, camera);
        }
    }

    private static bool DrawsBefore(Camera a, Camera b)
    {
        bool aTexture = a.TargetTexture != null;
        bool bTexture = b.TargetTexture != null;
        if (aTexture != bTexture) return aTexture;
        return a.Depth < b.Depth;
    }

    private void Collect(in Entry entry, RenderQueue queue)
    {
        queue.CurrentHierarchy = entry.Hierarchy;
        try
        {
            entry.Drawable.Collect(queue);
        }
        catch (Exception ex)
        {
            // Once per drawable: a picture that cannot draw would otherwise fill the log every frame.
            _failed ??= new HashSet<IDrawable>(ReferenceEqualityComparer.Instance);
            if (_failed.Add(entry.Drawable))
                _engine.Services.Log.Error($"Drawing {entry.Drawable} failed; it is left out while it fails: {ex}");
        }
    }

    private readonly record struct Entry(IDrawable Drawable, int Layer, int Hierarchy);
}
