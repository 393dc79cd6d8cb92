using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ui;

/// <summary>
/// The home screen's main panel data: when the panel starts, and on every refresh, it builds the bag row, shows the
/// challenges button to players who have challenges, and waits for a rewarded ad to be loaded. It hands out the
/// panel's challenges and leagues buttons, and the profile asks it for the player's own profile record.
/// </summary>
public sealed class HomeData : Component
{
    /// <summary>The attribute rows of the profile summary, in this order.</summary>
    public static readonly IReadOnlyList<string> AttributeEnglish = ["POWER", "CURVE", "ACCURACY", "GOALKEEPING"];

    const double AdPollSeconds = 0.5;

    /// <summary>Declared with the panel; the slots live in <see cref="BagsManager.slotCards"/>.</summary>
    public List<Bags> Bags { get; } = [];

    public BagsManager? bagsManager { get; init; }
    public Node? challengesButton { get; init; }
    public Node? leaguesButton { get; init; }

    protected override void Start() => Refresh();

    public void Refresh()
    {
        GetBagCardsData();
        ShowChallenges();
        StartRoutine(CheckAdAndShowPopup());
    }

    public void GetBagCardsData() => (bagsManager ?? BagsManager.Instance)?.CreateBags();

    public void ShowChallenges() => challengesButton?.SetActive(UI.playerDetails.challengeEnabled);

    public Node? GetChallengeButton() => challengesButton;

    public Node? GetLeaguesButton() => leaguesButton;

    /// <summary>Polls for a loaded rewarded ad, then asks for a free reward, which the ad pays for; a front that gives
    /// no ad counts as none loaded.</summary>
    IEnumerator CheckAdAndShowPopup()
    {
        while (true)
        {
            yield return Wait.Seconds(AdPollSeconds);
            if (World.Find<IRewardedAdFront>()?.GetRewardedAd() is not { } ad || !ad.IsRewardedAdLoaded()) continue;
            DailyFreeRewardManager.Instance?.ShowPopup(DailyFreeRewardManager.FreeRewardScene.HOME);
            yield break;
        }
    }

    public ProfileData GetProfiledata()
    {
        var account = UI.playerDetails;
        var data = new ProfileData();
        SignIn.ProfileRecords.SetData(data, account);
        data.skillsData = AttributeEnglish
            .Select((title, i) => SignIn.ProfileRecords.Skill(title, i == AttributeEnglish.Count - 1)).ToList();
        data.profileStatsData = SignIn.ProfileRecords.Stats(account);
        data.SkillsText = "My Skills";
        return data;
    }
}
