using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Rendering;

/// <summary>
/// The sorting layers, one ordered list for every scene; a layer's id is its place in the list, and later layers
/// draw over earlier ones. What each is for:
/// <list type="bullet">
/// <item>"Background": pictures behind everything (backdrops of menus and stories).</item>
/// <item>"Default": anything not given a layer.</item>
/// <item>"Character": the stage picture and everything placed on it (items, guests, the silhouette).</item>
/// <item>"Effect": score effects that play over the picture but under the table.</item>
/// <item>"Table": the item table's camera canvas.</item>
/// <item>"OnTable": the item lying on the table.</item>
/// <item>"Gripping": the item being carried, over the table and the picture.</item>
/// <item>"Front": effects over everything of the stage, the table included.</item>
/// <item>"Dialog": camera-space dialogs.</item>
/// <item>"Overlay": the topmost camera-space pictures (fades, covers).</item>
/// </list>
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Character = 2;
    public const int Effect = 3;
    public const int Table = 4;
    public const int OnTable = 5;
    public const int Gripping = 6;
    public const int Front = 7;
    public const int Dialog = 8;
    public const int Overlay = 9;

    private static readonly string[] s_names =
    [
        "Background", "Default", "Character", "Effect", "Table", "OnTable", "Gripping", "Front", "Dialog", "Overlay",
    ];

    public static int Count => s_names.Length;

    /// <summary>The layer names, in drawing order.</summary>
    public static IReadOnlyList<string> Names => s_names;

    /// <summary>The id of the layer of that name; false for an unknown name.</summary>
    public static bool TryGetId(string? name, out int id)
    {
        for (int i = 0; i < s_names.Length; i++)
        {
            if (s_names[i] == name)
            {
                id = i;
                return true;
            }
        }
        id = Default;
        return false;
    }

    /// <summary>The id of the layer of that name; an unknown name gives "Default" and one error line.</summary>
    public static int GetId(string? name, ILog? log)
    {
        if (TryGetId(name, out var id)) return id;
        log?.Error($"Sorting layer \"{name}\" does not exist; \"Default\" is used.");
        return Default;
    }

    /// <summary>The name of a layer id, or "" for an id outside the list.</summary>
    public static string GetName(int id) => id >= 0 && id < s_names.Length ? s_names[id] : "";

    /// <summary>Whether the id names a layer.</summary>
    public static bool IsValid(int id) => id >= 0 && id < s_names.Length;

    /// <summary><paramref name="id"/> when it names a layer; otherwise "Default", with one error line.</summary>
    public static int CheckedId(int id, ILog? log)
    {
        if (IsValid(id)) return id;
        log?.Error($"Sorting layer id {id} does not exist; \"Default\" is used.");
        return Default;
    }
}
