using Penalty.Game.Core;
using Penalty.Rules.Core;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>What the game-end screen reads of the finished match: the result, and what the server's account
/// update changed against the copy taken before it.</summary>
public static class GameEndMatch
{
    const int BagSlots = 4;

    /// <summary>1 the player won, -1 the player lost; a match that never reported counts as lost.</summary>
    public static int Result => RunningMatch.Current?.GameResult is > 0 ? 1 : -1;

    /// <summary>Why the match ended, when it did not end on the pitch: a forfeit for missed turns, told to
    /// each side in its own words. Empty otherwise.</summary>
    public static string EndReason => RunningMatch.Current is { MissedTurnsForfeit: true }
        ? Result > 0 ? OpponentMissedTurns : PlayerMissedTurns
        : "";

    public const string PlayerMissedTurns = "You let your turns run out, so the match was forfeited";
    public const string OpponentMissedTurns = "Your opponent let their turns run out and forfeited the match";

    public static int MatchXPDiff =>
        DataManager.UIData.playerDetails.userXP - DataManager.UIData.previousPlayerDetails.userXP;

    public static int BagsBefore => Bags(DataManager.UIData.previousPlayerDetails).Count;

    /// <summary>The update added a bag that was not held before.</summary>
    public static bool BagAdded
    {
        get
        {
            var before = Bags(DataManager.UIData.previousPlayerDetails).ToHashSet();
            return Bags(DataManager.UIData.playerDetails).Any(id => !before.Contains(id));
        }
    }

    /// <summary>3 when all slots were full before the match, else the bag type the update named.</summary>
    public static int GetBagType() => BagsBefore >= BagSlots ? 3 : DataManager.UIData.newBagType;

    static List<string> Bags(UserDetails account) =>
        [.. account.bagDetails?.bags?.Where(b => b?.bagId != null).Select(b => b.bagId!) ?? []];
}
