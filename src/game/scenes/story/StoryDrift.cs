using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Story;

/// <summary>
/// Small pictures drifting across a page, each on its own slow swaying path that wraps round the page's area. The
/// paths follow the clock, not the timeline, so the page stays alive while it waits for the player.
/// </summary>
internal sealed class StoryDrift : Component
{
    /// <summary>The area the drift wraps round, in the page's units, centred on its origin.</summary>
    public static readonly Vector2 AREA = new(22f, 13f);

    public Transform[] flakes = [];
    public float size = 1f;
    public float fall = 0.5f;
    public float wind = 0.6f;
    public int seed;

    private Vector2[] _starts = [];
    private float[] _speeds = [];

    protected override void OnCreate()
    {
        // Spread the flakes the same way every time, from the seed.
        var random = new Random(seed);
        _starts = new Vector2[flakes.Length];
        _speeds = new float[flakes.Length];
        for (int i = 0; i < flakes.Length; i++)
        {
            _starts[i] = new Vector2((float)random.NextDouble() * AREA.X, (float)random.NextDouble() * AREA.Y);
            _speeds[i] = 0.7f + 0.6f * (float)random.NextDouble();
        }
        place();
    }

    protected override void OnUpdate() => place();

    private void place()
    {
        float t = (float)Engine.Running.Clock.Time;
        for (int i = 0; i < flakes.Length; i++)
        {
            float speed = _speeds[i];
            float x = wrap(_starts[i].X + wind * speed * t + 0.4f * MathF.Sin(t * 0.9f * speed + i), AREA.X);
            float y = wrap(_starts[i].Y - fall * speed * t, AREA.Y);
            var flake = flakes[i];
            flake.LocalPosition = new Vector3(x - AREA.X / 2f, y - AREA.Y / 2f, 0f);
            float scale = size * (0.75f + 0.5f * (speed - 0.7f) / 0.6f);
            flake.LocalScale = new Vector3(scale, scale, 1f);
            flake.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * speed * (i % 2 == 0 ? 0.8f : -0.6f));
        }
    }

    private static float wrap(float value, float span) => ((value % span) + span) % span;
}
