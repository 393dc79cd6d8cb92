using Penalty.Rules.Net;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby;

/// <summary>
/// Rematch requests between two players of a friendly match that just ended, kept in memory: asked, and perhaps
/// accepted. The key names the friendly room that both then join.
/// </summary>
public sealed class Challenges
{
    public const string FriendChallenged = "friend_challenged";
    public const string ChallengeAccepted = "challenge_accepted";
    public const string ChallengedId = "challenged_id";
    public const string InitiatedId = "challenge_initiated_id";
    public const string Key = "challenge_key";

    readonly Lock gate = new();
    readonly List<Challenge> open = [];

    public sealed class Challenge(string initiator, string challenged, string key, long askedAtMs)
    {
        public string Initiator { get; } = initiator;
        public string Challenged { get; } = challenged;
        public string Key { get; } = key;
        public long AskedAtMs { get; } = askedAtMs;
        public bool Accepted { get; set; }
        public bool Delivered { get; set; }
    }

    public Challenge Ask(string initiator, string challenged, long now)
    {
        lock (gate)
        {
            open.RemoveAll(c => c.Initiator == initiator && c.Challenged == challenged);
            var challenge = new Challenge(initiator, challenged, "c" + Guid.NewGuid().ToString("N"), now);
            open.Add(challenge);
            return challenge;
        }
    }

    /// <summary>The open request from <paramref name="initiator"/> to <paramref name="challenged"/>, if any.</summary>
    public Challenge? Find(string initiator, string challenged, long now, long windowMs)
    {
        lock (gate)
        {
            open.RemoveAll(c => now - c.AskedAtMs > windowMs);
            return open.FirstOrDefault(c => c.Initiator == initiator && c.Challenged == challenged);
        }
    }

    /// <summary>Whether an accepted challenge of that key is between the two players, either way round.</summary>
    public bool Holds(string key, string one, string other)
    {
        lock (gate)
            return open.Any(c => c.Accepted && c.Key == key && ((c.Initiator == one && c.Challenged == other)
                || (c.Initiator == other && c.Challenged == one)));
    }

    public void Remove(Challenge challenge)
    {
        lock (gate) open.Remove(challenge);
    }

    /// <summary>Requests to the player that have not reached them yet, marked as delivered.</summary>
    public List<Challenge> Undelivered(string challenged)
    {
        lock (gate)
        {
            var found = open.Where(c => c.Challenged == challenged && !c.Delivered && !c.Accepted).ToList();
            foreach (var c in found) c.Delivered = true;
            return found;
        }
    }

    public static ExtensionResponse Challenged(Challenge c, bool status) => new(FriendChallenged, LobbyCall.Ok()
        .PutUtfString(ChallengedId, c.Challenged).PutUtfString(InitiatedId, c.Initiator)
        .PutBool("challenge_initiated_status", status).PutUtfString(Key, c.Key));

    public static ExtensionResponse AcceptedBy(Challenge c, bool status, bool asyncBot) => new(ChallengeAccepted,
        LobbyCall.Ok().PutUtfString(ChallengedId, c.Challenged).PutUtfString(InitiatedId, c.Initiator)
            .PutBool("challenge_accepted_status", status).PutUtfString(Key, c.Key).PutBool("iabc", asyncBot)
            .PutInt("challenged_status", Presence.Online));

    /// <summary>Sends to every lobby connection of the player.</summary>
    public static void Tell(Presence presence, string userId, ExtensionResponse message)
    {
        foreach (var session in presence.SessionsOf(userId, LobbyKeys.Zone)) session.Send(message);
    }
}
