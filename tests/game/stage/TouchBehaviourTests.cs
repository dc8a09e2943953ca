/*
 * Feeds scripted wheel, mouse and finger input to a TouchProbe, steps the game and reads back the
 * tracked point, the pinch and whether the stage is touched. The pinch, spreadD, is a running sum
 * that goes down as fingers spread or the wheel turns up. Input takes effect on a step, so the
 * tests that use Finger queue all fingers of a frame before stepping. A panel along the left edge
 * plays the UI, from which a press must not reach the stage.
 */
using System.Numerics;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class TouchBehaviourTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    /// <summary>
    /// Field initialisers run in order, so the game must stay declared above: the probe's scene
    /// object is created after it.
    /// </summary>
    private readonly TouchProbe _touch = new SceneObject("Touch").AddComponent<TouchProbe>();

    public void Dispose() => _game.Dispose();

    private void Finger(int id, float x, float y, TouchPhase phase) => _game.Input.Touch(id, new Vector2(x, y), phase);

    [Theory]
    [InlineData(1f, false, -100f)]
    [InlineData(-0.5f, false, 50f)]
    [InlineData(2.5f, false, -250f)]
    [InlineData(1f, true, 0f)]
    public void TheWheelMovesThePinchByMinusAHundredAUnitExceptOverTheUi(float wheel, bool overUi, float expected)
    {
        var panel = LeftPanel.Make(400f);
        // Starting at 30 shows that the wheel adds to the pinch instead of replacing it: 2.5 units
        // give 30 - 250 = -220, and over the panel it stays 30.
        _touch.spreadD = 30f;
        var picture = new Vector2(1200f, 500f);
        _game.Wheel(overUi ? panel : picture, wheel);

        Assert.Equal(30f + expected, _touch.spreadD, 3);
        Assert.False(_touch.isTouched);
        if (!overUi) Assert.Equal(picture, _touch.spreadPos);
    }

    [Fact]
    public void MouseTouchesFromItsPressWhileHeldAndNotFromAPressOnTheUi()
    {
        var panel = LeftPanel.Make(400f);
        var seen = new List<bool>();
        void Note() => seen.Add(_touch.isTouched);

        _game.Press(new Vector2(1000f, 500f));
        Note();
        _game.MoveTo(new Vector2(1100f, 520f));
        Note();
        _game.Release(new Vector2(1100f, 520f));
        Note();
        // Pressed over the UI and dragged off it while held: never a touch of the stage.
        _game.Press(panel);
        Note();
        _game.MoveTo(new Vector2(1100f, 500f));
        Note();

        Assert.Equal([true, true, false, false, false], seen);
        // The point follows the mouse even though this press does not count as a touch, so
        // touchPos alone does not tell whether the stage is touched.
        Assert.Equal(new Vector2(1100f, 500f), _touch.touchPos);
    }

    /// <summary>
    /// The fingers start 120 apart, a circle of radius 60, and each frame widens it by 10. The
    /// first frame has no earlier radius to compare with and leaves 0. The close at the end takes
    /// the radius from 90 to 70, so the sum rises by 20, from -30 to -10.
    /// </summary>
    [Fact]
    public void FingersSpreadingApartLowerThePinchByTheGrowthOfTheirCircleFromTheSecondFrame()
    {
        var spreads = new List<float>();
        Finger(0, 900f, 540f, TouchPhase.Began);
        Finger(1, 1020f, 540f, TouchPhase.Began);
        _game.Step();
        spreads.Add(_touch.spreadD);
        for (int i = 1; i <= 3; i++)
        {
            Finger(0, 900f - 10f * i, 540f, TouchPhase.Moved);
            Finger(1, 1020f + 10f * i, 540f, TouchPhase.Moved);
            _game.Step();
            spreads.Add(_touch.spreadD);
        }
        // Closing again raises it.
        Finger(0, 890f, 540f, TouchPhase.Moved);
        Finger(1, 1030f, 540f, TouchPhase.Moved);
        _game.Step();
        spreads.Add(_touch.spreadD);

        Assert.Equal([0f, -10f, -20f, -30f, -10f], spreads);
        Assert.Equal(new Vector2(960f, 540f), _touch.spreadPos);
        Assert.True(_touch.isTouched);
    }

    [Fact]
    public void TwoFingersOnOneSpotMakeNoCircleAndKeepThePinchReference()
    {
        Finger(0, 900f, 540f, TouchPhase.Began);
        Finger(1, 1000f, 540f, TouchPhase.Began);
        _game.Step(2); // radius 50 recorded
        // Both fingers now share (900, 540). Counting that as radius 0 would add 50 here, and
        // storing it as the reference would make the next frame give -60 instead of -10.
        Finger(1, 900f, 540f, TouchPhase.Moved);
        _game.Step();
        Assert.Equal(0f, _touch.spreadD);

        // The reference of 50 survived the coinciding frame: the next circle, of radius 60, counts at once.
        Finger(1, 1020f, 540f, TouchPhase.Moved);
        _game.Step();
        Assert.Equal(-10f, _touch.spreadD, 3);
    }

    [Fact]
    public void FingersWithIdFiveOrMoreAreIgnored()
    {
        Finger(5, 100f, 100f, TouchPhase.Began);
        Finger(7, 300f, 300f, TouchPhase.Began);
        _game.Step();
        Assert.False(_touch.isTouched);

        // Only finger 0 counts: averaged with finger 6, the point would be (600, 400). One counted
        // finger makes no circle either, so the pinch stays 0.
        Finger(0, 1000f, 600f, TouchPhase.Began);
        Finger(6, 200f, 200f, TouchPhase.Moved);
        _game.Step();
        Assert.True(_touch.isTouched);
        Assert.Equal(new Vector2(1000f, 600f), _touch.touchPos);
        Assert.Equal(0f, _touch.spreadD);
    }

    [Fact]
    public void AFingerThatBeginsOnTheUiIsIgnoredWhileItStaysThere()
    {
        LeftPanel.Make(400f);
        Finger(0, 100f, 500f, TouchPhase.Began);
        _game.Step();
        // At x 300 the finger has moved but is still on the 400 wide panel, so the point keeps its
        // initial zero.
        Finger(0, 300f, 520f, TouchPhase.Moved);
        _game.Step();
        Assert.False(_touch.isTouched);
        Assert.Equal(Vector2.Zero, _touch.touchPos);
    }

    [Fact]
    public void TheTrackedPointFollowsTheAverageMotionOfTheMovingFingers()
    {
        Finger(0, 800f, 500f, TouchPhase.Began);
        Finger(1, 1000f, 500f, TouchPhase.Began);
        Finger(2, 900f, 700f, TouchPhase.Began);
        _game.Step();
        // With all three fingers new, the point starts at their plain average: 2700 / 3 across and
        // 1700 / 3 up.
        Assert.Equal(new Vector2(900f, 1700f / 3f), _touch.touchPos);

        // Two move (by 10 and by 30 across), the third stays: the point moves by their average.
        Finger(0, 810f, 500f, TouchPhase.Moved);
        Finger(1, 1030f, 504f, TouchPhase.Moved);
        _game.Step();
        // The motion is divided by the two fingers that moved, (10 + 30) / 2 = 20 and (0 + 4) / 2
        // = 2. Dividing by all three would give about 913.3 and 568.
        Assert.Equal(920f, _touch.touchPos.X, 3);
        Assert.Equal(1700f / 3f + 2f, _touch.touchPos.Y, 3);
    }

    [Fact]
    public void WithOneFingerLeftTheTrackedPointEasesOntoItAt1point382PerSecond()
    {
        Finger(0, 800f, 500f, TouchPhase.Began);
        Finger(1, 1000f, 500f, TouchPhase.Began);
        _game.Step();
        // The point is at x 900, midway between the fingers, so it has 100 to go to the remaining
        // one. It must ease there, since a jump would drag the picture along.
        Finger(0, 800f, 500f, TouchPhase.Ended);
        var gaps = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _game.Step();
            gaps.Add(1000f - _touch.touchPos.X);
        }

        // The share of the gap left after one frame: 1 - 0.125 * 1.382 = 0.82725, so the gaps run
        // 82.7, 68.4 and so on. The easing already starts on the frame in which the other finger
        // ends.
        float keep = 1f - GameFixture.EighthSecond * 1.382f;
        Assert.Equal(100f * keep, gaps[0], 3);
        for (int i = 1; i < gaps.Count; i++) Assert.Equal(gaps[i - 1] * keep, gaps[i], 3);
        Assert.Equal(500f, _touch.touchPos.Y, 3);
        Assert.True(_touch.isTouched);
    }
}
