using Penalty.Game.Match;
using M = Penalty.Game.Match.ShotMarks.Mark;

namespace Penalty.Tests.Game.Match;

public sealed class HudRulesTests
{
    public static TheoryData<int[], int, int, M[]> Rows => new()
    {
        // The block of turns 1 to 10 starts at the side's first shot.
        { [1, 0, -1], 5, 5, [M.Goal, M.NoGoal, M.NotPlayed, M.NotPlayed, M.NotPlayed] },
        // Turn 11 starts a new block at the sixth shot.
        { [1, 1, 1, 1, 1, 0], 11, 5, [M.NoGoal, M.NotPlayed, M.NotPlayed, M.NotPlayed, M.NotPlayed] },
        // A list shorter than the block's start shows nothing.
        { [1, 1], 21, 5, [M.NotPlayed, M.NotPlayed, M.NotPlayed, M.NotPlayed, M.NotPlayed] },
        // Two marks show the latest two of the block.
        { [1, 0, 0, 1, 1], 9, 2, [M.Goal, M.Goal] },
        { [-1, 1], 3, 2, [M.NotPlayed, M.Goal] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowShowsTheBlocksEntriesAndNeverMoreThanItsMarks(int[] score, int turn, int marks, M[] expected) =>
        Assert.Equal(expected, ShotMarks.Of(score, turn, marks));

    [Theory]
    [InlineData(-6, SHOT_RESULT.MISS, 2)]
    [InlineData(-5, SHOT_RESULT.HIT, 2)]
    [InlineData(-4, SHOT_RESULT.STOPPER, 2)]
    [InlineData(-3, SHOT_RESULT.GOAL, 0)]
    [InlineData(-1, SHOT_RESULT.MISSED, -1)]
    [InlineData(0, SHOT_RESULT.GOAL, 0)]
    [InlineData(1, SHOT_RESULT.SAVED, 1)]
    [InlineData(7, SHOT_RESULT.GOAL, 0)]
    [InlineData(-9, SHOT_RESULT.GOAL, 0)]
    public void ASaveCodeReadsAsItsResultAndAnalyticsStatus(int save, SHOT_RESULT result, int status) =>
        Assert.Equal((result, status), ShotResultTable.Of(save));
}
