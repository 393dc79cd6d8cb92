using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The winner board's rows from the race's two racers: finishers by place, those who failed last.</summary>
public sealed class WinnerBoardDataProvider(PlayerOpponentInfo player, PlayerOpponentInfo opponent,
    Func<int, Sprite?> rankBadge)
{
    public const string Failed = "Failed", Playing = "Playing";

    /// <summary>One row of the board.</summary>
    public sealed record RowData(Sprite? userImage, string userName, int medalsCount, string completionTime,
        Sprite? rankImage, bool isPlayer);

    /// <summary>Racers who did not fail first, then by place, a racer without a place after every placed one;
    /// ties keep the player first.</summary>
    public List<PlayerOpponentInfo> GetListSortedByRank() =>
        [.. new[] { player, opponent }.OrderBy(r => r.isLevelFailed).ThenBy(r => r.Rank == 0 ? int.MaxValue : r.Rank)];

    public List<RowData> GetRowDataList() => [.. GetListSortedByRank().Select(Row)];

    RowData Row(PlayerOpponentInfo racer)
    {
        var time = racer.isLevelFailed ? Failed
            : string.IsNullOrEmpty(racer.GameTimerInSecs) ? Playing
            : racer.GameTimerInSecs;
        return new RowData(racer.ImageSprite, racer.Name, racer.MedalsCount, time, rankBadge(racer.Rank),
            racer.IsPlayer);
    }
}
