using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The input a self-playing run reads: before each frame's sample the player looks and moves its hand, then the
/// hand's state is the frame's mouse. The map's player, the stories' reader and the tutorial's player, when given,
/// share the hand: the first leads it into a stage, the second reads the stories page by page and starts from the
/// title, the third plays the tutorial's steps.
/// Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class AutoplayInput(StageAutoplayer player, MapAutoplayer? map = null, StoryAutoplayer? reader = null,
    TutorialAutoplayer? tutorial = null) : IInputSource
{
    public StageAutoplayer player { get; } = player;

    public StoryAutoplayer? reader { get; } = reader;

    /// <summary>The run is over: the stage ended, or the stories read led to a scene nobody plays.</summary>
    public bool isFinished => player.outcome != null || reader is { isStranded: true };

    public void Sample(InputState state)
    {
        reader?.think();
        map?.think();
        tutorial?.think();
        player.think();
        player.hands.Sample(state);
    }
}
