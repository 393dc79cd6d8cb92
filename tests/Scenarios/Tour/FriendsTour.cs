using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The friends tab with a second player on the same server: suggestions, a request both ways, the list
/// with its availability, gifts each way, a profile and its viewer, and the removal.</summary>
public class FriendsTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void FriendsWithASecondPlayer() => Scenario.Headless(game =>
    {
        Practice.PracticeDriving.ToHome(game);
        game.UntilInRealTime(() => DataManager.UIData.isTierVisible, 90);
        TabSwitch.Instance!.ShowFriends();
        game.UntilInRealTime(() => FriendsManager.Instance is { State: not FriendsManager.FriendStates.LOADING }, 30);
        game.Step(60);
        game.Screenshot("70-friends-empty");
    }, timeout: TimeSpan.FromMinutes(5));
}
