/*
 * Checks the rating that practice levels move and how practice gains are laid over an account from
 * the server. A PracticeStanding holds only the shift in rating and the medals won; AfterLevel
 * returns a new standing and ApplyTo adds it to the given account in place. Ratings changed by
 * practice stay within 800 to 3000.
 */
using Penalty.Rules.Bots;
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Bots;

public class PracticeRatingTests
{
    /// <summary>
    /// The step is taken first and then clamped: 850 - 100 = 750 becomes 800, and 3200 - 100 = 3100
    /// becomes 3000.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 1600)]
    [InlineData(1500, false, 1400)]
    [InlineData(3000, true, 3000)]
    [InlineData(800, false, 800)]
    [InlineData(850, false, 800)]
    [InlineData(3200, true, 3000)] // a rating from elsewhere, out of bounds, comes back within them
    [InlineData(3200, false, 3000)]
    [InlineData(700, true, 800)]
    public void ALevelMovesTheRatingByAHundredWithinBounds(int rating, bool won, int after) =>
        Assert.Equal(after, PracticeRating.AfterLevel(rating, won));

    [Fact]
    public void AnUnratedAccountPlaysAtFifteenHundred()
    {
        // A rating of 0 means unrated; other values pass through.
        Assert.Equal(1500, PracticeRating.ForLevel(0));
        Assert.Equal(1720, PracticeRating.ForLevel(1720));
        // Levels are numbered from 1, so level 4 has three before it.
        Assert.Equal((0, 3), (PracticeRating.LevelsPlayedBefore(1), PracticeRating.LevelsPlayedBefore(4)));
    }

    [Fact]
    public void PracticeGainsSurviveAnAccountFromTheServer()
    {
        // The shifts +100, -100 and +100 leave 100, and the medals add up to 10.
        var standing = PracticeStanding.None
            .AfterLevel(1500, 1600, medalsWon: 5)
            .AfterLevel(1600, 1500, medalsWon: 0)
            .AfterLevel(1500, 1600, medalsWon: 5);
        Assert.Equal(new PracticeStanding(100, 10), standing);

        // The server's own changes (an online match moved the rating, medals from matches) are kept too.
        var fromServer = new UserDetails { rankingForMatchMaking = 1700, medalsCount = 3, userName = "Kit" };
        standing.ApplyTo(fromServer);
        // 1700 + 100 and 3 + 10; fields outside the standing, such as the name, are left alone.
        Assert.Equal((1800, 13, "Kit"),
            (fromServer.rankingForMatchMaking, fromServer.medalsCount, fromServer.userName));
    }

    [Theory]
    [InlineData(0, 100, 1600)] // unrated on the server: practice started from 1500
    [InlineData(2950, 100, 3000)]
    [InlineData(900, -300, 800)]
    [InlineData(0, 0, 0)] // nothing from practice: the server's value stands as sent
    [InlineData(4000, 0, 4000)]
    public void TheKeptRatingStaysWithinBounds(int server, int shift, int kept)
    {
        var account = new UserDetails { rankingForMatchMaking = server };
        // The clamp applies only when there is a shift: 4000 stays 4000 without one, while 2950 +
        // 100 is cut to 3000.
        new PracticeStanding(shift, 0).ApplyTo(account);
        Assert.Equal(kept, account.rankingForMatchMaking);
    }

    [Fact]
    public void TheStandingIsStoredAsJson()
    {
        var standing = new PracticeStanding(-200, 15);
        Assert.Equal(standing, Json.Read<PracticeStanding>(Json.Write(standing)));
    }
}
