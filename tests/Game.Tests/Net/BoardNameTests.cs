/*
 * Saves a name in the prompt that stands before the leaderboard, then follows it through the
 * client's log, the server's database and a restart of the game. The order of the requests is read
 * from the log's "Sending" lines.
 */
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Server.Storage;

namespace Penalty.Tests.Game.Net;

/// <summary>The boards' name prompt against the real server.</summary>
public sealed class BoardNameTests
{
    [Fact]
    public void A_name_saved_in_the_boards_prompt_reaches_the_server_before_the_board_is_asked_for_and_stays()
    {
        using var game = new LobbyGame();
        game.GoHome();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby");
        var me = DataManager.UIData.playerDetails.userId!;
        // The account must still carry its guest name, otherwise finding the new name later would
        // prove nothing.
        Assert.StartsWith("Guest", DataManager.UIData.playerDetails.userName);

        TabSwitch.Instance!.ShowLeaderboard();
        game.RealUntil(() => game.World.FindAll<NameFirstLogin>().Any(p => p.saveButton != null), "the name prompt");
        var prompt = game.World.FindAll<NameFirstLogin>().First();
        // Counted before the save, so that requests already sent do not matter and exactly one
        // more is expected afterwards.
        var boardsAsked = game.Count("Sending get_daily_leader_board_list");
        prompt.inputField!.Value = "Libero";
        prompt.saveButton!.Press();
        game.RealUntil(() => LeaderboardManager.Instance?.GetLeaderboardContent() != null, "the board");

        // The name went out first, so the board the server ranked and the account it sends next both carry it.
        var sent = game.World.Log.Lines.Where(l => l.Contains("Sending ", StringComparison.Ordinal)).ToList();
        var name = sent.FindIndex(l => l.Contains("Sending update_name", StringComparison.Ordinal));
        // The last board request is taken, since it is the one that must follow the name.
        // FindLastIndex and FindIndex give -1 when nothing matches, which is why the check below
        // also asks for name >= 0.
        var board = sent.FindLastIndex(l => l.Contains("Sending get_daily_leader_board_list", StringComparison.Ordinal));
        Assert.Equal(boardsAsked + 1, game.Count("Sending get_daily_leader_board_list"));
        Assert.True(name >= 0 && name < board, "update_name goes before the board request:\n" + string.Join("\n", sent));
        Assert.Equal("Libero", game.Server!.Database.Write(tx => tx.Find(me))!.userName);

        game.CloseGame();
        game.StartAgain();
        game.RealUntil(() => LobbyGame.LoggedIn, "a logged-in lobby after the restart");
        // The restarted game has to show the name in the account it holds after logging in.
        Assert.Equal("Libero", DataManager.UIData.playerDetails.userName);
    }
}
