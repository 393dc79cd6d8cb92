/*
 * Writes a career record into six text widgets, deriving the win rate from the match counts and
 * copying the other five figures.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>The career part of the profile: matches, win rate, streak, wins, coins won and highest level.</summary>
public sealed class ProfileStats : Component
{
    public required Text totalMatches { get; init; }
    public required Text winRatio { get; init; }
    public required Text winStreak { get; init; }
    public required Text matchesWon { get; init; }
    public required Text totalCoinsWon { get; init; }
    public required Text highestLevel { get; init; }

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    public void UpdateStates(ProfileStatsData data)
    {
        // The rate comes from the two counts, not from the record's winRatio, which
        // ProfileRecords.Stats leaves at 0. With 2 wins in 3 matches, 200 / 3 is cut to "66%";
        // with no matches it reads "0%".
        winRatio.Content = ProfileRecords.WinRate(data.matchesWon, data.totalMatches).ToString(Digits) + "%";
        totalMatches.Content = data.totalMatches.ToString(Digits);
        winStreak.Content = data.streak.ToString(Digits);
        matchesWon.Content = data.matchesWon.ToString(Digits);
        totalCoinsWon.Content = data.totalCoinsWon.ToString(Digits);
        highestLevel.Content = data.highestLevel.ToString(Digits);
    }
}
