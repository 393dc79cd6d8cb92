/*
 * Checks the free reward offer from draw to claim: which kind a roll gives, how far apart offers
 * come, which cards may be picked, and what a claim does to the account. The draw and pick tests
 * pass seeded Random objects, so their results repeat. The claim tests apply a reward locally and
 * compare the account afterwards; those for failed claims go through the static
 * DataManager.UIData, record balance changes with BalanceEars, and put an empty account back at
 * the end.
 */
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Tests.Game.Support;
using Scene = Penalty.Game.Economy.DailyFreeRewardManager.FreeRewardScene;

namespace Penalty.Tests.Game.Economy;

public sealed class FreeRewardTests
{
    const PopUpRewardTypeEnum Attr = PopUpRewardTypeEnum.ATTRIBUTE_CARD, Ball = PopUpRewardTypeEnum.BALL_CARD,
        Costume = PopUpRewardTypeEnum.COSTUME_CARD, Pro = PopUpRewardTypeEnum.PRO_BAG,
        Spin = PopUpRewardTypeEnum.SPIN_WHEEL, Gems = PopUpRewardTypeEnum.GEMS;

    /// <summary>
    /// The expected kinds fit bands of 100 / matches in whole numbers, with roll / width as the
    /// band. For 3 matches the width is 33, so 65 falls in band 1 (ball), 98 in band 2 (costume)
    /// and 99 in band 3 (pro bag). For 10 matches the width is 10, so 45 falls in band 4 (spin).
    /// </summary>
    [Theory]
    [InlineData(1, 99, Scene.HOME, Attr)]
    [InlineData(2, 49, Scene.HOME, Attr)]
    [InlineData(2, 50, Scene.HOME, Ball)]
    [InlineData(3, 65, Scene.HOME, Ball)]
    [InlineData(3, 98, Scene.GAME_END, Costume)]
    [InlineData(3, 99, Scene.HOME, Pro)]
    [InlineData(10, 39, Scene.HOME, Pro)]
    [InlineData(10, 45, Scene.HOME, Spin)]
    [InlineData(10, 55, Scene.GAME_END, Gems)]
    public void The_roll_falls_into_bands_of_a_hundredth_of_the_matches(int matches, int roll, Scene scene,
        PopUpRewardTypeEnum kind) =>
        Assert.Equal(kind, DailyFreeRewardManager.Roll(roll, matches, scene, new Random(1)));

    [Theory]
    [InlineData(Scene.HOME)]
    [InlineData(Scene.GAME_END)]
    public void Past_the_bands_home_draws_any_kind_but_the_spin_and_the_game_end_its_four(Scene scene)
    {
        // With 101 matches a hundredth-based band would be less than one roll wide, so the kind is
        // drawn at random instead. The fixed seed makes the 400 draws repeatable.
        var random = new Random(3);
        var drawn = Enumerable.Range(0, 400)
            .Select(_ => DailyFreeRewardManager.Roll(random.Next(100), 101, scene, random)).ToHashSet();
        // Comparing sets checks both directions: each allowed kind turns up at least once and no
        // other kind does. For the home scene the allowed kinds are the enum values 0 to 7.
        if (scene == Scene.HOME)
            Assert.Equal(Enumerable.Range(0, 8).Select(i => (PopUpRewardTypeEnum)i).ToHashSet(), drawn);
        else Assert.Equal(DailyFreeRewardManager.gameEndRewards.ToHashSet(), drawn);
    }

    /// <summary>
    /// With no match played there is no offer, even though none has been shown yet. After one match
    /// the first offer needs no wait, and UpdateLastFreeRewardShownTime starts the interval.
    /// </summary>
    [Fact]
    public void Offers_are_at_least_300_seconds_apart_and_never_before_a_match()
    {
        using var test = new TestWorld();
        var scheduler = test.Add(new DailyFreeRewardManager());

        Assert.Equal(PopUpRewardTypeEnum.NO_REWARD, scheduler.GetPopUpReward(0, Scene.HOME));
        Assert.NotEqual(PopUpRewardTypeEnum.NO_REWARD, scheduler.GetPopUpReward(1, Scene.HOME));
        scheduler.UpdateLastFreeRewardShownTime();
        test.Clock.Now += TimeSpan.FromSeconds(299);
        Assert.Equal(PopUpRewardTypeEnum.NO_REWARD, scheduler.GetPopUpReward(1, Scene.HOME));
        // 299 seconds are too few and exactly 300 are enough, so the limit itself counts as
        // passed. With one match a single band covers every roll, so the kind is certain.
        test.Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(Attr, scheduler.GetPopUpReward(1, Scene.HOME));
        Assert.Throws<ArgumentOutOfRangeException>(() => DailyFreeRewardManager.GetPopUpRewardTypeEnum(10));
    }

