using Penalty.Game.Core;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>The player's friends as the notices change them; no list yet counts as an empty one. An open friends
/// tab shows the change, however late in the notices' chain it comes.</summary>
static class FriendList
{
    public static List<FriendInfo> Get() => DataManager.UIData.friendsData?.friends ?? [];

    public static void Set(List<FriendInfo> friends)
    {
        var data = DataManager.UIData.friendsData ??= new FriendsDetails(DataManager.UIData.playerDetails.userId, null);
        data.friends = friends;
        Social.FriendsManager.Instance?.DisplayFriends();
    }
}
