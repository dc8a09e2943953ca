using System.Globalization;
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Stage;

/// <summary>
/// Judges a placement by the on-screen distance between the dropped item and its true spot into one of five results
/// (0 wonderful, 1 beautiful, 2 nice, 3 good, 4 incorrect), and says what a result does to the mind meter and the
/// hearts. The distance limits grow with the screen's size, so that the same offset scores alike on every screen.
/// Holds no state beyond its tables; needs no scene.
/// </summary>
internal sealed class PlacementJudge
{
    public const int WONDERFUL = 0;
    public const int INCORRECT = 4;

    // The reference screen area the distance limits are tuned for.
    private const float _REFERENCE_SCREEN_AREA = 393450f;

    // Each limit is the golden ratio squared times the one before.
    private readonly float[] _scoreLimits = { 6.782f, 17.755f, 46.483f, 121.693f };
    private readonly float[] _scores = { 0.07f, 0.055f, 0.033f, 0.0f, -0.5f };
    private readonly AudioClipType[] _audioClipTypes =
    {
        AudioClipType.score_wonderful, AudioClipType.score_beautiful, AudioClipType.score_nice,
        AudioClipType.score_good, AudioClipType.put_incorrect,
    };

    /// <summary>The distance limits on the reference screen, pixels; a result's limit is the first it stays below.</summary>
    public float[] scoreLimits => _scoreLimits;

    /// <summary>How much the score limits grow on a screen of this size against the reference one.</summary>
    public static float scoreLimitScale(int width, int height) =>
        MathF.Sqrt((float)width * height / _REFERENCE_SCREEN_AREA);

    /// <summary>
    /// The result of an item drawn at <paramref name="playing"/> whose spot is drawn at <paramref name="target"/>
    /// (screen pixels), against <paramref name="scoreLimits"/> scaled to a screen of the given size. A distance
    /// exactly on a limit falls into the next result.
    /// </summary>
    public int getScoreResultProc(Vector2 playing, Vector2 target, float[] scoreLimits, int screenWidth, int screenHeight)
    {
        float dx = playing.X - target.X, dy = playing.Y - target.Y;
        float d2 = dx * dx + dy * dy;
        float k = scoreLimitScale(screenWidth, screenHeight);
        DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"getScoreResultProc(({playing.X}, {playing.Y}), ({target.X}, {target.Y})), d={MathF.Sqrt(d2)}"));
        for (int i = 0; i < scoreLimits.Length; i++)
        {
            float limit = k * scoreLimits[i];
            if (d2 < limit * limit) return i;
        }
        return INCORRECT;
    }

    /// <summary>The sound that announces a result.</summary>
    public AudioClipType soundOf(int result) => _audioClipTypes[result];

    /// <summary>
    /// The meter after a result: overflowing it earns a heart while fewer than <paramref name="heartMaxN"/> are held
    /// (else it stops at 1), underflowing it costs a heart, or with none left loses the stage at 0.
    /// </summary>
    public MindMeterMove moveMindMeter(float value, int result, int heartN, int heartMaxN)
    {
        value += _scores[result];
        if (value > 1f)
        {
            if (heartN < heartMaxN) return new MindMeterMove(value - 0.78f, +1, AudioClipType.mindmeter_maxRelax, false);
            return new MindMeterMove(1f, 0, null, false);
        }
        if (value < 0f)
        {
            if (heartN >= 1) return new MindMeterMove(0.38f, -1, AudioClipType.mindmeter_maxDown, false);
            return new MindMeterMove(0f, 0, AudioClipType.mindmeter_maxDown, true);
        }
        if (result <= 1) return new MindMeterMove(value, 0, AudioClipType.mindmeter_up, false);
        if (result == INCORRECT) return new MindMeterMove(value, 0, AudioClipType.mindmeter_down, false);
        return new MindMeterMove(value, 0, null, false);
    }
}
