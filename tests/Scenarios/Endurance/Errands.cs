using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Game.Economy;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// Something of the meta game a random player sets out to do: the controls that do it, and the controls that lead
/// there, nearest first (a popup's button before the tab that opens the screen under it). Pressing the way of one
/// screen may open the next, so an errand is followed for a few steps. <paramref name="Answers"/> names the
/// controls of what the doer opens that the errand is after (the bag prompt's START UNLOCK rather than its Open
/// Now), where any of its verbs would not do; <paramref name="Weight"/> makes it likelier to be drawn.
/// </summary>
sealed record Errand(string Name, Func<World, IEnumerable<Selectable>> Doers,
    Func<World, IEnumerable<Selectable>> Ways, Func<World, IEnumerable<Selectable>>? Answers = null,
    double Weight = 1)
{
    public override string ToString() => Name;
}

static class Errands
{
    /// <summary>Equipping a ball (its card's popup has the Equip) or an outfit: counted by the player, for it
    /// leaves no row on the server.</summary>
    public static readonly Errand Dress = new("dress", w => Labelled(w, "EQUIP", "SELECT", "USE"),
        w => w.FindAll<Penalty.Game.Customisation.BallCard>().OrderBy(c => c.isSelected).Select(c => c.cardButton)
            .Concat(Tab(Tabs.CUSTOMISE)));

    /// <summary>Changing the outfit: an item of My Styles the player owns and does not wear is put on at a tap,
    /// which the styles screen's BACK then sends to the server. The styles are reached by the customise tab's
    /// MY STYLES; another category's toggle shows other items where the open one has none to change to. Counted
    /// as a dressing too; it is what the day's outfit challenge counts, which a ball equipped does not.</summary>
    public static readonly Errand Outfit = new("change the outfit",
        w => w.FindAll<OutfitItem>().Where(i => i is { IsAlive: true, isOutfitEnabled: true } && !i.ring.ActiveSelf)
            .Select(i => i.button),
        w => w.FindAll<CosmeticCategorySetter>().Where(c => c.IsAlive && !c.toggle.IsOn).Select(Selectable (c) => c.toggle)
            .Concat(w.FindAll<Penalty.Game.Customisation.CustomisationManager>().Select(m => m.myStylesButton))
            .Concat(Tab(Tabs.CUSTOMISE)));

    /// <summary>The leagues panel's BACK: the panel opens over the home by itself when the player's league has
    /// changed, and covers the home's buttons until it is left.</summary>
    public static IEnumerable<Selectable> OffTheLeagues(World world) =>
        world.FindAll<LeaguesManager>().Where(m => m.IsAlive).Select(m => (Selectable)m.backButton);

    /// <summary>The styles screen's BACK, which leaves it and sends what was put on.</summary>
    public static IEnumerable<Selectable> OffTheStyles(World world) => StylesManager.Instance is not null
        ? world.FindAll<CustomiseTopPanel>().Where(p => p.IsAlive).Select(p => p.backButton)
        : [];

