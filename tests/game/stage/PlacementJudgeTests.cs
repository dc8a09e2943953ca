using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Stage;

public sealed class PlacementJudgeTests
{
    private readonly PlacementJudge _judge = new();

    [Theory]
    // 915 × 430 is the reference screen (393450 pixels): the limits are 6.782, 17.755, 46.483 and 121.693 pixels.
    [InlineData(915, 430, 6.78f, 0)]
    [InlineData(915, 430, 6.79f, 1)]
    [InlineData(915, 430, 17.75f, 1)]
    [InlineData(915, 430, 17.76f, 2)]
    [InlineData(915, 430, 46.48f, 2)]
    [InlineData(915, 430, 46.49f, 3)]
    [InlineData(915, 430, 121.69f, 3)]
    [InlineData(915, 430, 121.7f, 4)]
    // Four times the area doubles every limit: 13.564, …, 243.386.
    [InlineData(1830, 860, 13.56f, 0)]
    [InlineData(1830, 860, 13.57f, 1)]
    [InlineData(1830, 860, 243.38f, 3)]
    [InlineData(1830, 860, 243.39f, 4)]
    // A 4K screen: k = 4.5914, the limits 31.14, 81.52, 213.42 and 558.74 pixels.
    [InlineData(3840, 2160, 31.1f, 0)]
    [InlineData(3840, 2160, 31.2f, 1)]
    [InlineData(3840, 2160, 81.5f, 1)]
    [InlineData(3840, 2160, 81.55f, 2)]
    [InlineData(3840, 2160, 213.4f, 2)]
    [InlineData(3840, 2160, 213.45f, 3)]
    [InlineData(3840, 2160, 558.7f, 3)]
    [InlineData(3840, 2160, 558.8f, 4)]
    // A small window: k = 1.1045 at 800 × 600, the limits 7.49, 19.61, 51.34 and 134.41 pixels.
    [InlineData(800, 600, 7.48f, 0)]
    [InlineData(800, 600, 7.5f, 1)]
    [InlineData(600, 800, 7.5f, 1)] // only the area counts, not the way round
    [InlineData(800, 600, 134.4f, 3)]
    [InlineData(800, 600, 134.42f, 4)]
    public void TheLimitsGrowWithTheScreensArea(int width, int height, float pixels, int result)
    {
        var target = new Vector2(400f, 300f);
        var playing = target + new Vector2(pixels * 0.6f, -pixels * 0.8f);

        Assert.Equal(result, _judge.getScoreResultProc(playing, target, _judge.scoreLimits, width, height));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void ADistanceExactlyOnALimitFallsIntoTheNextResult(int limit, int result)
    {
        // On the reference screen the scale is exactly 1, so the limit itself is the distance.
        var playing = new Vector2(_judge.scoreLimits[limit], 0f);

        Assert.Equal(result, _judge.getScoreResultProc(playing, Vector2.Zero, _judge.scoreLimits, 915, 430));
    }

    public static TheoryData<float, int, int, float, int, AudioClipType?, bool> MeterCases => new()
    {
        // meter, result, hearts held → meter, heart change, sound, lost; three heart icons
        { 0.95f, 0, 1, 0.24f, +1, AudioClipType.mindmeter_maxRelax, false }, // 1.02 overflows: one heart more
        { 0.95f, 0, 2, 0.24f, +1, AudioClipType.mindmeter_maxRelax, false }, // the last heart icon fills
        { 0.95f, 0, 3, 1f, 0, null, false }, // with every icon full the meter stops at 1, silently
        { 0.98f, 1, 3, 1f, 0, null, false },
        { 0.3f, 4, 1, 0.38f, -1, AudioClipType.mindmeter_maxDown, false }, // −0.2 underflows: one heart less
        { 0.3f, 4, 3, 0.38f, -1, AudioClipType.mindmeter_maxDown, false },
        { 0.3f, 4, 0, 0f, 0, AudioClipType.mindmeter_maxDown, true }, // and with none left the stage is lost
        { 0.5f, 4, 0, 0f, 0, AudioClipType.mindmeter_down, false }, // exactly 0 is no underflow
        { 0.5f, 0, 0, 0.57f, 0, AudioClipType.mindmeter_up, false },
        { 0.5f, 1, 0, 0.555f, 0, AudioClipType.mindmeter_up, false },
        { 0.5f, 2, 0, 0.533f, 0, null, false },
        { 0.5f, 3, 0, 0.5f, 0, null, false },
        { 0.6f, 4, 2, 0.1f, 0, AudioClipType.mindmeter_down, false },
    };

    [Theory]
    [MemberData(nameof(MeterCases))]
    public void TheMeterEarnsAndCostsHeartsAtBothEnds(float meter, int result, int hearts,
        float meterAfter, int heartChange, AudioClipType? sound, bool lost)
    {
        var move = _judge.moveMindMeter(meter, result, hearts, heartMaxN: 3);

        Assert.Equal(meterAfter, move.value, 5);
        Assert.Equal(heartChange, move.heartChange);
        Assert.Equal(sound, move.sound);
        Assert.Equal(lost, move.isLost);
    }

    [Fact]
    public void WithoutHeartIconsAnOverflowEarnsNothing()
    {
        var move = _judge.moveMindMeter(0.99f, 0, 0, heartMaxN: 0);

        Assert.Equal(new MindMeterMove(1f, 0, null, false), move);
    }

    [Theory]
    [InlineData(0, AudioClipType.score_wonderful)]
    [InlineData(1, AudioClipType.score_beautiful)]
    [InlineData(2, AudioClipType.score_nice)]
    [InlineData(3, AudioClipType.score_good)]
    [InlineData(4, AudioClipType.put_incorrect)]
    public void EachResultHasItsSound(int result, AudioClipType sound) => Assert.Equal(sound, _judge.soundOf(result));
}
