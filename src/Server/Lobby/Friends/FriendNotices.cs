using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Lobby.Friends;

/// <summary>What one player's friend change tells the other: a request accepted or a friend removed, kept as
/// notifications until the other side's friends tab next asks; a request, an acceptance and a removal are told at once as well
/// to the other side's game in the lobby.</summary>
public static class FriendNotices
{
    /// <summary>The gifts' day: the day number in UTC, so every player's limit resets at the same midnight.</summary>
    public static long Day(DateTimeOffset now) => now.ToUnixTimeSeconds() / 86400;

    public static void Accepted(SqliteTransaction tx, string toUser, FriendInfo newFriend, ServerContent content,
        TimeProvider clock) =>
        tx.AddNotification(toUser, (int)NotificationType.REQUEST_ACCEPTED, Json.Write(newFriend), Expiry(content, clock));

    public static void Removed(SqliteTransaction tx, string toUser, string byUser, ServerContent content,
        TimeProvider clock) =>
        tx.AddNotification(toUser, (int)NotificationType.DELETE_FRIEND, byUser, Expiry(content, clock));

    static long Expiry(ServerContent content, TimeProvider clock) =>
        clock.GetUtcNow().AddDays(content.Friends.notificationDays).ToUnixTimeMilliseconds();

    /// <summary>
    /// The open friend notices, each delivered once: they are closed as they go out, since the friend list the
    /// same tab asks for carries the change as well.
    /// </summary>
    public static List<NotificationClass> Deliver(SqliteTransaction tx, string userId, TimeProvider clock)
    {
        var open = tx.OpenNotificationsOf(userId,
            [(int)NotificationType.REQUEST_ACCEPTED, (int)NotificationType.DELETE_FRIEND],
            clock.GetUtcNow().ToUnixTimeMilliseconds());
        tx.MarkNotificationsDelivered(open.Select(n => n.Id));
        return [.. open.Select(n => new NotificationClass
        {
            userId = userId,
            notificationId = n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            notificationContent = n.Content,
            notificationType = n.Kind,
            expireTime = n.ExpiresAtMs,
        })];
    }

    /// <summary>
    /// A player in the lobby hears of a request to them once it is kept: the requests waiting and how many are
    /// unseen, so the tab bar's badge and an open friends tab show it without asking.
    /// </summary>
    public static void TellRequest(LobbyCall call, string receiver, int unseen)
    {
        if (!InLobby(call, receiver)) return;
        Tell(call, receiver, new ExtensionResponse(RequestReceived.Exchange.Name,
            RequestReceived.Message(call.Tx.RequestSenders(receiver), unseen)));
    }

    /// <summary>A player in the lobby whose request was accepted, or who was removed, gets their friend list with
    /// its availability.</summary>
    public static void TellFriends(LobbyCall call, string sender)
    {
        if (!InLobby(call, sender)) return;
        var friends = new FriendsDetails(sender, call.Tx.FriendsOf(sender));
        Tell(call, sender, new ExtensionResponse(FriendListChanged.Exchange.Name,
            FriendListChanged.Message(friends, FriendLists.Availability(call, friends.friends!))));
    }

    static bool InLobby(LobbyCall call, string userId) =>
        call.Services.Presence.SessionsOf(userId, LobbyKeys.Zone).Any();

    static void Tell(LobbyCall call, string userId, ExtensionResponse message) =>
        call.AfterCommit.Add(() => Challenges.Tell(call.Services.Presence, userId, message));
}
