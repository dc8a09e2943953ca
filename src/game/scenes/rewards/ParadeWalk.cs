using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// The guests that walk across the interlude from right to left, one after another, each stepping through its two
/// frames; past the left edge a guest comes round again from the right. Lifecycle: per-frame update on the real clock
/// while the interlude shows (the game's own time may stand still meanwhile).
/// </summary>
public sealed class ParadeWalk : Component
{
    /// <summary>One guest of the parade: its rectangle and picture, its two step frames.</summary>
    public sealed class Walker
    {
        public UiRect? rect;
        public UiImage? image;
        public Sprite?[] steps = [];
    }

    public Walker[] walkers = [];

    /// <summary>Canvas units a second.</summary>
    public float speed = 260f;

    /// <summary>Steps a second.</summary>
    public float stepRate = 4f;

    /// <summary>The stretch the walkers loop along, from its right end to its left.</summary>
    public float from = 1100f;
    public float to = -1100f;
    public float y = -330f;

    private double _start = -1d;

    protected override void OnEnable() => _start = -1d;

    protected override void OnUpdate()
    {
        double now = Engine.Running.Clock.RealtimeSinceStartup;
        if (_start < 0d) _start = now;
        float t = (float)(now - _start);
        float span = from - to;
        for (int i = 0; i < walkers.Length; i++)
        {
            var walker = walkers[i];
            // Evenly spaced along the loop, the first one already on the screen.
            float x = from - ((t * speed + span * (0.3f + (float)i / walkers.Length)) % span);
            int step = (int)(t * stepRate + i) % 2;
            if (walker.rect != null) walker.rect.AnchoredPosition = new Vector2(x, y + (step == 0 ? 0f : 10f));
            if (walker.image != null && walker.steps.Length == 2) walker.image.Sprite = walker.steps[step];
        }
    }
}
