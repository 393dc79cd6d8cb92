using Penalty.Game.Core;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>The player's friends as the notices change them; no list yet counts as an empty one.</summary>
static class FriendList
{
    public static List<FriendInfo> Get() => DataManager.UIData.friendsData?.friends ?? [];

    public static void Set(List<FriendInfo> friends)
    {
        var data = DataManager.UIData.friendsData ??= new FriendsDetails(DataManager.UIData.playerDetails.userId, null);
        data.friends = friends;
    }
}
