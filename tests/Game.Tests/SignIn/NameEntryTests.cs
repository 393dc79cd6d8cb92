/*
 * Checks the name-entry panel between a first sign-in and home, and the name prompt that the
 * leaderboard uses at home. AtNameEntry boots a SignInGame, answers the anonymous sign-in and
 * steps until the panel shows; the tests then fill fields, press buttons or feed keys, and step
 * time where the game needs frames to react. The prompt test builds its own node tree over a
 * HomeGame instead. Outcomes are read from the controls, the saved account, PendingName and the
 * static UIData.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.SignIn;

public class NameEntryTests
{
    /// <summary>
    /// The match is on the exact, case-sensitive prefix: GuestStar is reserved without any
    /// underscore, while guest and the shorter Gues are free.
    /// </summary>
    [Theory]
    [InlineData("Guest", true)]
    [InlineData("Guest_7f3a", true)]
    [InlineData("GuestStar", true)]
    [InlineData("guest", false)]
    [InlineData("Gues", false)]
    [InlineData("Striker", false)]
    public void NamesStartingWithGuestAreReservedForUnnamedPlayers(string name, bool reserved) =>
        Assert.Equal(reserved, NameEntry.IsReserved(name));

    /// <summary>
    /// The answer is set before the first frame, so the start never has to wait for it. The id
    /// matters to callers: its first four characters become the name Guest_1234.
    /// </summary>
    static SignInGame AtNameEntry()
    {
        var game = new SignInGame(online: true);
        game.Identity.Answer.SetResult(FakeIdentity.Credential("1234abcd"));
        game.Until(() => game.Shows(game.Names?.panel));
        game.Seconds(0.5);
        return game;
    }

    [Fact]
    public void SaveNeedsThreeCharactersAndAGuestNameIsTurnedAwayWithAMessage()
    {
        using var game = AtNameEntry();
        var names = game.Names!;
        names.inputField!.Value = "ab";
        Assert.False(names.saveButton!.Interactable);
        names.inputField.Value = "abc";
        Assert.True(names.saveButton.Interactable);

        // Seven characters are long enough to enable the button, so this refusal has to come from
        // the press itself, not from the length rule.
        names.inputField.Value = "Guest99";
        names.saveButton.Press();
        game.Seconds(1);

        Assert.Equal("Please Choose a different Username", names.descriptionText!.Content);
        Assert.True(game.Shows(names.panel));
        // A refused name must not be left waiting to be sent.
        Assert.Null(PendingName.Current);
    }

    [Fact]
    public void TheFieldCountsTheNameAgainstItsLimitAndFlagsAKeyThatNoLongerFits()
    {
        using var game = AtNameEntry();
        var field = game.Names!.inputField!;
        var count = game.Names.panel!.GetInChildren<NameLengthCounter>()!.Count;
        Assert.Equal("0/10", count.Content);

        field.Focus();
        game.World.Input.FeedText("Striker");
        game.Seconds(0.1);
        Assert.Equal("7/10", count.Content);
        Assert.Equal(Look.TextDim, count.Color);

        // Seven characters are in and the limit is ten, so of these six only Joe fits; 1, 2 and 3
        // are refused and turn the count orange.
        game.World.Input.FeedText("Joe123");
        game.Seconds(0.1);
        Assert.Equal("StrikerJoe", field.Value);
        Assert.Equal("10/10", count.Content);
        Assert.Equal(Look.Orange, count.Color);
        // Once the refusal has timed out the count goes gold rather than back to dim, because the
        // field is still full at 10/10.
        game.Seconds(NameLengthCounter.RefusedSeconds);
        Assert.Equal(Look.Gold, count.Color);
    }

    [Fact]
    public void DecliningConsentSwapsThePanelForThePrivacyPopupWhoseGuestButtonGoesHome()
    {
        using var game = AtNameEntry();
        var names = game.Names!;
        names.checkToggle!.IsOn = false;

        Assert.False(game.Shows(names.panel));
        Assert.True(game.Shows(names.PrivacyPolicyPopup));
        game.Seconds(0.5);
        var popup = game.World.Find<PrivacyPolicyPopup>()!;
        // Unset, a document is the game's own page; set, its address opens in the browser.
        popup.termsButton!.Press();
        Assert.Empty(game.Pages.Opened);
        Assert.Contains(game.World.FindAll<Penalty.Engine.Ui.Text>(), t => t.Content.Contains("cannot be bought"));
        // The back key closes the page as its OK does, and the loading screen's exit hears nothing of it; on the
        // popup, which has no way back to the panel, it does nothing.
        var hint = game.World.Find<Penalty.Game.Core.ExitGame>()!.exitGameMessage!.Node;
        // In the first round the page is open, so the key closes it and NotEqual(true, ...)
        // demands that the exit hint stay hidden. In the second no page is left, so the hint must
        // be showing. The popup outlasts both rounds.
        foreach (var pageOpen in new[] { true, false })
        {
            game.World.Input.FeedKey(Key.Back, true);
            game.Seconds(0.1);
            game.World.Input.FeedKey(Key.Back, false);
            game.Seconds(0.1);
            Assert.DoesNotContain(game.World.FindAll<Penalty.Engine.Ui.Text>(),
                t => t.Content.Contains("cannot be bought"));
            Assert.NotEqual(pageOpen, hint.ActiveSelf);
            Assert.True(game.Shows(names.PrivacyPolicyPopup));
        }
        // The address is set while the popup is already open, so it has to be looked up at the
        // press and not when the popup was built.
        game.Settings.SetString(NameEntry.PrivacyAddressKey, "https://example.org/privacy");
        popup.privacyButton!.Press();
        Assert.Equal(["https://example.org/privacy"], game.Pages.Opened);
        popup.guestButton!.Press();
        game.Until(() => game.AtHome);

        Assert.Equal("Guest_1234", PendingName.Current);
    }

    [Fact]
    public void TheOwnAvatarComesFirstAndMarkedAndAPickedOneIsSavedWithTheName()
    {
        using var game = AtNameEntry();
        var chooser = game.World.Find<AvatarScrollViewManager>()!;
        var own = UI.playerDetails.profileImage;

        Assert.Equal(FSProfileImages.Count, chooser.Buttons.Count);
        Assert.Equal(own, chooser.avatarDataList[0].path);
        // Comparing with a list of one true value proves two things at once: exactly one button is
        // selected, and it is the first.
        Assert.Equal([true], chooser.Buttons.Where(b => b.Selected).Select(b => b == chooser.Buttons[0]));

        chooser.Buttons[3].Control!.Press();
        var picked = chooser.avatarDataList[3].path;
        // Picking the fourth button must also clear the mark on the first, or this list would hold
        // two.
        Assert.Equal([chooser.Buttons[3]], chooser.Buttons.Where(b => b.Selected));
        game.Names!.inputField!.Value = "Dancer";
        game.Names.saveButton!.Press();
        game.Until(() => game.AtHome);

        // Read back from the stored account, so a picture changed only in memory would not pass.
        Assert.Equal(picked, game.Saved()!.profileImage);
    }

    [Fact]
    public void AtHomeTheLeaderboardsNamePromptSavesOneAllowedNameOnly()
    {
        using var game = new Penalty.Tests.Game.Ui.HomeGame();
        UI.playerDetails = new Penalty.Rules.Core.UserDetails { userName = "Guest_1a2b" };
        var entry = new NameFirstLogin
        {
            closeButton = new Button(),
            saveButton = new Button(),
            checkToggle = new Toggle(),
            descriptionText = new Text(),
            saveLabel = new Text(),
            inputField = new TextField(),
        };
        game.Layer.Open(new Node("Name prompt").With(new Node("Close").With(entry.closeButton),
            new Node("Save").With(entry.saveButton).With(new Node("Label").With(entry.saveLabel)), new Node("Consent").With(entry.checkToggle),
            new Node("About").With(entry.descriptionText), new Node("Field").With(entry.inputField)).With(entry));
        game.Frames(2);
        try
        {
            // No consent is asked for at home, so the toggle is hidden although the prompt has
            // one.
            Assert.False(entry.checkToggle.Node.ActiveSelf);
            Assert.Equal("Add your name to see your\nrank in Leaderboard", entry.descriptionText.Content);
            Assert.False(entry.saveButton.Interactable);

            entry.inputField.Value = "Guest42";
            entry.saveButton.Press();
            Assert.Equal("Please Choose a different Username", entry.descriptionText.Content);
            Assert.Equal("Guest_1a2b", UI.playerDetails.userName);

            entry.inputField.Value = "Libero";
            Assert.True(entry.saveButton.Interactable);
            entry.saveButton.Press();
            // The first press has already started a save, so this second name must be ignored;
            // both values checked below stay Libero.
            entry.inputField.Value = "Sweeper";
            entry.saveButton.Press();
            game.Frames(1);
            Assert.Equal(("Libero", "Libero"), (UI.playerDetails.userName, PendingName.Current));
            Assert.StartsWith("Saving", entry.saveLabel.Content);
        }
        finally
        {
            // In a finally so that it runs even when an assertion above throws after Libero was
            // made pending.
            PendingName.Sent();
        }
    }
}
