/*
 * Handles the notice that a friend is gone: the constructor looks the friend up by the user id
 * that forms the whole content, and SetNotification removes the entry and passes control on with
 * ReadNext.
 */
using Penalty.Engine;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>Another player removed the player: that friend leaves the list.</summary>
public sealed class FriendDeleteNotification : NotificationBase
{
    public readonly FriendInfo? _info;

    public FriendDeleteNotification(string? userId, string? notificationId, string? notificationContent)
        : base(userId, notificationId, notificationContent)
    {
        var log = World.Current?.Log;
        log?.Info("Notification: content \n" + notificationContent);
        log?.Info("Delete friend Class");
        // No match leaves this null, which SetNotification takes as nothing to remove.
        _info = FriendList.Get().FirstOrDefault(f => f?.userId == notificationContent);
    }

    public FriendDeleteNotification(NotificationClass n) : this(n.userId, n.notificationId, n.notificationContent)
    {
    }

    public override void SetNotification()
    {
        var log = World.Current?.Log;
        log?.Info("Notification: new FriendInfo");
        // Someone not on the list is skipped; the entries behind it still run.
        if (_info is not null)
        {
            log?.Info("Notification Friend Delete: found friend");
            // The list is read again because it may have changed since construction. Set then
            // stores it and redraws an open friends tab.
            var friends = FriendList.Get();
            friends.Remove(_info);
            FriendList.Set(friends);
            log?.Info("Notification: friend deleted");
        }
        ReadNext();
    }
}
