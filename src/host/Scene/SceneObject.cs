namespace Nokuru.Host.Scene;

/// <summary>
/// An object of a scene: a name, an active flag, a render layer, a <see cref="Transform"/> and a list of components.
/// Made active by default. Objects are made in a scene; in the running scene their components' creation and enable
/// hooks run inside the call that makes or activates them, and their disable hooks inside the call that deactivates
/// them. In a scene that is not yet running (built while the loading screen shows) no hook runs until
/// <see cref="Engine.ActivateScene"/>. <see cref="Destroy(SceneObject)"/> takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> _components = new(4);
    internal Scene _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _destroyPending;
    internal bool _destroying;
    internal bool _destroyed;
    private string _name;

    /// <summary>Makes an empty active object at the root of the current engine's running scene.</summary>
    public SceneObject(string name) : this(name, CurrentEngine().ActiveScene)
    {
    }

    /// <summary>Makes an empty active object at the root of <paramref name="scene"/>.</summary>
    public SceneObject(string name, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.CheckOpen();
        _name = name ?? "";
        _scene = scene;
        Transform = new Transform(this);
        scene._roots.Add(this);
        Lifecycle.Refresh(this);
    }

    /// <summary>Makes an empty active object as the last child of <paramref name="parent"/>, at its origin.</summary>
    public SceneObject(string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var parentObject = parent.SceneObject;
        if (parentObject.IsDestroyed) throw new InvalidOperationException($"\"{parentObject.Name}\" is destroyed.");
        parentObject._scene.CheckOpen();
        _name = name ?? "";
        _scene = parentObject._scene;
        Transform = new Transform(this);
        Transform.AttachTo(parent);
        Lifecycle.Refresh(this);
    }

    // A copy under construction: in no list yet, and no hook runs until it is placed.
    private SceneObject(Scene scene, string name)
    {
        _name = name;
        _scene = scene;
        Transform = new Transform(this);
    }

    internal static SceneObject CreateUnplaced(string name, Scene scene) => new(scene, name);

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active. (Hooks run only when its scene is also the running one.)</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The render layer (see <see cref="RenderLayers"/>); 0, "Default", when made.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene => _scene;

    /// <summary>True once the destruction took effect, at the end of the frame that asked for it.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>Its destruction was asked for (of it or of an ancestor) and has not yet taken effect.</summary>
    public bool IsBeingDestroyed
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var o = t.SceneObject;
                if (o._destroyPending || o._destroying) return true;
            }
            return false;
        }
    }

    // Components of a live object get their hooks.
    internal bool IsLive => _activeInHierarchy && !_destroying && !_destroyed && _scene.IsActive;

    /// <summary>
    /// Sets the active flag. Activating runs, in hierarchy order, the creation hooks (first activation) and enable
    /// hooks of every component that comes to life; deactivating drops the routines of every component under the
    /// object at once, then runs the disable hooks, in hierarchy order.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>Adds a component; on a live object its <c>OnCreate</c> and <c>OnEnable</c> run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (_destroyed) throw new InvalidOperationException($"\"{_name}\" is destroyed.");
        var component = new T();
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        component._owner = this;
        _components.Add(component);
        if (_scene.IsActive) _scene.Engine.Register(component);
        if (IsLive)
        {
            component._created = true;
            component.RunHook(ComponentHook.Create);
        }
        Lifecycle.Sync(component);
    }

    /// <summary>The transform when it is a <typeparamref name="T"/>, else the first component that is one; null if none.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (Transform is T transform) return transform;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i]._destroyed) return match;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Appends this object's matches to <paramref name="results"/> (which is not cleared), in order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        if (Transform is T transform) results.Add(transform);
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i]._destroyed) results.Add(match);
    }

    /// <summary>Depth first from this object; inactive objects (and what is under them) are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Appends the matches of this object and its descendants, depth first, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(includeInactive, results);
    }

    /// <summary>
    /// Deep-copies the template's tree to the root of the running scene, at the template's world position and
    /// rotation and with its local scale; the copy is named like the template plus "(Clone)", its children keep their
    /// names. Names, active flags, layers, placements and components (in order) are copied, and every instance field
    /// of each component: values and strings as they are; objects, transforms and components of the tree replaced
    /// by their copies, also inside arrays, lists and structs (arrays and lists are copied); events get their own
    /// listener lists, with listeners bound to something in the tree bound to its copy; delegates likewise; routine
    /// handles are left null and <see cref="NotCopiedAttribute"/> fields at their constructed value; every other
    /// reference (sprites, curves, records) is shared. Only then do the copy's hooks run, in hierarchy order,
    /// before this returns.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Instantiation.Copy(template, template._scene.Engine.ActiveScene, null);
    }

    /// <summary>Copies the template's tree as the last child of <paramref name="parent"/>, keeping the template's local placement.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        return Instantiation.Copy(template, parent.SceneObject._scene, parent);
    }

    /// <summary>Copies the template's tree to the root of <paramref name="scene"/> (a scene being built, say).</summary>
    public static SceneObject Instantiate(SceneObject template, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(scene);
        return Instantiation.Copy(template, scene, null);
    }

    /// <summary>
    /// Destroys the object and everything under it at the end of the frame: until then it stays usable, then its
    /// disable and destroy hooks run and it reports <see cref="IsDestroyed"/>. The routines of its components (and
    /// of those under it) are dropped at once, inside this call. Asking twice, or for null, does nothing.
    /// </summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null) return;
        Lifecycle.RequestDestroy(obj);
    }

    /// <summary>Removes a component at the end of the frame; its routines are dropped at once, inside this call.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null) return;
        Lifecycle.RequestDestroy(component);
    }

    public override string ToString() => _name;

    private static Engine CurrentEngine() =>
        Engine.Current ?? throw new InvalidOperationException("No engine runs on this thread; make one current or give the scene.");
}
