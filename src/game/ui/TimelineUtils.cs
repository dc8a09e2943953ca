using Nokuru.Host.Diagnostics;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Ui;

/// <summary>
/// Runs and holds a timeline player by the speed of its root. Neither starts a stopped player nor stops a running
/// one: a held timeline keeps showing what it showed and goes on from the same time.
/// </summary>
public static class TimelineUtils
{
    public static void play(TimelinePlayer player) => player.SetRootSpeed(0, 1f);

    public static void pause(TimelinePlayer player) => player.SetRootSpeed(0, 0f);

    /// <summary>
    /// Asked by the story player once, with the negation of the sound-effect switch. It changes nothing: our
    /// timelines carry no sound of their own, and the story's sounds go through the sound manager by signal, which
    /// already follows the switch.
    /// </summary>
    public static void setMute(TimelinePlayer player, bool isMute) =>
        DebugLog.Info($"TimelineUtils.setMute(), isMute = {isMute}");
}
