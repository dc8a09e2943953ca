using System.Globalization;
using System.Text;

namespace Nokuru.Game.Progress;

/// <summary>
/// Brings a record read from the save file to the stages of the shipped default record: each stage holds exactly the
/// default's items and guests, by name and in its order. Entries the player has keep their values, missing ones take
/// the default's, unknown and repeated ones are dropped; every other field is left as it was.
/// </summary>
internal static class RecordShape
{
    // A damaged file may hold thousands of odd names; the log line names the first few.
    private const int _NAMES_SHOWN = 8;

    /// <summary>
    /// Reshapes the stages of <paramref name="record"/> after those of <paramref name="shape"/> (both with as many
    /// stages); returns what changed, for one log line, or null when the record had the shape already.
    /// </summary>
    public static string? bringTo(UserData record, UserData shape)
    {
        var changes = new List<string>();
        for (var i = 0; i < shape.stages.Length; i++)
        {
            var stage = record.stages[i];
            var wanted = shape.stages[i];
            stage.itemDic = match(stage.itemDic, wanted.itemDic, static e => e.spriteName,
                static e => new UserData.ItemDicElement { spriteName = e.spriteName, isPut = e.isPut, localPos = e.localPos },
                $"stage {i}'s items", changes);
            stage.charDic = match(stage.charDic, wanted.charDic, static e => e.spriteName,
                static e => new UserData.CharDicElement { spriteName = e.spriteName, isGet = e.isGet },
                $"stage {i}'s guests", changes);
        }
        return changes.Count == 0 ? null : string.Join("; ", changes);
    }

    private static T[] match<T>(T[] held, T[] wanted, Func<T, string> nameOf, Func<T, T> copy, string what, List<string> changes)
    {
        if (held.Length == wanted.Length && sameNames(held, wanted, nameOf)) return held;

        var known = new HashSet<string>(wanted.Select(nameOf), StringComparer.Ordinal);
        var kept = new Dictionary<string, T>(StringComparer.Ordinal);
        var unknown = new List<string>();
        var repeated = new List<string>();
        foreach (var entry in held)
        {
            var name = nameOf(entry);
            if (!known.Contains(name)) unknown.Add(name);
            else if (!kept.TryAdd(name, entry)) repeated.Add(name);
        }

        var result = new T[wanted.Length];
        var missing = new List<string>();
        for (var i = 0; i < wanted.Length; i++)
        {
            if (kept.TryGetValue(nameOf(wanted[i]), out var entry))
            {
                result[i] = entry;
            }
            else
            {
                result[i] = copy(wanted[i]);
                missing.Add(nameOf(wanted[i]));
            }
        }

        var parts = new List<string>();
        if (missing.Count > 0) parts.Add(names(missing) + " missing, given the default");
        if (unknown.Count > 0) parts.Add(names(unknown) + " unknown, dropped");
        if (repeated.Count > 0) parts.Add(names(repeated) + " repeated, dropped");
        if (parts.Count == 0) parts.Add("in another order, put back in the game's order");
        changes.Add(what + ": " + string.Join(", ", parts));
        return result;
    }

    private static bool sameNames<T>(T[] held, T[] wanted, Func<T, string> nameOf)
    {
        for (var i = 0; i < held.Length; i++)
        {
            if (!string.Equals(nameOf(held[i]), nameOf(wanted[i]), StringComparison.Ordinal)) return false;
        }
        return true;
    }

    // Quoted, with control characters escaped, so that whatever a damaged file holds stays on one line.
    private static string names(List<string> list)
    {
        var text = new StringBuilder();
        text.Append(list.Count).Append(list.Count == 1 ? " entry (" : " entries (");
        for (var i = 0; i < Math.Min(list.Count, _NAMES_SHOWN); i++)
        {
            if (i > 0) text.Append(", ");
            text.Append('"');
            foreach (var c in list[i])
            {
                if (char.IsControl(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                else text.Append(c);
            }
            text.Append('"');
        }
        if (list.Count > _NAMES_SHOWN) text.Append(", and ").Append(list.Count - _NAMES_SHOWN).Append(" more");
        return text.Append(')').ToString();
    }
}
