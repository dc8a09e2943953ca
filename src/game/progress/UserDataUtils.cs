using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Progress;

/// <summary>Reads and writes the progress record's file "userData.json" in the private files folder.</summary>
public static class UserDataUtils
{
    // Reused by every save so that a save allocates next to nothing.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _saveBuffer;

    private static string _JSON_FILE_PATH => ApplicationUtils.secureDataPath + "/userData.json";

    private static IFileSystem files => Engine.Running.Services.Files;

    /// <summary>
    /// Fills <paramref name="record"/> from the save file; true when it did. A file that cannot be read as a record
    /// (unreadable, not JSON, invalid UTF-16 in a string, a wrong shape) is set aside and false returned, as for a
    /// missing one; <paramref name="record"/> may then be partly filled.
    /// </summary>
    public static bool loadJson(UserData record)
    {
        if (!tryGetPath("loadJson", out var path)) return false;
        DebugLog.Info("userData.loadJson(), path=" + path);
        if (!files.Exists(path))
        {
            DebugLog.Error("file doesn't exist.");
            return false;
        }

        string jsonText;
        try
        {
            jsonText = files.ReadAllText(path);
        }
        catch (Exception e)
        {
            // Left in place it would be replaced by the next save; set aside, it is kept.
            setAside(path, "could not be read (" + e.Message + ")");
            return false;
        }

        if (string.IsNullOrEmpty(jsonText))
        {
            DebugLog.Error("jsonText = null");
            return false;
        }

        try
        {
            JsonRecordSerializer.FromJsonOverwrite(jsonText, record);
        }
        catch (Exception e)
        {
            // Any failure to read the text is damage: left there, it would fail the same way at every start.
            setAside(path, (e is JsonException ? "is not valid JSON (" : "cannot be read as a record (") + e.Message + ")");
            return false;
        }

        // Valid JSON that is no record of this game would break play later; it is kept aside like a damaged file.
        if (record.shapeFault() is { } fault)
        {
            setAside(path, "is not a progress record: " + fault);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Brings the stages of a record just loaded to the items and guests of <paramref name="shape"/> (the shipped
    /// default record). When that changes anything, the file as it was is set aside first, the change is one log
    /// line, and the record is saved at once, so that the file holds what the game plays.
    /// </summary>
    internal static void bringToShape(UserData record, UserData shape)
    {
        if (RecordShape.bringTo(record, shape) is not { } changes) return;
        if (!tryGetPath("loadJson", out var path)) return;
        var aside = moveAside(path, ".original-", out var moveError);
        DebugLog.Error("userData.json did not hold the game's items and guests, brought to shape: " + changes
                       + (aside is not null
                           ? "; the file as it was is kept as " + aside
                           : "; the file as it was could not be kept aside (" + moveError + ")"));
        saveJson(record);
    }

    /// <summary>Writes <paramref name="record"/> over the save file. A failed write is logged; the record keeps its change.</summary>
    public static void saveJson(UserData record)
    {
        if (!tryGetPath("saveJson", out var path)) return;
        DebugLog.Info("UserData.saveJson(), path=" + path);
        var buffer = _saveBuffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        buffer.ResetWrittenCount();
        try
        {
            JsonRecordSerializer.WriteJson(record, buffer);
            files.WriteAllBytesAtomic(path, buffer.WrittenSpan);
            SaveState.instance.succeeded(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("UserData.saveJson() failed, the change stays in memory: " + e.Message);
            SaveState.instance.failed(path, e.Message);
        }
    }

    /// <summary>
    /// Called by the host as the game quits. After a failed save the change lives only in memory, and nothing else
    /// would try again: one last save, with its outcome in the log. Does nothing when the last save worked.
    /// </summary>
    public static void saveOnQuit()
    {
        var state = EngineGlobals.Current.Get<SaveState>();
        var live = UserData.liveOrNull;
        if (live is null || state is not { isFailed: true }) return;
        DebugLog.Info("UserData: the last save failed; saving once more before quitting.");
        saveJson(live);
        if (state.isFailed)
            DebugLog.Error("UserData: the save before quitting failed too; the changes since the last good save are lost ("
                           + state.error + ").");
        else
            DebugLog.Info("UserData: the save before quitting worked; no change is lost.");
    }

    // Without its folder (unwritable home, full disk) the game still runs: it plays from memory and tries again later.
    private static bool tryGetPath(string operation, out string path)
    {
        try
        {
            path = _JSON_FILE_PATH;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("UserData." + operation + "(): the private files folder is not available: " + e.Message);
            path = "";
            return false;
        }
    }

    // A damaged file is kept for the player (or support) and the game goes on as for a missing one.
    private static void setAside(string path, string why)
    {
        var aside = moveAside(path, ".corrupt-", out var moveError);
        DebugLog.Error(aside is not null
            ? "userData.json " + why + "; moved aside to " + aside
            : "userData.json " + why + " and could not be moved aside: " + moveError);
    }

    // Renamed, so the bytes stay exactly as they were, under a name no earlier set-aside file has.
    private static string? moveAside(string path, string tag, out string? moveError)
    {
        var stamp = Engine.Running.Clock.WallNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + tag + stamp;
        for (var n = 2; files.Exists(aside); n++) aside = path + tag + stamp + "-" + n;
        try
        {
            files.Move(path, aside);
            moveError = null;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            moveError = e.Message;
            return null;
        }
    }
}
