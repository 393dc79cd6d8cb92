using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby;

/// <summary>
/// Open challenges between two players, kept in memory: a friend's challenge from the friend list, or a rematch
/// asked at a friendly match's end; asked, and perhaps accepted. Each lives for its own time from the ask, and once
/// accepted, for <see cref="JoinWindowMs"/> from the acceptance. The key names the friendly room that both then
/// join: the game zone admits a friendly match only for an accepted key and its two players, and the key is spent
/// when that match is made.
/// </summary>
public sealed class Challenges
{
    public const string FriendChallenged = "friend_challenged";
    public const string ChallengeAccepted = "challenge_accepted";
    public const string ChallengedId = FriendChallenge.ChallengedId;
    public const string InitiatedId = FriendChallenge.InitiatedId;
    public const string Key = FriendChallenge.Key;

    /// <summary>How long after its acceptance a challenge's key opens its friendly room: long enough for both
    /// devices to load the matchmaking scene and join on a slow machine.</summary>
    public const long JoinWindowMs = 120_000;

    readonly Lock gate = new();
    readonly List<Challenge> open = [];

    public sealed class Challenge(string initiator, string challenged, string key, long askedAtMs, long lifetimeMs)
    {
        public string Initiator { get; } = initiator;
        public string Challenged { get; } = challenged;
        public string Key { get; } = key;
        public long AskedAtMs { get; } = askedAtMs;
        public long LifetimeMs { get; } = lifetimeMs;

        /// <summary>From the friend list rather than a game end's rematch.</summary>
        public bool FromFriendList { get; init; }
        public bool Accepted { get; private set; }
        public long AcceptedAtMs { get; private set; }
        public bool Delivered { get; set; }

        public void Accept(long now)
        {
            Accepted = true;
            AcceptedAtMs = now;
        }

        public bool LiveAt(long now) => Accepted ? now - AcceptedAtMs <= JoinWindowMs : now - AskedAtMs <= LifetimeMs;
    }

    /// <summary>A new challenge; one asked before between the same two, the same way round, is replaced.</summary>
    public Challenge Ask(string initiator, string challenged, long now, long lifetimeMs, bool fromFriendList = false)
    {
        lock (gate)
        {
            open.RemoveAll(c => c.Initiator == initiator && c.Challenged == challenged);
            var challenge = new Challenge(initiator, challenged, "c" + Guid.NewGuid().ToString("N"), now, lifetimeMs)
            {
                FromFriendList = fromFriendList,
            };
            open.Add(challenge);
            return challenge;
        }
    }

    /// <summary>The live challenge from <paramref name="initiator"/> to <paramref name="challenged"/>, if any.
    /// </summary>
    public Challenge? Find(string initiator, string challenged, long now)
    {
        lock (gate)
        {
            open.RemoveAll(c => !c.LiveAt(now));
            return open.FirstOrDefault(c => c.Initiator == initiator && c.Challenged == challenged);
        }
    }

    /// <summary>Whether a live accepted challenge of that key is between the two players, either way round.</summary>
    public bool Holds(string key, string one, string other, long now)
    {
        lock (gate)
            return open.Any(c => c.Accepted && c.LiveAt(now) && c.Key == key
                && ((c.Initiator == one && c.Challenged == other) || (c.Initiator == other && c.Challenged == one)));
    }

    /// <summary>The key's friendly match is made: the key opens no other.</summary>
    public void Spend(string key)
    {
        lock (gate) open.RemoveAll(c => c.Accepted && c.Key == key);
    }

    public void Remove(Challenge challenge)
    {
        lock (gate) open.Remove(challenge);
    }

    /// <summary>Live challenges to the player that have not reached them yet, marked as delivered.</summary>
    public List<Challenge> Undelivered(string challenged, long now)
    {
        lock (gate)
        {
            var found = open.Where(c => c.Challenged == challenged && !c.Delivered && !c.Accepted && c.LiveAt(now))
                .ToList();
            foreach (var c in found) c.Delivered = true;
            return found;
        }
    }

    public static ExtensionResponse Challenged(Challenge c, bool status) => new(FriendChallenged,
        FriendChallenge.Reply(c.Initiator, c.Challenged, status, c.Key));

    public static ExtensionResponse AcceptedBy(Challenge c, bool status, bool asyncBot,
        int challengedStatus = Presence.Online) => new(ChallengeAccepted,
        ChallengeAnswer.AcceptedReply(c.Initiator, c.Challenged, status, c.Key, asyncBot, challengedStatus));

    /// <summary>Sends to every lobby connection of the player.</summary>
    public static void Tell(Presence presence, string userId, ExtensionResponse message)
    {
        foreach (var session in presence.SessionsOf(userId, LobbyKeys.Zone)) session.Send(message);
    }
}
