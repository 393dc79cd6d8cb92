using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Tests.Game.Ui;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Profile;

public sealed class ProfilePagesTests
{
    sealed class Clipboard : IClipboard
    {
        public string? Text;
        public string? GetText() => Text;
        public void SetText(string text) => Text = text;
    }

    static HomeGame Home()
    {
        var game = new HomeGame();
        UI.playerDetails = new UserDetails
        {
            userId = "u1d2e3",
            deviceId = "d9e8v7",
            userName = "Keeper",
            totalMatchPlayed = 9,
            totalWinings = 7,
            userPlayingAttributes = new UserPlayingAttributes
            {
                power = new UserPlayingAttributesContent { playerLevel = 2 },
                accuracy = new UserPlayingAttributesContent { playerLevel = 1 },
                curve = new UserPlayingAttributesContent { playerLevel = 1 },
                goalKeeping = new UserPlayingAttributesContent { playerLevel = 3 },
            },
        };
        return game;
    }

    [Fact]
    public void TheProfileTabShowsTheAccountWithBlockBarsAndSwitchingTabsRebuildsOnlyOnChange()
    {
        using var game = Home();
        var popup = game.Layer.Open(ProfileSettingsLayout.Build());
        game.Frames(5);
        var tabs = popup.Require<ProfileSettings>();
        var skills = game.World.Find<Skills>()!;

        Assert.Equal("77%", game.World.Find<ProfileStats>()!.winRatio.Content);
        Assert.Equal("7", skills.ratingText!.Content);
        var power = skills.rows[0].Bar.Node;
        Assert.Equal(11, power.Children.Count);
        Assert.All(power.Children, b => Assert.True(b.Rect().Size.X > 10));
        // Every block of the bars has its picture.
        Assert.All(power.Children, b => Assert.NotNull(b.Require<Image>().Sprite));
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("Asset not found", StringComparison.Ordinal));

        var page = game.World.Find<Penalty.Game.SignIn.Profile>()!.Node;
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
        using var game = Home();
        var popup = game.Layer.Open(ProfileSettingsLayout.Build());
        game.Frames(30);
        var tab = popup.Require<ProfileSettings>().settingToggle;
        var rect = new Node("Marker").Rect();