    /// <summary>The meta game's things, each reached from the home by real presses.</summary>
    public static readonly IReadOnlyList<Errand> All =
    [
        new("ask a friend", w => People(w.FindAll<FriendSuggestedCard>(), c => c.data?.userId)
            .Select(c => c.cardButton), w => Tab(Tabs.FRIENDS)),
        new("accept a friend", w => w.FindAll<FriendRequestSetter>().Select(r => r._acceptButton),
            w => w.FindAll<FriendsManager>().Select(m => m._requestButton).Concat(Tab(Tabs.FRIENDS))),
        new("gift a friend", w => People(w.FindAll<FriendCard>(), Friend).Select(c => c.giftButton),
            w => Tab(Tabs.FRIENDS)),
        // A friend's gift that came shows on their row (the purple button) and on the gift page (its Accept).
        new(ClaimGift, w => w.FindAll<FriendCard>().Where(c => c is { IsAlive: true, ShownGift: FriendCard.GiftState.PURPLE })
                .Select(c => c.giftButton)
                .Concat(w.FindAll<GiftCard>().Where(c => c is { IsAlive: true, data.state: GiftCardState.Accept })
                    .Select(c => c.giftButton)),
            w => Tab(Tabs.FRIENDS)),
        new("challenge a friend", w => People(w.FindAll<FriendCard>(), Friend).Select(c => c._challengeButton),
            w => Tab(Tabs.FRIENDS)),
        new("accept a challenge", w => w.FindAll<NotificationPopup>().Select(p => p.confirmButtom), w => []),
        // A finished challenge for pass holders asks for the pass, not a claim, while the pass is not held.
        new("claim a challenge", w => w.FindAll<ChallengesPrefab>()
                .Where(c => c.challengeObject is not { premiumChallenge: true }
                    || DataManager.UIData.seasonObject is { premiumEnabled: true })
                .Select(c => c.finishedLook.ClaimButton).OfType<Selectable>(),
            w => MoveOn(w).Concat(OffTheTrack(w)).Concat(Toggles(w, RewardChallengeToggle.ActiveToggle.Reward))
                .Concat(ChallengesButtons(w)).Concat(Tab(Tabs.HOME))),
        // The list's last card offers three more challenges for gems once the day's are claimed: gone to only
        // while the device has heard of the offer and the gems pay for it.
        new(BuyChallengeSet, w => w.FindAll<ChallengesPrefab>().Where(c => c.lockedState.ActiveInHierarchy)
                .Select(c => c.unlockButton),
            w => DataManager.UIData.unlockChallengesGemCount is > 0 and var price
                && DataManager.UIData.playerDetails.cash >= price
                ? MoveOn(w).Concat(OffTheTrack(w)).Concat(Toggles(w, RewardChallengeToggle.ActiveToggle.Reward))
                    .Concat(ChallengesButtons(w)).Concat(Tab(Tabs.HOME))
                : []),
        // The season track's PRO PASS opens the offer, whose GET PRO PASS opens the store's sheet for the pass.
        new(BuyProPass, w => w.FindAll<PurchaseProPassPopup>().Select(p => p.purchaseButton)
                .Concat(StoreSheetBuys(w, pass: true)),
            w => DataManager.UIData.seasonObject is { premiumEnabled: false }
                ? MoveOn(w).Concat(w.FindAll<SeasonsManager>().Select(m => m.proPassButton))
                    .Concat(Toggles(w, RewardChallengeToggle.ActiveToggle.Challenges))
                    .Concat(ChallengesButtons(w)).Concat(Tab(Tabs.HOME))
                : []),
        // A board that closed with the player ranked brings its reward popup over the home.
        new("claim a board's rank reward", w => w.FindAll<LeaderboardRewardPopup>().Where(p => p.IsAlive)
            .Select(p => p._button), w => []),
        // A side the track marks as ready to claim (its claim animation plays), or the premium side's video.
        new("claim a season tier", w => w.FindAll<SeasonRewardSectionPrefab>().SelectMany(s =>
                new[] { s.freeRewardClaimAnim.ActiveSelf ? s.freeReward.Get<Button>() : null,
                    s.premiumRewardClaimAnim.ActiveSelf ? s.premiumReward.Get<Button>() : null,
                    s.isPremiumRewardAdButtonShown ? s.premiumRewardAdButton : null })
                .OfType<Selectable>(),
            w => Toggles(w, RewardChallengeToggle.ActiveToggle.Challenges)
                .Concat(ChallengesButtons(w)).Concat(Tab(Tabs.HOME))),
        // The shop's three kinds apart: coins and items for gems (an item the gems pay for), gems from the store's
        // sheet.
        new("buy coins in the shop", w => Offers(w, o => o.Type() == ItemType.Coins), w => Tab(Tabs.SHOP)),
        new("buy an item in the shop", w => Offers(w, o => o.Type() is ItemType.SpecialShots or ItemType.Boosters
                or ItemType.SpecialEffects && o.price <= DataManager.UIData.playerDetails.cash),
            w => Tab(Tabs.SHOP), Weight: 2),
        new("buy gems in the store", w => Offers(w, o => o.Type() == ItemType.Gems)
                .Concat(StoreSheetBuys(w, pass: false)), w => Tab(Tabs.SHOP)),
        // A bag goes from its slot: a ready one is opened, a locked one starts its timer (when no other bag is
        // unlocking), an unlocking one is hurried by an ad, and either can be opened now for gems. A player who sees
        // a ready bag opens it, and one whose bag unlocks watches the ad that shortens it.
        // The home is gone to only for a bag the account holds so.
        new("open a ready bag", w => Slots(w, Bags.Status.READY),
            w => HasBag(BagStatuses.READY) ? Tab(Tabs.HOME) : [], Weight: 4),
        new("start a bag's unlock", w => BagsManager.Instance is { anyBagUnlocked: false }
                ? Slots(w, Bags.Status.LOCKED) : [],
            w => HasBag(BagStatuses.LOCKED) && !HasBag(BagStatuses.UNLOCKING) ? Tab(Tabs.HOME) : [],
            w => w.FindAll<LockedBagPopUp>().Select(p => p.parts.Second), Weight: 2),
        // Only a bag whose time still runs: one whose time ran out while the player was away asks to be made ready
        // at its first look, and its press opens no prompt.
        new("hurry a bag by an ad", w => Slots(w, Bags.Status.UNLOCKED).Where(TimeRuns),
            w => HasBag(BagStatuses.UNLOCKING) && (BagsManager.Instance is not { IsAlive: true } row
                || row.slotCards.Any(b => b.IsAlive && b.status == Bags.Status.UNLOCKED && TimeRuns(b.button)))
                ? Tab(Tabs.HOME) : [],
            w => w.FindAll<UnlockedBagpopUp>().Select(p => p.parts.Skip), Weight: 3),
        // A locked bag offers its price in gems only while another bag unlocks.
        new("open a bag with gems", w => (BagsManager.Instance is { anyBagUnlocked: true }
                ? Slots(w, Bags.Status.LOCKED) : []).Concat(Slots(w, Bags.Status.UNLOCKED)),
            w => HasBag(BagStatuses.UNLOCKING) ? Tab(Tabs.HOME) : [],
            w => w.FindAll<UnlockedBagpopUp>().Select(p => p.parts.Second), Weight: 2),
        new("claim the day's reward", w => w.FindAll<DailyRewardManager>().Select(m => m.button), w => Tab(Tabs.HOME)),
        new("spin the wheel", w => w.FindAll<SpinWheelAnimation>().Select(a => a.spinButton).OfType<Selectable>()
                .Concat(w.FindAll<SpinRewardClaimPopUp>().Select(p => p.claimButton)),
            w => w.FindAll<SpinWheelButton>().Select(b => b.spinPanelOpenButton).Concat(Tab(Tabs.HOME))),
        new("claim a free reward", w => w.FindAll<DailyFreeRewardManager>().Any()
                ? Labelled(w, "CLAIM", "FREE", "COLLECT") : Enumerable.Empty<Selectable>(), w => Tab(Tabs.HOME)),
        // The upgrade is the card popup's. Its way is a card with the cards and coins for its next level, else the
        // customise tab's ball card (to the list of balls) where an owned ball has them, else the tab; with nothing
        // to pay for there is no way.
        new("upgrade", w => w.FindAll<Penalty.Game.Customisation.BallCardPopup>().Select(p => p.attributeBuilder?.leftButton)
                .Concat(w.FindAll<Penalty.Game.Customisation.SkillCardPopup>().Select(p => p.attributeBuilder?.leftButton))
                .OfType<Selectable>(),
            w => w.FindAll<Penalty.Game.Customisation.MySkillCard>()
                .Where(c => c.data?.content is { } d && Pays(d.cards, d.cardsRequired, d.coinsRequired))
                .Select(c => c.cardButton)
                .Concat(w.FindAll<Penalty.Game.Customisation.BallCard>()
                    .Where(c => c.data is { } b && Pays(b.attributeCardsCount, b.cardsRequired, b.coinsRequired))
                    .Select(c => c.cardButton))
                .Concat(BallUpgradePaid() ? w.FindAll<Penalty.Game.Customisation.CustomisationManager>()
                    .Select(m => m.displayBallCard.cardButton) : [])
                .Concat(RandomPlayer.NearestUpgradePaid() ? Tab(Tabs.CUSTOMISE) : []), Weight: 2),
        Dress,
        Outfit,
        new("look at a board", w => w.FindAll<LeaderboardManager>().SelectMany(m => new Selectable[]
                { m.DailyToggle, m.WeeklyToggle }).Concat(w.FindAll<LeaderboardRankSetter>()
                .Select(r => r.Node.GetInChildren<Button>()).OfType<Selectable>()),
            w => Tab(Tabs.LEADER_BOARD)),
    ];

