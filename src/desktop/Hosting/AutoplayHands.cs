using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Headless;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// The self-playing player for <c>--autoplay</c>, on the title, in the stories, on the map, in the tutorial and on
/// the stage, its hand seeded with --seed when given. From the start it plays the whole game on to the last map
/// entry; from a scene asked for with --scene, that scene's stage to its end.
/// </summary>
public static class AutoplayHands
{
    /// <summary>The player's input, in place of the mouse; made once per run.</summary>
    public static AutoplayInput Make(DesktopOptions options)
    {
        bool careful = options.Skill == AutoplaySkill.Careful;
        int seed = options.Seed ?? Environment.TickCount;
        if (options.Scene == null)
            return new AutoplayInput(GameAutoplayer.on(new ScriptedInput(), careful, seed, options.OnGameOver)) { hold = options.HoldAt };
        var player = new StageAutoplayer(new ScriptedInput(), careful, seed, options.OnGameOver);
        var map = new MapAutoplayer(player.hands, opensGuestbook: options.HoldAt == AutoplayHold.Guestbook);
        return new AutoplayInput(player, map, new StoryAutoplayer(player.hands), new TutorialAutoplayer(player.hands)) { hold = options.HoldAt };
    }
}