    /// <summary>
    /// Only the number of cards differs between callers; the other values are fixed filler for
    /// these tests.
    /// </summary>
    static UserPlayingAttributesContent Cards(int cards) => new(1, 1, 2, cards, 100, 10);

    [Fact]
    public void The_card_picks_skip_what_is_full_or_owned_and_fail_after_four_tries()
    {
        var full = new UserDetails
        {
            userPlayingAttributes = new UserPlayingAttributes(null, Cards(300), Cards(300), Cards(300), Cards(300)),
            ballDetails = new BallDetails(),
            maleStriker = new PlayerKitAttributes(),
        };
        // An attribute is still offered with 300 cards on each of the four, unlike the ball and
        // costume picks below, which have nothing to draw from.
        Assert.NotNull(FreeRewardPicks.Attribute(full, new Random(1)));
        // No owned ball, no selected one and nothing in the catalogue: each draw fails instead of throwing.
        Assert.Null(FreeRewardPicks.Ball(full, [], new Random(1)));
        Assert.Null(FreeRewardPicks.Costume(full, new CustomisationTable(), new Random(1)));

        // One ball has all 10 of its 10 cards and the other 1 of 10, so only the second may be
        // offered.
        var owned = new BallDetailsContent { id = "777001", attributeCardsCount = 10, cardsRequired = 10 };
        var short1 = new BallDetailsContent { id = "777002", attributeCardsCount = 1, cardsRequired = 10 };
        full.ballDetails = new BallDetails { ballDetailsContent = [owned], selectedBall = owned };
        // Only the ball short of its cards is ever offered; four tries may miss it.
        var picks = Enumerable.Range(0, 20).Select(seed => FreeRewardPicks.Ball(full, [owned, short1],
            new Random(seed))?.id).ToList();
        Assert.All(picks, id => Assert.True(id is null or "777002", id));
        // The check above accepts null, so twenty failed draws would pass it. This one demands
        // that at least one seed finds the ball.
        Assert.Contains("777002", picks);
    }

    /// <summary>
    /// The account starts with an empty ball list, so the ball must come from the table. The
    /// table's entry must stay at 0 cards while the account's has 1, which shows that the claim
    /// adds a separate object and leaves the shared table alone.
    /// </summary>
    [Fact]
    public void A_claimed_ball_card_for_a_ball_not_owned_adds_the_ball_with_one_card()
    {
        var account = new UserDetails { ballDetails = new BallDetails { ballDetailsContent = [] } };
        var listed = new BallDetailsContent { id = "888001", name = "Comet", attributeCardsCount = 0 };

        FreeRewardClaimProcessor.ApplyLocally(new Rules.Economy.FreeRewardObject(7, 1, "888001", ""), account,
            new CustomisationTable { balls = [listed] });

        Assert.Equal(1, Assert.Single(account.ballDetails.ballDetailsContent!).attributeCardsCount);
        Assert.Equal(0, listed.attributeCardsCount);
    }

    [Fact]
    public void A_claimed_card_of_the_ball_in_use_shows_on_the_ball_in_use_too()
    {
        // The selected ball is a deep copy of the owned one, so raising one count does not raise
        // the other. Both must go from 1 to 2. No table is passed, since the ball is already
        // owned.
        var owned = new BallDetailsContent { id = "777001", attributeCardsCount = 1, cardsRequired = 2 };
        var account = new UserDetails
        {
            ballDetails = new BallDetails { ballDetailsContent = [owned], selectedBall = owned.DeepCopy() },
        };

        FreeRewardClaimProcessor.ApplyLocally(new Rules.Economy.FreeRewardObject(7, 1, "777001", ""), account, null);

        Assert.Equal((2, 2), (account.ballDetails.ballDetailsContent![0].attributeCardsCount,
            account.ballDetails.selectedBall!.attributeCardsCount));
    }

