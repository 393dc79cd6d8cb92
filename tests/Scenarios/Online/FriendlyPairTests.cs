using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Penalty.Desktop;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Social;
using Penalty.Game.Ui;
using Penalty.Server.Hosting;
using Penalty.Server.Storage;
using Penalty.Services;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Endurance;
using Penalty.Tests.Scenarios.Practice;
using Scenes = Penalty.Game.Core.GameSceneManager.Scenes;

namespace Penalty.Tests.Scenarios.Online;

/// <summary>
/// Two players, each a whole game in a process of its own, on one server in the test's process, in real time and
/// by their screens alone: A finds B among the suggestions and asks to be friends, B accepts in the requests popup,
/// A challenges B from the friends tab, B accepts the challenge's popup, both play the friendly match to its end,
/// A asks for a rematch at the game end, B accepts it, and both play again. The server then holds two friendly
/// matches between them, neither of which took a fee.
/// </summary>
public class FriendlyPairTests
{
    static readonly TimeSpan PlayerTime = TimeSpan.FromMinutes(12);

    [Fact]
    public async Task FriendsMadeOnScreenPlayAFriendlyMatchAndARematch()
    {
        var folder = Directory.CreateTempSubdirectory("penalty-friendly-").FullName;
        var port = EmbeddedServer.FreePort();
        var server = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = $"http://127.0.0.1:{port}",
            DataFolder = Path.Combine(folder, "server"),
            ConsoleLog = false,
        });
        var players = new List<Child>();
        try
        {
            // B first: its account is there when A's home asks for suggestions.
            players.Add(Start(FriendlyPairLeg.Friend, folder, port));
            Marks.Wait(folder, FriendlyPairLeg.Friend + ".home", PlayerTime, () => Story(players));
            players.Add(Start(FriendlyPairLeg.Challenger, folder, port));
            // The first player to fail is the one to tell of: the other then only waits for it in vain.
            var watch = Stopwatch.StartNew();
            while (players.Any(p => !p.Process.HasExited))
            {
                if (players.FirstOrDefault(p => p.Process.HasExited && p.Process.ExitCode != 0) is { } failed)
                    Assert.Fail($"A player failed (exit code {failed.Process.ExitCode}):\n" + Story(players));
                if (watch.Elapsed > PlayerTime) Assert.Fail("A player did not finish in time:\n" + Story(players));
                Thread.Sleep(200);
            }
            foreach (var (child, _, _) in players)
            {
                child.WaitForExit();
                Assert.True(child.ExitCode == 0, $"A player failed (exit code {child.ExitCode}):\n" + Story(players));
            }
            var a = Marks.Read(folder, FriendlyPairLeg.Challenger + ".home");
            var b = Marks.Read(folder, FriendlyPairLeg.Friend + ".home");
            Assert.True(server.Database.Read(tx => tx.AreFriends(a, b) && tx.AreFriends(b, a)));
            var path = server.Database.Path;
            Assert.Equal((2L, 2L), (FreeFriendlyMatches(path, a, b), FreeFriendlyMatches(path, b, a)));
            Assert.Empty(LedgerAudit.Faults(path));
        }
        finally
        {
            foreach (var (child, _, _) in players)
                if (!child.HasExited) child.Kill(entireProcessTree: true);
            await server.StopAsync();
            Database.ReleaseAll();
            GameDriver.DeleteFolder(folder);
        }
    }

    /// <summary>A player's process, all it wrote, and its error stream apart: a failure is told by that first, as
    /// the other player's long log would push it out of the message.</summary>
    sealed record Child(Process Process, StringBuilder Output, StringBuilder Errors);

    static Child Start(string role, string folder, int port)
    {
        var process = Scenario.StartChild(typeof(FriendlyPairLeg), nameof(FriendlyPairLeg.Leg), role, folder,
            port.ToString(CultureInfo.InvariantCulture));
        var child = new Child(process, new StringBuilder(), new StringBuilder());
        process.OutputDataReceived += (_, e) => { lock (child) child.Output.AppendLine($"[{role}] {e.Data}"); };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (child)
            {
                child.Output.AppendLine($"[{role}] {e.Data}");
                if (!string.IsNullOrEmpty(e.Data)) child.Errors.AppendLine($"[{role}] {e.Data}");
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    static string Story(List<Child> players) =>
        string.Join("\n", players.Select(p =>
        {
            lock (p) return string.Join("\n", p.Errors.ToString().Split('\n').Take(30)) + "\n";
        })) + string.Join("\n", players.Select(p =>
        {
            lock (p) return string.Join("\n", p.Output.ToString().Split('\n').TakeLast(40));
        }));

    /// <summary>Matches <paramref name="player"/> played against <paramref name="opponent"/> as friendly ones,
    /// with no fee.</summary>
    static long FreeFriendlyMatches(string databasePath, string player, string opponent)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadOnly,
        }.ToString());
        db.Open();
        using var command = new SqliteCommand("SELECT COUNT(*) FROM match_results WHERE user_id = $p AND " +
            "opponent_id = $o AND friendly = 1 AND fee = 0", db);
        command.Parameters.AddWithValue("$p", player);
        command.Parameters.AddWithValue("$o", opponent);
        return (long)command.ExecuteScalar()!;
    }
}

