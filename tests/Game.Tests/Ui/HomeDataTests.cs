using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Ui;

/// <summary>The home tab's panel data on the real home tab screen: the buttons it hands out, the challenges
/// button shown only to players with challenges, and the wait for a loaded rewarded ad.</summary>
public sealed class HomeDataTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly TempFolder folder = new();

    public HomeDataTests() => kit.World.SetService(new Settings(folder.Path));

    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        kit.Dispose();
        folder.Dispose();
    }

    /// <summary>An ad front that gives no ad at first, then one not loaded, then a loaded one; it counts each look.
    /// </summary>
    sealed class LaterAd : Component, IRewardedAdFront, IRewardedAdCalls
    {
        public int Looks { get; private set; }

        public IRewardedAdCalls GetRewardedAd() => ++Looks <= 2 ? null! : this;

        public void LoadRewardedAd()
        {
        }

        public void ShowRewardedAd(Action onUserEarnedReward)
        {
        }

        public bool IsRewardedAdLoaded() => Looks >= 4;
    }

    HomeData Home(bool challenges)
    {
        DataManager.UIData.playerDetails = new UserDetails { challengeEnabled = challenges };
        kit.Screen.AddChild(HomeTabScreen.Build());
        kit.Step(2);
        return kit.World.Find<HomeData>()!;
    }

    [Fact]
    public void The_panel_hands_out_its_league_and_challenges_buttons_and_shows_challenges_only_when_enabled()
    {
        var home = Home(challenges: false);

        Assert.NotNull(home.GetLeaguesButton());
        Assert.NotSame(home.GetLeaguesButton(), home.GetChallengeButton());
        Assert.False(home.GetChallengeButton()!.ActiveSelf);
        DataManager.UIData.playerDetails.challengeEnabled = true;
        home.Refresh();
        Assert.True(home.GetChallengeButton()!.ActiveSelf);
        DataManager.UIData.playerDetails.challengeEnabled = false;
        home.Refresh();
        Assert.False(home.GetChallengeButton()!.ActiveSelf);
    }

    /// <summary>Every half second until an ad is loaded: no ad at all counts as none loaded, and once one is loaded
    /// the panel stops looking.</summary>
    [Fact]
    public void The_panel_looks_for_a_loaded_ad_every_half_second_taking_no_ad_as_none_and_stops_once_loaded()
    {
        var ad = kit.Scene.Add(new Node("Ads")).Add(new LaterAd());
        Home(challenges: false);

        kit.Seconds(1.1);
        Assert.Equal(2, ad.Looks);
        kit.Seconds(1);
        Assert.Equal(4, ad.Looks);
        kit.Seconds(3);
        Assert.Equal(4, ad.Looks);
    }
}
