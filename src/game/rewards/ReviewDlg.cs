using System.Collections;
using Nokuru.Game.Progress;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>
/// Asks the store's review service for its rating prompt until one launch has succeeded; the progress record then
/// remembers it and no request is made again. A failed request or launch is one log line, nothing for the player, and
/// the next <see cref="show"/> tries again. Whether the player rated is never looked at.
/// Lifecycle: no hooks of its own; each <see cref="show"/> runs one request routine, frame by frame.
/// </summary>
public class ReviewDlg : Component
{
    private int _reviewingN;

    /// <summary>A request or its prompt is under way.</summary>
    public bool isReviewing => _reviewingN > 0;

    public void show()
    {
        DebugLog.Info("ReviewDlg.show();");
        if (UserData.instance.isInAppReviewed) return;
        StartRoutine(requestReview());
    }

    private IEnumerator requestReview()
    {
        DebugLog.Info("ReviewDlg.requestReview();");
        var service = Engine.Running.Services.Platform.StoreReview;
        if (service == null)
        {
            DebugLog.Info("ReviewDlg: this platform has no store review service.");
            yield break;
        }
        _reviewingN++;
        var manager = service.CreateReviewManager();
        var request = manager.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError || request.Result == null)
        {
            DebugLog.Info("error = " + request.Error);
            _reviewingN--;
            yield break;
        }

        var launch = manager.LaunchReviewFlow(request.Result);
        yield return new WaitUntil(() => launch.IsDone);
        _reviewingN--;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            DebugLog.Info("error = " + launch.Error);
            yield break;
        }
        var record = UserData.instance;
        record.isInAppReviewed = true;
        record.save();
    }
}