/// <summary>What each player has reached, as files in the pair's folder: the other reads them.</summary>
static class Marks
{
    static string PathOf(string folder, string mark) => Path.Combine(folder, "marks", mark);

    public static void Set(string folder, string mark, string text = "")
    {
        Directory.CreateDirectory(Path.Combine(folder, "marks"));
        var temporary = PathOf(folder, mark) + ".new";
        File.WriteAllText(temporary, text);
        File.Move(temporary, PathOf(folder, mark), overwrite: true);
    }

    public static bool IsSet(string folder, string mark) => File.Exists(PathOf(folder, mark));

    public static string Read(string folder, string mark) => File.ReadAllText(PathOf(folder, mark));

    public static void Wait(string folder, string mark, TimeSpan within, Func<string> story)
    {
        var watch = Stopwatch.StartNew();
        while (!IsSet(folder, mark))
        {
            if (watch.Elapsed > within) Assert.Fail($"Nobody reached {mark}:\n" + story());
            Thread.Sleep(100);
        }
    }
}

/// <summary>The child's side of <see cref="FriendlyPairTests"/>: one player's game, by its screens.</summary>
public static class FriendlyPairLeg
{
    public const string Challenger = "a", Friend = "b";

    const int FriendsTab = 2, HomeTab = 0;

    public static void Leg(string role, string folder, string port)
    {
        using var link = new LossyLink(int.Parse(port, CultureInfo.InvariantCulture));
        using var game = GameDriver.Headless(new LaunchOptions { DataFolder = Path.Combine(folder, role) },
            launch => GameWorld.Create(launch with { Server = new ServerAddress("127.0.0.1", link.Port) }));
        game.World.SetService<IWebPage>(new RandomPlayRuns.NoBrowser());
        // The server keeps real time, so the game does too.
        game.KeepsRealTime = true;
        PracticeDriving.ToHome(game);
        var driver = new LockstepDriver(game, new ManualClock());
        var player = new Player(driver, folder, role);
        player.Wait(() => DataManager.UIData.playerDetails.userId is { Length: > 0 } && DataManager.UIData.isTierVisible,
            120, "the lobby's login");
        var me = DataManager.UIData.playerDetails.userId!;
        Marks.Set(folder, role + ".home", me);
        Console.WriteLine($"{role} is {me}");
        if (role == Challenger) player.Challenge();
        else player.Answer();
        Console.WriteLine($"{role} played the friendly match and the rematch");
    }

    sealed class Player(LockstepDriver driver, string folder, string role)
    {
        string Other => role == Challenger ? Friend : Challenger;

        Engine.World World => driver.Game.World;

        public void Wait(Func<bool> condition, double seconds, string what) =>
            MatchesInARow.Wait(driver, condition, seconds, $"{role}: {what}");

        /// <summary>Game time while the other player gets somewhere, the home's popups put away meanwhile.
        /// </summary>
        string Await(string mark)
        {
            Wait(() =>
            {
                Dismiss();
                return Marks.IsSet(folder, Other + "." + mark);
            }, 600, $"the other player's {mark}");
            return Marks.Read(folder, Other + "." + mark);
        }

