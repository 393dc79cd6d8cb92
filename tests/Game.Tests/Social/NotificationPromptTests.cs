using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Services.Push;
using Penalty.Tests.Game.Net;

namespace Penalty.Tests.Game.Social;

/// <summary>The notification prompt: when it is due, how each way of closing it counts and lets the home popup
/// queue go on, and the settings page that turning notifications on opens.</summary>
public sealed class NotificationPromptTests
{
    static LobbyGame HomeInRun(int run, bool notificationsOn = false)
    {
        ChallengeTestState.Reset();
        var game = new LobbyGame();
        StoredSettings.Current.SetInt(PlayerPrefsConstant.SESSION_COUNT, run);
        StoredSettings.Current.SetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT, 0);
        game.World.TryService<INotificationServices>()!.SetNotificationsEnabled(notificationsOn);
        game.GoHome();
        game.Driver.Step(60);
        ChallengeTestState.DeclineConsent(game);
        return game;
    }

    static int Answers => StoredSettings.Current.GetInt(PlayerPrefsConstant.NOTIFICATION_PERMISSION_COUNT);

    static bool Prompting(LobbyGame game) => game.Driver.Shows(NotificationPermissionBase.Heading);

    /// <summary>Whether the prompt comes up, once the home's other popups (the consent, a daily reward) are closed.
    /// </summary>
    static bool PromptComes(LobbyGame game) => Comes(game, () => Prompting(game));

    /// <summary>Whether <paramref name="shown"/> comes true while the other popups of the queue are closed.</summary>
    static bool Comes(LobbyGame game, Func<bool> shown)
    {
        for (var i = 0; i < 20; i++)
        {
            if (shown()) return true;
            // The consent to ads comes first in the queue, and is answered.
            if (game.Driver.Shows("DECLINE")) game.Driver.Tap("DECLINE");
            else if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
            game.Driver.Step(30);
        }
        return false;
    }

    /// <summary>The prompt's tie to the home popup queue, which releases the queue once.</summary>
    static QueuedPopup Tie() => DependencyManager.instance!.Stack
        .Select(n => n.Get<QueuedPopup>() ?? n.Children.Select(c => c.Get<QueuedPopup>()).FirstOrDefault())
        .Last(q => q != null)!;

    [Fact]
    public void TheSecondRunAsksTwiceAtMostAndEveryCloseLetsTheQueueGoOn()
    {
        using var game = HomeInRun(2);
        Assert.True(PromptComes(game));
        Assert.True(game.Driver.Shows(NotificationPermissionBase.Description));
        var tie = Tie();
        // A tap on the dimmer closes it as its close button would.
        DependencyManager.instance!.DismissPopup();
        game.Driver.Step(30);
        Assert.False(Prompting(game));
        Assert.Equal(1, Answers);
        Assert.True(tie.IsReleased);

        PermissionManager.Instance!.CheckSocialPermissions();
        Assert.True(PromptComes(game));
        tie = Tie();
        game.Driver.Tap(NotificationPermissionBase.TurnOn);
        game.Driver.Step(30);
        Assert.Equal(2, Answers);
        Assert.True(tie.IsReleased);
        var page = game.World.Find<NotificationSettingsPage>();
        game.RealUntil(() => (page = game.World.Find<NotificationSettingsPage>()) != null, "the settings page");
        Assert.False(page!.allow.IsOn);
        page.allow.IsOn = true;
        Assert.True(game.World.TryService<INotificationServices>()!.AreNotificationsEnabled());

        game.World.TryService<INotificationServices>()!.SetNotificationsEnabled(false);
        PermissionManager.Instance!.CheckSocialPermissions();
        Assert.False(PromptComes(game));
    }

    [Fact]
    public void APromptQueuedOftenerThanItMayShowComesTwiceAndTheQueueGoesOn()
    {
        using var game = HomeInRun(2);
        // A challenge's ask and another queue it again before the start's own has come up.
        PermissionManager.Instance!.CheckSocialPermissions();
        PermissionManager.Instance!.CheckSocialPermissions();
        for (var shown = 1; shown <= 2; shown++)
        {
            Assert.True(PromptComes(game), $"prompt {shown}");
            DependencyManager.instance!.DismissPopup();
            game.Driver.Step(30);
            Assert.Equal(shown, Answers);
        }
        Assert.False(PromptComes(game));
        Assert.Equal(2, Answers);
        // The queue went past the third: a popup queued behind it still comes.
        var after = false;
        NotificationManager.SchedulePopup(new NotificationObject(() =>
        {
            after = true;
            NotificationManager.ShowNextPopup();
        }, NotificationPriority.P2));
        Assert.True(Comes(game, () => after));
    }

    [Fact]
    public void APromptLeftWithItsSceneCountsAsClosed()
    {
        using var game = HomeInRun(2);
        Assert.True(PromptComes(game));
        game.GoPractice();
        Assert.Equal(1, Answers);
        game.GoHome();
        PermissionManager.Instance!.CheckSocialPermissions();
        Assert.True(PromptComes(game));
        DependencyManager.instance!.DismissPopup();
        game.Driver.Step(30);
        Assert.Equal(2, Answers);
        PermissionManager.Instance!.CheckSocialPermissions();
        Assert.False(PromptComes(game));
    }

    /// <summary>A player who closed the prompt twice still reaches the notification settings, from the settings'
    /// information page.</summary>
    [Fact]
    public void TheInformationPageOpensTheNotificationSettings()
    {
        using var game = HomeInRun(3);
        DependencyManager.instance!.Open(InfoLayout.Build());
        game.Driver.Step(30);
        game.World.Find<Info>()!.notificationsButton!.Press();
        game.RealUntil(() => game.World.Find<NotificationSettingsPage>() != null, "the settings page");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void OtherRunsAskNothingAtStartAndNotificationsOnAreNeverAskedFor(int run, bool on)
    {
        using var game = HomeInRun(run, on);
        game.RealSeconds(1);
        Assert.False(PromptComes(game));
        PermissionManager.Instance!.CheckSocialPermissions();
        Assert.Equal(!on, PromptComes(game));
    }
}
