using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Animation;

/// <summary>
/// Plays a controller definition (by <see cref="ControllerName"/> from "data/controllers", or a
/// <see cref="Controller"/> made in code) on its object: a state machine of one layer, "Base Layer", whose states
/// sample clips onto properties of objects under this one and call clip events on this object's components.
/// Lifecycle, in order:
/// <list type="number">
/// <item>The definition is read, and its listeners made, on first need (a parameter, <see cref="GetBehaviour{T}"/>
/// or the first advance); the clips are bound to the scene at the first advance.</item>
/// <item>Each activation (<see cref="Component.OnEnable"/>) puts every parameter back to its default and drops the
/// current state: the next advance enters the entry state afresh (its listeners are told, events at time 0 run),
/// so a widget that is shown again always sees a fresh state entry.</item>
/// <item>Each frame, at step 4 (after routines, before late updates), <see cref="Advance"/>: the state's time moves
/// by the frame's delta times <see cref="Speed"/> and the state's speed, clip events passed on the way run in time
/// order, then transitions are taken (any-state ones first, then the state's own, each in file order): for each,
/// the old state's exit and the new state's enter are told in that order and the new state's events at time 0 run.
/// An advance that takes no transition tells the state's update instead. Last, every bound property is written at
/// the state's time (clamped to the clip's end unless the state loops).</item>
/// </list>
/// Entering a state (at a start, a transition or a <see cref="Play(int)"/>) starts its time at 0; the advance that
/// enters it does not move it further. Switches are instant: the old state's clip stops being sampled the moment a
/// transition is taken.
/// </summary>
public sealed class AnimationController : Component, IAnimatedComponent
{
    /// <summary>Transitions that hold at once are taken one after another in the same advance, at most this many.</summary>
    public const int MaxTransitionsPerAdvance = 8;

    private string? _controllerName;
    private ControllerDefinition? _assigned;
    private float _speed = 1f;

    [NotCopied] private ControllerDefinition? _definition;
    [NotCopied] private ControllerRun? _run;
    [NotCopied] private bool _loadFailed;

    /// <summary>The name of the controller file ("Dialog" reads "data/controllers/Dialog.json"); setting it starts over.</summary>
    public string? ControllerName
    {
        get => _controllerName;
        set
        {
            _controllerName = value;
            _assigned = null;
            Unload();
        }
    }

    /// <summary>
    /// The definition played: the one set here, or the one <see cref="ControllerName"/> names (read on first need;
    /// null when it cannot be used). Setting a definition made in code replaces the name and starts over.
    /// </summary>
    public ControllerDefinition? Controller
    {
        get => EnsureLoaded() ? _definition : _assigned;
        set
        {
            _assigned = value;
            _controllerName = null;
            Unload();
        }
    }

    /// <summary>Multiplies the speed of every state; 1 by default, 0 holds the controller where it is.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>The full-path hash of the current state; 0 before a state has been entered since activation.</summary>
    public int CurrentStateFullPathHash => _run is { Current: >= 0 } run ? run.Graph.States[run.Current].FullPathHash : 0;

    /// <summary>The full-path hash of the current state (see <see cref="CurrentStateFullPathHash"/>).</summary>
    public int GetCurrentStateHash() => CurrentStateFullPathHash;

    /// <summary>The current state of the base layer (layer 0, the only one); all zero before a state is entered.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
    {
        if (layerIndex != 0) throw new ArgumentOutOfRangeException(nameof(layerIndex), "A controller has one layer, 0.");
        return _run is { Current: >= 0 } run ? run.InfoOf(run.Current) : default;
    }

