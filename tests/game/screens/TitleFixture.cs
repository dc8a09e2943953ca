using Nokuru.Game.Progress;
using Nokuru.Game.Screens;

namespace Nokuru.Tests.Game.Screens;

/// <summary>The real title scene on a game fixture, built straight as the first scene of the process.</summary>
internal static class TitleFixture
{
    /// <summary>
    /// Builds the title after <paramref name="setUp"/> has changed the record (and with <paramref name="links"/> as the
    /// game's addresses), and waits until its cover has faded away, so that everything can be clicked.
    /// </summary>
    public static GameFixture Start(Action<UserData>? setUp = null, GameLinks? links = null)
    {
        var game = new GameFixture();
        if (links != null) game.Engine.Globals.Set(links);
        setUp?.Invoke(UserData.instance);
        game.Show(SceneType.Title);
        game.Step(40);
        return game;
    }
}