    /// <summary>The cards of players who play on this server, where there are any, else those of the house's
    /// friends: a player asks, gifts and challenges a person first.</summary>
    static List<T> People<T>(IEnumerable<T> cards, Func<T, string?> id) where T : Component
    {
        var all = cards.Where(c => c.IsAlive).ToList();
        var people = all.Where(c => id(c) is { } user
            && !user.StartsWith(Penalty.Server.Lobby.Friends.SimulatedFriends.IdPrefix, StringComparison.Ordinal)).ToList();
        return people.Count > 0 ? people : all;
    }

    public const string BuyChallengeSet = "buy a further set of challenges", BuyProPass = "buy the pro pass",
        ClaimGift = "claim a friend's gift";

    /// <summary>The BUY of a store sheet left open: the pass's (its title names the pass), or any other's.
    /// </summary>
    static IEnumerable<Selectable> StoreSheetBuys(World world, bool pass) =>
        DependencyManager.instance is { } layer
            ? layer.uiFeedbackParent.Children.Where(s => s.Name == "Store sheet" && ReadsPass(s) == pass)
                .SelectMany(s => Texts(s).Where(t => t.PlainText.Trim() == StoreDialog.Buy)
                    .Select(t => t.Node.GetInParent<Selectable>()).OfType<Selectable>())
            : [];

