using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.Review;

namespace Penalty.Game.Ads;

/// <summary>The store's review flow as a rating service uses it: load the ticket that lets it show the sheet,
/// then spend it on one launch.</summary>
sealed class ReviewClient
{
    ReviewInfo? _reviewInfo;

    public bool HasReviewInfo => _reviewInfo != null;

    public IEnumerator LoadReview()
    {
        var request = AdServices.Of(RunLocal.World).Review.RequestReviewFlowAsync();
        yield return Wait.Until(() => request.IsCompleted);
        if (request.IsCompletedSuccessfully)
        {
            GameLog.Info("Loaded Review");
            _reviewInfo = request.Result;
            yield break;
        }
        var code = request.Exception?.InnerException is ReviewException e
            ? e.Code
            : ReviewErrorCode.ErrorRequestingFlow;
        GameLog.Info("Could not Load Review: " + code);
    }

    /// <summary>Launches the sheet and waits for it; the ticket is spent whatever happens. Calls
    /// <paramref name="shown"/> only when the sheet was shown.</summary>
    public IEnumerator ShowReview(Action shown)
    {
        if (_reviewInfo is not { } info) yield break;
        var launch = AdServices.Of(RunLocal.World).Review.LaunchReviewFlowAsync(info);
        yield return Wait.Until(() => launch.IsCompleted);
        _reviewInfo = null;
        if (!launch.IsCompletedSuccessfully)
        {
            GameLog.Info("Could Not Show Review");
            yield break;
        }
        GameLog.Info("Showed the Review");
        shown();
    }
}