    /// <summary>The first listener of type <typeparamref name="T"/> the controller carries, or null.</summary>
    public T? GetBehaviour<T>() where T : AnimationStateListener
    {
        if (!EnsureLoaded()) return null;
        foreach (var listener in _run!.Listeners)
            if (listener is T match) return match;
        return null;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(int hash) => Parameters()?.Set(hash, null, ParameterType.Trigger, 1);

    public void SetTrigger(string name) => Parameters()?.Set(NameHash.Of(name), name, ParameterType.Trigger, 1);

    public void ResetTrigger(int hash) => Parameters()?.Set(hash, null, ParameterType.Trigger, 0);

    public void ResetTrigger(string name) => Parameters()?.Set(NameHash.Of(name), name, ParameterType.Trigger, 0);

    public void SetInteger(int hash, int value) => Parameters()?.Set(hash, null, ParameterType.Int, value);

    public void SetInteger(string name, int value) => Parameters()?.Set(NameHash.Of(name), name, ParameterType.Int, value);

    public int GetInteger(int hash) => Parameters()?.Get(hash, null, ParameterType.Int) ?? 0;

    public int GetInteger(string name) => Parameters()?.Get(NameHash.Of(name), name, ParameterType.Int) ?? 0;

    public void SetBool(int hash, bool value) => Parameters()?.Set(hash, null, ParameterType.Bool, value ? 1 : 0);

    public void SetBool(string name, bool value) => Parameters()?.Set(NameHash.Of(name), name, ParameterType.Bool, value ? 1 : 0);

    public bool GetBool(int hash) => Parameters()?.Get(hash, null, ParameterType.Bool) is 1;

    public bool GetBool(string name) => Parameters()?.Get(NameHash.Of(name), name, ParameterType.Bool) is 1;

    public void SetFloat(int hash, float value) => Parameters()?.SetFloat(hash, null, value);

    public void SetFloat(string name, float value) => Parameters()?.SetFloat(NameHash.Of(name), name, value);

    public float GetFloat(int hash) => Parameters()?.GetFloat(hash, null) ?? 0f;

    public float GetFloat(string name) => Parameters()?.GetFloat(NameHash.Of(name), name) ?? 0f;

    /// <summary>
    /// At the next advance, leaves the current state and enters the state with that full-path (or short name) hash
    /// from its start, also when it is the current one; the entry state is then skipped if a start was due.
    /// </summary>
    public void Play(int stateHash)
    {
        if (!EnsureLoaded()) return;
        int index = _run!.Graph.StateIndex(stateHash);
        if (index < 0)
        {
            Log.Error($"{Describe()} has no state with hash {stateHash} to play.");
            return;
        }
        _run.PlayNext(index);
    }

    /// <summary><see cref="Play(int)"/> by the state's full path ("Base Layer.Opened") or name ("Opened").</summary>
    public void Play(string stateName) => Play(NameHash.Of(stateName));

    /// <summary>
    /// Binds the clips afresh at the next advance (after the objects under the controller changed) and starts over
    /// from the entry state with every parameter at its default. The listeners stay.
    /// </summary>
    public void Rebind()
    {
        if (_run == null) return;
        _run.Clips = null;
        _run.StartOver();
    }

    protected override void OnEnable() => _run?.StartOver();

    protected override void OnDisable() => _run?.Interrupt();

    /// <summary>Step 4 of the frame: see the class summary. Allocates nothing once the clips are bound.</summary>
    public void Advance(float deltaTime)
    {
        if (EnsureBound()) _run!.Advance(deltaTime, _speed);
    }

    private ILog Log => SceneObject.Scene.Engine.Services.Log;

    private void Unload()
    {
        _run?.Interrupt();
        _run = null;
        _definition = null;
        _loadFailed = false;
    }

    private ControllerParameters? Parameters() => EnsureLoaded() ? _run!.Parameters : null;

    private bool EnsureLoaded()
    {
        if (_run != null) return true;
        if (_loadFailed || _owner == null) return false;
        var engine = _owner.Scene.Engine;
        var definition = _assigned;
        if (definition == null && _controllerName != null) definition = AnimationLibrary.Of(engine).GetController(_controllerName);
        if (definition == null)
        {
            _loadFailed = _controllerName != null;
            return false;
        }
        if (_assigned != null)
        {
            var faults = definition.Validate();
            foreach (var fault in faults) Log.Error($"{Describe()}: {fault}");
            if (faults.Count > 0)
            {
                _loadFailed = true;
                return false;
            }
        }

        _definition = definition;
        var graph = definition.Graph;
        _run = new ControllerRun(this, graph, new ControllerParameters(graph, Describe, Log), MakeListeners(graph.ListenerTypes), Describe, Log);
        return true;
    }

    private AnimationStateListener[] MakeListeners(string[] typeNames)
    {
        var listeners = new List<AnimationStateListener>(typeNames.Length);
        foreach (var name in typeNames)
        {
            var type = TypeDirectory.Find(name, typeof(AnimationStateListener), out var fault);
            if (type == null)
            {
                Log.Error($"{Describe()}: the listener \"{name}\" is left out: {fault}.");
                continue;
            }
            try
            {
                listeners.Add((AnimationStateListener)Activator.CreateInstance(type)!);
            }
            catch (Exception ex)
            {
                Log.Error($"{Describe()}: the listener \"{name}\" could not be made: {ex}");
            }
        }
        return listeners.ToArray();
    }

    private bool EnsureBound()
    {
        if (!EnsureLoaded()) return false;
        if (_run!.Clips != null) return true;
        var states = _run.Graph.States;
        var clips = new BoundClip?[states.Length];
        var log = Log;
        for (int i = 0; i < states.Length; i++)
        {
            var state = states[i];
            if (state.Clip == null) continue;
            clips[i] = BoundClip.Bind(SceneObject, SceneObject, state.Clip, state.Events, $"{Describe()}, state \"{state.Name}\"", log);
        }
        _run.Clips = clips;
        return true;
    }

    private string Describe() =>
        $"AnimationController \"{_controllerName ?? "(made in code)"}\" on \"{_owner?.Name}\"";
}
