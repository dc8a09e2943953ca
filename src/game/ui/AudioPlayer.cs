/*
 * Turns calls without arguments into sound effects: each public handler pairs one AudioClipType
 * value with its log line and passes both to signal, which logs and then forwards the value to the
 * AudioManager looked up at creation. The only state is that reference. Whether the effect is
 * heard, at what pitch and from which clip is decided in AudioManager.play at the moment of the
 * call.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Lets authored timelines play effects: their signals call the handler named after the effect, which plays it
/// through the <see cref="AudioManager"/> on the same object.
/// </summary>
public class AudioPlayer : Component
{
    /// <summary>
    /// Null until OnCreate has run, and still null afterwards if the lookup finds no manager;
    /// signal then only logs.
    /// </summary>
    [NotCopied] private AudioManager? _audioManager;

    /// <summary>
    /// Looks the manager up once, so one added to the object later is not picked up.
    /// </summary>
    protected override void OnCreate()
    {
        _audioManager = GetComponent<AudioManager>();
        if (_audioManager == null) DebugLog.Error($"AudioPlayer on \"{Name}\" has no AudioManager beside it; its signals stay silent.");
    }

    /// <summary>
    /// The enum value doubles as the clip index: cancelBtn is 0, so this handler ends in clips[0].
    /// </summary>
    public void cancelBtnSignal() => signal(AudioClipType.cancelBtn, "AudioPlayer.cancelBtnSignal();");
    public void cardSignal() => signal(AudioClipType.card, "AudioPlayer.cardSignal();");
    public void closeBtnSignal() => signal(AudioClipType.closeBtn, "AudioPlayer.closeBtnSignal();");
    public void finishSignal() => signal(AudioClipType.finish, "AudioPlayer.finishSignal();");
    public void gameoverSignal() => signal(AudioClipType.gameover, "AudioPlayer.gameoverSignal();");
    public void grabSignal() => signal(AudioClipType.grab, "AudioPlayer.grabSignal();");
    public void hereBtnSignal() => signal(AudioClipType.hereBtn, "AudioPlayer.hereBtnSignal();");
    public void map_selectstageSignal() => signal(AudioClipType.map_selectstage, "AudioPlayer.map_selectstageSignal();");
    public void mindmeter_downSignal() => signal(AudioClipType.mindmeter_down, "AudioPlayer.mindmeter_downSignal();");
    public void mindmeter_maxDownSignal() => signal(AudioClipType.mindmeter_maxDown, "AudioPlayer.mindmeter_maxDownSignal();");
    public void mindmeter_maxRelaxSignal() => signal(AudioClipType.mindmeter_maxRelax, "AudioPlayer.mindmeter_maxRelaxSignal();");
    public void mindmeter_upSignal() => signal(AudioClipType.mindmeter_up, "AudioPlayer.mindmeter_upSignal();");
    public void putSignal() => signal(AudioClipType.put, "AudioPlayer.putSignal();");
    public void put_incorrectSignal() => signal(AudioClipType.put_incorrect, "AudioPlayer.put_incorrectSignal();");
    public void sceneChangeSignal() => signal(AudioClipType.sceneChange, "AudioPlayer.sceneChangeSignal();");
    public void score_beautifulSignal() => signal(AudioClipType.score_beautiful, "AudioPlayer.score_beautifulSignal();");
    public void score_goodSignal() => signal(AudioClipType.score_good, "AudioPlayer.score_goodSignal();");
    public void score_niceSignal() => signal(AudioClipType.score_nice, "AudioPlayer.score_niceSignal();");
    public void score_wonderfulSignal() => signal(AudioClipType.score_wonderful, "AudioPlayer.score_wonderfulSignal();");
    public void search_correctSignal() => signal(AudioClipType.search_correct, "AudioPlayer.search_correctSignal();");
    public void search_incorrectSignal() => signal(AudioClipType.search_incorrect, "AudioPlayer.search_incorrectSignal();");
    public void startSignal() => signal(AudioClipType.start, "AudioPlayer.startSignal();");
    public void talkSignal() => signal(AudioClipType.talk, "AudioPlayer.talkSignal();");
    public void toggleSignal() => signal(AudioClipType.toggle, "AudioPlayer.toggleSignal();");
    /// <summary>
    /// yesBtn is 24, so clips needs at least 25 entries for this one to sound; with fewer, the
    /// range check in AudioManager.play skips it without an error.
    /// </summary>
    public void yesBtnSignal() => signal(AudioClipType.yesBtn, "AudioPlayer.yesBtnSignal();");

    /// <summary>
    /// Logs before playing, so a signal leaves its trace in the log even when sound effects are
    /// switched off or there is no manager.
    /// </summary>
    private void signal(AudioClipType type, string logLine)
    {
        DebugLog.Info(logLine);
        _audioManager?.play(type);
    }
}
