/*
 * Hands built server replies straight to the static ChallengeReplies handlers and reads what they
 * leave in the shared UIData. The constructor seeds a balance of 10, one daily challenge at 1 of 3
 * and one achievement at 1 of 25, and the tests measure from those figures. That state is static,
 * so Dispose clears it before letting the kit go.
 */
using Penalty.Game.Competition;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net.Lobby;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The challenges' replies read into the shared state, with no screen open.</summary>
public sealed class ChallengeRepliesTests : IDisposable
{
    readonly KitFixture kit = new();

    public ChallengeRepliesTests()
    {
        UI.playerDetails = new UserDetails { userId = "me", cash = 10 };
        UI.challengesObjectList =
        [
            new("a", "A", "", "", "match", "A", false, false, 1, 3, [5, 2], ChallengeType.Gameplay),
        ];
        UI.achievementObjectList =
        [
            new("v", "V", "", "", "level", "V", false, false, 1, 25, [0, 0], ChallengeType.Gameplay),
        ];
    }

    public void Dispose()
    {
        UI.playerDetails = new UserDetails();
        UI.challengesObjectList = null;
        UI.achievementObjectList = null;
        UI.gemUnlockedChallengesList = null;
        kit.Dispose();
    }

    [Fact]
    public void Progress_moves_only_the_daily_challenges_it_names()
    {
        var moved = ChallengeReplies.Updated(NotifyDailyChallenges.LobbyMessage(
            [new ChallengeNotified("a", 3), new ChallengeNotified("nobody", 2), new ChallengeNotified("v", 9)]));

        // Of the three names only "a" is in the daily list: "nobody" matches no record, and "v" is
        // an achievement, so its 9 is ignored.
        Assert.Equal(["a"], moved.Select(c => c.challengeId));
        Assert.Equal(ChallengeState.Finished, UI.challengesObjectList![0].challengeState);
        Assert.Equal(1, UI.achievementObjectList![0].partCompleted);
        Assert.Empty(ChallengeReplies.Updated(new Penalty.Rules.Net.ParamObject().PutUtfString(
            NotifyDailyChallenges.List, "{not json")));
    }

    [Fact]
    public void A_claims_gems_and_the_next_price_land_with_no_screen_open()
    {
        using var ears = new BalanceEars();
        ChallengeReplies.ClaimedRewardsForChallenge(ClaimRewardsForChallenge.Reply(5, 30));
        // The 5 is added to the seeded 10, and the 30 becomes the next set's price.
        Assert.Equal((15, 30), (UI.playerDetails.cash, UI.unlockChallengesGemCount));
        Assert.Equal([5], ears.Gems);

        ChallengeReplies.GetNewChallengesByGem(GetNewChallengesByGem.Reply(UI.challengesObjectList!));
        Assert.Equal(["a"], UI.gemUnlockedChallengesList!.Select(c => c.challengeId));
    }

    [Fact]
    public void An_achievement_bag_refused_opens_nothing()
    {
        // Cleared first because the flag is static. The empty card list is the refusal; the next
        // bag's type is still taken from the reply.
        UI.achievementBagOpen = false;
        ChallengeReplies.ClaimedAchievementBag(BagOpenOnAchievement.Reply([], "ADVANCE", UI.playerDetails));
        Assert.False(UI.achievementBagOpen);
        Assert.Equal("ADVANCE", UI.nextAchievementRewardType);
    }
}
