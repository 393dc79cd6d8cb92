using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Server.Content;
using Penalty.Server.Zones;

namespace Penalty.Server.Match;

/// <summary>One player's place in the matchmaker, from their "join_room" until their match is made or they leave.
/// </summary>
sealed class Ticket(ZoneSession session, UserDetails account, string group, IReadOnlyList<GameModes> modes,
    TierRow? tier)
{
    public ZoneSession Session { get; } = session;
    public UserDetails Account { get; } = account;
    public string Group { get; } = group;
    public IReadOnlyList<GameModes> Modes { get; } = modes;
    public TierRow? Tier { get; } = tier;
    public string? ChallengeKey { get; init; }
    public bool WantsBot { get; init; }

    /// <summary>Of a friendly ticket, the challenge's two players, who the other one must be.</summary>
    public (string Initiator, string Challenged) Pair { get; init; }

    /// <summary>The friend a bot plays for, in their own name and looks.</summary>
    public string? StandInFor { get; init; }
    public string RoomName { get; set; } = "";
    public int PlayerId { get; set; }
    public bool Joined { get; set; }
    public bool BotDue { get; set; }
    public bool Starting { get; set; }
    /// <summary>The player left the zone while the match was being made.</summary>
    public bool Left { get; set; }
    public Ticket? Partner { get; set; }
    public bool Friendly => ChallengeKey != null;

    /// <summary>When the ticket was paired with another one waiting (a timestamp of the server's clock).</summary>
    public long PairedAt { get; set; }

    /// <summary>Held so the wait's timer lives as long as the ticket.</summary>
    public ITimer? Timer { get; set; }
}
