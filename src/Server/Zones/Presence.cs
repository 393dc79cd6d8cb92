using System.Collections.Concurrent;

namespace Penalty.Server.Zones;

/// <summary>Who is logged in where, which tier a game-zone player seeks or plays in, and who said they are busy in a
/// match. Kept in memory only.</summary>
public sealed class Presence
{
    public const int Online = 1, Offline = 2, InGame = 3;

    readonly ConcurrentDictionary<int, ZoneSession> sessions = new();
    readonly ConcurrentDictionary<string, int> busy = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<int, int> tiers = new();

    public void Enter(ZoneSession session) => sessions[session.Id] = session;

    public void Leave(ZoneSession session)
    {
        sessions.TryRemove(session.Id, out _);
        tiers.TryRemove(session.Id, out _);
    }

    /// <summary>The session seeks, and then plays, a match of <paramref name="tier"/> for as long as it lasts.</summary>
    public void PlaceInTier(ZoneSession session, int tier) => tiers[session.Id] = tier;

    public void LeaveTier(ZoneSession session) => tiers.TryRemove(session.Id, out _);

    public int CountInTier(string zone, int tier) =>
        sessions.Values.Count(s => s.Zone?.Name == zone && tiers.TryGetValue(s.Id, out var t) && t == tier);

    /// <summary>Closes every connection, as when the server stops.</summary>
    public void CloseAll(string reason)
    {
        foreach (var session in sessions.Values) session.Abort(reason);
    }

    public int CountIn(string zone) => sessions.Values.Count(s => s.Zone?.Name == zone);

    public IEnumerable<ZoneSession> SessionsOf(string userId, string zone) =>
        sessions.Values.Where(s => s.UserId == userId && s.Zone?.Name == zone);

    /// <summary>Every open connection of the player, logged in to a zone or not.</summary>
    public IEnumerable<ZoneSession> SessionsOf(string userId) => sessions.Values.Where(s => s.UserId == userId);

    public void SetBusy(string userId) => busy[userId] = InGame;

    public void ClearBusy(string userId) => busy.TryRemove(userId, out _);

    /// <summary>The availability of each of <paramref name="userIds"/>, with one pass over the connections.
    /// </summary>
    public Dictionary<string, int> StatusesOf(IEnumerable<string> userIds)
    {
        var connected = sessions.Values.Where(s => s.Zone != null).Select(s => s.UserId)
            .ToHashSet(StringComparer.Ordinal);
        var statuses = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var id in userIds)
            statuses[id] = busy.ContainsKey(id) ? InGame : connected.Contains(id) ? Online : Offline;
        return statuses;
    }

    /// <summary>Online, offline or in a game, as the friend screens show it.</summary>
    public int StatusOf(string userId) =>
        busy.ContainsKey(userId) ? InGame : sessions.Values.Any(s => s.UserId == userId && s.Zone != null)
            ? Online
            : Offline;
}
