using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Scenarios.Endurance;

/// <summary>
/// The player's look at what the run has not done yet. Past <see cref="CensusAfter"/> of the run, the lines of the
/// meta game's census that are still short (the server's books, and what the player counts itself) make the
/// errands that lead to them the ones it goes after first, as a player who has seen everything else goes looking
/// for what is left: a gift to claim, a bag left to open on its own timer, a week's board to rank on.
/// </summary>
sealed partial class RandomPlayer
{
    /// <summary>The server's census of the whole run so far (<see cref="Penalty.Testing.LedgerAudit.Census"/>);
    /// null where the player was given no way to read it.</summary>
    public Func<IReadOnlyList<(string What, long Count)>>? Census { get; init; }

    /// <summary>How far into the run the player starts to look at what it has left undone: time enough to have
    /// tried everything once by its own odds.</summary>
    internal static readonly TimeSpan CensusAfter = TimeSpan.FromMinutes(20);

    /// <summary>Seconds of play between two reads of the census.</summary>
    const double CensusEverySeconds = 30;

    /// <summary>How often a day the player goes first after an errand for what is left undone: one that still
    /// leads nowhere is left to its odds until the next day.</summary>
    const int MostSoughtADay = 6;

    /// <summary>How much likelier an errand toward what is left undone is drawn.</summary>
    const double SoughtWeight = 6;

    /// <summary>The presses an errand toward what is left undone is followed for: its way may be longer than a
    /// usual errand's (the pass lies four screens from another tab).</summary>
    const int PressesASoughtErrand = 9;

    /// <summary>The census lines each errand leads to.</summary>
    static readonly Dictionary<string, string[]> LeadsTo = new()
    {
        ["ask a friend"] = ["friendships"],
        ["accept a friend"] = ["friendships"],
        ["gift a friend"] = ["gifts sent"],
        [Errands.ClaimGift] = ["gifts claimed"],
        ["challenge a friend"] = ["friendly matches"],
        ["accept a challenge"] = ["friendly matches"],
        ["claim a challenge"] = ["challenges claimed"],
        [Errands.BuyChallengeSet] = ["challenge sets bought"],
        [Errands.BuyProPass] = ["pro passes bought"],
        ["claim a board's rank reward"] = [RankRewards],
        ["claim a season tier"] = ["season tiers claimed"],
        ["buy coins in the shop"] = ["shop coin purchases"],
        ["buy an item in the shop"] = ["shop item purchases"],
        ["buy gems in the store"] = ["store purchases"],
        ["open a ready bag"] = ["bags opened", BagsOnTheirTimer],
        ["start a bag's unlock"] = [BagsOnTheirTimer, BagsHurried, BagsWithGems],
        [HurryByAnAd] = [BagsHurried],
        ["open a bag with gems"] = [BagsWithGems],
        ["claim the day's reward"] = ["days of daily rewards"],
        ["spin the wheel"] = ["spins"],
        ["claim a free reward"] = ["free rewards"],
        ["upgrade"] = ["upgrades"],
        [Errands.Dress.Name] = [Dressings],
        [Errands.Outfit.Name] = [Dressings],
        ["look at a board"] = [TabCount(Tabs.LEADER_BOARD)],
    };

    const string BagsOnTheirTimer = "bags opened on their timer", BagsHurried = "bags hurried by an ad",
        BagsWithGems = "bags opened with gems";

    /// <summary>The census lines a match leads to: a match won, a board's rank, a day's challenges finished.
    /// </summary>
    static readonly string[] MatchesLeadTo = ["online matches won", RankRewards];

    double setTriedAt = double.NegativeInfinity;

    /// <summary>Seconds of play between two goes for the day's further set.</summary>
    const double SetTriedAgainAfter = 20;

    readonly HashSet<string> unreached = [];
    readonly Dictionary<string, int> soughtToday = [];
    double censusReadAt = double.NegativeInfinity;

    /// <summary>The census lines the run has not reached yet, read again every half minute of play; none before
    /// <see cref="CensusAfter"/>, or where the player cannot read the census.</summary>
    IReadOnlySet<string> Unreached() => PlayedBefore + Played < CensusAfter.TotalSeconds ? None : Short();

    static readonly HashSet<string> None = [];

