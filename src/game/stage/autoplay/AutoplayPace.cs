namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// How quick the self-playing hand is: at a player's pace it looks a moment at every screen before it presses and
/// carries an item over many frames; at the quick pace it presses as soon as a button takes presses and carries in
/// a frame or two, so that a run goes through the game's own waits alone.
/// </summary>
public sealed record AutoplayPace
{
    /// <summary>A player's pace: every look as long as the players' own constants say.</summary>
    public static AutoplayPace Player { get; } = new();

    /// <summary>The quickest a hand goes: looks of one frame, carries of a frame or two.</summary>
    public static AutoplayPace Quick { get; } = new() { handSpeed = 4000f, lookShare = 0f };

    /// <summary>How far the hand moves in one frame, in screen pixels.</summary>
    public float handSpeed { get; init; } = StageAutoplayer.HAND_SPEED;

    /// <summary>The share of each look the hand takes before it presses: 1 a player's look, 0 a single frame.</summary>
    public float lookShare { get; init; } = 1f;

    /// <summary>The frames of a look of <paramref name="frames"/> at a player's pace; at least one.</summary>
    public int look(int frames) => Math.Max(1, (int)MathF.Round(frames * lookShare));
}
