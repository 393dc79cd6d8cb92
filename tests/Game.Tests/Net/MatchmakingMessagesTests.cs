/*
 * Checks the messages MatchmakingMessages builds from the static UIData: the friendly-room join
 * and the account update. The constructor sets up a signed-in player, a challenge and two friends,
 * and the tests compare the keys and values that come out. Dispose clears the same fields, since
 * they would otherwise carry over into other tests.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Core;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Net;

public sealed class MatchmakingMessagesTests : IDisposable
{
    public MatchmakingMessagesTests()
    {
        UI.user_id = "me-1";
        UI.playerDetails = new UserDetails { userId = "me-1", userName = "Keeper", currentCoins = 900 };
        UI.friendlyChallengerId = "friend-2";
        UI.challengeInitiatedID = "friend-3";
        UI.challengeKey = "key-9";
        UI.isAsyncBotMatch = true;
        // The friend this player challenges is a bot and the friend who challenges this player is
        // not, so the bot flag has to follow the side being played.
        UI.friendsData = new FriendsDetails("me-1",
        [
            new FriendInfo((int)FriendCategory.BOT_FRIEND, 3, 0, "Bot", "friend-2", null),
            new FriendInfo((int)FriendCategory.FACEBOOK, 3, 0, "Pal", "friend-3", null),
        ]);
    }

    public void Dispose()
    {
        UI.user_id = UI.friendlyChallengerId = UI.challengeInitiatedID = UI.challengeKey = null;
        UI.isAsyncBotMatch = false;
        UI.friendsData = null;
        UI.playerDetails = new UserDetails();
    }

    static string Wire(Penalty.Rules.Net.ParamObject message) =>
        string.Join("; ", message.Select(p => $"{p.Key} {p.Value}"));

    /// <summary>
    /// As challenger, me-1 is the initiator and friend-2 the one challenged, which gives ifbg True.
    /// Otherwise friend-3 is the initiator and me-1 the one challenged, which gives False.
    /// </summary>
    [Theory]
    [InlineData(true, "challenge_initiated_id me-1; challenged_id friend-2; ifbg True")]
    [InlineData(false, "challenge_initiated_id friend-3; challenged_id me-1; ifbg False")]
    public void AFriendlyJoinNamesBothSidesAndWhetherTheFriendIsTheHouses(bool challenger, string sides)
    {
        var message = MatchmakingMessages.JoinFriendlyRoom(challenger, new Random(1));
        // The name ends in one to three random digits, so it is read from the message and then
        // placed in the expected text.
        var name = message.GetUtfString("player_name")!;
        Assert.Matches("^user_name[0-9]{1,3}$", name);
        Assert.Equal("gid friendly; user_id me-1; player_name " + name + "; challenge_key key-9; " +
            "is_friendly_match True; isG False; " + sides + "; iabc True", Wire(message));
    }

    [Fact]
    public void WithoutAFriendListNoFriendIsTheHouses()
    {
        // This friend is on the list but is no bot. The one asked for below is a bot in the
        // constructor's list, so its False can only come from the missing list.
        Assert.False(MatchmakingMessages.IsBotFriend("friend-3"));
        UI.friendsData = null;
        Assert.False(MatchmakingMessages.IsBotFriend("friend-2"));
    }

    [Fact]
    public void TheAccountUpdateCarriesTheWholeAccount()
    {
        var message = MatchmakingMessages.UpdateData();
        Assert.Equal(["user_id", "json", "database_operation_on_module", "database_operation_type"], message.Keys);
        Assert.Equal(("me-1", "user_operation", "update_user_details"), (message.GetUtfString("user_id"),
            message.GetUtfString("database_operation_on_module"), message.GetUtfString("database_operation_type")));
        // The account travels as JSON text inside the message and is read back here, so the check
        // does not depend on how the text is laid out.
        var account = Json.Read<UserDetails>(message.GetUtfString("json")!)!;
        Assert.Equal(("Keeper", 900L), (account.userName, account.currentCoins));
    }
}
