using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// The confirmation before a friend is removed. "Remove" asks the server and waits; only its answer takes the
/// friend off the list. The friend's name is shown as typed.
/// </summary>
public sealed class RemoveFriendPopup : Component
{
    static RemoveFriendPopup? instance;

    public static RemoveFriendPopup? Instance => instance is { IsAlive: true } ? instance : null;

    public FriendInfo? friendInfo { get; private set; }

    /// <summary>Opens the confirmation for a friend of the list.</summary>
    public static void Open(string? userId)
    {
        if (DependencyManager.instance is not { } layer || GenericPopupManager.GetGenericPopup() is not { } template)
            return;
        var popup = layer.OpenPopup(template, canClose: true);
        popup.Add(new RemoveFriendPopup()).SetDetails(userId);
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            DependencyManager.instance?.ClosePopup(Node);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public FriendInfo? GetFriendInfo() => friendInfo;

    public static string Description(string? name) =>
        "Are you sure you want to remove '" + name + "' from your friends list?";

    public void SetDetails(string? userId)
    {
        friendInfo = UI.friendsData?.friends?.FirstOrDefault(f => f.userId == userId);
        if (friendInfo == null)
        {
            World.Log.Warn("Friend Not Found returning");
            DependencyManager.instance?.ClosePopup(Node);
            return;
        }
        var builder = GenericPopupManager.PopupBasicBuilder(Node);
        // The name goes in as typed: the description reads no tags, so a name cannot restyle it.
        builder.descriptionText.RichText = false;
        builder.SetHeading("Remove Friend")
            .SetDescription(Description(friendInfo.userName))
            .SetLeftButton("Remove", GenericPopupBasicBuilder.ButtonState.RED, () =>
            {
                World.Log.Info("Button Remove Friend Clicked");
                RequestHandlerManager.SendRequest(FriendRemoval.Exchange.Name);
            })
            .SetRightButton("Keep Friend", GenericPopupBasicBuilder.ButtonState.ORANGE, Keep)
            .OnClose(Keep);
    }

    void Keep()
    {
        FirebaseUtilsUI.SocialScreenEvents.RemoveFriendEvent(false);
        DependencyManager.instance?.ClosePopup(Node);
    }

    /// <summary>The server has removed the friend: the list loses them and the popups close.</summary>
    public void RemoveFriend()
    {
        var friends = UI.friendsData?.friends;
        if (friends == null || friendInfo == null || !friends.Remove(friendInfo))
            World.Log.Warn("Friend was already removed. If this was expected Comment this code");
        FriendProfileManager.Instance?.ClosePopup();
        FriendsManager.Instance?.DisplayFriends();
        FirebaseUtilsUI.SocialScreenEvents.RemoveFriendEvent(true);
        DependencyManager.instance?.ClosePopup(Node);
    }
}