    static bool ReadsPass(Node sheet) =>
        Texts(sheet).Any(t => t.PlainText.Contains("Pass", StringComparison.OrdinalIgnoreCase));

    static List<Text> Texts(Node node)
    {
        var texts = new List<Text>();
        node.CollectAllInChildren(texts);
        return texts;
    }

    /// <summary>The purchase buttons of the shop's offers of a kind.</summary>
    static IEnumerable<Selectable> Offers(World world, Func<ShopObject, bool> kind) =>
        world.FindAll<ShopCard>().Where(c => c.Offer is { } offer && kind(offer)).Select(c => c.PurchaseButton);

    /// <summary>Where the player's season has ended, the screen holds on its track, the challenges out of reach:
    /// the track's SKIP (or the challenges screen's, with the track closed), and the YES of the question that
    /// follows, move on to the running season. Only those: another popup's YES (the quit panel's) is no move-on.
    /// </summary>
    static IEnumerable<Selectable> MoveOn(World world) => DataManager.UIData.seasonObject is { isCurrentSeason: false }
        ? world.FindAll<SeasonEndedPrompt>().Where(p => p.IsAlive).Select(p => (Selectable)p.yes)
            .Concat(world.FindAll<SeasonsManager>().Where(m => m is { IsAlive: true, IsEnded: true })
                .Select(m => m.backButton))
            .Concat(world.FindAll<ChallengesManager>().Where(c => c is { IsAlive: true, backLabel.Content: "SKIP" })
                .Select(c => c.backButton))
        : [];

    /// <summary>The season track opened over the challenges (the home's button when a tier waits for its claim):
    /// its BACK goes down to the challenges screen.</summary>
    static IEnumerable<Selectable> OffTheTrack(World world) =>
        world.FindAll<SeasonsManager>().Where(m => m is { IsAlive: true, IsEnded: false }).Select(m => m.backButton);

    /// <summary>The challenges screen's toggle to the other list, while it shows <paramref name="shown"/>.</summary>
    static IEnumerable<Selectable> Toggles(World world, RewardChallengeToggle.ActiveToggle shown) =>
        world.FindAll<RewardChallengeToggle>().Where(t => t.currentToggleState == shown).Select(t => t.inactiveToggle);

    static bool Pays(int cards, int needCards, int needCoins) => needCards > 0 && cards >= needCards
        && DataManager.UIData.playerDetails.currentCoins >= needCoins;

    static bool BallUpgradePaid() => DataManager.UIData.playerDetails.ballDetails?.ballDetailsContent is { } balls
        && balls.Any(b => b is { level: >= 1 } && Pays(b.attributeCardsCount, b.cardsRequired, b.coinsRequired));

    /// <summary>Whether the account holds a bag that stands so.</summary>
    public static bool HasBag(BagStatuses status) => DataManager.UIData.playerDetails.bagDetails?.bags is { } bags
        && bags.Any(b => b is { bagId.Length: > 0 } && b.locked_status == (int)status);

    /// <summary>Whether the unlocking bag of a slot's button still has time to run by the device's clock.</summary>
    static bool TimeRuns(Selectable slot) => slot.Node.GetInParent<Bags>() is { bagStateBehaviour: { } state } bag
        && !state.IsTimerOver(bag.data.timeLeft);

    /// <summary>The home row's slots whose bag stands so.</summary>
    static IEnumerable<Selectable> Slots(World world, Bags.Status status) =>
        world.FindAll<Bags>().Where(b => b.IsAlive && b.status == status).Select(b => b.button);

    static string? Friend(FriendCard card) => card.GetFriendInfo().uid;

    static IEnumerable<Selectable> ChallengesButtons(World world) =>
        world.FindAll<ChallengesButton>().Select(b => b.button);

    /// <summary>The tab bar's toggle of <paramref name="tab"/>, when the home shows its bar and another tab, or the
    /// practice home over the tab last loaded (which then stays the current tab, hidden behind it).</summary>
    static IEnumerable<Selectable> Tab(Tabs tab)
    {
        var position = TabButton.Bar.Select(b => b.Tab).ToList().IndexOf(tab);
        return TabSwitch.Instance is { aTabs.toggleList: var toggles } shell && !Shows(shell, tab)
            && position >= 0 && position < toggles.Count
            ? [toggles[position]]
            : [];
    }

    /// <summary>Whether the home shows <paramref name="tab"/>'s screen, not the practice home over it.</summary>
    public static bool Shows(TabSwitch shell, Tabs tab) => shell.currentTab == tab && shell.tab != Tabs.STAR_HOME;

    /// <summary>The controls that show one of <paramref name="labels"/>.</summary>
    static IEnumerable<Selectable> Labelled(World world, params string[] labels) =>
        labels.Select(l => UiQuery.FindButton(world, l)).OfType<Selectable>();
}
