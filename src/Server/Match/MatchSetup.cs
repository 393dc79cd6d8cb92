using Penalty.Rules.Core;
using Penalty.Server.Content;

namespace Penalty.Server.Match;

/// <summary>
/// A match as it was paired: its id, mode, tier (none for a friendly match), the two sides (player 1 first) and who
/// strikes first.
/// </summary>
public sealed record MatchSetup(string MatchId, GameModes Mode, TierRow? Tier, bool Friendly, MatchSide First,
    MatchSide Second, int FirstStriker)
{
    public bool BotGame => First.IsBot || Second.IsBot;

    public MatchSide Side(int playerId) => playerId == 1 ? First : Second;

    public MatchSide Other(MatchSide side) => side == First ? Second : First;
}
