/*
 * Checks the season track's rules by calling static methods and reply handlers directly, with no
 * world or screen built. Season makes a track with a chosen number of claimed tiers on each side,
 * and the tests pass it to the rule or store it in the static UI fields the rule reads. The reply
 * tests build an answer with the rules' own Reply methods, feed it to SeasonReplies.Received and
 * then read those fields. Since they are shared between tests, Dispose clears the season's fields,
 * and a test that sets others restores them itself.
 */
using Penalty.Game.Competition;
using Penalty.Rules.Competition;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using RefreshTimer = Penalty.Game.GameStart.Seasons.RefreshTimer;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The season track's rules on the device: the time left, the claims, the opening scroll, the teaser and
/// the replies that change the season.</summary>
public sealed class SeasonTrackTests : IDisposable
{
    public void Dispose()
    {
        (UI.seasonObject, UI.seasonRewardProgress, UI.seasonRefreshTimeLeft, UI.seasonRewardBag) = (null, 0, 0, 0);
    }

    /// <summary>
    /// Claims always run from tier 0 without gaps: freeClaimed 3 marks tiers 0, 1 and 2, and the
    /// first unclaimed one is tier 3. Each side has its own count.
    /// </summary>
    static SeasonObject Season(int tiers, int level, bool pass = false, int freeClaimed = 0, int premiumClaimed = 0) => new()
    {
        currentLevel = level,
        premiumEnabled = pass,
        isCurrentSeason = true,
        seasonRewards = [.. Enumerable.Range(0, tiers).Select(t => new SeasonRewardObject(t < freeClaimed, 0, "100"))],
        premiumRewards = [.. Enumerable.Range(0, tiers).Select(t => new SeasonRewardObject(t < premiumClaimed, 1, "5"))],
    };

