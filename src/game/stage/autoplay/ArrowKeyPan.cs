using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The self-playing player's arrow keys: before it carries an item from the table, it holds the arrows toward the
/// item's spot until the spot is near the middle of the picture's part of the screen (about which a grip zooms), or
/// until the picture's edge stops the spot coming nearer. Points and rectangles are screen pixels.
/// </summary>
internal sealed class ArrowKeyPan(ScriptedInput hands)
{
    /// <summary>Frames the player pans the picture with the arrow keys, at most, to bring a spot to the middle.</summary>
    public const int PAN_LIMIT = 900;

    private static readonly Key[] s_arrows = [Key.Left, Key.Right, Key.Down, Key.Up];

    private string _pannedFor = "";
    private Vector2 _spotBefore;
    private int _frames;

    /// <summary>
    /// Whether the picture wants panning before <paramref name="itemName"/> is carried (once per item, and only while
    /// its spot is off the middle); when it does, the arrows go down this frame.
    /// </summary>
    public bool begin(string itemName, Vector2 spot, Rect view)
    {
        if (itemName == _pannedFor || nearMiddle(spot, view)) return false;
        _pannedFor = itemName;
        _frames = 0;
        _spotBefore = spot;
        holdArrows(spot, view);
        return true;
    }

    /// <summary>One frame of panning; true once it is over (near the middle, stopped, too long, or play moved on) and every arrow is up.</summary>
    public bool step(Vector2 spot, Rect view, bool isPlaying)
    {
        bool stopped = false;
        if (++_frames % 10 == 0)
        {
            stopped = Vector2.Distance(spot, _spotBefore) < 1f;
            _spotBefore = spot;
        }
        if (nearMiddle(spot, view) || stopped || _frames >= PAN_LIMIT || !isPlaying)
        {
            foreach (var key in s_arrows) hands.KeyUp(key);
            return true;
        }
        holdArrows(spot, view);
        return false;
    }

    // An arrow shows more of the picture on its side: the one toward the spot along each axis where it is off the middle.
    private void holdArrows(Vector2 spot, Rect view)
    {
        var d = spot - view.Center;
        float near = nearness(view);
        hold(Key.Left, d.X < -near);
        hold(Key.Right, d.X > near);
        hold(Key.Down, d.Y < -near);
        hold(Key.Up, d.Y > near);
    }

    private void hold(Key key, bool down)
    {
        if (down) hands.KeyDown(key);
        else hands.KeyUp(key);
    }

    // Close enough to the middle that the zoom of a grip keeps it in sight.
    private static bool nearMiddle(Vector2 p, Rect view)
    {
        var d = p - view.Center;
        float near = nearness(view);
        return MathF.Abs(d.X) <= near && MathF.Abs(d.Y) <= near;
    }

    private static float nearness(Rect view) => 0.1f * MathF.Min(view.Width, view.Height);
}
