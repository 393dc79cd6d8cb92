using Penalty.Game.Core;

namespace Penalty.Game.Ads;

/// <summary>
/// The practice rating prompt's rule: offered on the level-complete screen after two practice wins, at most
/// twice ever, once the calendar month has changed since the last rating. The review ticket is loaded once, when
/// the service is made, and only while fewer than two sheets have been shown.
/// </summary>
public sealed class FSRateAppService : Singleton<FSRateAppService>
{
    public const int TOTAL_WINS_FOR_RATE = 2;
    public const int TOTAL_RATE_APP_SHOWN_COUNT = 2;
    public const string totalWinsForRating = "totalWinsForRating";
    public const string rateAppShownCount = "rateAppShownCount";

    readonly ReviewClient review = new();

    public bool HasReviewInfo => review.HasReviewInfo;

    protected override void Start()
    {
        if (GetRateAppShownCount() < TOTAL_RATE_APP_SHOWN_COUNT) StartRoutine(review.LoadReview());
    }

    public int GetRateAppShownCount() => StoredSettings.Current.GetInt(rateAppShownCount);

    public void UpdateRateAppShownCount() => Store(rateAppShownCount, GetRateAppShownCount() + 1);

    public int GetTotalWins() => StoredSettings.Current.GetInt(totalWinsForRating);

    public void UpdateTotalWins(bool isGameWon)
    {
        if (isGameWon) Store(totalWinsForRating, GetTotalWins() + 1);
    }

    public void ResetTotalWin()
    {
        StoredSettings.Current.DeleteKey(totalWinsForRating);
        StoredSettings.Current.Save();
    }

    public bool HasMonthPassed() => RatingClock.HasMonthPassed();

    public void SaveRatingTime() => RatingClock.SaveRatingTime();

    public bool CanShowRatePopup() => review.HasReviewInfo && HasMonthPassed()
        && GetRateAppShownCount() < TOTAL_RATE_APP_SHOWN_COUNT && GetTotalWins() >= TOTAL_WINS_FOR_RATE;

    public void TryShowGameReview()
    {
        if (!CanShowRatePopup()) return;
        StartRoutine(review.ShowReview(() =>
        {
            SaveRatingTime();
            ResetTotalWin();
            UpdateRateAppShownCount();
        }));
    }

    static void Store(string key, int value)
    {
        StoredSettings.Current.SetInt(key, value);
        StoredSettings.Current.Save();
    }
}
