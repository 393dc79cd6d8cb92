using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Social;
using Penalty.Testing;
using State = Penalty.Game.Competition.LeaderboardManager.LeaderBoardState;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The leaderboards of the game's own server (the player far below the top block and in it), the name
/// prompt, a profile, a rank reward, and the league ladder promoted and demoted.</summary>
public class BoardsTour
{
    static bool Paced(GameDriver game, Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(16);
        }
        return condition();
    }

    static bool Shown(State state) => LeaderboardManager.Instance?.GetState() == state;

    [Fact]
    [Trait("Category", "Tour")]
    public void BoardsProfileRewardAndLeagues() => Scenario.Headless(game =>
    {
        Practice.PracticeDriving.ToHome(game);
        Paced(game, () => DataManager.UIData.isTierVisible, 90);
        DataManager.UIData.playerDetails.userName = "Guest_" + "7Q2K";
        StoredSettings.Current.DeleteKey(LeaderboardManager.NamePopupDate);
        TabSwitch.Instance!.ShowLeaderboard();
        Paced(game, () => game.Shows("YOUR NAME"), 20);
        game.Step(30);
        game.Screenshot("120-boards-name-prompt");
        game.Tap(game.World.FindAll<Game.SignIn.NameFirstLogin>().First().closeButton!.Node);
        Paced(game, () => Shown(State.SHOWING_DAILY), 20);
        game.Step(120);
        game.Screenshot("121-boards-daily-player-below");

        game.Tap("WEEKLY");
        Paced(game, () => Shown(State.SHOWING_WEEKLY), 20);
        game.Step(120);
        game.Screenshot("122-boards-weekly-player-below");

        // The top block from the player's place below it: the player's copy pinned at the foot.
        var content = LeaderboardManager.Instance!.GetLeaderboardContent()!;
        var me = DataManager.UIData.playerDetails;
        var top = content.Top100!;
        top.Insert(2, new LeaderDetails(me.userId, 0, 99_999, 0, me.level, me.userName, "", "", 3));
        top.RemoveAt(top.Count - 1);
        LeaderboardManager.Instance.ReceiveData(new LeaderboardContent(top, [], [], 3, content.NumberOfPlayers,
            content.TimeDifference, 99_999));
        game.Step(120);
        game.Screenshot("123-boards-weekly-player-in-top");

        LeaderboardManager.Instance.RequestProfile(top[0].userId!);
        Paced(game, () => LeaderboardProfileManager.Instance?.State == Game.SignIn.ProfileManager.ProfileState.DATA_RECEIVED, 20);
        game.Step(60);
        game.Screenshot("124-boards-profile");
        DependencyManager.instance!.ClosePopup();
        game.Step(30);

        // A player with a finished match sees the league button on the home.
        me.totalMatchPlayed = Math.Max(1, me.totalMatchPlayed);
        TabSwitch.Instance.ShowHome();
        // The home's screen is loaded on the thread pool, which a busy machine holds up by real seconds.
        game.UntilInRealTime(() => LeagueButton.Current is not null, 60);
        game.Step(30);
        NotificationManager.Instance!.ShowNotifications([new NotificationClass
        {
            userId = me.userId,
            notificationId = "tour",
            notificationContent = """{"bagName":"PRO","rank":1,"leaderBoardType":1,"xp":4200}""",
            notificationType = (int)NotificationType.LEADERBOARD_REWARD,
        }]);
        Paced(game, () => game.Shows("COLLECT"), 10);
        game.Step(40);
        game.Screenshot("125-boards-rank-reward");
        game.Tap("COLLECT");
        game.Step(40);

        foreach (var (old, now, name) in new[] { (2, 3, "126-leagues-promoted"), (6, 3, "127-leagues-demoted") })
        {
            // What the home queued meanwhile (the season's offer, which comes with the server's season reply) is
            // put away first, until nothing has come for two seconds: the ladder is the picture.
            var quiet = DateTime.UtcNow;
            Paced(game, () =>
            {
                if (DependencyManager.instance is { IsOpen: true } layer)
                {
                    layer.DismissPopup();
                    quiet = DateTime.UtcNow;
                }
                return DateTime.UtcNow - quiet > TimeSpan.FromSeconds(2);
            }, 20);
            DataManager.UIData.oldLeagueIndex = old;
            DataManager.UIData.newLeagueIndex = now;
            LeagueButton.Current!.LeagueButtonFunction();
            var said = now > old ? "PROMOTED" : "DEMOTED";
            Assert.True(Paced(game, () => game.Shows(said), 20), "the ladder says " + said);
            game.Step(40);
            game.Screenshot(name);
            LeaguesManager.Instance!.BackButtonFunction();
            Paced(game, () => LeaguesManager.Instance == null, 5);
        }
        game.Screenshot("128-home-league-button");
    });
}
