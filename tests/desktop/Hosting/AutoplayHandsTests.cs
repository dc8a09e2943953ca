using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Desktop.Hosting;

/// <summary>The command line's skill and game-over choice reach the player that takes the mouse's place.</summary>
public sealed class AutoplayHandsTests
{
    [Theory]
    [InlineData("--autoplay", true, AfterGameOver.Stop)]
    [InlineData("--autoplay --skill careless --on-game-over continue", false, AfterGameOver.Continue)]
    [InlineData("--on-game-over restart --autoplay --seed 3", true, AfterGameOver.Restart)]
    public void ThePlayerPlaysWithTheSkillAndChoiceAskedFor(string line, bool careful, AfterGameOver choice)
    {
        var options = DesktopOptions.Parse(line.Split(' ')).Options!;
        var player = AutoplayHands.Make(options).player;
        Assert.Equal(careful, player.careful);
        Assert.Equal(choice, player.afterGameOver);
    }

    // From the start the hands play the whole game; from a scene asked for, that scene's stage alone.
    [Theory]
    [InlineData("--autoplay", true)]
    [InlineData("--autoplay --seed 3 --skill careless", true)]
    [InlineData("--autoplay --scene Map", false)]
    [InlineData("--scene Stage_002 --autoplay", false)]
    public void OnlyARunFromTheStartPlaysTheWholeGame(string line, bool wholeGame)
    {
        var input = AutoplayHands.Make(DesktopOptions.Parse(line.Split(' ')).Options!);
        Assert.Equal(wholeGame, input.game != null);
        if (input.game is { } game) Assert.Same(input.player, game.player);
    }
}
