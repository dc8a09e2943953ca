using Nokuru.Host.Frames;

namespace Nokuru.Host.Scene;

/// <summary>
/// Brings components' hooks in line with where their objects stand: after an object is activated, deactivated,
/// re-parented or moved between scenes, after a scene is activated, and when destruction takes effect. Walks go in
/// hierarchy order (an object, its components in order, then its children in order).
/// </summary>
internal static class Lifecycle
{
    /// <summary>After the active flag, parent or scene of <paramref name="root"/> changed.</summary>
    public static void Refresh(SceneObject root)
    {
        var parent = root.Transform.Parent;
        UpdateFlags(root, parent == null || parent.SceneObject._activeInHierarchy);
        // Every routine under an object that stopped living goes before any disable hook runs.
        DropRoutinesOfDead(root);
        Walk(root);
    }

    /// <summary>Runs <c>OnEnable</c> or <c>OnDisable</c> when the component's living state changed.</summary>
    public static void Sync(Component component)
    {
        var owner = component._owner!;
        bool live = component._enabled && component._created && !component._destroying && !component._destroyed && owner.IsLive;
        if (live == component._live) return;
        component._live = live;
        if (live)
        {
            var engine = owner._scene.Engine;
            component._liveSinceUpdateOfFrame = engine.Phase == FramePhase.Update ? engine.FrameCount : -1;
            component.RunHook(ComponentHook.Enable);
        }
        else
        {
            component.RunHook(ComponentHook.Disable);
        }
    }

    public static void RequestDestroy(SceneObject obj)
    {
        if (obj._destroyed || obj._destroyPending || obj._destroying) return;
        obj._destroyPending = true;
        DropRoutines(obj);
        obj._scene.Engine.QueueDestroy(obj);
    }

    public static void RequestDestroy(Component component)
    {
        if (component._owner == null || component._destroyed || component._destroyPending || component._destroying) return;
        component._destroyPending = true;
        component.StopAllRoutines();
        component._owner._scene.Engine.QueueDestroy(component);
    }

    /// <summary>Destroys an object tree now: disable hooks, then destroy hooks, both in hierarchy order.</summary>
    public static void DestroyNow(SceneObject obj)
    {
        if (obj._destroyed || obj._destroying) return;
        MarkDestroying(obj);
        DropRoutines(obj);
        Walk(obj);
        RunDestroyHooks(obj);
        obj.Transform.Detach();
        MarkDestroyed(obj, obj._scene.Engine);
    }

    public static void DestroyNow(Component component)
    {
        var owner = component._owner;
        if (owner == null || component._destroyed || component._destroying) return;
        component._destroying = true;
        component.StopAllRoutines();
        Sync(component);
        if (component._created) component.RunHook(ComponentHook.Destroy);
        component._destroyed = true;
        owner._components.Remove(component);
        owner._scene.Engine.ForgetDestroyed();
    }

    private static void UpdateFlags(SceneObject obj, bool parentActive)
    {
        obj._activeInHierarchy = parentActive && obj._activeSelf;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) UpdateFlags(children[i].SceneObject, obj._activeInHierarchy);
    }

    private static void DropRoutinesOfDead(SceneObject obj)
    {
        if (!obj.IsLive)
        {
            for (int i = 0; i < obj._components.Count; i++) obj._components[i].StopAllRoutines();
        }
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) DropRoutinesOfDead(children[i].SceneObject);
    }

    private static void DropRoutines(SceneObject obj)
    {
        for (int i = 0; i < obj._components.Count; i++) obj._components[i].StopAllRoutines();
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) DropRoutines(children[i].SceneObject);
    }

    // Hooks may change the tree as the walk goes; lists are read afresh at every step.
    private static void Walk(SceneObject obj)
    {
        var engine = obj._scene.Engine;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (obj._scene.IsActive) engine.Register(component);
            if (!component._created && obj.IsLive && !component._destroying && !component._destroyed)
            {
                component._created = true;
                component.RunHook(ComponentHook.Create);
            }
            if (i < components.Count && components[i] == component) Sync(component);
        }
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject);
    }

    private static void MarkDestroying(SceneObject obj)
    {
        obj._destroying = true;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) MarkDestroying(children[i].SceneObject);
    }

    private static void RunDestroyHooks(SceneObject obj)
    {
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component._destroyed) continue;
            component._destroying = true;
            if (component._created) component.RunHook(ComponentHook.Destroy);
        }
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) RunDestroyHooks(children[i].SceneObject);
    }

    private static void MarkDestroyed(SceneObject obj, Engine engine)
    {
        obj._destroyed = true;
        obj._destroyPending = false;
        for (int i = 0; i < obj._components.Count; i++) obj._components[i]._destroyed = true;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i].SceneObject, engine);
        engine.ForgetDestroyed();
    }
}
