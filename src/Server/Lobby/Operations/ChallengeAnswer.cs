/*
 * Finds the challenge that the named initiator put to the caller, then marks it accepted or
 * removes it. Messages wait in AfterCommit, which LobbyZone runs after the commit; Run itself
 * returns null on every path.
 */
using Penalty.Rules.Net;
using static Penalty.Server.Lobby.Challenges;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// The challenged friend's answer to a rematch. An acceptance tells both with the key of their friendly room; a
/// refusal tells the initiator, unless the challenge was already accepted.
/// </summary>
public sealed class ChallengeAnswer(bool accept) : ILobbyOperation
{
    public string Name => accept ? ChallengeAccepted : "challenge_rejected";

    public string? OwnIdKey => ChallengedId;

    public ParamObject? Run(LobbyCall call)
    {
        // Read only for its check: a sender without an account is refused here, before any
        // challenge changes.
        _ = call.Account;
        var initiator = call.Text(InitiatedId, 64);
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var presence = call.Services.Presence;
        var challenge = call.Services.Challenges.Find(initiator, call.UserId, now, Rematch.WindowMs);
        if (challenge == null)
        {
            // With no challenge found, a temporary one with an empty key carries the ids of the
            // negative answer; a rejection stays silent.
            if (accept)
                call.AfterCommit.Add(() => call.Session.Send(AcceptedBy(
                    new Challenge(initiator, call.UserId, "", now), status: false, asyncBot: false)));
            return null;
        }
        // A repeated acceptance or a late rejection stops here.
        if (challenge.Accepted) return null;
        if (accept)
        {
            challenge.Accepted = true;
            call.AfterCommit.Add(() =>
            {
                Tell(presence, call.UserId, AcceptedBy(challenge, status: true, asyncBot: false));
                Tell(presence, initiator, AcceptedBy(challenge, status: true, asyncBot: false));
            });
        }
        else
        {
            call.Services.Challenges.Remove(challenge);
            call.AfterCommit.Add(() => Tell(presence, initiator, Challenged(challenge, status: false)));
        }
        return null;
    }
}