    /// <summary>
    /// 53 hours read as two days and five hours. From a full day on the text gives days and hours;
    /// below that, hours and minutes, with 23h 59m the last of these.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 5, 0, "2d 5h")]
    [InlineData(3, 20, "3h 20m")]
    [InlineData(23, 59, "23h 59m")]
    [InlineData(-3, -20, "0h 0m")] // a season already over shows no negative time
    public void The_time_left_reads_in_days_or_hours(int hours, int minutes, string text) =>
        Assert.Equal(text, RefreshTimer.GetTimeLeftText(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// In the fourth case tiers 0 and 1 are already claimed, so only the progress of 1 stops tier
    /// 2. In the last, the pass is held and tier 5 reached, but premium tier 2 is unclaimed and
    /// blocks tier 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, false, SeasonClaimVerdict.Claimable)] // tier 0 as soon as the track is shown
    [InlineData(false, 1, 1, 0, false, SeasonClaimVerdict.PreviousUnclaimed)]
    [InlineData(false, 1, 1, 1, false, SeasonClaimVerdict.Claimable)]
    [InlineData(false, 2, 1, 2, false, SeasonClaimVerdict.TierNotReached)]
    [InlineData(true, 0, 0, 0, false, SeasonClaimVerdict.NeedsPass)]
    [InlineData(true, 3, 5, 2, true, SeasonClaimVerdict.PreviousUnclaimed)] // with the pass, in order
    public void The_device_applies_the_claim_rules_to_the_held_season(bool premium, int tier, int progress,
        int claimed, bool pass, SeasonClaimVerdict verdict)
    {
        // The claimed count goes to the side under test and the other stays unclaimed, so a
        // premium verdict cannot come from free claims.
        UI.seasonObject = premium ? Season(21, progress, pass, 0, claimed) : Season(21, progress, pass, claimed);
        UI.seasonRewardProgress = progress;
        var track = premium ? UI.seasonObject.premiumRewards! : UI.seasonObject.seasonRewards!;
        Assert.Equal(verdict, SeasonRewardSectionPrefab.Verdict(track[tier], premium, tier));
    }

    /// <summary>
    /// In the second case free tiers 0 to 4 and premium tiers 0 and 1 are claimed, so premium tier
    /// 2 comes first. In the third there is no pass, so the unclaimed premium side is ignored and
    /// the level, 4, is the answer.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 5, 0, 3)] // the first free reward unclaimed
    [InlineData(true, 5, 5, 2, 2)] // with the pass the premium side counts too
    [InlineData(false, 6, 4, 0, 4)] // everything up to the tier reached claimed: the tier reached
    public void The_track_opens_at_the_first_tier_with_something_to_claim(bool pass, int freeClaimed, int level,
        int premiumClaimed, int top) =>
        Assert.Equal(top, SeasonsManager.FirstToClaim(Season(21, level, pass, freeClaimed, premiumClaimed)));

    [Fact]
    public void The_teaser_follows_the_list_and_names_its_reward()
    {
        // The first number of each entry is a tier counted from 0. Scroll 1 is the top of the list
        // and 0 its foot, so 0.5 on 21 tiers stands near tier 10, and the entry for tier 13 is
        // chosen.
        List<TeaserRewardDetails> entries = [new(6, 2, 2, null), new(13, -1, -1, null), new(18, 2, 4, null), new(20, 2, 6, null)];
        Assert.Equal(0, SeasonsManager.ChooseTeaser(entries, 1, 21));
        Assert.Equal(1, SeasonsManager.ChooseTeaser(entries, 0.5f, 21));
        Assert.Equal(3, SeasonsManager.ChooseTeaser(entries, 0, 21));
        Assert.Null(SeasonsManager.ChooseTeaser([], 0.5f, 21));
        var premium = Season(21, 0).premiumRewards!;
        premium[13].content = "5";
        Assert.Equal("Tier 2: Pro Bag", SeasonsManager.TeaserCaption(entries[0], premium, 21));
        // This entry holds only -1 values, so the count in its caption comes from the content of
        // the premium reward at tier 13.
        Assert.Equal("5 Special Cards", SeasonsManager.TeaserCaption(entries[1], premium, 21));
        // The entry for the track's last tier gets the season bag's caption, without a tier
        // number, although it holds a 6.
        Assert.Equal("Premium Season Bag", SeasonsManager.TeaserCaption(entries[3], premium, 21));
        Assert.Equal((1f, 0f), (SeasonsManager.GetScrollPos(0), SeasonsManager.GetScrollPos(20)));
    }

    [Fact]
    public void The_next_season_replaces_the_ended_one_with_its_end()
    {
        UI.seasonObject = Season(21, 7);
        UI.seasonObject.isCurrentSeason = false;
        var next = Season(21, 0);
        // The number tells the new season from the ended one, which leaves it unset.
        next.seasonNumber = 4;
        Assert.True(SeasonReplies.Received(RemovePreviousSeason.Exchange.Name, RemovePreviousSeason.Reply(next, 1234)));
        Assert.Equal((4, true, 0, 1234L), (UI.seasonObject!.seasonNumber, UI.seasonObject.isCurrentSeason,
            UI.seasonRewardProgress, UI.seasonRefreshTimeLeft));
    }

    [Fact]
    public void A_refused_claim_changes_nothing()
    {
        UI.seasonObject = Season(21, 3);
        // Read beforehand because the player's details are shared and may hold any balance.
        // Received returns true for a refusal too: it says that the reply was handled, not that
        // the claim succeeded.
        var coins = UI.playerDetails.currentCoins;
        Assert.True(SeasonReplies.Received(ClaimSeasonReward.Exchange.Name, ClaimSeasonReward.RefusedReply()));
        Assert.Equal(coins, UI.playerDetails.currentCoins);
        Assert.Equal(0, UI.seasonRewardBag);
    }

    [Fact]
    public void The_pass_report_lands_its_challenges_with_the_screen_closed()
    {
        var today = new ChallengeObject("c1", "Score 3 goals", "", "", "striker", "", false, false, 1, 3, [5, 0],
            ChallengeType.UI);
        // With no track screen alive, the challenges have to reach the shared list from the reply
        // alone.
        Assert.Null(SeasonsManager.Instance);
        Assert.True(SeasonReplies.Received(PurchasePremiumSeason.Exchange.Name, PurchasePremiumSeason.Reply([today])));
        Assert.Equal(["c1"], UI.challengesObjectList!.Select(c => c.challengeId));
        UI.challengesObjectList = null;
    }

    [Fact]
    public void Another_wheel_than_the_seasons_leaves_its_spin_unmarked()
    {
        // Starts as if a season spin had left its mark, so the plain call must clear the flag and
        // not merely leave it alone.
        UI.isSeasonRewardSpin = true;
        var wheel = new SpinWheelList([new Penalty.Rules.Economy.CurrencyReward(100, 0, 1)], 0);
        Penalty.Game.Net.RewardReplies.ShowWheel(wheel);
        Assert.False(UI.isSeasonRewardSpin);
        Penalty.Game.Net.RewardReplies.ShowWheel(wheel, seasonSpin: true);
        Assert.True(UI.isSeasonRewardSpin);
        UI.isSeasonRewardSpin = false;
    }

    /// <summary>
    /// With five tiers to a badge, tier 6 lies in the second five. Tier 20 begins a fifth five, yet
    /// it already takes the fourth picture.
    /// </summary>
    [Theory]
    [InlineData(0, "season_progress_icon_1")]
    [InlineData(6, "season_progress_icon_2")]
    [InlineData(20, "season_progress_icon_4")]
    [InlineData(27, "season_progress_icon_4")] // past the pictures, the last one
    public void Each_five_tiers_have_their_badge(int tier, string badge) =>
        Assert.Equal(badge, SeasonArt.BadgeName(tier));
}
