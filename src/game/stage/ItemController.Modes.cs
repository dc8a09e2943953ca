using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

// What the controller does as the playing mode and the hearts change, and the hooks other screens call.
public partial class ItemController
{
    /// <summary>Heart-count listener: animates the one icon at the new boundary in or out.</summary>
    public void receive_heartN(int value)
    {
        DebugLog.Info($"ItemController.receive_heartN({value})");
        if (_guests.heartRoutine(value) is { } routine) StartRoutine(routine);
    }

    /// <summary>Playing-mode listener: each post mode starts the next step of a placement.</summary>
    public void receive_playingMode(PlayingMode value)
    {
        DebugLog.Info($"ItemController.receive_playingMode({value})");
        switch (value)
        {
            case PlayingMode.Tutorial_PostTemporary:
                receive_playingMode_Tutorial_PostTemporary();
                break;
            case PlayingMode.Tutorial_PostProduction:
                receive_playingMode_Tutorial_PostProduction();
                break;
            case PlayingMode.PostTemporary:
                receive_playingMode_PostTemporary();
                break;
            case PlayingMode.PostProduction:
                receive_playingMode_PostProduction();
                break;
            case PlayingMode.GameOver:
                if (gameFacilitator != null) startOnFacilitator(gameFacilitator.gameOverProc());
                break;
            case PlayingMode.Clear:
                if (gameFacilitator != null) startOnFacilitator(gameFacilitator.gameFinishProc());
                break;
        }
    }

    private void startOnFacilitator(System.Collections.IEnumerator routine)
    {
        var owner = gameFacilitator as Component ?? this;
        owner.StartRoutine(routine);
    }

    private void receive_playingMode_Tutorial_PostTemporary() => StartRoutine(getSilhouette(true));

    private void receive_playingMode_Tutorial_PostProduction()
    {
        putPlayingItem();
        StartRoutine(getMindMeter(true));
    }

    // A wonderful first drop is final, a wrong one is lost; anything between gets the silhouette.
    private void receive_playingMode_PostTemporary()
    {
        if (_playingItemObj == null || _targetItemObj == null)
        {
            StartRoutine(getMindMeter(false));
            return;
        }
        int r = getTemporaryScoreResult(_playingItemObj.Transform, _targetItemObj.Transform);
        if (r == PlacementJudge.WONDERFUL)
        {
            putPlayingItem();
            StartRoutine(getMindMeter(false));
        }
        else if (r == PlacementJudge.INCORRECT)
        {
            StartRoutine(getMindMeter(false));
        }
        else
        {
            StartRoutine(getSilhouette(false));
        }
    }

    private void receive_playingMode_PostProduction()
    {
        putPlayingItem();
        StartRoutine(getMindMeter(false));
    }

    // Recorded where the item lies now, before the scoring routine snaps it.
    private void putPlayingItem()
    {
        if (_playingItemObj == null) return;
        var p = _playingItemObj.Transform.LocalPosition;
        UserData.instance.putItem(_playingItemObj.Name, new Vector2(p.X, p.Y));
    }

    /// <summary>The start card has finished: play begins.</summary>
    public void gameStartFinished()
    {
        DebugLog.Info("ItemController.gameStartFinished();");
        _playingMode = PlayingMode.Temporary;
        _isEnableUI = true;
        _isLockTouch = false;
        _isLockTouchInside = false;
    }

    /// <summary>At the finish: the whole screen becomes the viewport and the picture just covers it.</summary>
    public void showAllStage()
    {
        DebugLog.Info("ItemController.showAllStage();");
        _isShowingAll = true;
        var viewport = wholeScreen();
        var bgSize = stageData.bgSize;
        float scale = MathF.Max(viewport.Width / bgSize.X, viewport.Height / bgSize.Y);
        startProc(bgSize.X, bgSize.Y, viewport);
        _minScale = scale;
        zoomStage(scale, Vector3.Zero);
        _isLockTouch = false;
        _isLockTouchInside = false;
    }

    /// <summary>The playing item's world position, or zero without one.</summary>
    public Vector3 tutorialPlayingItemPos => _playingItemObj?.Transform.Position ?? Vector3.Zero;

    /// <summary>The target item's world position, or zero without one.</summary>
    public Vector3 tutorialTargetItemPos => _targetItemObj?.Transform.Position ?? Vector3.Zero;

    /// <summary>The smallest zoom, at which the picture just covers the viewport.</summary>
    public float tutorialMinScale => _minScale;
}