    /// <summary>Without the lobby the claim is not reported, so what the popup put on the balance comes off again,
    /// through the account, so the header counts it back and the currency file keeps the true balance.</summary>
    [Theory]
    [InlineData(PopUpRewardTypeEnum.COINS, 50L, 0L)]
    [InlineData(PopUpRewardTypeEnum.GEMS, 0L, 5L)]
    public void A_claim_without_the_lobby_takes_the_reward_back_through_the_account(PopUpRewardTypeEnum kind,
        long coins, long gems)
    {
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = 100, totalCoins = 100, cash = 10 };
        try
        {
            // Listening starts before the reward is credited, so both the credit and its return
            // are recorded, for example 50 and then -50.
            using var ears = new BalanceEars();
            // Stands in for the popup, which has already put the reward on the balance when the
            // button is pressed. Only one of the two amounts is above zero, so their sum below is
            // the reward's amount.
            if (coins > 0) DataManager.UIData.AddCoins(coins);
            if (gems > 0) DataManager.UIData.AddGems((int)gems);
            Penalty.Services.GameServer.GameServerConnection.Connection = null;

            new FreeRewardPopupActions(new Rules.Economy.FreeRewardObject((int)kind, (int)(coins + gems), "", ""))
                .ClaimButtonFunction();

            var account = DataManager.UIData.playerDetails;
            // The lifetime total must also return to 100, not only the spendable balance, since
            // AddCoins is undone through the account.
            Assert.Equal((100L, 100L, 10), (account.currentCoins, account.totalCoins, account.cash));
            Assert.Equal(coins > 0 ? [coins, -coins] : [], ears.Coins);
            Assert.Equal(gems > 0 ? [gems, -gems] : [], ears.Gems);
        }
        finally
        {
            // The account is static, so it is replaced even when an assertion fails; later tests
            // then do not start with this balance.
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }

    /// <summary>A claim the server refuses: the coins the popup showed come off through the account, and the
    /// server's account replaces the cards the device put on at the claim.</summary>
    [Theory]
    [InlineData(PopUpRewardTypeEnum.COINS, 500, "")]
    [InlineData(PopUpRewardTypeEnum.ATTRIBUTE_CARD, 1, "CURVE")]
    public void A_refused_claim_leaves_nothing_of_the_reward_on_the_device(PopUpRewardTypeEnum kind, int amount,
        string attribute)
    {
        using var test = new TestWorld();
        var scheduler = test.Add(new DailyFreeRewardManager());
        // Each call builds a new account. One is installed on the device and another goes into the
        // server's reply, so changes made locally cannot leak into the reply and hide a failed
        // replacement.
        UserDetails Account() => new()
        {
            currentCoins = 100,
            totalCoins = 100,
            userPlayingAttributes = new UserPlayingAttributes { curve = new UserPlayingAttributesContent { cards = 3 } },
        };
        DataManager.UIData.playerDetails = Account();
        try
        {
            using var ears = new BalanceEars();
            var reward = new Rules.Economy.FreeRewardObject((int)kind, amount, "", attribute);
            // Coins are credited here, as the popup does, before ApplyLocally runs. The single 500
            // expected in the ears shows that ApplyLocally does not announce them a second time.
            if (kind == PopUpRewardTypeEnum.COINS) DataManager.UIData.AddCoins(amount);
            scheduler.FreeRewardObject = reward;
            FreeRewardClaimProcessor.ApplyLocally(reward, DataManager.UIData.playerDetails, null);

            Penalty.Game.Net.RequestHandlerManager.ResponseReceived(
                Rules.Net.Lobby.ClaimFreeReward.RefusedReply(Account()), Rules.Net.Lobby.ClaimFreeReward.Exchange.Name);

            var account = DataManager.UIData.playerDetails;
            Assert.Equal((100L, 3), (account.currentCoins, account.userPlayingAttributes!.curve!.cards));
            Assert.Equal(kind == PopUpRewardTypeEnum.COINS ? [500L, -500L] : [], ears.Coins);
            // The pending reward must be cleared as well, so a refused claim does not stay with
            // the scheduler.
            Assert.Null(scheduler.FreeRewardObject);
        }
        finally
        {
            DataManager.UIData.playerDetails = new UserDetails();
        }
    }
}
