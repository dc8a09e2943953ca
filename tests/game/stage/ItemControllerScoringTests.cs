using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemControllerScoringTests
{
    [Theory]
    // k = √(w × h ÷ 393450): 2.296 on a full-HD screen either way round, the limits 15.6, 40.8, 106.7 and 279.4 pixels.
    [InlineData(1920, 1080, 15.56f, 0)]
    [InlineData(1920, 1080, 15.59f, 1)]
    [InlineData(1080, 1920, 40.75f, 1)]
    [InlineData(1080, 1920, 40.78f, 2)]
    [InlineData(1920, 1080, 106.7f, 2)]
    [InlineData(1920, 1080, 106.8f, 3)]
    [InlineData(1920, 1080, 279.3f, 3)]
    [InlineData(1920, 1080, 279.5f, 4)]
    // A smaller screen judges by smaller limits: k = 1.530 at 1280 × 720, 6.782 × k = 10.38 pixels.
    [InlineData(1280, 720, 10.3f, 0)]
    [InlineData(1280, 720, 10.5f, 1)]
    [InlineData(1920, 1080, 0f, 0)]
    public void TheScoreLimitsScaleWithTheScreen(int width, int height, float pixels, int result)
    {
        using var f = new ItemControllerFixture();
        f.Game.Engine.Screen.SetSize(width, height);
        float unitsPerPixel = 10f / height; // half-height 5
        var target = new SceneObject("target").Transform;
        var playing = new SceneObject("playing").Transform;
        target.Position = new Vector3(1f, 1f, 0.5f);
        // Measured on screen, so a difference in depth does not count.
        playing.Position = new Vector3(1f + pixels * unitsPerPixel * 0.6f, 1f + pixels * unitsPerPixel * 0.8f, 0.1f);

        Assert.Equal(result, f.Controller.getScoreResultProc(playing, target, [6.782f, 17.755f, 46.483f, 121.693f]));
    }

    public static TheoryData<float, int, bool, float, int, PlayingMode> MeterCases => new()
    {
        // meter, hearts, wonderful (or else incorrect) → meter, hearts, mode
        { 0.95f, 1, true, 0.24f, 2, PlayingMode.Temporary }, // 1.02 overflows: one heart more
        { 0.95f, 3, true, 1f, 3, PlayingMode.Temporary }, // at the most hearts the meter stops at 1
        { 0.5f, 1, true, 0.57f, 1, PlayingMode.Temporary },
        { 0.3f, 1, false, 0.38f, 0, PlayingMode.Temporary }, // −0.2 underflows: one heart less
        { 0.3f, 0, false, 0f, 0, PlayingMode.GameOver }, // and with none left the stage is lost
        { 0.6f, 0, false, 0.1f, 0, PlayingMode.Temporary },
    };

    [Theory]
    [MemberData(nameof(MeterCases))]
    public void TheMeterEarnsAndCostsHeartsAtBothEnds(float meter, int hearts, bool wonderful, float meterAfter, int heartsAfter, PlayingMode mode)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Item("b", -2f, 1f);
        f.Saved([("a", false, 0f, 0f), ("b", false, 0f, 0f)]);
        f.Controller.mindMeter = new SceneObject("MindMeter").AddComponent<MindMeter>();
        f.Controller.mindMeter.value = meter;
        f.Controller.heartObjs = Enumerable.Range(0, 3).Select(i => new SceneObject($"heart{i}")).ToArray();
        f.Record._GameState_heartN = hearts;
        f.Play();

        // The final placement, on its spot or far off it.
        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        var spot = f.Target.Transform.LocalPosition;
        playing.Transform.LocalPosition = wonderful ? spot : spot + new Vector3(6f, 0f, 0f);
        f.State.playingMode = PlayingMode.PostProduction;
        f.Game.StepUntil(() => f.State.playingMode != PlayingMode.PostProduction, 200);

        Assert.Equal(mode, f.State.playingMode);
        Assert.Equal(meterAfter, f.Controller.mindMeter.value, 4);
        Assert.Equal(heartsAfter, f.Record._GameState_heartN);
        Assert.Equal(1, f.Record.putItemN);
        Assert.Equal(wonderful ? 1 : 0, f.Record.successItemN);
        // Play goes on with the input given back; a lost stage keeps it locked.
        Assert.Equal(mode == PlayingMode.Temporary, !f.Controller.view.isLockTouchInside);
        Assert.Equal(mode == PlayingMode.Temporary, f.State.isEnableUI);
        Assert.Equal(mode == PlayingMode.Temporary, f.Controller.view.playingItem is { ActiveSelf: true });
    }
}
