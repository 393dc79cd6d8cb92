using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Lobby.Friends;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using static Penalty.Server.Lobby.Challenges;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A friend's challenge from the friend list. Only a friend can be challenged, also the opponent of the friendly
/// match that just ended (whose own rematch is asked with "rematch"); the friend's category that the request carries
/// is not trusted. One of the house's friends
/// accepts at once, and a bot plays for it. A friend in a match cannot take it. A friend in the lobby hears of it
/// at once; one away from the lobby hears of it on the first lobby request of their next visit while it lives;
/// either is pushed to as well. The challenger is told whether it stands. Challenges beyond the challenger's relay
/// budget do not stand, so that nobody can flood a friend with them.
/// </summary>
public sealed class ChallengeFriend : ILobbyOperation
{
    /// <summary>Long enough for a push, a start of the game from it and the home screen's wait before it acts; the
    /// friend's popup gives thirty seconds of its own from when it shows.</summary>
    public const long LifetimeMs = 120_000;

    const int MaxIdLength = 64;

    public string Name => FriendChallenge.Exchange.Name;

    public string? OwnIdKey => FriendChallenge.InitiatedId;

    public ParamObject? Run(LobbyCall call)
    {
        var me = call.Account;
        var friend = call.Text(FriendChallenge.ChallengedId, MaxIdLength);
        var now = call.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var challenges = call.Services.Challenges;
        var presence = call.Services.Presence;
        // A challenge that cannot stand leaves an earlier one between the two as it was.
        if (friend == call.UserId || !call.Tx.AreFriends(call.UserId, friend)
            || (!SimulatedFriends.Is(friend) && presence.StatusOf(friend) == Presence.InGame)
            || !call.MayRelay(Name))
            return Refuse(call, friend);
        var asked = challenges.Ask(call.UserId, friend, now, LifetimeMs, fromFriendList: true);
        if (SimulatedFriends.Is(friend))
        {
            asked.Accept(now);
            call.AfterCommit.Add(() =>
            {
                call.Session.Send(Challenged(asked, status: true));
                call.Session.Send(AcceptedBy(asked, status: true, asyncBot: true));
            });
            return null;
        }
        // The push goes even to a friend in the lobby: a game behind other windows reads no lobby messages, and
        // one in front shows the push and the lobby's message in one popup.
        if (call.Tx.PushTokenOf(friend) is { } token)
            call.Tx.AddPush(token, Json.Write(Notice(call.UserId, me.userName ?? "", asked)), now + LifetimeMs);
        if (presence.SessionsOf(friend, LobbyKeys.Zone).Any())
        {
            asked.Delivered = true;
            call.AfterCommit.Add(() =>
            {
                call.Session.Send(Challenged(asked, status: true));
                Tell(presence, friend, Challenged(asked, status: true));
            });
            return null;
        }
        call.AfterCommit.Add(() => call.Session.Send(Challenged(asked, status: true)));
        return null;
    }

    static ParamObject? Refuse(LobbyCall call, string friend)
    {
        call.AfterCommit.Add(() => call.Session.Send(new ExtensionResponse(FriendChallenged,
            FriendChallenge.Reply(call.UserId, friend, status: false, key: ""))));
        return null;
    }

    /// <summary>A request that cannot be read is a challenge that does not stand.</summary>
    public ParamObject Failure(ParamObject request) => FriendChallenge.Reply(
        Clipped(request.GetUtfString(FriendChallenge.InitiatedId)),
        Clipped(request.GetUtfString(FriendChallenge.ChallengedId)), status: false, key: "");

    static string Clipped(string? id) => id is { Length: > MaxIdLength } ? id[..MaxIdLength] : id ?? "";

    /// <summary>The push: a game in front reads the sender from its data, a tap on the notification starts the
    /// game with the challenge.</summary>
    public static PushNotice Notice(string senderId, string senderName, Challenge challenge) => new()
    {
        sender = senderId,
        title = "Friendly match",
        body = senderName + " has challenged you for a match.",
        data = new() { [PushNotice.UserIdKey] = senderId, [PushNotice.ChallengeKey] = challenge.Key },
        intent = new IntentResponse
        {
            sender_user_id = senderId,
            sender_user_name = senderName,
            click_action = ClickActions.FriendChallenged,
            challenge_key = challenge.Key,
        },
        expiresAtMs = challenge.AskedAtMs + challenge.LifetimeMs,
    };
}
