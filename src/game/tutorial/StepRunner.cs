using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Events;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Tutorial;

/// <summary>
/// Turns the tutorial timeline's signals into an ordered list of steps: each signal, in order of arrival, belongs to
/// the next entry; an entry fires its event and may hold the timeline until someone calls <see cref="restart"/>.
/// A holding entry is consumed by the release, not by its signal. The list is played once per scene.
/// Lifecycle: first-frame hook (the timeline player on this object is taken); the rest are handlers.
/// </summary>
public class StepRunner : Component
{
    /// <summary>One step of the list: the author's label, whether it holds, and its two events.</summary>
    public sealed class SignalTask
    {
        public string name = "";
        public bool doStop;
        public HostEvent onPassed = new();
        public HostEvent onRestarted = new();
    }

    public List<SignalTask> signals = new();

    private TimelinePlayer? _director;
    private int _signalId;
    private bool _isStop;

    /// <summary>The entry the next signal belongs to.</summary>
    public int signalId => _signalId;

    /// <summary>The timeline is being held.</summary>
    public bool isStop => _isStop;

    protected override void OnStart() => _director = GetComponent<TimelinePlayer>();

    // A signal may come before the first frame of this component (a timeline that fires at its start).
    private TimelinePlayer? director => _director ??= GetComponent<TimelinePlayer>();

    /// <summary>Bound to every signal of the tutorial timeline.</summary>
    public void passedSignal()
    {
        DebugLog.Info($"StepRunner.passedSignal(), _signalId={_signalId}");
        if (_isStop) return;
        if (_signalId < signals.Count)
        {
            var entry = signals[_signalId];
            // Held before the event, so a listener that finds its step already done can release at once.
            if (entry.doStop) hold();
            entry.onPassed.Invoke();
            if (!entry.doStop) _signalId++;
            return;
        }
        hold();
    }

    /// <summary>Releases a held timeline; ignored while it runs.</summary>
    public void restart()
    {
        DebugLog.Info("StepRunner.restart()");
        if (!_isStop) return;
        if (_signalId < signals.Count) signals[_signalId].onRestarted.Invoke();
        _signalId++;
        if (director is { } player)
        {
            // Just past the held point, so its signal does not come again.
            player.Time += 1e-6;
            TimelineUtils.play(player);
        }
        _isStop = false;
    }

    private void hold()
    {
        if (director is { } player) TimelineUtils.pause(player);
        _isStop = true;
    }
}
