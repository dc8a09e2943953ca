using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Game.Tutorial;

/// <summary>
/// The practice placement allows no pan and no zoom: whatever the window's size and however far the picture was
/// dragged after the swipe was done, the item's spot comes where the player can carry the item to it, and the
/// practice drop there is judged.
/// </summary>
public sealed class TutorialResizeReachTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1920, 1080, true)] // the player drags on once the swipe is done, until the placement step begins
    [InlineData(800, 600, true)]
    public void The_spot_of_the_practice_item_stays_in_reach(int width, int height, bool dragsOn)
    {
        using var play = new TutorialPlay();
        play.PlayTo(PlayingMode.Tutorial_Swipe);
        play.Swipe();
        if (dragsOn)
        {
            var middle = play.Game.ScreenPoint(play.Middle);
            while (play.Mode == PlayingMode.Tutorial_Swipe)
                play.Game.Drag(middle + new Vector2(-300f, 150f), middle + new Vector2(300f, -150f), moves: 6);
        }
        play.Until(PlayingMode.Tutorial_Temporary);
        play.Game.Engine.Screen.SetSize(width, height);
        play.Game.StepSeconds(3f);

        play.Game.Press(play.Controller.view.playingItem!);
        play.Game.Step(60); // the grip's zoom settles
        Assert.True(IsInView(play, play.Controller.tutorialTargetItemPos), $"the spot at {play.Game.ScreenPoint(ScreenTarget.World(play.Controller.tutorialTargetItemPos))} lies outside the picture's part of the screen");
        play.Game.Release(play.Controller.view.playingItem!);
        play.Game.StepSeconds(1f);
        play.Carry(() => play.Controller.tutorialTargetItemPos);
        play.Game.StepSeconds(1f);

        Assert.NotEqual(PlayingMode.Tutorial_Temporary, play.Mode);
    }

    private static bool IsInView(TutorialPlay play, Vector3 world)
    {
        var spot = play.Game.ScreenPoint(ScreenTarget.World(world));
        var view = play.Controller.viewportRect;
        var low = play.Game.ScreenPoint(ScreenTarget.World(new Vector3(view.Min, 0f)));
        var high = play.Game.ScreenPoint(ScreenTarget.World(new Vector3(view.Max, 0f)));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y).Contains(spot);
    }
}
