using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Headless;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// The self-playing player for <c>--autoplay</c>, on the title, in the stories, on the map, in the tutorial and on the stage, its hand
/// seeded with --seed when given.
/// </summary>
public static class AutoplayHands
{
    /// <summary>The player's input, in place of the mouse; made once per run.</summary>
    public static AutoplayInput Make(DesktopOptions options)
    {
        var player = new StageAutoplayer(new ScriptedInput(), options.Skill == AutoplaySkill.Careful, options.Seed ?? Environment.TickCount,
            options.OnGameOver);
        return new AutoplayInput(player, new MapAutoplayer(player.hands), new StoryAutoplayer(player.hands),
            new TutorialAutoplayer(player.hands));
    }
}
