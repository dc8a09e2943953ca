using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Host;

public sealed partial class Engine
{
    // Every component that has been in the running scene, in the order it joined (creation order); destroyed ones
    // are skipped and swept out at the end of the frame.
    private readonly List<Component> _components = new(256);
    private readonly List<Component> _animated = new(32);
    private readonly List<object> _pendingDestroy = new(16);
    private bool _registryDirty;

    /// <summary>The running scene: the one whose objects get hooks and are drawn.</summary>
    public Scene.Scene ActiveScene { get; private set; }

    /// <summary>Makes an empty scene to build into; nothing in it runs until <see cref="ActivateScene"/>.</summary>
    public Scene.Scene CreateScene(string name) => new(this, name ?? "");

    /// <summary>
    /// Makes <paramref name="scene"/> the running one, now: the old scene's objects are destroyed (disable hooks,
    /// then destroy hooks, in hierarchy order) and the old scene is unloaded; then the new scene's components get
    /// their creation and enable hooks in hierarchy order. Called during a frame, the new components take part in the
    /// rest of it (late update and drawing).
    /// </summary>
    public void ActivateScene(Scene.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Engine != this) throw new ArgumentException("The scene belongs to another engine.", nameof(scene));
        scene.CheckOpen();
        var old = ActiveScene;
        if (ReferenceEquals(old, scene)) return;

        var oldRoots = old._roots.ToArray();
        foreach (var root in oldRoots) Lifecycle.DestroyNow(root);
        // Whatever a destroy hook made in the old scene goes with it.
        while (old._roots.Count > 0) Lifecycle.DestroyNow(old._roots[0]);
        old.IsUnloaded = true;

        ActiveScene = scene;
        var roots = scene._roots.ToArray();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && ReferenceEquals(root._scene, scene)) Lifecycle.Refresh(root);
        }
    }

    private Scene.Scene? _sceneAtEndOfFrame;

    /// <summary>
    /// Makes <paramref name="scene"/> the running one at the end of this frame, after its destruction step, as
    /// <see cref="ActivateScene"/> would between frames: the old scene finishes the frame and the new one's components
    /// start in the next, before its animations first advance. Between frames it activates at once. The latest request
    /// of a frame wins.
    /// </summary>
    public void ActivateSceneAtEndOfFrame(Scene.Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Phase == FramePhase.Idle) ActivateScene(scene);
        else _sceneAtEndOfFrame = scene;
    }

    private void RunSceneActivation()
    {
        var scene = _sceneAtEndOfFrame;
        if (scene == null) return;
        _sceneAtEndOfFrame = null;
        try
        {
            ActivateScene(scene);
        }
        catch (Exception ex)
        {
            Services.Log.Error($"Activating the scene \"{scene.Name}\" failed: {ex}");
        }
    }

    internal void Register(Component component)
    {
        if (component._registered || component._destroyed) return;
        component._registered = true;
        _components.Add(component);
        if (component is IAnimatedComponent) _animated.Add(component);
    }

    internal void QueueDestroy(object target) => _pendingDestroy.Add(target);

    internal void ForgetDestroyed() => _registryDirty = true;

    private void RunPendingDestroys()
    {
        // Destroy hooks may ask for more; those go in the same pass.
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case SceneObject obj:
                    Lifecycle.DestroyNow(obj);
                    break;
                case Component component:
                    Lifecycle.DestroyNow(component);
                    break;
            }
        }
        _pendingDestroy.Clear();

        if (!_registryDirty) return;
        _registryDirty = false;
        Sweep(_components);
        Sweep(_animated);
    }

    private static void Sweep(List<Component> list)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var component = list[read];
            if (component._destroyed) continue;
            if (write != read) list[write] = component;
            write++;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }
}
