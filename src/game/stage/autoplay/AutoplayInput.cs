using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The input a self-playing run reads: before each frame's sample the player looks and moves its hand, then the
/// hand's state is the frame's mouse. Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class AutoplayInput(StageAutoplayer player, MapAutoplayer? map = null) : IInputSource
{
    public StageAutoplayer player { get; } = player;

    /// <summary>The same hand on the map, which leads it into a stage; none for a run that only plays a stage.</summary>
    public MapAutoplayer? map { get; } = map;

    public void Sample(InputState state)
    {
        map?.think();
        player.think();
        player.hands.Sample(state);
    }
}
