namespace Nokuru.Host;

/// <summary>
/// Objects that live as long as the process in the game (the progress record, the sound settings, scratch values
/// passed between scenes). They are kept per engine, so that every test's engine starts from a fresh set; with no
/// engine current they fall back to one set for the process.
/// </summary>
public sealed class EngineGlobals
{
    private static readonly EngineGlobals ProcessWide = new();
    private readonly Dictionary<Type, object> _slots = new();

    /// <summary>The set of the current engine, or the process-wide set outside an engine.</summary>
    public static EngineGlobals Current => Engine.Current?.Globals ?? ProcessWide;

    public T? Get<T>() where T : class => _slots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (_slots.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = create();
        _slots[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T? value) where T : class
    {
        if (value is null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }
}
