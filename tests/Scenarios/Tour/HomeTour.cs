/*
 * Takes pictures of the home in a window: one test shows two of its tabs, the other the popups and
 * toasts that open over it. Both begin with ToHome, which waits for the account and then writes a
 * sample player into the shared player details. In the second test each popup or toast is closed,
 * or given frames to go, before the next one opens, so they don't mix in the pictures.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Testing;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The home scene's shell, its popups and toasts.</summary>
public class HomeTour
{
    static void ToHome(GameDriver game)
    {
        Practice.PracticeDriving.ToHome(game);
        Tours.UntilAccountSettles(game);
        // A sample player, shown by the header and the practice home when they are next enabled.
        var player = DataManager.UIData.playerDetails;
        // The details are changed in place, after the account has settled, so the pictures show
        // the same name, level and amounts on each run.
        player.userName = "Striker_7";
        player.profileImage = Game.SignIn.FSProfileImages.Profile(3);
        Game.SignIn.ProfilePicture.Show(player.profileImage);
        player.level = 12;
        player.xpFill = 64;
        player.currentCoins = 12_450;
        player.cash = 320;
        player.unseenFriendRequestCount = 3;
        Tours.ShowPlayerAgain();
        TabSwitch.Instance!.aTabs.aesthetics[2].SetFriendRequest(true);
        game.Step(60);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheHomeShell() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        ToHome(game);
        game.Screenshot("10-home-practice", readmeName: "home");
        // Leaves the practice home for the tab with the PLAY button, which the wait below looks
        // for.
        TabSwitch.Instance!.SetHomeToggle();
        // The tab's screen is loaded on the thread pool, which a busy machine holds up by real seconds.
        game.UntilInRealTime(() => UiQuery.FindButton(game.World, "PLAY") != null, 60);
        game.Step(90);
        game.Screenshot("11-home-tab");
    });

    /// <summary>
    /// Answers the reward popup's callbacks. Only the return to the home does anything, so the
    /// claim changes no balance from here.
    /// </summary>
    sealed class ClosingActions : IPopUpActionsParams
    {
        /// <summary>
        /// Filled in after the popup is made, because the popup needs these actions first and is
        /// itself returned by that same call.
        /// </summary>
        public RewardPopup? Popup;

        public void OnRewardedWatched(bool status)
        {
        }

        public void ClaimButtonFunction()
        {
        }

        public void BackToHome()
        {
            // Closes this popup by its node, not whichever is on top, and does nothing when it is
            // unset or already gone.
            if (Popup is { IsAlive: true }) DependencyManager.instance?.ClosePopup(Popup.Node);
        }
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void ThePopupsAndToastsOverTheHome() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        ToHome(game);
        var layer = DependencyManager.instance!;
        layer.Open(Kit.Dialog(Kit.Banner("DAILY REWARD"), Kit.Icon(NonRetina.coinLarge, 220),
            Kit.Body("Come back tomorrow for a bigger prize."), Kit.Button("CLAIM", out _, Look.Main)));
        game.Step(20);
        // Opened while the first dialog is still up, which gives the stack. Two dialogs are open,
        // so ClosePopup is called twice below.
        layer.Open(Kit.Dialog(Kit.Banner("SKIP REWARD?", Look.Danger), Kit.Body("The coins will be gone for good."),
            Kit.Row(Kit.Button("KEEP", out _, Look.Main), Kit.Button("SKIP", out _, Look.Danger))));
        game.Step(30);
        game.Screenshot("12-home-stacked-popups");
        layer.ClosePopup();
        layer.ClosePopup();
        game.Step(40);

        layer.ShowFadingFeedback("", "Unable to find a match<br>Please try again<br>", false, true, 1, 3);
        game.Step(20);
        game.Screenshot("13-home-feedback-toast");
        // At sixty frames a second this is five seconds for the toast to go before the next one.
        game.Step(300);

        NotificationManager.Instance!.ShowItemNotification("Special Cards", Art.Sprite(NonRetina.powerIcon), 3);
        game.Step(30);
        game.Screenshot("14-home-item-toast");
        game.Step(240);

        // The first escape brings up the quit panel, and the second one, after the picture, puts
        // it away.
        TabSwitch.Instance!.OnEscape();
        game.Step(30);
        game.Screenshot("15-home-quit-panel");
        TabSwitch.Instance.OnEscape();
        game.Step(40);

        var actions = new ClosingActions();
        actions.Popup = RewardPopUpManager.Instance!.ShowCoinsPopup(PopUpType.PopUpTypeEnum.DAILY_REWARDS, actions,
            Art.Sprite(NonRetina.coinLarge), 500);
        // The close and tap-to-claim buttons fade in after two seconds.
        game.Step(200);
        game.Screenshot("16-reward-popup");
        // Claims by a direct call, not a tap, so the picture does not depend on where the button
        // lies.
        actions.Popup!.ClaimReward();
        game.Step(40);
        game.Screenshot("17-reward-coins-flying");
        game.Step(200);
        game.Screenshot("18-home-after-reward");
    });
}
