using Nokuru.Game.Flow;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Tutorial;

/// <summary>
/// The one line that tells the player what to do now, on its panel over the picture. It follows the playing mode:
/// each mode the tutorial teaches in has its line; a mode without one (the evaluations between) keeps the line shown.
/// Lifecycle: no hooks of its own; <see cref="receive_playingMode"/> is a listener of the playing mode.
/// </summary>
public class TutorialInstruction : Component
{
    public SceneObject? panelObj;
    public UiText? text;

    /// <summary>The line for each mode that has one.</summary>
    public Dictionary<PlayingMode, string> lines = new();

    /// <summary>The line shown, or null while the panel is hidden.</summary>
    public string? shown => panelObj is { ActiveSelf: true } ? text?.Text : null;

    public void receive_playingMode(PlayingMode value)
    {
        if (!lines.TryGetValue(value, out var line)) return;
        DebugLog.Info($"TutorialInstruction.receive_playingMode({value})");
        if (text != null) text.Text = line;
        panelObj?.SetActive(true);
    }
}
