using Nokuru.Host;

namespace Nokuru.Game.Progress;

/// <summary>Scratch values passed from one scene to the next; never saved.</summary>
public class GlobalTmp
{
    public int score;
    public bool isReadManga;
    public bool isOpenedCharDlg;

    public static GlobalTmp instance => EngineGlobals.Current.GetOrCreate(() => new GlobalTmp());
}
