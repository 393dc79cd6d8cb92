using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Game.Social;
using Penalty.Game.Ui;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// Something of the meta game a random player sets out to do: the controls that do it, and the controls that lead
/// there, nearest first (a popup's button before the tab that opens the screen under it). Pressing the way of one
/// screen may open the next, so an errand is followed for a few steps.
/// </summary>
sealed record Errand(string Name, Func<World, IEnumerable<Selectable>> Doers,
    Func<World, IEnumerable<Selectable>> Ways)
{
    public override string ToString() => Name;
}

static class Errands
{
    /// <summary>The meta game's things, each reached from the home by real presses.</summary>
    public static readonly IReadOnlyList<Errand> All =
    [
        new("ask a friend", w => w.FindAll<FriendSuggestedCard>().Select(c => c.cardButton), w => Tab(Tabs.FRIENDS)),
        new("accept a friend", w => w.FindAll<FriendRequestSetter>().Select(r => r._acceptButton),
            w => w.FindAll<FriendsManager>().Select(m => m._requestButton).Concat(Tab(Tabs.FRIENDS))),
        new("gift a friend", w => w.FindAll<FriendCard>().Select(c => c.giftButton), w => Tab(Tabs.FRIENDS)),
        new("challenge a friend", w => w.FindAll<FriendCard>().Select(c => c._challengeButton),
            w => Tab(Tabs.FRIENDS)),
        new("accept a challenge", w => w.FindAll<NotificationPopup>().Select(p => p.confirmButtom), w => []),
        new("claim a challenge", w => w.FindAll<ChallengesPrefab>()
                .SelectMany(c => new[] { c.finishedLook.ClaimButton, c.unlockButton }).OfType<Selectable>(),
            w => ChallengesButtons(w).Concat(Tab(Tabs.HOME))),
        new("claim a season tier", w => w.FindAll<SeasonRewardSectionPrefab>().SelectMany(s =>
                new[] { s.freeReward.Get<Button>(), s.premiumReward.Get<Button>(), s.premiumRewardAdButton })
                .OfType<Selectable>(),
            w => w.FindAll<RewardChallengeToggle>().Select(t => t.inactiveToggle)
                .Concat(ChallengesButtons(w)).Concat(Tab(Tabs.HOME))),
        new("buy in the shop", w => w.FindAll<ShopCard>().Select(c => c.PurchaseButton)
                .Concat(Labelled(w, StoreDialog.Buy)), w => Tab(Tabs.SHOP)),
        new("open a bag", w => w.FindAll<Bags>().Select(b => b.button)
                .Concat(Labelled(w, "OPEN", "UNLOCK", "START UNLOCK")), w => Tab(Tabs.HOME)),
    ];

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
