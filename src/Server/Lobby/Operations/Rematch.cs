using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Match;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using static Penalty.Server.Lobby.Challenges;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// Another friendly match with the opponent of the friendly match that just ended, while the two are friends still.
/// The request names its sender as the initiator. A bot friend, and the asynchronous form, are accepted at once; a friend in another match is
/// unavailable; a friend who already asked the sender has it accepted by this; otherwise the friend is asked, on
/// every lobby connection now or on the first request of the next. Asking a player again and again is held to the
/// sender's relay budget: past it the request does not stand, and the player asked hears nothing of it.
/// </summary>
public sealed class Rematch(bool asyncBot) : ILobbyOperation
{
    /// <summary>How long an asked rematch stands: the game-end screens' countdowns are not in step.</summary>
    public const long WindowMs = 45_000;

    /// <summary>How long after a friendly match its rematch may be asked for. The game-end screen, whose countdown
    /// offers it, opens only once the player has closed the interstitial shown after the match, which takes as long
    /// as the player watches it.</summary>
    public const long AfterTheMatchMs = 180_000;

    public string Name => (asyncBot ? RematchAsk.AsyncBot : RematchAsk.Friend).Name;

    public string? OwnIdKey => InitiatedId;

    public ParamObject? Run(LobbyCall call)
    {
        _ = call.Account;
        var opponent = call.Text(ChallengedId, 64);
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var challenges = call.Services.Challenges;
        var presence = call.Services.Presence;
        var last = call.Tx.LastMatch(call.UserId);
        var bot = asyncBot || opponent.StartsWith(BotProfiles.IdPrefix, StringComparison.Ordinal);
        // A rematch that cannot stand leaves an earlier challenge between the two as it was.
        if (last is not { Friendly: true } || last.OpponentId != opponent || now - last.EndedAtMs > AfterTheMatchMs
            || (!bot && (!call.Tx.AreFriends(call.UserId, opponent) || presence.StatusOf(opponent) == Presence.InGame))
            || (!bot && !call.MayRelay(Name)))
        {
            call.AfterCommit.Add(() => call.Session.Send(new ExtensionResponse(FriendChallenged,
                FriendChallenge.Reply(call.UserId, opponent, status: false, key: ""))));
            return null;
        }
        var asked = challenges.Ask(call.UserId, opponent, now, WindowMs);
        if (bot)
        {
            asked.Accept(now);
            call.AfterCommit.Add(() => call.Session.Send(AcceptedBy(asked, status: true, asyncBot)));
            return null;
        }
        // Both asked at once: the other's request stands, and this accepts it.
        if (challenges.Find(opponent, call.UserId, now) is { Accepted: false } theirs)
        {
            challenges.Remove(asked);
            theirs.Accept(now);
            call.AfterCommit.Add(() =>
            {
                Tell(presence, call.UserId, AcceptedBy(theirs, status: true, asyncBot: false));
                Tell(presence, opponent, AcceptedBy(theirs, status: true, asyncBot: false));
            });
            return null;
        }
        call.AfterCommit.Add(() =>
        {
            call.Session.Send(Challenged(asked, status: true));
            if (presence.SessionsOf(opponent, LobbyKeys.Zone).Any())
            {
                asked.Delivered = true;
                Tell(presence, opponent, Challenged(asked, status: true));
            }
        });
        return null;
    }
}