        tab.Toggle.IsOn = !tab.Toggle.IsOn;
        game.Frames(3);
        Assert.NotEqual(ToggleAnimations.AnimationState.DEFAULT, tab.animState);
        tab.SetPos(rect, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 0));
        Assert.InRange(rect.AnchoredPosition.X, 1, 99);

        tab.UpdateState();
        Assert.Equal(ToggleAnimations.AnimationState.DEFAULT, tab.animState);
        tab.SetPos(rect, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 0));
        Assert.Equal(0, rect.AnchoredPosition.X);
    }

    [Fact]
    public void ClosingTheProfileGivesTheHomeBackWhatItShowedBefore()
    {
        using var game = Home();
        var registry = Penalty.Game.Ui.GameStartDependencyManager.Instance!;
        var practice = Penalty.Game.Practice.StarHome.Instance!;
        void Close()
        {
            var popup = game.World.Find<ProfileSettings>()!;
            popup.closeButton.OnClick.Invoke();
            for (var frame = 0; frame < 200 && popup.IsAlive; frame++) game.Frames(1);
        }

        practice.profileButton!.OnClick.Invoke();
        game.Frames(3);
        Assert.False(registry.starHome!.ActiveSelf);
        Assert.False(practice.profileButton.Interactable);
        UI.playerDetails.userName = "Renamed";
        Close();
        Assert.True(registry.starHome.ActiveSelf);
        Assert.True(practice.profileButton.Interactable);
        Assert.Equal("Renamed", practice.fSUserHolder!.userNameField!.Content);

        // Opened from the header over a screen of the tab bar, the popup leaves that screen in front.
        game.Shell.ShowStarHome(false);
        Penalty.Game.Ui.TopPanel.instance!.SpawnProfile();
        game.Frames(3);
        Close();
        Assert.False(registry.starHome.ActiveSelf);
    }

    [Fact]
    public void AnOwnPictureThatArrivesLateReachesTheHeaderAndThePracticePlate()
    {
        using var game = Home();
        game.Frames(3);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(256, 256));
        var picture = new Sprite(surface.Snapshot(), name: "Fetched");
        ProfilePicture.Arrived(picture);
        game.Frames(3);
        Assert.Same(picture, Penalty.Game.Practice.StarHome.Instance!.fSUserHolder!.userImage!.Sprite);
        Assert.Same(picture, Penalty.Game.Ui.TopPanel.instance!.topPanelUserSetter!.userImage!.Sprite);
    }

    [Fact]
    public void TheSettingsStoreBothSwitchesOnAtFirstAndASwitchHoldsItsNewValue()
    {
        using var game = Home();
        var stored = StoredSettings.Current;
        stored.DeleteKey(Prefs.Music);
        stored.DeleteKey(Prefs.SoundEffect);
        game.Layer.Open(ProfileSettingsLayout.Build(ProfileSettings.ProfileSettingTab.SETTING));
        game.Frames(20);
        var page = game.World.Find<Setting>()!;

        Assert.Equal((1, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Equal(SoundSwitches.KnobOn, SoundSwitches.Knob(page.music).AnchoredPosition.X);
        Assert.Equal(("u1d2e3", "d9e8v7"), (page.userId.Content, page.deviceId.Content));

        page.music.IsOn = false;
        game.Frames(20);
        Assert.Equal((0, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Equal(-1, page.analyticsSettingsValue);
        Assert.Equal(SoundSwitches.KnobOff, SoundSwitches.Knob(page.music).AnchoredPosition.X);
        page.soundEffect.IsOn = false;
        Assert.Equal(-2, page.analyticsSettingsValue);
    }

    [Fact]
    public void TheInfoPageShowsTheAccountsIdsAndCopiesWhatItShows()
    {
        using var game = Home();
        var clipboard = new Clipboard();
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
        Assert.True(note.YMax <= page.Y, $"the note {note} covers the page {page}");
        info.copyUIDButton.Press();
        Assert.Equal("u1d2e3", clipboard.Text);
        info.deleteAccountButton.Press();
        game.Frames(3);
        var delete = game.World.Find<DeleteAccount>()!;

        // The first tap asks again; keeping the account then closes the question.
        delete.deleteButton.Press();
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

    [Fact]
    public void AnEditedNameWithoutALobbyWaitsForTheNextLogin()
    {
        using var game = Home();
        // Opened from the profile page, which it brings up to date after a save.
        game.Layer.Open(ProfileSettingsLayout.Build());
        game.Frames(5);
        var info = game.World.Find<ProfileInfo>()!;
        info.EditUserDetailsButtonFunction();
        game.Frames(3);
        var editor = game.World.Find<ChangeUserNameImage>()!;
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.NoChange, editor.userDetailUpdateType);

        editor.changeNameInputField.Value = "Ab";
        Assert.False(editor.saveButton.Node.ActiveSelf);
        editor.changeNameInputField.Value = "Abc";
        Assert.True(editor.saveButton.Node.ActiveSelf);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.OnlyNameUpdate, editor.userDetailUpdateType);
        editor.SetSaveButtonState(true);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.BothNameAndImageUpdate, editor.userDetailUpdateType);

        editor.changeNameInputField.Value = "Libero";
        editor.SaveButtonFunction();
        Assert.Equal("Libero", UI.playerDetails.userName);
        Assert.Equal("Libero", PendingName.Current);
        Assert.Equal("Libero", info.playerName.Content);
    }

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
        var ok = Assert.IsType<Button>(UiQuery.FindButton(game.World, "Ok"));
        ok.OnClick.Invoke();
        game.Frames(30);
        Assert.Null(UiQuery.FindText(game.World, heading));
    }

    [Fact]
    public void APickWithoutAFileDialogAndARejectedPictureEachSaySoAndChangeNothing()
    {
        using var game = Home();
        var gallery = new NoDialogGallery();
        game.World.SetService<IGallery>(gallery);
        var editor = game.Layer.Open(ChangeUserNameImageLayout.Build()).Require<ChangeUserNameImage>();
        game.Frames(3);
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
        editor.ImageVerificationCallback(false, new Sprite(surface.Snapshot()));
        OkCloses(game, ChangeUserNameImage.RejectedHeading);
        Assert.Same(shown, editor.userImage.Sprite);
        Assert.Equal(ChangeUserNameImage.UserDetailUpdateType.NoChange, editor.userDetailUpdateType);
        Assert.True(editor.IsAlive);
    }

    [Fact]
    public void TheNameCardTogglesItsFieldTheChatButtonOpensOnePageAndTheCloseTakesTheTopmostPopup()
    {
        using var game = Home();
        var pages = new Penalty.Tests.Game.SignIn.FakeWebPage();
        game.World.SetService<IWebPage>(pages);
        var name = new Text();
        var field = new TextField();
        var fill = new Image();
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

        card.SetUserDetails("Libero", 30, 120, 7);
        Assert.Equal(("Libero", 0.25f, "7"), (name.Content, fill.FillAmount, card.level!.Content));
        card.editButton.OnClick.Invoke();
        Assert.Equal((false, true), (name.Node.ActiveSelf, field.Node.ActiveSelf));
        card.editButton.OnClick.Invoke();
        Assert.Equal((true, false), (name.Node.ActiveSelf, field.Node.ActiveSelf));

        chat.Enabled = false;
        chat.Enabled = true;
        chatButton.OnClick.Invoke();
        Assert.Equal([ChatWithUs.DefaultAddress], pages.Opened);

        var top = game.Layer.Open(new Node("Top").With(new CloseProfile()));
        game.Frames(2);
        top.Require<CloseProfile>().DeleteProfile();
        game.Frames(30);
        Assert.False(top.IsAlive);
        Assert.True(below.IsAlive);
    }

    /// <summary>A server that answers each request only when told to.</summary>
    sealed class HeldAnswers : HttpMessageHandler
    {
        public readonly List<TaskCompletionSource<HttpResponseMessage>> Asked = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var answer = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (Asked) Asked.Add(answer);
            return answer.Task;
        }
    }

    [Fact]
    public void WhileTheSocialLoginAsksOnlyTheCancelCanBePressedAndARefusalSaysWhy()
    {
        using var game = Home();
        var server = new HeldAnswers();
        game.World.SetService(new Penalty.Services.Social.SocialLoginClient(new HttpClient(server),
            new Uri("http://127.0.0.1:1/")));
        FacebookLogin.Instance!.FBlogin();
        game.Frames(3);
        var dialog = game.World.Find<SocialLoginDialog>()!;
        Assert.Equal(SocialLoginDialog.Hint, dialog.status.Content);
        dialog.nameField.Value = "keeper.one";
        dialog.passwordField.Value = "hunter22";

        dialog.signInButton.OnClick.Invoke();
        dialog.Submit(create: true);
        game.Frames(3);
        Assert.Single(server.Asked);
        Assert.True(dialog.spinner.ActiveSelf);
        Assert.Equal((false, false, true),
            (dialog.signInButton.Interactable, dialog.createButton.Interactable, dialog.cancelButton.Interactable));

        server.Asked[0].SetResult(new HttpResponseMessage(System.Net.HttpStatusCode.Unauthorized));
        // The answer comes back through the HTTP client's own threads; the deadline only bounds a failure.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (dialog.spinner.ActiveSelf && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Yield();
        }
        Assert.False(dialog.spinner.ActiveSelf);
        Assert.Contains("do not match", dialog.status.Content, StringComparison.Ordinal);
        Assert.True(dialog.signInButton.Interactable);
        Assert.True(dialog.IsAlive);
    }

    [Fact]
    public void ACancelledSocialDialogStoresTheLoginAsOffAndCallsNoOne()
    {
        using var game = Home();
        var calls = new List<bool>();
        // A button given a callback keeps it when it starts.
        var button = new Button();
        var social = new Node("Social login").With(button).Add(new FacebookButton());
        social.UpdateCallback(calls.Add);
        game.World.ActiveScene!.Add(social.Node);
        game.Frames(2);
        Assert.True(social.hasAddedListener);
        button.Press();
        game.Frames(3);
        var dialog = game.World.Find<SocialLoginDialog>()!;
        dialog.Cancel();
        game.Frames(3);

        var stored = StoredSettings.Current;
        Assert.Equal((0, -1, 1), (stored.GetInt(Prefs.FBLogin, 9), stored.GetInt("daily_reward_day"),
            stored.GetInt("daily_reward_enabled")));
        Assert.Empty(calls);
        game.Frames(30);
        Assert.Null(game.World.Find<SocialLoginDialog>());
    }

    [Fact]
    public void ThePrivacyAndTermsLinksOpenTheirSetPagesOrElseTheGamesOwn()
    {
        using var game = Home();
        var browser = new Penalty.Tests.Game.SignIn.FakeWebPage();
        game.World.SetService<IWebPage>(browser);
        game.Layer.Open(InfoLayout.Build());
        game.Frames(3);
        var info = game.World.Find<Info>()!;

        // No address set: the game's own page opens over the popup layer.
        info.termsServiceButton.Press();
        game.Frames(3);
        Assert.Empty(browser.Opened);
        Assert.NotNull(UiQuery.FindText(game.World, Documents.TermsTitle));

        var stored = game.World.Service<Settings>();
        stored.SetString(Documents.PrivacyAddressKey, "https://duel.example/privacy");
        stored.SetString(Documents.TermsAddressKey, "https://duel.example/terms");
        info.privacyPolicyButton.Press();
        info.termsServiceButton.Press();
        Assert.Equal(["https://duel.example/privacy", "https://duel.example/terms"], browser.Opened);
        Assert.Equal(("https://duel.example/privacy", "https://duel.example/terms"),
            (info.privacyPolicyUrl, info.termsServiceUrl));
    }

    [Fact]
    public void ThePlainSettingsPageShowsWhatIsStoredAndStoresWhatIsSwitched()
    {
        using var game = Home();
        var stored = StoredSettings.Current;
        stored.SetInt(Prefs.Music, 1);
        stored.DeleteKey(Prefs.SoundEffect);
        var music = new Toggle { IsOn = false };
        var sound = new Toggle { IsOn = true };
        var page = new Node("Settings").With(new Node("Music").With(music)).With(new Node("Sound").With(sound))
            .With(new Penalty.Game.SignIn.Pages.Settings { music = music, soundEffect = sound });
        game.Layer.Open(page);
        game.Frames(2);

        // An absent setting shows as off, and showing stores nothing.
        Assert.Equal((true, false), (music.IsOn, sound.IsOn));
        Assert.False(stored.HasKey(Prefs.SoundEffect));

        music.IsOn = false;
        sound.IsOn = true;
        Assert.Equal((0, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Contains("Sound Toggle", game.World.Log.Lines);
    }

    [Fact]
    public void TheHomeNameEditorStartsFromTheNameSavesANewOneAndClosesItself()
    {
        using var game = Home();
        var editor = NameEntryLayout.Build();
        var script = editor.Require<EditProfileScript>();
        script.parentPanel = editor;
        editor.SetActive(true);
        game.Layer.Open(editor);
        game.Frames(3);

        Assert.Equal("Keeper", script.inputField!.Value);
        Assert.False(script.checkToggle!.Node.ActiveSelf);
        Assert.Equal("Name must have a length between 3 and 10 characters", script.descriptionText!.Content);

        script.inputField.Value = "Striker9";
        script.saveButton!.Press();
        script.saveButton.Press();
        game.Frames(30);
        Assert.Equal("Striker9", UI.playerDetails.userName);
        Assert.Equal("Striker9", PendingName.Current);
        Assert.False(editor.IsAlive);
    }
}
