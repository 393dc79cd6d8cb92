/*
 * Calls the small sending methods of UILogin and UILoginPractice with no game server connected and
 * compares the log lines each one adds. Both controllers live in one TestWorld that is built for
 * each case. LinesOf cuts the log down to what a single call wrote, so lines from start-up do not
 * count. The friend link test is the one that depends on time: the request waits until
 * LoginEssentials has run and the world has moved on.
 */
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Net;

/// <summary>The login controllers' one-line senders, with no lobby open: each reaches the request family or
/// the direct request it names, which says what it would have sent.</summary>
public sealed class ThinSendersTests : IDisposable
{
    readonly TestWorld world = new();
    readonly UILogin lobby;
    readonly UILoginPractice practice;

    public ThinSendersTests()
    {
        lobby = world.Add(new UILogin());
        practice = world.Add(new UILoginPractice());
        // Lets the world run briefly after both controllers are added, so whatever they log on
        // starting is written before a test begins to count.
        world.Seconds(0.1);
    }

    public void Dispose()
    {
        // The friend's id is static and would otherwise be carried into later tests.
        DataManager.UIData.addFriendID = null;
        world.Dispose();
    }

    /// <summary>
    /// Remembers the log's length, runs the call and returns what came after. The result is lazy
    /// and reads the log when it is enumerated, so use it before anything else can write there.
    /// </summary>
    IEnumerable<string> LinesOf(Action send)
    {
        var before = world.World.Log.Lines.Count;
        send();
        return world.World.Log.Lines.Skip(before);
    }

    /// <summary>
    /// The rows name their sender in text because this table is static, while the controllers
    /// belong to each test object; the switch in the test turns the name into a call. An empty
    /// array means the call must log nothing at all.
    /// </summary>
    public static TheoryData<string, string[]> Senders => new()
    {
        { "lobby UpdateName", ["No game-server connection: update_name not sent"] },
        { "lobby UpdateFCMId", ["Updated FCM Request", "No game-server connection: update_fcm not sent"] },
        { "lobby ClaimChallengesBagReward", ["No game-server connection: bag_open_on_collect_medals not sent"] },
        { "lobby SendChat", ["Sent chat; 3", "No game-server connection: game_end_chat not sent"] },
        { "lobby GetAchievementBag",
            ["Claim achievement bag called", "No game-server connection: bag_open_on_achievement not sent"] },
        { "practice UpdateName", ["No game-server connection: update_name not sent"] },
        { "practice UpdateFCMId", ["Updated FCM Request", "No game-server connection: update_fcm not sent"] },
        { "practice ClaimReward", ["No game-server connection: claim_rewards_for_challenge not sent"] },
        { "practice ClaimChallengesBagReward", ["No game-server connection: bag_open_on_collect_medals not sent"] },
        { "practice SendChat", ["Sent chat; 3", "No game-server connection: game_end_chat not sent"] },
        { "practice GetAchievementBag",
            ["Claim achievement bag called", "No game-server connection: bag_open_on_achievement not sent"] },
        { "lobby ResetNetworkLogin", [] },
        { "practice ResetNetworkLogin", [] },
        { "practice OnHomeLoaded", [] },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void EachSenderGoesToTheRequestItNames(string sender, string[] lines)
    {
        // A new row in Senders needs an arm here with exactly the same text, or the test throws on
        // the unknown name.
        Action send = sender switch
        {
            "lobby UpdateName" => lobby.UpdateName,
            "lobby UpdateFCMId" => lobby.UpdateFCMId,
            "lobby ClaimChallengesBagReward" => lobby.ClaimChallengesBagReward,
            "lobby SendChat" => () => lobby.SendChat(3),
            "lobby GetAchievementBag" => () => lobby.GetAchievementBag("a1", 4),
            "practice UpdateName" => practice.UpdateName,
            "practice UpdateFCMId" => practice.UpdateFCMId,
            "practice ClaimReward" => practice.ClaimReward,
            "practice ClaimChallengesBagReward" => practice.ClaimChallengesBagReward,
            "practice SendChat" => () => practice.SendChat(3),
            "practice GetAchievementBag" => () => practice.GetAchievementBag("a1", 4),
            "lobby ResetNetworkLogin" => lobby.ResetNetworkLogin,
            "practice ResetNetworkLogin" => practice.ResetNetworkLogin,
            "practice OnHomeLoaded" => practice.OnHomeLoaded,
            _ => throw new ArgumentOutOfRangeException(nameof(sender)),
        };
        // The whole sequence is compared, so an extra line or a changed order fails as well as a
        // missing one.
        Assert.Equal(lines, LinesOf(send));
    }

    [Fact]
    public void AnInvitingFriendIsKeptAtOnceAndAskedForOnceTheStartUpHasGoneThrough()
    {
        // Nothing is logged yet: the id is stored for later and the request itself is held back.
        Assert.Empty(LinesOf(() => practice.AddFriendDynamicLink("friend-7")));
        Assert.Equal("friend-7", DataManager.UIData.addFriendID);
        // Half a second passes to show that time alone does not release the request.
        world.Seconds(0.5);
        Assert.DoesNotContain(world.World.Log.Lines, l => l.Contains("add_friend_two_way_by_category"));

        // This is the step the waiting request needs; it then goes out within the next tenth of a
        // second.
        practice.LoginEssentials();
        // The friends family sends it under the shared update command.
        Assert.Equal(["##ESending Requeestadd_friend_two_way_by_category", "No game-server connection: update_data not sent"],
            LinesOf(() => world.Seconds(0.1)));
    }

    [Fact]
    public void TheLoadingScenesControllerTakesNoConnectionCallbacks()
    {
        // The loading scene's controller throws on both registrations, so code that needs these
        // callbacks cannot use it in place of another controller.
        Assert.Throws<NotImplementedException>(() => practice.AddConnectionCallback(() => { }));
        Assert.Throws<NotImplementedException>(() => practice.AddDisconnectionCallback(() => { }));
    }
}
