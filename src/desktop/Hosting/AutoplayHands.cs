using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Headless;

namespace Nokuru.Desktop.Hosting;

/// <summary>The self-playing player for <c>--autoplay</c>, its hand seeded with --seed when given.</summary>
public static class AutoplayHands
{
    /// <summary>The player's input, in place of the mouse; made once per run. The stories' reader shares the stage player's hand.</summary>
    public static AutoplayInput Make(DesktopOptions options)
    {
        var hands = new ScriptedInput();
        return new(new StageAutoplayer(hands, options.Skill == AutoplaySkill.Careful, options.Seed ?? Environment.TickCount,
            options.OnGameOver), new StoryAutoplayer(hands));
    }
}
