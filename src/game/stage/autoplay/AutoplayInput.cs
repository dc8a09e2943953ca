using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The input a self-playing run reads: before each frame's sample the player looks and moves its hand, then the
/// hand's state is the frame's mouse. The map's player, when given, shares the hand and leads it into a stage.
/// Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class AutoplayInput(StageAutoplayer player, MapAutoplayer? map = null) : IInputSource
{
    public StageAutoplayer player { get; } = player;

    public void Sample(InputState state)
    {
        map?.think();
        player.think();
        player.hands.Sample(state);
    }
}
