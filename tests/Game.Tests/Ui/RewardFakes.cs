using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

/// <summary>The feature behind a reward popup: records its calls and, like the real features, closes the popup
/// on <see cref="BackToHome"/>.</summary>
sealed class RecordingActions : IPopUpActionsParams
{
    public readonly List<string> Calls = [];

    public int Claims => Calls.Count(c => c == "claim");
    public int Homes => Calls.Count(c => c == "home");

    public void OnRewardedWatched(bool status) => Calls.Add("watched " + status);

    public void ClaimButtonFunction() => Calls.Add("claim");

    public void BackToHome()
    {
        Calls.Add("home");
        DependencyManager.instance?.ClosePopup();
    }
}

/// <summary>An ad front whose rewarded video pays out at once, or is never ready.</summary>
sealed class InstantAds(bool ready = true) : Component, IRewardedAdFront, IRewardedAdCalls
{
    public int Shown { get; private set; }

    public IRewardedAdCalls GetRewardedAd() => this;

    public void LoadRewardedAd()
    {
    }

    public bool IsRewardedAdLoaded() => ready;

    /// <summary>A video that is not ready pays nothing, as the real ones do.</summary>
    public void ShowRewardedAd(Action onUserEarnedReward)
    {
        if (!ready) return;
        Shown++;
        onUserEarnedReward();
    }
}

/// <summary>A header with the two counters.</summary>
sealed class Counters : Component, ICurrencyCounters
{
    public Text? coinsField { get; init; }
    public Text? cashField { get; init; }

    public static Counters Add(KitFixture kit)
    {
        var coins = new Node("Coins").With(new Text()).Place(new(0.2f, 0.95f), new(300, 90));
        var gems = new Node("Gems").With(new Text()).Place(new(0.8f, 0.95f), new(300, 90));
        kit.Screen.With(coins, gems);
        return kit.Screen.Add(new Counters { coinsField = coins.Require<Text>(), cashField = gems.Require<Text>() });
    }
}

/// <summary>A popup queue that counts how often it was released.</summary>
sealed class CountingQueue : IPopupQueue
{
    public int Released { get; private set; }

    public void ShowNextPopup() => Released++;
}
