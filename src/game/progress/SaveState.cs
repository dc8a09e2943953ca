using Nokuru.Host;
using Nokuru.Host.Events;

namespace Nokuru.Game.Progress;

/// <summary>
/// How the saves of the progress record are going, so that a screen can tell the player, calmly and once, that
/// progress no longer reaches the disk (a full disk, a folder made read-only). One per process, updated by every save.
/// </summary>
public sealed class SaveState
{
    public class FolderEvent : HostEvent<string> { }

    /// <summary>The process's state; made on first use.</summary>
    public static SaveState instance => EngineGlobals.Current.GetOrCreate(() => new SaveState());

    /// <summary>The last save failed: the changes since the last good one live only in memory.</summary>
    public bool isFailed { get; private set; }

    /// <summary>The folder of the save file, as the last save saw it ("" before the first save).</summary>
    public string folder => Path.GetDirectoryName(_path) ?? "";

    /// <summary>Why the last save failed, or null after one that worked.</summary>
    public string? error { get; private set; }

    /// <summary>The player has been shown that progress can't be saved; the notice shows once per run.</summary>
    public bool isPlayerTold { get; set; }

    /// <summary>
    /// Raised with the folder when a save fails after one that worked (or as the first save), not at every retry.
    /// </summary>
    public readonly FolderEvent onFailed = new();

    private string _path = "";

    internal void succeeded(string savePath)
    {
        _path = savePath;
        isFailed = false;
        error = null;
    }

    internal void failed(string savePath, string why)
    {
        var wasFailed = isFailed;
        _path = savePath;
        isFailed = true;
        error = why;
        if (!wasFailed) onFailed.Invoke(folder);
    }
}
