namespace Nokuru.Host.Scene;

/// <summary>
/// A named set of root objects. The engine runs one scene at a time (<see cref="Engine.ActiveScene"/>); another can be
/// built meanwhile (<see cref="Engine.CreateScene"/>) and runs no hook until <see cref="Engine.ActivateScene"/>
/// makes it the running one. A scene that was replaced is unloaded: its objects are destroyed and it takes no new ones.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public string Name { get; }

    internal Engine Engine { get; }

    /// <summary>The root objects, in order (the hierarchy order of their trees).</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>True while this is the engine's running scene.</summary>
    public bool IsActive => ReferenceEquals(Engine.ActiveScene, this);

    /// <summary>True once another scene replaced this one.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>The first component of type <typeparamref name="T"/> in hierarchy order; by default on active objects only.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in hierarchy order; by default on active objects only.</summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>The first object with that name in hierarchy order; by default active objects only.</summary>
    public SceneObject? FindObject(string name, bool includeInactive = false)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = Find(_roots[i], name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void CheckOpen()
    {
        if (IsUnloaded) throw new InvalidOperationException($"The scene \"{Name}\" was unloaded.");
    }

    private static SceneObject? Find(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        var children = obj.Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = Find(children[i].SceneObject, name, includeInactive);
            if (found != null) return found;
        }
        return null;
    }
}
