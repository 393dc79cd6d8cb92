using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>Another player accepted the player's friend request: the friend joins the list.</summary>
public sealed class FriendRequestNotification : NotificationBase
{
    public readonly FriendInfo _info;

    /// <exception cref="System.Text.Json.JsonException">The content is not a friend record.</exception>
    public FriendRequestNotification(string? userId, string? notificationId, string? notificationContent)
        : base(userId, notificationId, notificationContent)
    {
        World.Current?.Log.Info("Notification: content \n" + notificationContent);
        _info = Json.Read<FriendInfo>(notificationContent ?? "")
            ?? throw new ArgumentException("The friend is empty", nameof(notificationContent));
    }

    public FriendRequestNotification(NotificationClass n) : this(n.userId, n.notificationId, n.notificationContent)
    {
    }

    public override void SetNotification()
    {
        var log = World.Current?.Log;
        log?.Info("Notification: new FriendInfo");
        var friends = FriendList.Get();
        // A friend already known is skipped; the entries behind it still run.
        if (!friends.Any(f => f?.userId == _info.userId))
        {
            log?.Info("Notification: is new Friend");
            friends.Add(_info);
            FriendList.Set(friends);
            log?.Info("Notification: friend added");
        }
        ReadNext();
    }
}
