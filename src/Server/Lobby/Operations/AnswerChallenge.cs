using Penalty.Rules.Net;
using Penalty.Server.Zones;
using static Penalty.Server.Lobby.Challenges;
using Exchanges = Penalty.Rules.Net.Lobby.ChallengeAnswer;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The challenged player's answer to a friend's challenge or a rematch. An acceptance of a live challenge tells
/// both with the key of their friendly room; one that comes too late, or after the challenger of a friend's
/// challenge has left the lobby, tells the caller no, with the challenger's availability. A refusal closes the
/// challenge and tells a rematch's asker; a refusal that follows an acceptance changes nothing.
/// </summary>
public sealed class AnswerChallenge(bool accept) : ILobbyOperation
{
    public string Name => (accept ? Exchanges.Accepted : Exchanges.Rejected).Name;

    public string? OwnIdKey => ChallengedId;

    /// <summary>An acceptance that cannot be read is one that does not stand; a refusal is not answered.</summary>
    public ParamObject? Failure(ParamObject request) => accept
        ? Exchanges.AcceptedReply(Clipped(request.GetUtfString(InitiatedId)),
            Clipped(request.GetUtfString(ChallengedId)), status: false, key: "", asyncBot: false, Presence.Offline)
        : null;

    static string Clipped(string? id) => id is { Length: > 64 } ? id[..64] : id ?? "";

    public ParamObject? Run(LobbyCall call)
    {
        _ = call.Account;
        var initiator = call.Text(InitiatedId, 64);
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var presence = call.Services.Presence;
        var challenge = call.Services.Challenges.Find(initiator, call.UserId, now);
        if (!accept)
        {
            if (challenge is null or { Accepted: true }) return null;
            call.Services.Challenges.Remove(challenge);
            if (!challenge.FromFriendList)
                call.AfterCommit.Add(() => Tell(presence, initiator, Challenged(challenge, status: false)));
            return null;
        }
        var challengerStatus = presence.StatusOf(initiator);
        if (challenge == null || (challenge.FromFriendList && !challenge.Accepted && challengerStatus != Presence.Online))
        {
            if (challenge != null) call.Services.Challenges.Remove(challenge);
            var refused = challenge ?? new Challenge(initiator, call.UserId, "", now, 0);
            call.AfterCommit.Add(() => call.Session.Send(AcceptedBy(refused, status: false, asyncBot: false,
                challengerStatus)));
            return null;
        }
        // Asked again, as when the first answer's reply was lost: only the caller hears it again.
        if (challenge.Accepted)
        {
            call.AfterCommit.Add(() => call.Session.Send(AcceptedBy(challenge, status: true, asyncBot: false)));
            return null;
        }
        challenge.Accept(now);
        call.AfterCommit.Add(() =>
        {
            Tell(presence, call.UserId, AcceptedBy(challenge, status: true, asyncBot: false));
            Tell(presence, initiator, AcceptedBy(challenge, status: true, asyncBot: false));
        });
        return null;
    }
}
