/*
 * Checks the rules that ModeRules.For picks for a mode: who has won, whether the coming shot can
 * settle the match, and which results are shown. Sides turns two strings of shots into two sides,
 * and the rules are asked directly, without a referee or a clock.
 */
using Penalty.Rules.Core;
using Penalty.Server.Match;

namespace Penalty.Tests.Server.Match;

public sealed class ModeRulesTests
{
    /// <summary>
    /// Each character is one shot, 1 a goal and 0 a miss. Subtracting the character '0' gives its
    /// number, so "110" becomes 1, 1, 0.
    /// </summary>
    static (MatchSide, MatchSide) Sides(string first, string second)
    {
        var a = new MatchSide(1, "a", new UserDetails(), isBot: false);
        var b = new MatchSide(2, "b", new UserDetails(), isBot: false);
        a.Results.AddRange(first.Select(c => c - '0'));
        b.Results.AddRange(second.Select(c => c - '0'));
        return (a, b);
    }

    /// <summary>
    /// With five strikes each, 111 to 000 is over because two strikes cannot make up three goals,
    /// while 111 to 00 is open because three can. In 00000 to 0001 the first side has no strikes
    /// left, so one goal wins it.
    /// </summary>
    [Theory]
    // Regular strikes: over only when one side cannot catch up.
    [InlineData(GameModes.CLASSIC, "111", "000", 1)]
    [InlineData(GameModes.CLASSIC, "111", "00", 0)]
    [InlineData(GameModes.CLASSIC, "110", "00", 0)]
    [InlineData(GameModes.CLASSIC, "00000", "0000", 0)]
    [InlineData(GameModes.CLASSIC, "00000", "0001", 2)]
    [InlineData(GameModes.CLASSIC, "11111", "11111", 0)]
    // Level after five each: pairs until one differs.
    [InlineData(GameModes.CLASSIC, "111110", "11111", 0)]
    [InlineData(GameModes.CLASSIC, "111110", "111111", 2)]
    [InlineData(GameModes.CLASSIC, "1111111", "1111110", 1)]
    [InlineData(GameModes.BULLS_EYE, "10100", "00000", 1)]
    // Two in a row: the second striker always replies; both on two plays on.
    [InlineData(GameModes.TWO_IN_ROW, "11", "0", 0)]
    [InlineData(GameModes.TWO_IN_ROW, "11", "00", 1)]
    [InlineData(GameModes.TWO_IN_ROW, "11", "11", 0)]
    [InlineData(GameModes.TWO_IN_ROW, "110", "111", 2)]
    [InlineData(GameModes.TWO_IN_ROW, "101", "010", 0)]
    public void TheWinnerIsDecidedOnlyWhenTheShotsLeaveNoDoubt(GameModes mode, string first, string second,
        int winner)
    {
        var rules = ModeRules.For(mode, MatchRig.Content.Match.rules);
        var (a, b) = Sides(first, second);
        // No winner yet comes back as null, which the cases write as 0.
        Assert.Equal(winner, rules.Winner(a, b)?.PlayerId ?? 0);
    }

    [Fact]
    public void TwoInARowEndsOnTheTurnLimitWithMoreGoalsOnly()
    {
        var rules = ModeRules.For(GameModes.TWO_IN_ROW, MatchRig.Content.Match.rules with { twoInRowTurnLimit = 6 });
        // Neither side has two goals in a row, but six shots reach the limit of 6, and two goals
        // beat one.
        Assert.Equal(1, rules.Winner(Sides("101", "010").Item1, Sides("101", "010").Item2)?.PlayerId);
        var (a, b) = Sides("101", "100");
        // Again two goals to one, but six shots fall short of a limit of 8, so there is no winner.
        Assert.Null(ModeRules.For(GameModes.TWO_IN_ROW, MatchRig.Content.Match.rules with { twoInRowTurnLimit = 8 })
            .Winner(a, b));
    }

    [Theory]
    [InlineData("1111", "000", true)]
    [InlineData("0000", "11", true)]
    [InlineData("1", "", false)]
    public void AShotIsDecisiveWhenEitherOutcomeCanEndTheMatch(string first, string second, bool decisive)
    {
        var rules = ModeRules.For(GameModes.CLASSIC, MatchRig.Content.Match.rules);
        var (a, b) = Sides(first, second);
        // Level counts mean the first side strikes next, otherwise the second. At 1111 to 000 the
        // second strikes, and even a goal leaves it three behind with one strike left.
        var striker = a.Results.Count == b.Results.Count ? a : b;
        Assert.Equal(decisive, rules.Decisive(a, b, striker));
        // Asking must leave the lists at their old length; a trial shot left behind would count as
        // a real one.
        Assert.Equal(first.Length + second.Length, a.Results.Count + b.Results.Count);
    }

    /// <summary>
    /// A miss ends the streak, so "10" shows nothing. Five entries of -1 come before the streak at
    /// turn 11, and ten at turn 21.
    /// </summary>
    [Theory]
    [InlineData("1", 3, new[] { 1 })]
    [InlineData("10", 4, new int[0])]
    [InlineData("1", 11, new[] { -1, -1, -1, -1, -1, 1 })]
    [InlineData("0", 21, new[] { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 })]
    public void TwoInARowShowsOnlyTheLiveStreakWhereTheRowIsDrawn(string results, int turnCount, int[] shown)
    {
        var rules = ModeRules.For(GameModes.TWO_IN_ROW, MatchRig.Content.Match.rules);
        var (a, _) = Sides(results, "");
        Assert.Equal(shown, rules.Shown(a, turnCount));
        Assert.Equal([.. a.Results], ModeRules.For(GameModes.CLASSIC, MatchRig.Content.Match.rules).Shown(a, 3));
    }
}
