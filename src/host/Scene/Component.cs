using System.Collections;
using Nokuru.Host.Frames;

namespace Nokuru.Host.Scene;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>; the game's components derive from it and override the hooks.
/// Lifecycle, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component first lives in an active object of the running scene: inside
/// <c>AddComponent</c> on such an object, inside <c>Instantiate</c>, inside the <c>SetActive(true)</c> that first
/// activates it, or when its scene is activated. It runs even when the component itself is disabled.</item>
/// <item><see cref="OnEnable"/> right after, and again each time it comes back to life (enabled while its object is
/// active, or its object activated while it is enabled).</item>
/// <item><see cref="OnStart"/> once, in its first frame: just before its first <see cref="OnUpdate"/> or
/// <see cref="OnLateUpdate"/>, whichever comes first.</item>
/// <item>Each frame, while active and enabled: <see cref="OnUpdate"/>, then (after routines and animation)
/// <see cref="OnLateUpdate"/>, then after the frame is drawn <see cref="OnAfterRender"/>.</item>
/// <item><see cref="OnDisable"/> when it stops living: disabled, its object (or an ancestor) deactivated, or
/// destroyed.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed (only if
/// <see cref="OnCreate"/> ran).</item>
/// </list>
/// A component that comes to life during the per-frame updates gets its first <see cref="OnUpdate"/> in the next
/// frame but its late update in this one. A hook that throws is logged as an error and the frame goes on.
/// Routines belong to their component: deactivating the object (or an ancestor) or destroying the object or the
/// component drops them at once; disabling the component does not.
/// </summary>
public abstract class Component
{
    internal SceneObject? _owner;
    internal bool _enabled = true;
    internal bool _created;
    internal bool _live;
    internal bool _started;
    internal bool _registered;
    internal bool _destroyPending;
    internal bool _destroying;
    internal bool _destroyed;
    internal int _liveSinceUpdateOfFrame = -1;
    internal int _lateUpdatedInFrame = -1;
    private List<Routine>? _routines;

    /// <summary>The object this component is on (set inside <c>AddComponent</c>, before any hook).</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component is on.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>
    /// Whether the component wants its per-frame hooks. Clearing it runs <see cref="OnDisable"/> (if it was living);
    /// setting it runs <see cref="OnEnable"/> while its object is active. Routines keep running either way.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner != null) Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the running scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !_destroying && !_destroyed && _owner is { IsLive: true };

    /// <summary>True once the destruction took effect (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed => _destroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Creation: once, when the component first lives in the running scene (see the class summary).</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component comes to life; right after <see cref="OnCreate"/> the first time.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Each time the component stops living: disabled, deactivated, or destroyed (before <see cref="OnDestroy"/>).</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, just before the first <see cref="OnUpdate"/> or <see cref="OnLateUpdate"/>.</summary>
    protected virtual void OnStart() { }

    /// <summary>Each frame while active and enabled, in creation order, before the routines resume.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Each frame while active and enabled, after routines and animation, before drawing.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Each frame while active and enabled, after the frame is drawn.</summary>
    protected virtual void OnAfterRender() { }

    /// <summary>Once, at the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine owned by this component and runs its first step before returning. On an object that is not
    /// active in the running scene, or that is being destroyed, it logs an error and starts nothing.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var owner = SceneObject;
        var engine = owner.Scene.Engine;
        string? refusal = RoutineRefusal(owner);
        if (refusal != null)
        {
            engine.Services.Log.Error($"{GetType().Name}.StartRoutine on \"{owner.Name}\": {refusal}; the routine was not started.");
            return new Routine(this);
        }
        return engine.Routines.Start(this, routine);
    }

    /// <summary>Stops one of this component's routines at once; a handle of another component's routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        RoutineRunner.Stop(routine);
    }

    /// <summary>Stops every routine of this component at once.</summary>
    public void StopAllRoutines()
    {
        var routines = _routines;
        if (routines == null) return;
        while (routines.Count > 0)
        {
            var last = routines[^1];
            routines.RemoveAt(routines.Count - 1);
            RoutineRunner.Stop(last);
        }
    }

    public override string ToString() => $"{GetType().Name} ({_owner?.Name})";

    private string? RoutineRefusal(SceneObject owner)
    {
        if (_destroyed || _destroying || owner.IsDestroyed) return "it is destroyed";
        if (!owner.ActiveInHierarchy) return "the object is inactive";
        if (!owner.Scene.IsActive) return "its scene is not running";
        if (_destroyPending || owner.IsBeingDestroyed) return "it is being destroyed";
        return null;
    }

    internal void AttachRoutine(Routine routine) => (_routines ??= new List<Routine>(2)).Add(routine);

    internal void DetachRoutine(Routine routine) => _routines?.Remove(routine);

    internal string DescribeOwner() => _owner?.Name ?? "(no object)";

    /// <summary>Calls a hook; an exception is logged with the component and the hook, and goes no further.</summary>
    internal void RunHook(ComponentHook hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Create: OnCreate(); break;
                case ComponentHook.Enable: OnEnable(); break;
                case ComponentHook.Disable: OnDisable(); break;
                case ComponentHook.Start: OnStart(); break;
                case ComponentHook.Update: OnUpdate(); break;
                case ComponentHook.LateUpdate: OnLateUpdate(); break;
                case ComponentHook.AfterRender: OnAfterRender(); break;
                case ComponentHook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            LogFailure(HookName(hook), ex);
        }
    }

    internal void RunAdvance(float deltaTime)
    {
        try
        {
            ((IAnimatedComponent)this).Advance(deltaTime);
        }
        catch (Exception ex)
        {
            LogFailure("Advance", ex);
        }
    }

    private void LogFailure(string hook, Exception ex)
    {
        var log = _owner?.Scene.Engine.Services.Log;
        log?.Error($"{GetType().Name}.{hook} on \"{DescribeOwner()}\" failed: {ex}");
    }

    private static string HookName(ComponentHook hook) => hook switch
    {
        ComponentHook.Create => nameof(OnCreate),
        ComponentHook.Enable => nameof(OnEnable),
        ComponentHook.Disable => nameof(OnDisable),
        ComponentHook.Start => nameof(OnStart),
        ComponentHook.Update => nameof(OnUpdate),
        ComponentHook.LateUpdate => nameof(OnLateUpdate),
        ComponentHook.AfterRender => nameof(OnAfterRender),
        _ => nameof(OnDestroy),
    };
}
