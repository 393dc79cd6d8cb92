using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;

namespace Penalty.Game.Bots;

/// <summary>
/// Keeps on the device what practice has added to the account (<see cref="PracticeStanding"/>), in the stored
/// settings, so that it can be laid over every account the server sends.
/// </summary>
public static class PracticeStandingStore
{
    public const string RatingShiftKey = "practice_rating_shift";
    public const string MedalsKey = "practice_medals";

    public static PracticeStanding Load()
    {
        var store = StoredSettings.Current;
        return new PracticeStanding(store.GetInt(RatingShiftKey), store.GetInt(MedalsKey));
    }

    /// <summary>Adds one settled level to the standing and stores it at once.</summary>
    public static void Record(int ratingBefore, int ratingAfter, int medalsWon)
    {
        var standing = Load().AfterLevel(ratingBefore, ratingAfter, medalsWon);
        var store = StoredSettings.Current;
        store.SetInt(RatingShiftKey, standing.RatingShift);
        store.SetInt(MedalsKey, standing.Medals);
        store.Save();
    }

    /// <summary>Puts practice's part back into an account that has just come from the server.</summary>
    public static void ApplyTo(UserDetails fromServer)
    {
        if (World.Current?.TryService<Settings>() is null) return;
        Load().ApplyTo(fromServer);
    }
}
