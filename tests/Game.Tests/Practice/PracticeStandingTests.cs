/*
 * Checks that rating and medals won in practice are stored in the settings and added to the
 * account the server sends, and that an unrated account gets a starting rating.
 */
using Penalty.Game.Bots;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public class PracticeStandingTests
{
    [Fact]
    public void What_practice_added_is_laid_over_an_account_from_the_server()
    {
        using var test = new TestWorld();
        PracticeStandingStore.Record(1500, 1600, 5);
        PracticeStandingStore.Record(1600, 1700, 5);
        PracticeStandingStore.Record(1700, 1600, 0);
        var fromServer = new UserDetails { rankingForMatchMaking = 0, medalsCount = 3 };
        // The records shift the rating by +100, +100 and -100, so +100 in all, and add 10 medals.
        // The rating of 0 counts as 1500 and becomes 1600; the medals go from 3 to 13.
        PracticeStandingStore.ApplyTo(fromServer);
        Assert.Equal((1600, 13), (fromServer.rankingForMatchMaking, fromServer.medalsCount));

        // Kept in the stored settings, so it outlives the run.
        var reread = new Penalty.Engine.Settings(test.Folder.Path);
        Assert.Equal(100, reread.GetInt(PracticeStandingStore.RatingShiftKey));
        Assert.Equal(10, reread.GetInt(PracticeStandingStore.MedalsKey));
    }

    [Fact]
    public void An_unrated_account_is_given_the_starting_rating_when_a_level_starts()
    {
        using var test = new TestWorld();
        DataManager.UIData.playerDetails = new UserDetails { rankingForMatchMaking = 0 };
        // The 1500 is also written to the account, not just returned.
        Assert.Equal(1500, PracticeGameDataHelper.GetEloRating());
        Assert.Equal(1500, DataManager.UIData.playerDetails.rankingForMatchMaking);
    }
}
