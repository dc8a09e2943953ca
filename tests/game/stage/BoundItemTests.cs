/*
 * Steps a BoundItem one frame at a time and checks the path of its bounce, a repeated start and a
 * cancel. The position is set before bound() is called, as the bounce returns to where it started.
 * Heights records the local Y after each frame until the bounce ends, and Contacts counts the low
 * points in that record.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class BoundItemTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly MotionProbe _item = new SceneObject("Bell").AddComponent<MotionProbe>();

    public void Dispose() => _game.Dispose();

    private sealed class MotionProbe : BoundItem
    {
        /// <summary>
        /// Counts the frames in which the item's own motion ran; it must stand still during a
        /// bounce.
        /// </summary>
        public int restFrames;
        protected override void UpdateWithMotion() => restFrames++;
    }

    /// <summary>Heights over the bounce, one a frame, until it ends.</summary>
    private List<float> Heights()
    {
        var heights = new List<float>();
        // The cap keeps a bounce that never ends from hanging the test; isBounding is then still
        // true.
        for (int i = 0; i < 1000 && _item.isBounding; i++)
        {
            _game.Step();
            heights.Add(_item.Transform.LocalPosition.Y);
        }
        return heights;
    }

    private static int Contacts(List<float> heights)
    {
        // A contact shows as a frame lower than both its neighbours.
        int n = 0;
        // The first and last frames lack a neighbour and are left out, so the snap back at the
        // sixth contact, the last height recorded, is not counted: five, not six.
        for (int i = 1; i < heights.Count - 1; i++)
            if (heights[i] < heights[i - 1] && heights[i] < heights[i + 1]) n++;
        return n;
    }

    [Fact]
    public void ABounceRisesBouncesFiveTimesAndSnapsBackAtTheSixthContact()
    {
        _item.Transform.LocalPosition = new Vector3(2f, 1f, 0.3f);
        _item.bound();
        var heights = Heights();

        Assert.Equal(1.6f, heights[0], 5);
        Assert.All(heights, h => Assert.True(h >= 1f));
        Assert.Equal(5, Contacts(heights));
        Assert.False(_item.isBounding);
        Assert.Equal(new Vector3(2f, 1f, 0.3f), _item.Transform.LocalPosition);

        // Each hop is lower than the one before.
        var peaks = heights.Where((h, i) => i > 0 && i < heights.Count - 1 && h > heights[i - 1] && h >= heights[i + 1]).ToList();
        // One peak comes before each of the six contacts. The >= lets a top held for two equal
        // frames count once.
        Assert.Equal(6, peaks.Count);
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1]);
    }

    [Fact]
    public void ASecondBoundWhileBouncingChangesNothing()
    {
        _item.bound();
        var undisturbed = Heights();

        _item.Transform.LocalPosition = Vector3.Zero;
        _item.bound();
        _game.Step(7);
        _item.bound();
        var heights = Heights();

        // Had the second call restarted the bounce, the heights from the eighth frame on would
        // differ.
        Assert.Equal(undisturbed.Skip(7), heights);
    }

    [Fact]
    public void OwnMotionRunsOnlyWhileNotBouncingAndCancelEndsTheBounce()
    {
        _game.Step(2);
        Assert.Equal(2, _item.restFrames);

        _item.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        _item.bound();
        _game.Step(4);
        Assert.Equal(2, _item.restFrames);

        _item.cancel();
        Assert.Equal(new Vector3(0f, -3f, 0f), _item.Transform.LocalPosition);
        _game.Step();
        Assert.Equal(3, _item.restFrames);
    }
}
