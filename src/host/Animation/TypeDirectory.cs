using System.Reflection;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Animation;

/// <summary>
/// Finds the types that data names by their simple name ("UiGroup", "EventState"), among the loaded assemblies that
/// build on the host (the host's own, the game's, tests'). A full name ("Nokuru.Game.EventState") also works and
/// settles a simple name that two types share. The scan is made once per base type and made again only when
/// a name is not found and more assemblies have been loaded since.
/// </summary>
internal static class TypeDirectory
{
    private static readonly object Lock = new();
    private static readonly Dictionary<Type, Snapshot> Snapshots = new();

    private sealed record Snapshot(int AssemblyCount, Dictionary<string, List<Type>> ByName);

    /// <summary>The component type (or <see cref="Transform"/>) so named, or null with the reason.</summary>
    public static Type? FindComponent(string name, out string? fault)
    {
        if (name == nameof(Transform) || name == typeof(Transform).FullName)
        {
            fault = null;
            return typeof(Transform);
        }
        return Find(name, typeof(Component), out fault);
    }

    /// <summary>
    /// The type deriving from <paramref name="baseType"/> so named (abstract ones too, unless the base type is that
    /// of things the host makes, the state listeners), or null with the reason.
    /// </summary>
    public static Type? Find(string name, Type baseType, out string? fault)
    {
        lock (Lock)
        {
            if (!Snapshots.TryGetValue(baseType, out var snapshot)) snapshot = Scan(baseType);
            // Asking for the loaded assemblies makes an array; a name already known needs no new look.
            if (!snapshot.ByName.ContainsKey(name) && snapshot.AssemblyCount != AppDomain.CurrentDomain.GetAssemblies().Length)
                snapshot = Scan(baseType);

            if (!snapshot.ByName.TryGetValue(name, out var matches))
            {
                fault = $"no {baseType.Name} type is named \"{name}\"";
                return null;
            }
            if (matches.Count > 1)
            {
                fault = $"\"{name}\" is the name of {matches.Count} {baseType.Name} types ({string.Join(", ", matches.Select(t => t.FullName))}); give the full name";
                return null;
            }
            fault = null;
            return matches[0];
        }
    }

    private static Snapshot Scan(Type baseType)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        var hostName = typeof(Component).Assembly.GetName().Name;
        var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            bool buildsOnHost = assembly == typeof(Component).Assembly
                || assembly.GetReferencedAssemblies().Any(r => r.Name == hostName);
            if (!buildsOnHost) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (type == null || (type.IsAbstract && baseType == typeof(AnimationStateListener)) || type.ContainsGenericParameters || !baseType.IsAssignableFrom(type)) continue;
                Add(byName, type.Name, type);
                if (type.FullName != null) Add(byName, type.FullName, type);
            }
        }
        var snapshot = new Snapshot(assemblies.Length, byName);
        Snapshots[baseType] = snapshot;
        return snapshot;
    }

    private static void Add(Dictionary<string, List<Type>> byName, string name, Type type)
    {
        if (!byName.TryGetValue(name, out var list)) byName[name] = list = new List<Type>(1);
        if (!list.Contains(type)) list.Add(type);
    }

    private static Type?[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types;
        }
    }
}
