/*
 * Checks the ranked friend row and the social-login popup on a bare UI fixture, with no server or
 * lobby. Each test builds its piece, steps the kit, then drives it directly and reads back labels,
 * colours and button state.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Social;

/// <summary>A friend as a ranked row, and the social-login popup.</summary>
public sealed class FriendsRankRowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// screen, and Dispose ends the kit after each.
    /// </summary>
    readonly KitFixture kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Only 1 takes the online colour; 3 has its own label without it, and 0 and the unlisted 7
    /// fall back to Offline.
    /// </summary>
    [Theory]
    [InlineData(1, "Online", true, true)]
    [InlineData(3, "In Game", false, false)]
    [InlineData(2, "Offline", false, false)]
    [InlineData(7, "Offline", false, false)]
    [InlineData(0, "Offline", false, false)]
    public void The_availability_reads_and_colours_as_its_number_says(int status, string label, bool dotOnline,
        bool labelOnline)
    {
        var row = kit.Screen.AddChild(FriendsRankRow.Build()).Require<FriendsRankSetter>();
        kit.Step();
        row.SetRankData(new FriendCardData { uid = "f1", userName = "<b>Ana</b>", level = 7, onlineStatus = status }, 2);

        var online = UIConstants.ColourPallet.OnlineColor;
        Assert.Equal((label, dotOnline, labelOnline), (row._statusLabel.Content, row._statusDot.Color == online,
            row._statusLabel.Color == online));
        // Markup in a name must show as typed. The "2" is the rank passed as second argument, not
        // the level, 7.
        Assert.Equal(("<b>Ana</b>", false, "2"), (row.NameText.Content, row.NameText.RichText, row._rankText.Content));
        Assert.Equal(("f1", "f1", 0), (row.Details!.userId, row.Details.profileImage, row.Details.xp));
    }

    [Fact]
    public void The_challenge_button_is_found_and_follows_its_states_and_waiting_changes_nothing()
    {
        var row = kit.Screen.AddChild(FriendsRankRow.Build()).Require<FriendsRankSetter>();
        kit.Step();
        row.SetRankData(new FriendCardData { uid = "f1" }, 1);
        var button = row._challengeButton!;

        row.SetChallengeButton(ChallengeStatus.CHALLENGED);
        Assert.Equal((false, "Sent"), (button.Interactable, row._challengeLabel.Content));
        // Has meaning only after CHALLENGED: the expected "Sent" is what that state left behind.
        row.SetChallengeButton(ChallengeStatus.WAITING);
        Assert.Equal((false, "Sent"), (button.Interactable, row._challengeLabel.Content));
        row.SetChallengeButton(ChallengeStatus.ENABLED);
        Assert.Equal((true, "Play"), (button.Interactable, row._challengeLabel.Content));
        row.SetChallengeButton(ChallengeStatus.DISABLED);
        Assert.Equal((false, "Play"), (button.Interactable, row._challengeLabel.Content));
    }

    [Fact]
    public void The_social_login_popup_closes_by_its_later_button()
    {
        var popup = kit.Layer.Open(SocialLoginPopup.Build());
        kit.Step(2);
        Assert.NotNull(popup.Require<SocialLoginPopup>().loginButton);

        // Found by position, so a button added after it in the popup would be pressed instead.
        var later = popup.GetAllInChildren<Penalty.Engine.Ui.Button>().Last();
        later.OnClick.Invoke();
        kit.Seconds(1);
        Assert.False(popup.IsAlive);
    }
}
