using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Practice;
using Penalty.Game.Ui;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Practice;

/// <summary>Two levels won and one lost with the mouse, back home, then the game started again on the same files and
/// signed in to the lobby: the level, the medals and the rating are still the ones practice left.</summary>
public sealed class PracticeProgressScenario
{
    static LaunchOptions Options(string folder) => new() { DataFolder = folder };

    const int WinnerMedals = 5, Step = 100, StartRating = 1500;

    [Fact]
    public void Level_medals_and_rating_survive_a_restart_and_a_lobby_login()
    {
        // A folder of this run's own: another run on the same machine must not play on these files.
        var folder = Path.Combine(Path.GetTempPath(), "penalty-practice-progress-" + Guid.NewGuid().ToString("N"));
        try
        {
            FirstRun(folder);
            SecondRun(folder);
        }
        finally
        {
            GameDriver.DeleteFolder(folder);
        }
    }

    // The two runs are separate processes on the same files; the harness starts each by its public name.
#pragma warning disable xUnit1013
    public void FirstRun(string folder) => Scenario.Headless(game =>
    {
        PracticeDriving.ToHome(game);
        PracticeDriving.ToLevel(game);
        var corners = new[] { (-2.0f, 1.6f), (2.0f, 1.6f) };
        var outcomes = new List<bool>();
        while (outcomes.Count(w => w) < 2)
        {
            if (outcomes.Count > 0) PracticeDriving.NextLevel(game, outcomes[^1]);
            outcomes.Add(PracticeDriving.PlayLevel(game, shot =>
            {
                var (x, y) = corners[shot % corners.Length];
                PracticeDriving.Shoot(game, x, y, seconds: 0.12);
            }));
        }
        var wins = outcomes.Count(w => w);
        // The next level is lost: every ball goes wide of the goal.
        PracticeDriving.NextLevel(game, won: true);
        outcomes.Add(PracticeDriving.PlayLevel(game, _ => PracticeDriving.Shoot(game, 5.5f, 1.0f, seconds: 0.12)));
        Assert.False(outcomes[^1]);
        var losses = outcomes.Count - wins;
        var expected = Expected(wins, losses);
        var account = DataManager.UIData.playerDetails;
        Assert.Equal(expected.Medals, account.medalsCount);
        Assert.Equal(expected.Rating, account.rankingForMatchMaking);
        Assert.Equal(wins + 1, FSPreferanceManager.Instance.GetLevelData().DisplayLevel);
        File.WriteAllText(Path.Combine(folder, "expected.txt"), $"{wins} {losses}");

        PracticeDriving.NextLevel(game, won: false);
        PracticeDriving.WaitForShot(game, 60);
        game.Tap(BackButton());
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START
            && TabSwitch.Instance != null && !GameSceneManager.Instance.IsChanging, 20);
    }, Options(folder), arguments: [folder]);

    public void SecondRun(string folder) => Scenario.Headless(game =>
    {
        var counts = File.ReadAllText(Path.Combine(folder, "expected.txt")).Split(' ').Select(int.Parse).ToArray();
        var expected = Expected(counts[0], counts[1]);
        PracticeDriving.ToHome(game);
        var account = DataManager.UIData.playerDetails;
        Assert.Equal(expected.Medals, account.medalsCount);
        Assert.Equal(expected.Rating, account.rankingForMatchMaking);
        Assert.Equal(counts[0] + 1, FSPreferanceManager.Instance.GetLevelData().DisplayLevel);

        // The lobby's account knows nothing of practice; the device lays its part back over it.
        UILogin.Instance!.Initialize();
        game.UntilInRealTime(() => UILogin.Instance.isConnected && LoginResponseHandler.AccountTaken, 120);
        game.Step(10);
        account = DataManager.UIData.playerDetails;
        Assert.Equal(expected.Medals, account.medalsCount);
        Assert.Equal(expected.Rating, account.rankingForMatchMaking);
    }, Options(folder), arguments: [folder]);

#pragma warning restore xUnit1013

    static (int Medals, int Rating) Expected(int wins, int losses) =>
        (wins * WinnerMedals, StartRating + (wins - losses) * Step);

    static Vector2 BackButton()
    {
        var hud = PracticeDriving.Match.canvasManager.Node;
        var back = hud.GetAllInChildren<Button>().First();
        var rect = back.Node.Rect();
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }
}
