/*
 * Checks the result board of a race: the order and wording of its rows, then how they appear on
 * screen. WinnerBoardDataProvider turns the two racers into ordered rows, and the board built by
 * WinnerBoardLayout asks its delegate for such a provider and fades the rows in. The first tests
 * need no world, as they look at the data alone.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class WinnerBoardTests
{
    /// <summary>
    /// A tiny blank picture is enough, since the tests only check that the same object comes back.
    /// </summary>
    static readonly Sprite Gold = new(SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(2, 2)), name: "gold");

    /// <summary>
    /// Rank 0 stands for a racer without a place, and only rank 1 carries medals, 4 of them.
    /// </summary>
    static PlayerOpponentInfo Racer(string name, bool player, int rank = 0, bool failed = false, string time = "") =>
        new()
        {
            Name = name,
            IsPlayer = player,
            Rank = rank,
            isLevelFailed = failed,
            GameTimerInSecs = time,
            MedalsCount = rank == 1 ? 4 : 0
        };

    /// <summary>
    /// Only first place has a badge here, so a second-placed row has no picture.
    /// </summary>
    static WinnerBoardDataProvider Data(PlayerOpponentInfo player, PlayerOpponentInfo opponent) =>
        new(player, opponent, rank => rank == 1 ? Gold : null);

    [Fact]
    public void A_failed_player_comes_after_a_placed_opponent()
    {
        // The failed player has no time of its own, so its row shows the Failed text in place of
        // one.
        var rows = Data(Racer("Me", true, failed: true), Racer("Rival", false, rank: 2, time: "0:41")).GetRowDataList();
        Assert.Equal(["Rival", "Me"], rows.Select(r => r.userName));
        Assert.Equal(["0:41", WinnerBoardDataProvider.Failed], rows.Select(r => r.completionTime));
    }

    [Fact]
    public void Racers_still_running_keep_the_player_first_without_badges()
    {
        // Neither racer has a place or has failed, so both rows read Playing and the player's own
        // row leads.
        var rows = Data(Racer("Me", true), Racer("Rival", false)).GetRowDataList();
        Assert.Equal(["Me", "Rival"], rows.Select(r => r.userName));
        Assert.All(rows, r => Assert.Equal(WinnerBoardDataProvider.Playing, r.completionTime));
        Assert.All(rows, r => Assert.Null(r.rankImage));
    }

    [Fact]
    public void A_placed_racer_goes_before_one_without_a_place()
    {
        var rows = Data(Racer("Me", true), Racer("Rival", false, rank: 1, time: "1:02")).GetRowDataList();
        Assert.Equal(["Rival", "Me"], rows.Select(r => r.userName));
        Assert.Same(Gold, rows[0].rankImage);
    }

    [Fact]
    public void Rows_fade_in_one_after_another_and_reset_empties_the_board()
    {
        using var test = new TestWorld();
        var root = test.Scene.Add(WinnerBoardLayout.Build(
            () => Data(Racer("Me", true, rank: 1, time: "0:35"), Racer("Rival", false, rank: 2, time: "0:50")),
            out var board));
        board.Initiate();
        Assert.True(root.ActiveSelf);
        // Fetched once but live: the same collection later counts the second row.
        var rows = board.winnerBoardParent.Children;

        // The first row is full at 0.5 seconds, with the second not yet created. At 1.1 the second
        // has begun to fade in, and at 1.6 it is full too.
        test.Seconds(0.5, 0.02);
        Assert.Equal(1, rows[0].Require<UiGroup>().Alpha);
        Assert.Single(rows);
        test.Seconds(0.6, 0.02);
        Assert.Equal(2, rows.Count);
        Assert.InRange(rows[1].Require<UiGroup>().Alpha, 0.05f, 0.5f);
        test.Seconds(0.5, 0.02);
        Assert.Equal(1, rows[1].Require<UiGroup>().Alpha);

        var name = rows[0].Find(WinnerBoardDynamicManager.UserName)!.Require<Text>();
        Assert.Equal("Me", name.Content);
        // With rich text off, a name that contains markup is shown as typed.
        Assert.False(name.RichText);
        Assert.Equal(board.playerColorCode, name.Color);
        // The rival came second, for which the provider has no picture, so its badge is switched
        // off.
        Assert.False(rows[1].Find(WinnerBoardDynamicManager.RankBadge)!.ActiveSelf);
        Assert.Equal("4", rows[0].Find("MedalsCount")!.Require<Text>().Content);

        board.Reset();
        // The rows are counted only after a frame has passed since Reset.
        test.World.Frame(0.02);
        Assert.Empty(board.winnerBoardParent.Children);
        Assert.Null(board.rowDataList);
    }
}