        /// <summary>Presses the button once nothing covers it, putting away the home's popups on the way.</summary>
        void Press(Func<Selectable?> find, string what)
        {
            Selectable? button = null;
            Engine.RectF? last = null;
            var still = 0;
            Wait(() =>
            {
                button = find();
                if (button is { IsAlive: true } && button.IsInteractable() &&
                    UiQuery.TappableControls(World).Contains(button))
                {
                    // A popup scales in and a list settles: the player presses once the button stands still.
                    var rect = UiQuery.ScreenRect(button.Node, World);
                    still = rect == last ? still + 1 : 0;
                    last = rect;
                    return still >= StillFrames;
                }
                (last, still) = (null, 0);
                Dismiss();
                return false;
            }, 60, what);
            driver.Press(UiQuery.ScreenRect(button!.Node, World).Center);
            driver.Frames(2);
        }

        const int StillFrames = 10;

        static readonly string[] Dismissals = ["COLLECT", "CLAIM", "OK", "LATER", "NOT NOW", "CLOSE", "DECLINE"];

        void Dismiss()
        {
            if (World.Time.FrameCount % 90 != 0) return;
            if (MatchesInARow.DismissButton(World, Dismissals) is { } dismiss)
                driver.Press(UiQuery.ScreenRect(dismiss.Node, World).Center);
        }

        void Tab(int index) => Press(() => TabSwitch.Instance?.aTabs.toggleList[index], $"the tab {index}");

        public void Challenge()
        {
            var friend = Await("home");
            Tab(FriendsTab);
            FriendSuggestedCard? card = null;
            Wait(() => (card = World.FindAll<FriendSuggestedCard>().FirstOrDefault(c => c.data?.userId == friend))
                != null, 60, "the friend among the suggestions");
            Press(() => card!.cardButton, "the suggestion's request button");
            Wait(() => card!.cardButtonText.Content == "Requested", 5, "the card to read Requested");
            Marks.Set(folder, role + ".requested");

            Await("accepted");
            // The server tells the open friends tab of the acceptance at once.
            FriendCard? row = null;
            Wait(() => (row = FriendsManager.Instance?.Cards.FirstOrDefault(c => c.IsAlive
                && c.GetFriendInfo().uid == friend && c.GetFriendInfo().onlineStatus == (int)OnlineStatus.ONLINE))
                != null, 60, "the friend online in the friends list");
            Press(() => row!._challengeButton, "the friend's challenge button");
            Marks.Set(folder, role + ".challenged");
            MatchesInARow.PlayToTheEnd(driver, $"{role}: the friendly match");

            Press(() => RematchLogic.Instance is { rematch: false } r ? r.rematchButton : null, "the rematch button");
            MatchesInARow.PlayToTheEnd(driver, $"{role}: the rematch");
        }

        public void Answer()
        {
            Await("requested");
            var challenger = Marks.Read(folder, Other + ".home");
            Tab(FriendsTab);
            Press(() => FriendsManager.Instance?._requestButton, "the requests button");
            FriendRequestSetter? request = null;
            Wait(() => (request = FriendRequestManager.Instance?.Rows.FirstOrDefault(r => r.Info?.userId == challenger))
                != null, 30, "the challenger's request");
            Press(() => request!._acceptButton, "the request's accept button");
            Wait(() => DataManager.UIData.friendsData?.friends?.Any(f => f.userId == challenger) == true, 30,
                "the challenger among the friends");
            if (FriendRequestManager.Instance is { } requests) Press(() => requests._closeButton, "the popup's close");
            Marks.Set(folder, role + ".accepted");

            Tab(HomeTab);
            NotificationPopup? popup = null;
            Wait(() => (popup = InAppNotificationManager.Instance?.currentNotifications.GetValueOrDefault(challenger)
                ?.Get<NotificationPopup>()) != null, 180, "the challenge's popup");
            Press(() => popup!.confirmButtom, "the challenge's accept button");
            MatchesInARow.PlayToTheEnd(driver, $"{role}: the friendly match");

            Press(() => RematchLogic.Instance is { isChallenged: true } r ? r.rematchButton : null,
                "the rematch's accept button");
            MatchesInARow.PlayToTheEnd(driver, $"{role}: the rematch");
        }
    }
}
