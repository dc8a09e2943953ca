using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The input a self-playing run reads: before each frame's sample the players look and move their shared hand (the
/// story reader, when there is one, then the stage's player), then the hand's state is the frame's mouse.
/// Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class AutoplayInput(StageAutoplayer player, StoryAutoplayer? reader = null) : IInputSource
{
    public StageAutoplayer player { get; } = player;

    public StoryAutoplayer? reader { get; } = reader;

    /// <summary>The run is over: the stage ended, or the stories read led to a scene nobody plays.</summary>
    public bool isFinished => player.outcome != null || reader is { isStranded: true };

    public void Sample(InputState state)
    {
        reader?.think();
        player.think();
        player.hands.Sample(state);
    }
}
