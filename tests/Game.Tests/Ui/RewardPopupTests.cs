/*
 * Opens reward popups through the real RewardPopUpManager, presses their buttons and checks the
 * texts, the money and the calls made to the feature behind them. The constructor puts a known
 * account into the shared static DataManager.UIData and builds the manager and the coin pool in a
 * fresh kit. A test then opens a popup, lets game time pass where buttons fade in, and presses or
 * taps. RecordingActions keeps the feature's calls in order, so a test can check that the video,
 * the claim and the return home happen in sequence and only once.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using SpinWheel = Penalty.Game.Ui.PopUpType.PopUpTypeEnum;

namespace Penalty.Tests.Game.Ui;

public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// Starting coins, which expected balances build on: a 100 coin reward tripled by a video gives
    /// 1000 + 300.
    /// </summary>
    const long Balance = 1000;
    /// <summary>
    /// A point outside the popup, so a tap here lands beside it.
    /// </summary>
    static readonly Vector2 Beside = new(60, 60);
    readonly KitFixture kit = new();
    readonly RecordingActions actions = new();
    readonly RewardPopUpManager manager;

    public RewardPopupTests()
    {
        // The account is static and outlives a test, so each test replaces it. Both coin totals
        // start equal because a credit must raise both; cash holds the gems.
        DataManager.UIData.playerDetails = new UserDetails { currentCoins = Balance, totalCoins = Balance, cash = 50 };
        // The bag details are static too. Clearing them means the bag test reads only what its own
        // popup wrote.
        DataManager.UIData.openBagData.ClearOpenBagDetails();
        manager = kit.Scene.Add(RewardPopUpManager.Create()).Require<RewardPopUpManager>();
        kit.Scene.Add(CurrencyPoolManager.Create());
        kit.Step();
    }

    UserDetails Account => DataManager.UIData.playerDetails;

    /// <summary>
    /// The manager's result is nullable, as the unknown bag shows. The coin tests expect a popup
    /// and fail on the first use of a null.
    /// </summary>
    RewardPopup Coins(SpinWheel from, int amount = 100) =>
        manager.ShowCoinsPopup(from, actions, Art.Sprite(Icons.Coin), amount)!;

    /// <summary>
    /// Tests open the popup first and add the ads afterwards, so the popup has to look for an ad
    /// front when its button is pressed, not when it opens.
    /// </summary>
    void AddAds(bool ready = true) => kit.Screen.Add(new InstantAds(ready));

    [Fact]
    public void CoinsFromTheSpinWheelOfferThreeTimesForAVideoAndShowTapToClaimLater()
    {
        var popup = Coins(SpinWheel.SPIN_WHEEL);
        Assert.Equal("YOU GOT", popup.titleText.Content);
        Assert.Equal("100 <sprite=0>", popup.rewardNameText.Content);
        Assert.Equal("<size=40>GET 3X</size>\n<size=48><b>300 COINS</b> <sprite=0></size>",
            popup.popupButtonText.Content);
        Assert.True(popup.buttonIcon.Node.ActiveSelf);
        // The button is active from the start and hidden only by its group's alpha of 0, so the
        // later check is on the fade and not on activation.
        Assert.True(popup.tapToClaimButton.Node.ActiveSelf);
        Assert.Equal(0, popup.tapToClaimButtonCanvasGroup.Alpha);
        // Opening the popup already reports an unwatched video, which is why the full call lists
        // in these tests begin with this entry.
        Assert.Equal(["watched False"], actions.Calls);
        // After 2.5 seconds the close button is about half faded in, and at 3.1 seconds tap to
        // claim is fully visible. Other tests wait 3 seconds before pressing for the same reason.
        kit.Seconds(2.5);
        Assert.InRange(popup.closeButtonCanvasGroup.Alpha, 0.3f, 0.7f);
        kit.Seconds(0.6);
        Assert.Equal(1, popup.tapToClaimButtonCanvasGroup.Alpha);

        AddAds();
        var told = new List<long>();
        // A named local function lets the same handler be removed again. Left subscribed to the
        // static data, it would go on hearing the changes of later tests.
        void Told(long change) => told.Add(change);
        DataManager.UIData.coinChange += Told;
        popup.popUpButton.Press();
        DataManager.UIData.coinChange -= Told;
        Assert.Equal(Balance + 300, Account.currentCoins);
        Assert.Equal(Balance + 300, Account.totalCoins);
        // The tripled reward arrives as a single change of 300, not as 100 followed by a bonus of
        // 200.
        Assert.Equal([300L], told);
        // No frame runs after the press, so without a header the whole chain up to going home
        // completes inside the press.
        Assert.Equal(["watched False", "watched True", "claim", "home"], actions.Calls);
    }

    [Fact]
    public void TapToClaimTakesTheRewardAsItIs()
    {
        var popup = Coins(SpinWheel.SPIN_WHEEL);
        kit.Seconds(3);
        // No ad front exists here, so this path pays the plain 100 without needing a video.
        popup.tapToClaimButton.Press();
        Assert.Equal(Balance + 100, Account.currentCoins);
    }

    [Fact]
    public void AFreeRewardMakesTheVideoThePriceAndDoesNotMultiply()
    {
        var popup = Coins(SpinWheel.FREE_REWARDS);
        Assert.Equal("FREE REWARDS", popup.titleText.Content);
        Assert.Equal(PopUpRewardConstants.FREE_REWARD_BUTTON_TEXT, popup.popupButtonText.Content);
        Assert.True(popup.buttonIcon.Node.ActiveSelf);
        // The video is the price of a free reward, so there is no button to take it without one,
        // and the payment below stays at 100 instead of 300.
        Assert.False(popup.tapToClaimButton.Node.ActiveSelf);
        AddAds();
        popup.popUpButton.Press();
        Assert.Equal(Balance + 100, Account.currentCoins);
    }

    [Fact]
    public void GemsOfferThreeTimesForAVideoAndPayThemIntoTheGems()
    {
        var popup = manager.ShowGemsPopup(SpinWheel.SPIN_WHEEL, actions, Art.Sprite(Icons.Gem), 20)!;
        Assert.Equal("20 <sprite=1>", popup.rewardNameText.Content);
        Assert.Equal("<size=40>GET 3X</size>\n<size=48><b>60 GEMS</b> <sprite=1></size>",
            popup.popupButtonText.Content);
        AddAds();
        var told = new List<long>();
        void Told(long change) => told.Add(change);
        DataManager.UIData.gemChange += Told;
        popup.popUpButton.Press();
        DataManager.UIData.gemChange -= Told;
        // Three times 20 gems is 60, added to the 50 at the start, while the coins stay untouched.
        Assert.Equal(50 + 60, Account.cash);
        Assert.Equal(Balance, Account.currentCoins);
        // Through the account's own operation, so the header hears of it.
        Assert.Equal([60L], told);
    }

    [Fact]
    public void AnAttributeCardIsNamedAndAFreeOneAsksOnlyForTheClaim()
    {
        var popup = manager.ShowAttributeCardPopup(SpinWheel.FREE_REWARDS, actions, null, "ACCURACY")!;
        Assert.Equal("ACCURACY CARD", popup.rewardNameText.Content);
        Assert.Equal(PopUpRewardConstants.FREE_REWARD_BUTTON_TEXT, popup.popupButtonText.Content);
        AddAds();
        popup.popUpButton.Press();
        // A card carries no amount to check in the account, so the feature's calls show the
        // outcome: video watched, claim, then home.
        Assert.Equal(["watched False", "watched True", "claim", "home"], actions.Calls);
    }

    [Fact]
    public void ClosingASpinWheelCardClaimsIt()
    {
        var popup = manager.ShowSpinWheelCardPopup(SpinWheel.SPIN_WHEEL, actions, null)!;
        Assert.Equal("SPIN WHEEL", popup.rewardNameText.Content);
        Assert.Equal("<size=44>CLAIM SPIN WHEEL</size>", popup.popupButtonText.Content);
        kit.Seconds(3);
        popup.closeButton.Press();
        // Closing this card is not a refusal: the feature gets one claim and one return home.
        Assert.Equal((1, 1), (actions.Claims, actions.Homes));
    }

    [Fact]
    public void WithNoVideoReadyTheMainButtonDoesNothing()
    {
        var popup = Coins(SpinWheel.SPIN_WHEEL);
        // The front is present but not ready, so it never calls back. The popup must stay
        // unclaimed and the balance unchanged.
        AddAds(ready: false);
        popup.popUpButton.Press();
        Assert.Equal(Balance, Account.currentCoins);
        Assert.False(popup.IsClaimed);
    }

    [Fact]
    public void APopupPaysOnceAndAClaimDisablesAllThreeButtons()
    {
        // With a header the coins fly before the popup goes home, so it is still open after the
        // claim. That leaves room for the repeated presses below.
        Counters.Add(kit);
        var popup = Coins(SpinWheel.SPIN_WHEEL);
        kit.Seconds(3);
        popup.tapToClaimButton.Press();
        popup.closeButton.Press();
        // These direct calls go round the disabled buttons, so the popup itself has to remember
        // that it has paid.
        popup.ClosePopup();
        popup.ClaimReward();
        kit.Tap(Beside);
        Assert.Equal(Balance + 100, Account.currentCoins);
        Assert.Equal(1, actions.Claims);
        Assert.False(popup.popUpButton.Interactable);
        Assert.False(popup.tapToClaimButton.Interactable);
        Assert.False(popup.closeButton.Interactable);
        // Four seconds let the flight end. Only then is the single return home counted and the
        // popup's node gone.
        kit.Seconds(4);
        Assert.Equal(1, actions.Homes);
        Assert.False(popup.Node.IsAlive);
    }

    [Fact]
    public void ClaimedCoinsFlyIntoTheHeaderWhichCountsUpToTheNewBalance()
    {
        var counters = Counters.Add(kit);
        var popup = Coins(SpinWheel.SPIN_WHEEL, 250);
        kit.Seconds(3);
        popup.tapToClaimButton.Press();
        // Three frames are enough to launch the coins and too few for them to land, so home must
        // not have been called yet.
        kit.Step(3);
        // Only coins active in the hierarchy count, so idle ones that merely exist in the world
        // are left out.
        var flying = kit.World.FindAll<Image>().Count(i => i.Node.Name == "coinFly" && i.Node.ActiveInHierarchy);
        Assert.True(flying > 0, "coins are in the air");
        Assert.DoesNotContain("home", actions.Calls);
        kit.Seconds(3);
        // 1000 + 250, written with a thousands separator.
        Assert.Equal("1,250", counters.coinsField!.Content);
        Assert.Equal(1, actions.Homes);
    }

    [Fact]
    public void WithoutAHeaderToFlyToAClaimGoesStraightBack()
    {
        var popup = Coins(SpinWheel.SPIN_WHEEL);
        kit.Seconds(3);
        popup.tapToClaimButton.Press();
        // Claiming drops the sprite tag from the amount, which read "100 <sprite=0>" before. Home
        // follows within the press, as there is nowhere for coins to fly.
        Assert.Equal("100", popup.rewardNameText.Content);
        Assert.Equal(1, actions.Homes);
    }

    /// <summary>
    /// Closing gives up a free reward, with no credit and no claim, but takes a spin wheel reward
    /// at its plain 100. Both go home once.
    /// </summary>
    [Theory]
    [InlineData(SpinWheel.FREE_REWARDS, 0L)]
    [InlineData(SpinWheel.SPIN_WHEEL, 100L)]
    public void ATapBesideThePopupTakesTheCloseButtonsPath(SpinWheel from, long credited)
    {
        Coins(from);
        // At half a second the tap comes well before the close button has faded in, so this path
        // does not depend on that button being visible.
        kit.Seconds(0.5);
        kit.Tap(Beside);
        kit.Seconds(0.5);
        Assert.Equal(Balance + credited, Account.currentCoins);
        Assert.Equal(1, actions.Homes);
        Assert.Equal(credited > 0 ? 1 : 0, actions.Claims);
    }

    [Fact]
    public void AnUpgradedBasicBagFromTheSpinWheelOpensAsAnAdvanceBag()
    {
        var popup = manager.ShowBagsPopup(SpinWheel.SPIN_WHEEL, actions, null, BagConstants.BagType.BASIC)!;
        AddAds();
        popup.popUpButton.Press();
        // The popup was opened for a basic bag; watching the video is what raises it to an advance
        // bag, both in the shared bag data and in the popup's own parameters.
        Assert.Equal(OpenBagData.ADVANCE, DataManager.UIData.openBagData.BagType);
        Assert.Equal(OpenBagData.BagSource.SPIN_WHEEL, DataManager.UIData.openBagData.Source);
        Assert.Equal(PopUpRewardTypeEnum.ADVANCE_BAG, popup.popUpRewardParams.RewardTypeEnum);
        // The popup was opened with a null sprite, so this picture has to come from the code under
        // test.
        Assert.NotNull(popup.rewardImage.Sprite);
        Assert.Equal(["watched False", "watched True", "claim", "home"], actions.Calls);
    }

    [Fact]
    public void AnUnknownBagOpensNothing()
    {
        // "GOLD" is no known bag type: the manager returns null and leaves the popup layer closed
        // rather than throwing.
        Assert.Null(manager.ShowBagsPopup(SpinWheel.FREE_REWARDS, actions, null, "GOLD"));
        Assert.False(kit.Layer.IsOpen);
    }

    [Fact]
    public void ABallCardTurnsUntilClosedAndClosingStandsItUpright()
    {
        var popup = manager.ShowBallCardPopup(SpinWheel.FREE_REWARDS, actions, null, "Striker")!;
        Assert.Equal("Striker CARD", popup.rewardNameText.Content);
        kit.Seconds(1);
        Assert.NotEqual(Quaternion.Identity, popup.rewardImage.Node.LocalRotation);
        kit.Seconds(1.5);
        popup.closeButton.Press();
        // Checked straight after the press with no frame between, so closing itself must reset the
        // rotation, not a later update.
        Assert.Equal(Quaternion.Identity, popup.rewardImage.Node.LocalRotation);
        Assert.Equal(0, actions.Claims);
        Assert.Equal(1, actions.Homes);
    }

    [Theory]
    [InlineData(SpinWheel.SPIN_WHEEL, "YOU GOT")]
    [InlineData(SpinWheel.DAILY_REWARDS, "DAILY REWARDS")]
    [InlineData(SpinWheel.FREE_REWARDS, "FREE REWARDS")]
    public void EachFeatureHasItsHeading(SpinWheel from, string heading) =>
        Assert.Equal(heading, PopUpType.GetPopUpHeading(from));

    public void Dispose() => kit.Dispose();
    [Theory]
    [InlineData(PopUpRewardTypeEnum.ATTRIBUTE_CARD)]
    [InlineData(PopUpRewardTypeEnum.BALL_CARD)]
    [InlineData(PopUpRewardTypeEnum.COSTUME_CARD)]
    [InlineData(PopUpRewardTypeEnum.BASIC_BAG)]
    [InlineData(PopUpRewardTypeEnum.PRO_BAG)]
    [InlineData(PopUpRewardTypeEnum.SPIN_WHEEL)]
    [InlineData(PopUpRewardTypeEnum.COINS)]
    [InlineData(PopUpRewardTypeEnum.GEMS)]
    public void Every_free_reward_is_offered_with_its_own_picture(PopUpRewardTypeEnum kind)
    {
        // Fixed seeds give the same user and the same offer on each run.
        var account = new UserRepository(new Random(5), TimeProvider.System).CreateFirstUser("picture01");
        // One ball and one shirt give the ball and costume cards something to offer; with an empty
        // table those rows could have no item to show.
        var table = new CustomisationTable
        {
            balls = [new BallDetailsContent { id = "777iivm1l3xqu", name = "Comet", cardsRequired = 2 }],
            kits = new Kits { shirt = new KitProperties { listDetails = [new KitListDetail { id = "104lbuaisfril" }] } },
        };
        var offer = new FreeRewardClaimProcessor(kind, 2, 3).Offer(account, table, new Random(1));

        // Offer can return null, and reading its Value would then throw, so a kind without an
        // offer fails here before the picture is checked.
        var popup = offer!.Value.Show(manager, actions);

        Assert.NotNull(popup!.rewardImage.Sprite);
    }
}
