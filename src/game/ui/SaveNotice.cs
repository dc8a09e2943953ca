using System.Collections;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>
/// Tells the player, calmly and once per run, that progress no longer reaches the disk (a full disk, a folder made
/// read-only): a small card at the top of the screen for a few seconds, whichever scene the first failed save
/// happens in. The game goes on from memory; every failure is still logged by the save itself.
/// Lifecycle: listens to the saves while enabled; shows at its first frame a failure that came before its scene.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>How long the card stays, in seconds.</summary>
    public const float SHOW_TIME = 6f;

    public SceneObject? cardObj;
    public UiText? messageText;

    protected override void OnEnable() => SaveState.instance.onFailed.AddListener(receive_failed);

    protected override void OnDisable() => SaveState.instance.onFailed.RemoveListener(receive_failed);

    protected override void OnStart()
    {
        var state = SaveState.instance;
        if (state.isFailed) receive_failed(state.folder);
    }

    /// <summary>A save has failed: the card shows, if the player has not been told in this run.</summary>
    public void receive_failed(string folder)
    {
        var state = SaveState.instance;
        if (state.isPlayerTold || cardObj == null) return;
        state.isPlayerTold = true;
        DebugLog.Info("SaveNotice: the player is told that progress can't be saved in " + folder);
        if (messageText != null) messageText.Text = string.Format(GameTexts.instance.get("save.failed"), folder);
        cardObj.SetActive(true);
        StartRoutine(hideLater(cardObj));
    }

    private static IEnumerator hideLater(SceneObject card)
    {
        yield return new WaitForSeconds(SHOW_TIME);
        card.SetActive(false);
    }
}
