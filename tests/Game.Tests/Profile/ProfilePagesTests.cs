/*
 * Drives the profile popup and the pages reached from it inside a running home game: tabs, skill
 * bars, the info page, account deletion, and the name and picture editors. A test opens a layout
 * on the popup layer, runs some frames so that components start and animations move, then presses
 * buttons or calls their handlers and reads the components back. The pages share the static
 * UIData.playerDetails, and a saved name also goes to PendingName. Services such as the clipboard,
 * gallery and web page are replaced in the world, so what the pages ask of them can be checked.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Tests.Game.Support;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Profile;

public sealed class ProfilePagesTests
{
    [Fact]
    public void TheProfileTabShowsTheAccountWithBlockBarsAndSwitchingTabsRebuildsOnlyOnChange()
    {
        // The account has 7 wins of 9 matches and no ball, so the page shows 77% and a rating of 2
        // + 1 + 1 + 3 = 7.
        using var game = ProfileHome.WithAccount();
        var popup = game.Layer.Open(ProfileSettingsLayout.Build());
        game.Frames(5);
        var tabs = popup.Require<ProfileSettings>();
        var skills = game.World.Find<Skills>()!;

        Assert.Equal("77%", game.World.Find<ProfileStats>()!.winRatio.Content);
        Assert.Equal("7", skills.ratingText!.Content);
        var power = skills.rows[0].Bar.Node;
        // A bar has one block for each point the row can reach, filled or not: 11 for power,
        // although the player's level is only 2.
        Assert.Equal(11, power.Children.Count);
        // The width comes from the layout, so this holds only after the frames run above. A bar
        // whose blocks collapsed would still have the right count.
        Assert.All(power.Children, b => Assert.True(b.Rect().Size.X > 10));
        // Every block of the bars has its picture.
        Assert.All(power.Children, b => Assert.NotNull(b.Require<Image>().Sprite));
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("Asset not found", StringComparison.Ordinal));

        var page = game.World.Find<Penalty.Game.SignIn.Profile>()!.Node;
        // Choosing the tab that is already open must keep its page, since a rebuild would throw
        // away the live one. Only the switch to the settings toggle below replaces it.
        tabs.ToggleTab(ProfileSettings.ProfileSettingTab.PROFILE);
        Assert.True(page.IsAlive);
        tabs.settingToggle.Toggle.IsOn = true;
        game.Frames(2);
        Assert.False(page.IsAlive);
        Assert.NotNull(game.World.Find<Setting>());
    }

    [Fact]
    public void ATabButtonStoppedMidwayRestsAndPlacesARectangleByHowFarItCame()
    {
        using var game = ProfileHome.WithAccount();
        var popup = game.Layer.Open(ProfileSettingsLayout.Build());
        // Thirty frames let the popup settle, so the movement measured next comes from the flipped
        // toggle alone.
        game.Frames(30);
        var tab = popup.Require<ProfileSettings>().settingToggle;
        var rect = new Node("Marker").Rect();

        tab.Toggle.IsOn = !tab.Toggle.IsOn;
        // Three frames leave the animation under way. SetPos then places the rectangle between its
        // two points by the progress so far, so X lies strictly inside 0 to 100.
        game.Frames(3);
        Assert.NotEqual(ToggleAnimations.AnimationState.DEFAULT, tab.animState);
        tab.SetPos(rect, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 0));
        Assert.InRange(rect.AnchoredPosition.X, 1, 99);

        // UpdateState ends the animation at once. At rest SetPos gives the first of its two
        // points, here X = 0.
        tab.UpdateState();
        Assert.Equal(ToggleAnimations.AnimationState.DEFAULT, tab.animState);
        tab.SetPos(rect, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 0));
        Assert.Equal(0, rect.AnchoredPosition.X);
    }

    [Fact]
    public void ClosingTheProfileGivesTheHomeBackWhatItShowedBefore()
    {
        using var game = ProfileHome.WithAccount();
        var registry = Penalty.Game.Ui.GameStartDependencyManager.Instance!;
        var practice = Penalty.Game.Practice.StarHome.Instance!;
        // Presses the close button and runs frames until the popup is gone. The limit of 200 keeps
        // a popup that never closes from hanging the test; the checks after the call then fail
        // instead.
        void Close()
        {
            var popup = game.World.Find<ProfileSettings>()!;
            popup.closeButton.OnClick.Invoke();
            for (var frame = 0; frame < 200 && popup.IsAlive; frame++) game.Frames(1);
        }

        // Opening from the practice home hides that home and locks its profile button, so a second
        // press cannot open another popup. Closing must undo both.
        practice.profileButton!.OnClick.Invoke();
        game.Frames(3);
        Assert.False(registry.starHome!.ActiveSelf);
        Assert.False(practice.profileButton.Interactable);
        // Renamed while the popup is open, to show that closing also refreshes the name plate of
        // the home, which was filled with the old name.
        UI.playerDetails.userName = "Renamed";
        Close();
        Assert.True(registry.starHome.ActiveSelf);
        Assert.True(practice.profileButton.Interactable);
        Assert.Equal("Renamed", practice.fSUserHolder!.userNameField!.Content);

        // Opened from the header over a screen of the tab bar, the popup leaves that screen in front.
        game.Shell.ShowStarHome(false);
        // The star home is already hidden when the popup opens this time, so closing must leave it
        // hidden: the popup restores the earlier state and does not simply show the home.
        Penalty.Game.Ui.TopPanel.instance!.SpawnProfile();
        game.Frames(3);
        Close();
        Assert.False(registry.starHome.ActiveSelf);
    }

    [Fact]
    public void AnOwnPictureThatArrivesLateReachesTheHeaderAndThePracticePlate()
    {
        using var game = ProfileHome.WithAccount();
        game.Frames(3);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(256, 256));
        var picture = new Sprite(surface.Snapshot(), name: "Fetched");
        // The picture is announced after the home has been built and shown, so both plates must
        // take it up while running. Assert.Same demands the very sprite that arrived, not an equal
        // one.
        ProfilePicture.Arrived(picture);
        game.Frames(3);
        Assert.Same(picture, Penalty.Game.Practice.StarHome.Instance!.fSUserHolder!.userImage!.Sprite);
        Assert.Same(picture, Penalty.Game.Ui.TopPanel.instance!.topPanelUserSetter!.userImage!.Sprite);
    }


    [Fact]
    public void TheInfoPageShowsTheAccountsIdsAndCopiesWhatItShows()
    {
        using var game = ProfileHome.WithAccount();
        var clipboard = new TestClipboard();
        // The copy buttons reach the clipboard through this service, so the test can read what was
        // copied without touching the system's own.
        game.World.SetService<IClipboard>(clipboard);
        game.Layer.Open(InfoLayout.Build());
        game.Frames(3);
        var info = game.World.Find<Info>()!;

        Assert.Equal("u1d2e3", info.userIDSetField.Content);
        info.copyDeviceIDButton.Press();
        Assert.Equal("d9e8v7", clipboard.Text);
        // The note of the copy stands under the page, over none of its rows.
        game.Frames(2);
        var note = UiQuery.ScreenRect(game.Layer.newFeedback!.Node, game.World);
        var page = UiQuery.ScreenRect(info.Node, game.World);
        // Screen Y grows upward here: the note's upper edge may at most touch the page's lower
        // edge.
        Assert.True(note.YMax <= page.Y, $"the note {note} covers the page {page}");
        info.copyUIDButton.Press();
        Assert.Equal("u1d2e3", clipboard.Text);
        info.deleteAccountButton.Press();
        game.Frames(3);
        var delete = game.World.Find<DeleteAccount>()!;

        // The first tap asks again; keeping the account then closes the question.
        delete.deleteButton.Press();
        // One press only moves the dialog to its final question, with new texts and the alert
        // icon. Deleting takes another press, which this test does not make.
        Assert.Equal(DeleteAccount.DeletePopUpState.FinalConfirmation, delete.state);
        Assert.Equal((DeleteAccount.FinalTitle, DeleteAccount.FinalDescription),
            (delete.titleText.Content, delete.descText.Content));
        // On its banner the title reads in capitals, as every dialog's heading.
        Assert.Equal("ARE YOU SURE?", delete.titleText.PlainText);
        Assert.True(delete.alertIcon.ActiveSelf);
        delete.keepAccountButton.Press();
        game.Frames(30);
        Assert.Null(game.World.Find<DeleteAccount>());
    }

    /// <summary>
    /// Without a lobby the new name cannot be sent at once, so saving puts it into the account,
    /// keeps it in PendingName, and updates the profile page that is still open below the editor.
    /// </summary>
    [Fact]
    public void AnEditedNameWithoutALobbyWaitsForTheNextLogin()
    {
        using var game = ProfileHome.WithAccount();
        // Opened from the profile page, which it brings up to date after a save.
        game.Layer.Open(ProfileSettingsLayout.Build());
        game.Frames(5);
        var info = game.World.Find<ProfileInfo>()!;
        info.EditUserDetailsButtonFunction();
        game.Frames(3);
        var editor = game.World.Find<ChangeUserNameImage>()!;
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.NoChange, editor.userDetailUpdateType);

        // Two letters are one short of the minimum, so the save button stays hidden. The third
        // letter brings it up and marks the change as a name only.
        editor.changeNameInputField.Value = "Ab";
        Assert.False(editor.saveButton.Node.ActiveSelf);
        editor.changeNameInputField.Value = "Abc";
        Assert.True(editor.saveButton.Node.ActiveSelf);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.OnlyNameUpdate, editor.userDetailUpdateType);
        // Passing true reports a changed picture. With the name already changed, the pending
        // update becomes both.
        editor.SetSaveButtonState(true);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.BothNameAndImageUpdate, editor.userDetailUpdateType);

        editor.changeNameInputField.Value = "Libero";
        editor.SaveButtonFunction();
        Assert.Equal("Libero", UI.playerDetails.userName);
        Assert.Equal("Libero", PendingName.Current);
        Assert.Equal("Libero", info.playerName.Content);
    }

    /// <summary>
    /// A gallery that cannot open a file dialog: a pick reports at once that it is unavailable and
    /// never calls picked. Drop raises FileDropped, so it reaches only those who have subscribed by
    /// then.
    /// </summary>
    sealed class NoDialogGallery : IGallery
    {
        public event Action<string>? FileDropped;
        public void PickImage(Action<string?> picked, Action<string> unavailable) => unavailable("no dialog backend");
        public void Drop(string path) => FileDropped?.Invoke(path);
    }

    /// <summary>The popup named <paramref name="heading"/> is up, and its "Ok" closes it.</summary>
    static void OkCloses(HomeGame game, string heading)
    {
        game.Frames(3);
        Assert.NotNull(UiQuery.FindText(game.World, heading));
        // Assert.IsType also fails on null, so a missing button is reported here and not as a null
        // reference on the next line.
        var ok = Assert.IsType<Button>(UiQuery.FindButton(game.World, "Ok"));
        ok.OnClick.Invoke();
        game.Frames(30);
        Assert.Null(UiQuery.FindText(game.World, heading));
    }

    [Fact]
    public void APickWithoutAFileDialogAndARejectedPictureEachSaySoAndChangeNothing()
    {
        using var game = ProfileHome.WithAccount();
        var gallery = new NoDialogGallery();
        game.World.SetService<IGallery>(gallery);
        var editor = game.Layer.Open(ChangeUserNameImageLayout.Build()).Require<ChangeUserNameImage>();
        game.Frames(3);
        // The sprite shown before anything is tried. After both failures and the rejection the
        // editor must still show this same one, with no change pending.
        var shown = editor.userImage.Sprite;

        editor.OnEditButtonClicked();
        OkCloses(game, GalleryImagePicker.NoDialogHeading);

        // A dropped photo too large to decode says so.
        using var folder = new Penalty.Tests.Game.Support.TempFolder();
        var huge = Path.Combine(folder.Path, "huge.png");
        File.WriteAllBytes(huge, PictureTests.HugePng());
        gallery.Drop(huge);
        OkCloses(game, "File too large!");

        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(256, 256));
        // False stands for a refused picture. The sprite handed over with it must not reach the
        // editor.
        editor.ImageVerificationCallback(false, new Sprite(surface.Snapshot()));
        OkCloses(game, ChangeUserNameImage.RejectedHeading);
        Assert.Same(shown, editor.userImage.Sprite);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.NoChange, editor.userDetailUpdateType);
        Assert.True(editor.IsAlive);
    }

    [Fact]
    public void TheNameCardTogglesItsFieldTheChatButtonOpensOnePageAndTheCloseTakesTheTopmostPopup()
    {
        using var game = ProfileHome.WithAccount();
        var pages = new Penalty.Tests.Game.SignIn.FakeWebPage();
        game.World.SetService<IWebPage>(pages);
        var name = new Text();
        var field = new TextField();
        var fill = new Image();
        // The card gets its parts through its fields, and the same objects are then placed in
        // nodes below, so the test can watch them directly.
        var card = new ChangeUserDetails
        {
            editButton = new Button(),
            username = name,
            changeField = field,
            xpFill = fill,
            level = new Text(),
        };
        var chatButton = new Button();
        var chat = new ChatWithUs { button = chatButton };
        var below = game.Layer.Open(new Node("Below").With(new Node("Name").With(name),
            new Node("Field").With(field), new Node("Fill").With(fill), new Node("Edit").With(card.editButton),
            new Node("Chat").With(chatButton)).With(card).With(chat));
        game.Frames(2);

        // The fill is the current amount over the needed one: 30 / 120 = 0.25, while the level is
        // written as plain text.
        card.SetUserDetails("Libero", 30, 120, 7);
        Assert.Equal(("Libero", 0.25f, "7"), (name.Content, fill.FillAmount, card.level!.Content));
        // Each press swaps name and field, so exactly one of them is visible: the first shows the
        // field, the second brings the name back.
        card.editButton.OnClick.Invoke();
        Assert.Equal((false, true), (name.Node.ActiveSelf, field.Node.ActiveSelf));
        card.editButton.OnClick.Invoke();
        Assert.Equal((true, false), (name.Node.ActiveSelf, field.Node.ActiveSelf));

        // Switching the component off and on must leave one listener on the button. A lost
        // listener would open no page and a doubled one would open two; the list must hold exactly
        // one address.
        chat.Enabled = false;
        chat.Enabled = true;
        chatButton.OnClick.Invoke();
        Assert.Equal([ChatWithUs.DefaultAddress], pages.Opened);

        var top = game.Layer.Open(new Node("Top").With(new CloseProfile()));
        game.Frames(2);
        // Called on the component in the upper popup, this closes that popup only; the one below
        // stays alive.
        top.Require<CloseProfile>().DeleteProfile();
        game.Frames(30);
        Assert.False(top.IsAlive);
        Assert.True(below.IsAlive);
    }


    [Fact]
    public void TheHomeNameEditorStartsFromTheNameSavesANewOneAndClosesItself()
    {
        using var game = ProfileHome.WithAccount();
        var editor = NameEntryLayout.Build();
        var script = editor.Require<EditProfileScript>();
        // The script needs to know the panel it belongs to, since a successful save closes the
        // whole panel and not just the script's own node.
        script.parentPanel = editor;
        editor.SetActive(true);
        game.Layer.Open(editor);
        game.Frames(3);

        Assert.Equal("Keeper", script.inputField!.Value);
        Assert.False(script.checkToggle!.Node.ActiveSelf);
        Assert.Equal("Name must have a length between 3 and 10 characters", script.descriptionText!.Content);

        script.inputField.Value = "Striker9";
        script.saveButton!.Press();
        // The second press comes before any frame has run, so the editor is still there to receive
        // it. The outcome must be the same as for one press.
        script.saveButton.Press();
        game.Frames(30);
        Assert.Equal("Striker9", UI.playerDetails.userName);
        Assert.Equal("Striker9", PendingName.Current);
        Assert.False(editor.IsAlive);
    }
}
