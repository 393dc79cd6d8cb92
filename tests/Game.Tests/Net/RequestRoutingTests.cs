/*
 * Checks where RequestHandlerManager sends a request or reply by its name alone. No game server is
 * connected, so each request ends in a log line that shows which family took it, or that none did.
 * The manager is static and takes no world, so each test makes its own world current before
 * calling it and then reads that world's log.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;

namespace Penalty.Tests.Game.Net;

public sealed class RequestRoutingTests
{
    [Theory]
    [InlineData("country_name_update", "No handler for the request country_name_update; dropped")]
    [InlineData("read_shop_details", "No game-server connection: read_shop_details not sent")]
    [InlineData("online_players_count", "No game-server connection: online_players_count not sent")]
    [InlineData("read_user_details", "No game-server connection: InitialiseUI not sent")]
    public void ANameGoesToItsFamilyOrIsDroppedWithALine(string name, string line)
    {
        using var world = new World();
        world.MakeCurrent();
        RequestHandlerManager.SendRequest(name);
        // read_user_details is sent under the command InitialiseUI, so its line does not hold the
        // requested name and the filter has to look for both.
        Assert.Equal([line], world.Log.Lines.Where(l => l.Contains(name) || l.Contains("InitialiseUI")));
    }

    [Theory]
    [InlineData("fb_login", "No game-server connection: update_data not sent")]
    [InlineData("facebook_logout", "No game-server connection: facebook_logout not sent")]
    public void TheSocialLoginsRequestsGoToTheFriendsFamily(string name, string line)
    {
        using var world = new World();
        world.MakeCurrent();
        RequestHandlerManager.SendRequest(name);
        // fb_login leaves as update_data, so the line written before it is what ties the outcome
        // to the requested name.
        Assert.Equal(["##ESending Requeest" + name, line], world.Log.Lines.TakeLast(2));
    }

    [Fact]
    public void AReplyNoFamilyReadsIsDropped()
    {
        using var world = new World();
        world.MakeCurrent();
        RequestHandlerManager.ResponseReceived(new Penalty.Rules.Net.ParamObject(), "go_home");
        Assert.Contains("No handler for the reply go_home; dropped", world.Log.Lines);
    }

    [Fact]
    public void TheRoutingListsShareNoName()
    {
        IReadOnlyList<string>[] lists =
        [
            UIConstants.LoginRequests, UIConstants.FriendRequests, UIConstants.UIRequests, UIConstants.BagRequests,
            UIConstants.reloginRequest, UIConstants.ChallengesRequests, UIConstants.ShopRequests,
            UIConstants.GameModeRequests, UIConstants.GameEndRequest,
        ];
        // Repeats inside one list are removed first, so a drop in the count below can only come
        // from a name that stands in two lists.
        var names = lists.SelectMany(l => l.Distinct()).ToList();
        Assert.Equal(73, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
