/*
 * Checks how an ItemUpdator moves its object's scale and position toward a target, frame by frame
 * or at once. setScale and setPos only set the target when animated; the easing happens as the
 * game steps, so each test sets a target, steps frames and reads the transform. Scale and position
 * ease independently, and each can be ended by arrival, by a cancel or by a set without animation.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemUpdatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the game exists before the scene object and
    /// its component are made.
    /// </summary>
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly ItemUpdator _updator = new SceneObject("item_teapot").AddComponent<ItemUpdator>();

    public void Dispose() => _game.Dispose();

    private Transform T => _updator.Transform;

    /// <summary>
    /// The first entry is the scale after one frame, not the starting one. X stands for both axes,
    /// as they are scaled alike.
    /// </summary>
    private List<float> ScalesOverFrames(int frames)
    {
        var scales = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            _game.Step();
            scales.Add(T.LocalScale.X);
        }
        return scales;
    }

    /// <summary>
    /// Each frame covers 0.236 of the remaining gap. From 1 to 2 that gives 1.236, then 1.236 +
    /// 0.764 × 0.236 = 1.4163, then 1.5540.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, true, new[] { 1.236f, 1.4163f, 1.5540f })]
    [InlineData(2f, 1f, true, new[] { 1.764f, 1.5837f, 1.4460f })]
    [InlineData(1f, 2f, false, new[] { 2f, 2f, 2f })]
    public void ScaleEasesByAFixedShareOfTheGapEachFrame(float from, float to, bool animated, float[] expected)
    {
        T.LocalScale = new Vector3(from, from, 1f);

        _updator.setScale(to, animated);

        if (!animated) Assert.Equal(new Vector3(to, to, 1f), T.LocalScale);
        var scales = ScalesOverFrames(expected.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], scales[i], 3);
        Assert.Equal(to, _updator.targetScale);
    }

    /// <summary>
    /// A gap that shrinks by a fixed share never closes by arithmetic alone, so the easing must set
    /// the target itself once it is near. The exact comparison depends on that.
    /// </summary>
    [Fact]
    public void ScaleEasingEndsExactlyOnTheTargetAndStops()
    {
        _updator.setScale(2f, true);
        _game.StepUntil(() => T.LocalScale.X == 2f, 200);

        // Stopped: a scale set from outside now stays.
        T.LocalScale = new Vector3(3f, 3f, 1f);
        _game.Step(2);
        Assert.Equal(3f, T.LocalScale.X);
    }

    [Fact]
    public void CancelStopsTheEasingWhereItIs()
    {
        _updator.setScale(2f, true);
        _updator.setPos(new Vector3(10f, 0f, 0.5f), true);
        _game.Step(2);
        var scale = T.LocalScale;
        var pos = T.LocalPosition;

        _updator.cancelScale();
        _updator.cancelPos();
        _game.Step(3);

        Assert.Equal(scale, T.LocalScale);
        Assert.Equal(pos, T.LocalPosition);
        // Cancelling also moves the target to the scale reached, so targetScale no longer reports
        // 2.
        Assert.Equal(scale.X, _updator.targetScale);
    }

    /// <summary>
    /// Were the earlier easing still running, the three frames would pull the object back toward
    /// scale 2 and position (4, 4, 0).
    /// </summary>
    [Fact]
    public void ASetWithoutAnimationStopsTheRunningEasing()
    {
        _updator.setScale(2f, true);
        _updator.setPos(new Vector3(4f, 4f, 0f), true);
        _game.Step();

        _updator.setScale(0.5f, false);
        _updator.setPos(new Vector3(-1f, 2f, 0.3f), false);
        _game.Step(3);

        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), T.LocalScale);
        Assert.Equal(new Vector3(-1f, 2f, 0.3f), T.LocalPosition);
    }

    [Theory]
    [InlineData(4f, 0f, 0f)]
    [InlineData(0f, -4f, 0.5f)] // the depth eases along with y
    public void PositionEasesOnAllAxesWhileItsXOrYDiffers(float x, float y, float z)
    {
        T.LocalPosition = new Vector3(0f, 0f, 0f);
        _updator.setPos(new Vector3(x, y, z), true);
        _game.Step();

        Assert.Equal(x * 0.236f, T.LocalPosition.X, 4);
        Assert.Equal(y * 0.236f, T.LocalPosition.Y, 4);
        Assert.Equal(z * 0.236f, T.LocalPosition.Z, 4);
        _game.StepUntil(() => T.LocalPosition == new Vector3(x, y, z), 200);
    }

    /// <summary>
    /// Arrival is judged by x and y only, so a difference in depth alone counts as arrived and the
    /// whole target is applied. Easing would have given a depth of 0.2888 after this frame.
    /// </summary>
    [Fact]
    public void APositionTargetThatDiffersOnlyInDepthIsReachedAtOnce()
    {
        T.LocalPosition = new Vector3(1f, 2f, 0.1f);
        _updator.setPos(new Vector3(1f, 2f, 0.9f), true);
        _game.Step();

        Assert.Equal(new Vector3(1f, 2f, 0.9f), T.LocalPosition);
    }
}
