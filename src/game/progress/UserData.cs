using System.Numerics;
using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Progress;

/// <summary>
/// The player's whole progress: placed items, collected guests, unlocks, the position in the scene sequence, the
/// stories watched and the counters of the stage being played. One live record per process, loaded on first use
/// from "userData.json" or, failing that, taken from the shipped default record. Field order is the file's key order.
/// </summary>
public partial class UserData
{
    /// <summary>Name of the shipped default record, under data/progress/.</summary>
    public const string DEFAULT_RECORD_NAME = "UserData";
    private const string _DEFAULT_RECORD_FOLDER = "progress";

    public enum BtnState
    {
        None = 0,
        Cloud = 1,
        CanPlay = 2,
    }

    public class StageData
    {
        public ItemDicElement[] itemDic = [];
        public CharDicElement[] charDic = [];
        public int clearGuestN;
        public bool isUnlocked;
        public bool isPlayed;
        public bool isCleared;
        public BtnState stageBtnState;
    }

    public class ItemDicElement
    {
        public string spriteName = "";
        public bool isPut;
        public Vector2 localPos;
    }

    public class CharDicElement
    {
        public string spriteName = "";
        public bool isGet;
    }

    public StageData[] stages = null!;
    [Saved] private int __progress;
    public bool isShowMapBtn;
    [Saved] internal bool[] _isReadStories = null!;
    public bool isShowAllStageClearDlg;
    public bool isShowGuestbookCompleteDlg;
    public int putItemN;
    public int successItemN;
    public int _GameState_heartN;
    public int[] scoreNs = new int[4];
    public bool isInAppReviewed;
    private int _currentStageId;
    private int _currentGuestMaxN;
    private int _currentGuestN;

    public int progress => __progress;
    public int currentStageId => _currentStageId;
    public int currentGuestMaxN => _currentGuestMaxN;
    public int currentGuestN => _currentGuestN;

    /// <summary>The live record, created and loaded on first access; it lives as long as the process.</summary>
    public static UserData instance => EngineGlobals.Current.GetOrCreate(load);

    /// <summary>The live record if it exists yet, without creating it.</summary>
    internal static UserData? liveOrNull => EngineGlobals.Current.Get<UserData>();

    private static UserData load()
    {
        var services = Engine.Running.Services;
        var shipped = loadDefault(services.DataRoot, services.Files, services.Log);
        var record = new UserData();
        if (UserDataUtils.loadJson(record))
        {
            if (shipped is not null) UserDataUtils.bringToShape(record, shipped);
            // The current stage and its guest counts follow the saved position, as after any move along the sequence.
            record._progress = record.progress;
            return record;
        }
        if (shipped is not null) return shipped;
        // The start-up refuses an install without its default record; a host that starts anyway gets stages without
        // entries, which play as empty instead of failing at the first look at a stage.
        return new UserData
        {
            stages = Array.ConvertAll(_STAGE_TYPES, static _ => new StageData()),
            _isReadStories = new bool[_STORY_TYPES.Length],
        };
    }

    /// <summary>
    /// The shipped default record, freshly read, or null with an error line on <paramref name="log"/> naming the
    /// file when it is missing, damaged or no progress record.
    /// </summary>
    internal static UserData? loadDefault(string dataRoot, IFileSystem files, ILog log)
    {
        var path = AssetRecords.PathOf(dataRoot, _DEFAULT_RECORD_FOLDER, DEFAULT_RECORD_NAME);
        UserData? shipped;
        try
        {
            shipped = AssetRecords.Load<UserData>(dataRoot, _DEFAULT_RECORD_FOLDER, DEFAULT_RECORD_NAME, files, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            if (e is not JsonException) log.Error($"Asset record {path} cannot be read: {e.Message}");
            return null;
        }
        if (shipped?.shapeFault() is { } fault)
        {
            log.Error($"Asset record {path} is not a progress record: {fault}");
            return null;
        }
        return shipped;
    }

    /// <summary>
    /// What keeps a record read from a file from being played (null when nothing): the file is valid JSON but not a
    /// record of this game — stages or story flags missing or of another count, a position outside the sequence.
    /// </summary>
    internal string? shapeFault()
    {
        if (stages is null || stages.Length != _STAGE_TYPES.Length)
            return $"it has {stages?.Length ?? 0} stages, not {_STAGE_TYPES.Length}";
        for (var i = 0; i < stages.Length; i++)
        {
            var stage = stages[i];
            if (stage?.itemDic is null || stage.charDic is null
                || Array.IndexOf(stage.itemDic, null) >= 0 || Array.IndexOf(stage.charDic, null) >= 0)
                return $"stage {i} has no item or guest list";
        }
        if (_isReadStories is null || _isReadStories.Length != _STORY_TYPES.Length)
            return $"it has {_isReadStories?.Length ?? 0} story flags, not {_STORY_TYPES.Length}";
        if (scoreNs is null || scoreNs.Length != SCORES.Length)
            return $"it has {scoreNs?.Length ?? 0} score counts, not {SCORES.Length}";
        if (__progress < 0 || __progress >= _PROGRESSES.Length)
            return $"its position {__progress} is outside the sequence";
        return null;
    }

    /// <summary>Writes the live record (whichever record it is called on) to the save file; nothing before one exists.</summary>
    public void save()
    {
        var live = liveOrNull;
        if (live is null) return;
        UserDataUtils.saveJson(live);
    }
}
