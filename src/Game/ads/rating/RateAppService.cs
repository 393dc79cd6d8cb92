using Penalty.Game.Core;
using Status = Penalty.Game.Core.MatchTracker.MatchStatus;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ads;

/// <summary>
/// The online rating prompt's rule: offered on entering the home screen after two online wins in a row, to a
/// player of more than six matches, once the calendar month has changed since the last rating. The review ticket
/// is loaded once, when the service is made, and only if the month rule holds then.
/// </summary>
public sealed class RateAppService : Singleton<RateAppService>
{
    const int MatchesBeforeAsking = 6;

    readonly ReviewClient review = new();

    public bool HasReviewInfo => review.HasReviewInfo;

    protected override void Start()
    {
        if (HasMonthPassed()) StartRoutine(review.LoadReview());
    }

    public bool HasMonthPassed() => RatingClock.HasMonthPassed();

    public bool CanShowPopUp() => review.HasReviewInfo && HasMonthPassed() && HasWonLastMatches()
        && UI.playerDetails.totalMatchPlayed > MatchesBeforeAsking;

    public bool HasWonLastMatches()
    {
        var history = MatchTracker.GetMatchHistory(2);
        return history.Count == 2 && history[0] == Status.WIN && history[1] == Status.WIN;
    }

    public void TryShowGameReview()
    {
        if (CanShowPopUp()) StartRoutine(review.ShowReview(SaveRatingTime));
    }

    public void SaveRatingTime() => RatingClock.SaveRatingTime();
}
