using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Input;

namespace Nokuru.Bench;

/// <summary>
/// The autoplayer's hands, which can be told to keep still: a scene reached by the autoplayer (a stage's result) then
/// stays open instead of being played on. Sampled once at the start of every frame.
/// </summary>
public sealed class StillHands(StageAutoplayer player) : IInputSource
{
    private readonly AutoplayInput _playing = new(player);

    public bool Still { get; set; }

    public void Sample(InputState state)
    {
        if (Still) player.hands.Sample(state);
        else _playing.Sample(state);
    }
}
