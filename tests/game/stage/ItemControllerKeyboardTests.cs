using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// + and − zoom about the viewport's centre and the arrows pan, as the wheel and a drag do. On the fixture's screen
/// the 20 × 10 picture at scale 1 just covers the 12.5 × 10 viewport in height: the smallest zoom is 1, and the picture
/// may move 3.74 either way along x and not at all along y.
/// </summary>
public sealed class ItemControllerKeyboardTests
{
    private static ItemControllerFixture Playing(PlayingMode mode)
    {
        var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.State.playingMode = mode;
        return f;
    }

    // One frame per character: '+' or '-' is a press (down and up before the frame), '.' a frame without keys.
    private static void Press(ItemControllerFixture f, string script)
    {
        foreach (var c in script)
        {
            if (c != '.')
            {
                var key = c == '+' ? Key.Plus : Key.Minus;
                f.Game.Input.KeyDown(key);
                f.Game.Input.KeyUp(key);
            }
            f.Game.Step();
        }
    }

    [Theory]
    [InlineData(PlayingMode.Temporary, "+", 1.25f)]
    [InlineData(PlayingMode.Temporary, "+.+", 1.5625f)]
    [InlineData(PlayingMode.Temporary, "+++++", 2f)] // the largest zoom
    [InlineData(PlayingMode.Temporary, "++-", 1.25f)]
    [InlineData(PlayingMode.Temporary, "-", 1f)] // the smallest zoom
    [InlineData(PlayingMode.Clear, "+", 1.25f)]
    [InlineData(PlayingMode.Tutorial_ZoomIn, "+", 1.25f)]
    [InlineData(PlayingMode.Tutorial_Swipe, "+", 1f)] // modes without zoom
    [InlineData(PlayingMode.PostTemporary, "+", 1f)]
    public void PlusAndMinusZoomAStepAPressAboutTheViewportsCentreWithinTheLimits(PlayingMode mode, string script, float scale)
    {
        using var f = Playing(mode);
        var centre = f.Controller.viewportRect.Center;
        var middle = f.StageT.InverseTransformPoint(new Vector3(centre, 0f));

        Press(f, script);

        Assert.Equal(scale, f.StageT.LocalScale.X, 4);
        Assert.Equal(scale, f.StageT.LocalScale.Y, 4);
        // The point of the picture in the middle stays there.
        var after = f.StageT.InverseTransformPoint(new Vector3(centre, 0f));
        Assert.Equal(middle.X, after.X, 3);
        Assert.Equal(middle.Y, after.Y, 3);
    }

    [Fact]
    public void AHeldPlusIsOneStep()
    {
        using var f = Playing(PlayingMode.Temporary);
        f.Game.Input.KeyDown(Key.Plus);
        f.Game.Step(5);
        f.Game.Input.KeyUp(Key.Plus);
        f.Game.Step();

        Assert.Equal(1.25f, f.StageT.LocalScale.X, 4);
    }

    [Fact]
    public void WhileTheItemIsCarriedTheKeysLeaveThePictureToTheGripsZoom()
    {
        float ScaleAfterGrip(bool keys)
        {
            using var f = Playing(PlayingMode.Temporary);
            f.Game.Press(f.Playing);
            Assert.NotNull(f.Controller.view.carriedItem);
            if (keys)
            {
                f.Game.Input.KeyDown(Key.Left);
                Press(f, "+..-");
            }
            else
            {
                f.Game.Step(4);
            }
            Assert.Equal(f.Controller.viewportRect.Center.X, f.StageT.LocalPosition.X, 4);
            return f.StageT.LocalScale.X;
        }

        Assert.Equal(ScaleAfterGrip(keys: false), ScaleAfterGrip(keys: true));
    }

    [Theory]
    // Held arrows, frame length, seconds held → how far the picture moved (world units) and the pan flags set.
    [InlineData(Key.Left, 1f / 60f, 0.4f, 3f, 0f, "")]
    [InlineData(Key.Left, 1f / 20f, 0.4f, 3f, 0f, "")] // the same at another frame rate
    [InlineData(Key.Right, 1f / 30f, 0.4f, -3f, 0f, "")]
    [InlineData(Key.Left, 1f / 30f, 1f, 3.74f, 0f, "Xmax")] // up to the picture's edge, then blocked
    [InlineData(Key.Up, 1f / 30f, 0.2f, 0f, 0f, "Ymin")] // the picture just fits in height
    [InlineData(Key.Down, 1f / 30f, 0.2f, 0f, 0f, "Ymax")]
    public void HeldArrowsPanAtOneSpeedWhateverTheFrameRate(Key key, float frameLength, float seconds, float moved, float movedY, string limits)
    {
        using var f = Playing(PlayingMode.Temporary);
        f.Game.Clock.FrameLength = frameLength;
        var start = f.StageT.LocalPosition;

        f.Game.Input.KeyDown(key);
        f.Game.StepSeconds(seconds);

        var p = f.StageT.LocalPosition;
        Assert.Equal(moved, p.X - start.X, 2);
        Assert.Equal(movedY, p.Y - start.Y, 3);
        var flags = string.Concat(
            f.Controller.isLimitXmin ? "Xmin" : "", f.Controller.isLimitXmax ? "Xmax" : "",
            f.Controller.isLimitYmin ? "Ymin" : "", f.Controller.isLimitYmax ? "Ymax" : "");
        Assert.Equal(limits, flags);

        f.Game.Input.KeyUp(key);
        f.Game.Step(3);
        Assert.Equal(p, f.StageT.LocalPosition);
    }

    [Theory]
    [InlineData(PlayingMode.Tutorial_Swipe, true)]
    [InlineData(PlayingMode.Clear, true)]
    [InlineData(PlayingMode.Tutorial_ZoomOut, false)]
    [InlineData(PlayingMode.PostTemporary, false)]
    public void ArrowsPanOnlyWhereAFingerMay(PlayingMode mode, bool pans)
    {
        using var f = Playing(mode);
        float x = f.StageT.LocalPosition.X;

        f.Game.Input.KeyDown(Key.Right);
        f.Game.Step(10);

        Assert.Equal(pans, f.StageT.LocalPosition.X < x - 0.5f);
    }
}