    /// <summary>The census lines short so far, from the start of the run.</summary>
    IReadOnlySet<string> Short()
    {
        if (Census == null || Now - censusReadAt < CensusEverySeconds) return unreached;
        censusReadAt = Now;
        var own = Counted.Select(c => (c, (long)(counts.GetValueOrDefault(c) + (Before?.GetValueOrDefault(c) ?? 0))));
        var now = RandomPlayRuns.Short([.. Census(), .. own]).ToHashSet();
        if (!now.SetEquals(unreached) && PlayedBefore + Played >= CensusAfter.TotalSeconds)
            Note("left undone: " + (now.Count == 0 ? "nothing" : string.Join(", ", now)));
        unreached.Clear();
        unreached.UnionWith(now);
        return unreached;
    }

    /// <summary>Whether <paramref name="errand"/> leads to something the run has not done yet, or, until the run has
    /// bought a further set of challenges, to today's further set within reach: its finished challenges claimed,
    /// what is left of them done, the set bought, and gems for it where they are short. Days whose set is within
    /// reach are few, so the player makes the most of each from the start.</summary>
    bool Sought(Errand errand) => (LeadsTo.TryGetValue(errand.Name, out var lines) && lines.Any(Unreached().Contains))
        || (DoneInTheRun(Errands.BuyChallengeSet) == 0 && TowardTheSet(errand, Today()))
        || (errand.Name == "buy gems in the store" && shortOfGems && Unreached().Count > 0);

    /// <summary>Whether the game last refused a purchase for want of gems, and no gems were bought since.</summary>
    bool shortOfGems;

    static bool TowardTheSet(Errand errand, ChallengeDay? today) => today is { SetWithinReach: true } && errand.Name switch
    {
        "claim a challenge" => today.Claimable > 0,
        Errands.BuyChallengeSet => today.SetOffered,
        "buy gems in the store" => today.SetOffered
            && DataManager.UIData.playerDetails.cash < DataManager.UIData.unlockChallengesGemCount,
        _ => CountsToward.TryGetValue(errand.Name, out var counter) && today.Unfinished.Contains(counter),
    };

    /// <summary>Whether a match leads to something the run has not done yet; from the start of the run, until a
    /// board's rank reward has come, on the last days of a week (UTC), for the week's board closes on Monday and
    /// rewards only the players with a few wins on it.</summary>
    bool MatchSought() => MatchesLeadTo.Any(Unreached().Contains) || (Short().Contains(RankRewards)
        && driver.Now.UtcDateTime.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday);

    const string RankRewards = "board rank rewards claimed";

    /// <summary>Whether the player, having done the rest, keeps its unlocking bag to its timer: a bag hurried by an
    /// ad or opened for gems is no bag opened on its timer, so neither is done to it while the timer's line is
    /// all that is left of the three.</summary>
    bool KeepsTheTimer(string hurry) => Unreached().Contains(BagsOnTheirTimer)
        && !Unreached().Contains(hurry == HurryByAnAd ? BagsHurried : BagsWithGems);

    /// <summary>In a run that has bought no further set, a day's set within reach is gone for before anything else,
    /// a match included (the offer goes with the day): its finished challenges claimed, then the set, the gems for
    /// it first where they are short; each a few times a day at most. False when the player does not go for it.
    /// </summary>
    bool ForTheSet()
    {
        if (DoneInTheRun(Errands.BuyChallengeSet) > 0 || Today() is not { SetWithinReach: true } today) return false;
        var price = DataManager.UIData.unlockChallengesGemCount;
        if (today is not ({ Claimable: > 0 } or { SetOffered: true })) return false;
        var errand = ErrandNamed(today.Claimable > 0 ? "claim a challenge"
            : price > 0 && DataManager.UIData.playerDetails.cash < price ? "buy gems in the store"
            : Errands.BuyChallengeSet);
        // A try that found no way (a popup coming in over the home) waits a little before the next.
        if (soughtToday.GetValueOrDefault(errand.Name) >= MostSoughtADay || Now - setTriedAt < SetTriedAgainAfter)
            return false;
        soughtToday[errand.Name] = soughtToday.GetValueOrDefault(errand.Name) + 1;
        setTriedAt = Now;
        Count("errands toward the day's further set");
        return Follow(errand, PressesASoughtErrand);
    }

    /// <summary>An errand toward what the run has left undone that can be started here, drawn evenly among them and
    /// gone to three times in four, a few times a day each; null when there is none.</summary>
    Errand? ToSeek(IReadOnlyList<Errand> open)
    {
        var sought = open.Where(e => Sought(e) && soughtToday.GetValueOrDefault(e.Name) < MostSoughtADay).ToList();
        if (sought.Count == 0 || random.Next(4) == 0) return null;
        var errand = sought[random.Next(sought.Count)];
        soughtToday[errand.Name] = soughtToday.GetValueOrDefault(errand.Name) + 1;
        Count("errands toward what was left undone");
        return errand;
    }
}
