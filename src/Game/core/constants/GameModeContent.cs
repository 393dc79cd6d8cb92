/*
 * Holds three parallel lists in which one game-mode number picks title, description and lock text,
 * so a new mode needs an entry in each.
 */
namespace Penalty.Game.Core;

/// <summary>Texts of the game-mode cards, indexed by <see cref="Penalty.Rules.Core.GameModes"/>.</summary>
public static class GameModeContent
{
    public static readonly IReadOnlyList<string> gameModeHeader = ["Classic", "Bull's Eye", "2 in a row"];

    public static readonly IReadOnlyList<string> gameModeDesc =
    [
        "Score maximum number of goals in 5 strikes.",
        "Hit maximum number of targets in 5 strikes.",
        "Score two goals in a row to win the match.",
    ];

    /// <summary>
    /// Display text only: the levels are written out here, not read from a rule.
    /// </summary>
    public static readonly IReadOnlyList<string> lockedDesc = ["", "Unlocks at Level 7", "Unlocks at Level 10"];
}
