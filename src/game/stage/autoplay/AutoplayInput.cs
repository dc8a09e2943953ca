using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// The input a self-playing run reads: before each frame's sample the player looks and moves its hand, then the
/// hand's state is the frame's mouse. The map's player, the stories' reader and the tutorial's player, when given,
/// share the hand: the first leads it into a stage, the second reads the stories page by page and starts from the
/// title, the third plays the tutorial's steps. With a whole-game player, that one leads them all on to the last map
/// entry.
/// Lifecycle: <see cref="Sample"/> runs once at the start of every frame.
/// </summary>
public sealed class AutoplayInput(StageAutoplayer player, MapAutoplayer? map = null, StoryAutoplayer? reader = null,
    TutorialAutoplayer? tutorial = null) : IInputSource
{
    public AutoplayInput(GameAutoplayer game) : this(game.player, game.map, game.reader, game.tutorial) => this.game = game;

    public StageAutoplayer player { get; } = player;

    public StoryAutoplayer? reader { get; } = reader;

    /// <summary>The player of the whole game, or null for a run that ends with its stage.</summary>
    public GameAutoplayer? game { get; }

    /// <summary>
    /// The run is over: the whole game played (or stopped short), or for a run of one stage, the stage ended, or the
    /// stories read led to a scene nobody plays.
    /// </summary>
    public bool isFinished => game?.isFinished ?? (player.outcome != null || reader is { isStranded: true });

    /// <summary>The screen at which the hand stops for the rest of the run; none by default.</summary>
    public AutoplayHold hold { get; init; }

    /// <summary>The hand has stopped at <see cref="hold"/>'s screen.</summary>
    public bool isHolding { get; private set; }

    public void Sample(InputState state)
    {
        if (!isHolding && hold != AutoplayHold.None && Engine.Current?.ActiveScene is { } scene && AutoplayHolds.shows(hold, scene))
        {
            isHolding = true;
            DebugLog.Info($"Autoplay: the hand holds still at the {hold.ToString().ToLowerInvariant()}.");
        }
        if (!isHolding && game != null) game.think();
        else if (!isHolding)
        {
            reader?.think();
            map?.think();
            tutorial?.think();
            player.think();
        }
        player.hands.Sample(state);
    }
}
