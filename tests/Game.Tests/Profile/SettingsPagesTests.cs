/*
 * Runs the settings and info pages and the social login dialog in a home game and checks what ends
 * up in the stored settings. Switches write 0 or 1 under their keys, and the tests clear or set
 * those keys before opening a page, because the page reads them as it starts. The social login
 * talks to a handler whose answers the test releases, so the waiting state can be looked at for as
 * long as needed. Links are followed through a web page service that records the addresses opened.
 */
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

/// <summary>The settings page: its switches, the social login, and the privacy and terms links.</summary>
public sealed class SettingsPagesTests
{
    [Fact]
    public void TheSettingsStoreBothSwitchesOnAtFirstAndASwitchHoldsItsNewValue()
    {
        using var game = ProfileHome.WithAccount();
        var stored = StoredSettings.Current;
        // Both keys are removed before the page opens, so the 1 and 1 found afterwards were
        // written by the page itself.
        stored.DeleteKey(Prefs.Music);
        stored.DeleteKey(Prefs.SoundEffect);
        game.Layer.Open(ProfileSettingsLayout.Build(ProfileSettings.ProfileSettingTab.SETTING));
        game.Frames(20);
        var page = game.World.Find<Setting>()!;

        Assert.Equal((1, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Equal(SoundSwitches.KnobOn, SoundSwitches.Knob(page.music).AnchoredPosition.X);
        Assert.Equal(("u1d2e3", "d9e8v7"), (page.userId.Content, page.deviceId.Content));

        page.music.IsOn = false;
        // The stored value follows the switch, but the knob slides to its place, so its position
        // is read only after some frames.
        game.Frames(20);
        Assert.Equal((0, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Equal(-1, page.analyticsSettingsValue);
        Assert.Equal(SoundSwitches.KnobOff, SoundSwitches.Knob(page.music).AnchoredPosition.X);
        page.soundEffect.IsOn = false;
        // Each switch turned off takes one from the value: -1 after the music, -2 after the sound
        // effects as well.
        Assert.Equal(-2, page.analyticsSettingsValue);
    }

    /// <summary>A server that answers each request only when told to.</summary>
    sealed class HeldAnswers : HttpMessageHandler
    {
        /// <summary>
        /// The open answers in the order the requests came. The test completes one to let that
        /// request return.
        /// </summary>
        public readonly List<TaskCompletionSource<HttpResponseMessage>> Asked = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Continuations run asynchronously, so SetResult in the test does not run the client's
            // code inside that call.
            var answer = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
            // Requests may arrive on other threads than the test's, and a List does not allow adds
            // from several threads at once.
            lock (Asked) Asked.Add(answer);
            return answer.Task;
        }
    }

    [Fact]
    public void WhileTheSocialLoginAsksOnlyTheCancelCanBePressedAndARefusalSaysWhy()
    {
        using var game = ProfileHome.WithAccount();
        var server = new HeldAnswers();
        // The client gets the held handler as its transport, so no request goes out to a network;
        // the address only completes the client's requests.
        game.World.SetService(new Penalty.Services.Social.SocialLoginClient(new HttpClient(server),
            new Uri("http://127.0.0.1:1/")));
        FacebookLogin.Instance!.FBlogin();
        game.Frames(3);
        var dialog = game.World.Find<SocialLoginDialog>()!;
        Assert.Equal(SocialLoginDialog.Hint, dialog.status.Content);
        dialog.nameField.Value = "keeper.one";
        dialog.passwordField.Value = "hunter22";

        dialog.signInButton.OnClick.Invoke();
        // A second submission while the first still waits must be dropped: the server sees a
        // single request. Only the cancel button stays usable, so the player is never stuck behind
        // a silent server.
        dialog.Submit(create: true);
        game.Frames(3);
        Assert.Single(server.Asked);
        Assert.True(dialog.spinner.ActiveSelf);
        Assert.Equal((false, false, true),
            (dialog.signInButton.Interactable, dialog.createButton.Interactable, dialog.cancelButton.Interactable));

        server.Asked[0].SetResult(new HttpResponseMessage(System.Net.HttpStatusCode.Unauthorized));
        // The answer comes back through the HTTP client's own threads; the deadline only bounds a failure.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Frames have to run for the dialog to take in the answer, and Yield gives the client's
        // threads a chance to deliver it.
        while (dialog.spinner.ActiveSelf && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Yield();
        }
        Assert.False(dialog.spinner.ActiveSelf);
        Assert.Contains("do not match", dialog.status.Content, StringComparison.Ordinal);
        // A refusal leaves the dialog open with its buttons usable again, so the player can
        // correct the entry and retry.
        Assert.True(dialog.signInButton.Interactable);
        Assert.True(dialog.IsAlive);
    }

    [Fact]
    public void ACancelledSocialDialogStoresTheLoginAsOffAndCallsNoOne()
    {
        using var game = ProfileHome.WithAccount();
        var calls = new List<bool>();
        // A button given a callback keeps it when it starts.
        var button = new Button();
        var social = new Node("Social login").With(button).Add(new FacebookButton());
        // The callback is set before the node joins the scene, thus before the component starts.
        // Starting must add the button's listener without losing it.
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
        // The login is read with a fallback of 9, so a 0 proves that the cancel stored it; a
        // missing key would give 9. Cancelling also leaves the daily reward at day -1 and enabled.
        Assert.Equal((0, -1, 1), (stored.GetInt(Prefs.FBLogin, 9), stored.GetInt("daily_reward_day"),
            stored.GetInt("daily_reward_enabled")));
        // The callback tells of a login that came to an end, so a cancelled dialog must not call
        // it with either value.
        Assert.Empty(calls);
        game.Frames(30);
        Assert.Null(game.World.Find<SocialLoginDialog>());
    }

    [Fact]
    public void ThePrivacyAndTermsLinksOpenTheirSetPagesOrElseTheGamesOwn()
    {
        using var game = ProfileHome.WithAccount();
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
        // The addresses are stored while the info page is already open and are still used, so they
        // are looked up at the press and not when the page starts.
        stored.SetString(Documents.PrivacyAddressKey, "https://duel.example/privacy");
        stored.SetString(Documents.TermsAddressKey, "https://duel.example/terms");
        info.privacyPolicyButton.Press();
        info.termsServiceButton.Press();
        Assert.Equal(["https://duel.example/privacy", "https://duel.example/terms"], browser.Opened);
        // The page also keeps the addresses it found in its own fields.
        Assert.Equal(("https://duel.example/privacy", "https://duel.example/terms"),
            (info.privacyPolicyUrl, info.termsServiceUrl));
    }

    [Fact]
    public void ThePlainSettingsPageShowsWhatIsStoredAndStoresWhatIsSwitched()
    {
        using var game = ProfileHome.WithAccount();
        var stored = StoredSettings.Current;
        stored.SetInt(Prefs.Music, 1);
        stored.DeleteKey(Prefs.SoundEffect);
        // Both toggles start opposite to what the page should show, so the check below cannot pass
        // on their initial values.
        var music = new Toggle { IsOn = false };
        var sound = new Toggle { IsOn = true };
        var page = new Node("Settings").With(new Node("Music").With(music)).With(new Node("Sound").With(sound))
            .With(new Penalty.Game.SignIn.Pages.Settings { music = music, soundEffect = sound });
        game.Layer.Open(page);
        game.Frames(2);

        // An absent setting shows as off, and showing stores nothing.
        Assert.Equal((true, false), (music.IsOn, sound.IsOn));
        // Setting a toggle from the stored value must not count as a switch by the player, or
        // merely opening the page would write a 0 for the absent key.
        Assert.False(stored.HasKey(Prefs.SoundEffect));

        // From here on the toggles are switched after the page has started, so the changes are
        // stored, and the sound switch also leaves a line in the log.
        music.IsOn = false;
        sound.IsOn = true;
        Assert.Equal((0, 1), (stored.GetInt(Prefs.Music), stored.GetInt(Prefs.SoundEffect)));
        Assert.Contains("Sound Toggle", game.World.Log.Lines);
    }
}
