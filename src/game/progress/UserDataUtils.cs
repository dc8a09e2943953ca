using System.Globalization;
using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Progress;

/// <summary>Reads and writes the progress record's file "userData.json" in the private files folder.</summary>
public static class UserDataUtils
{
    private static readonly JsonRecordSerializer _serializer = new();

    private static string _JSON_FILE_PATH => ApplicationUtils.secureDataPath + "/userData.json";

    private static IFileSystem files =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running on this thread.")).Services.Files;

    /// <summary>Fills <paramref name="record"/> from the save file; true when it did.</summary>
    public static bool loadJson(UserData record)
    {
        var path = _JSON_FILE_PATH;
        DebugLog.Info("userData.loadJson(), path=" + path);
        if (!files.Exists(path))
        {
            DebugLog.Error("file doesn't exist.");
            return false;
        }

        var jsonText = files.ReadAllText(path);
        if (string.IsNullOrEmpty(jsonText))
        {
            DebugLog.Error("jsonText = null");
            return false;
        }

        try
        {
            _serializer.FromJsonOverwrite(jsonText, record);
            return true;
        }
        catch (JsonException e)
        {
            setAside(path, e);
            return false;
        }
    }

    /// <summary>Writes <paramref name="record"/> over the save file. A failed write is logged; the record keeps its change.</summary>
    public static void saveJson(UserData record)
    {
        var path = _JSON_FILE_PATH;
        DebugLog.Info("UserData.saveJson(), path=" + path);
        try
        {
            files.WriteAllTextAtomic(path, _serializer.ToJson(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("UserData.saveJson() failed, the change stays in memory: " + e.Message);
        }
    }

    // A damaged file is kept for the player (or support) and the game goes on as for a missing one.
    private static void setAside(string path, JsonException e)
    {
        var aside = path + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, aside);
            DebugLog.Error("userData.json is not valid JSON (" + e.Message + "); moved aside to " + aside);
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("userData.json is not valid JSON (" + e.Message + ") and could not be moved aside: " + moveError.Message);
        }
    }
}
