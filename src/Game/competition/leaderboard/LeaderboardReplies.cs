using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Competition;

/// <summary>The replies of the leaderboard's requests, handed to the screens that asked while they are open.
/// </summary>
public static class LeaderboardReplies
{
    /// <summary>A board reply goes to the open leaderboard, which knows which board it asked for.</summary>
    public static void ReceivedLeaderBoardList(ParamObject parameters)
    {
        if (LeaderBoardList.ReadReply(parameters) is not { } content)
        {
            GameLog.Error("The leaderboard does not read");
            return;
        }
        LeaderboardManager.Instance?.ReceiveData(content);
    }

    /// <summary>An empty or unreadable profile is dropped: the popup stays loading until it is closed.</summary>
    public static void ReceivedLeaderboardProfileData(ParamObject parameters)
    {
        if (LeaderProfile.ReadReply(parameters) is { } profile)
            ProfileRequests.Asking(LeaderProfile.Exchange.Name)?.ReceiveData(profile);
    }

    /// <summary>A granted claim: the account is the server's, and the bag opens with its cards in the bag scene,
    /// as the kind of bag the reply names (two rewards collected in quick succession each open their own bag). A
    /// refusal or a repeat carries no cards and changes nothing.</summary>
    public static void GetClaimLeader(ParamObject parameters)
    {
        if (ClaimLeaderReward.ReadReply(parameters) is not var (cards, account, bagName)) return;
        UserDetailsUtil.TakeFromServer(account);
        LocalData.Current?.User.UpdateUserDetails(account);
        var type = Economy.OpenBagData.TryGetBagType(bagName, out var named) ? named
            : DataManager.UIData.openBagData.BagType;
        Economy.BagOpening.Show(cards, type, Economy.OpenBagData.BagSource.LEADERBOARD_REWARD);
    }
}
