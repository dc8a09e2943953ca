/*
 * Holds the mouse or a number of fingers still on a MoveZoomProbe and checks that 120 further
 * frames allocate no managed memory. The counter covers the calling thread only, so the result
 * speaks for work the game does on the test's own thread.
 */
using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class TouchAllocationTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)] // the mouse held down
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void SteadyFramesOfTouchTrackingAllocateNothing(int fingers)
    {
        var zoom = new SceneObject("Controller").AddComponent<MoveZoomProbe>();
        zoom.stageTransform = new SceneObject("Stage").Transform;
        zoom.start(20f, 12f, new Rect(-5f, -5f, 13.9f, 10f));
        LeftPanel.Make(300f);
        // Zero fingers stands for the mouse; the loop below then adds no touch. Mouse and fingers
        // alike start to the right of the 300 wide panel, so they count as touches of the stage.
        if (fingers == 0) _game.Input.MouseDown(new Vector2(1000f, 500f));
        for (int id = 0; id < fingers; id++) _game.Input.Touch(id, new Vector2(900f + 60f * id, 400f + 20f * id), TouchPhase.Began);
        // These frames take in the presses and any first-use allocations before the count begins.
        _game.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Without this, a run in which no touch was tracked would also pass with zero bytes.
        Assert.True(zoom.isTouched);
        Assert.Empty(_game.Log.Errors);
    }
}
