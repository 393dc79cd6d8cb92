/*
 * Checks the figures behind the profile page without starting a home game: the win rate, the skill
 * rows with their rating, the profile record, and the picture address without its token. Skills
 * takes its numbers either from an account passed in or from the static UIData.playerDetails, so
 * the tests that read the static fill it first. Expected values are small enough to add up by hand
 * from the levels and ball stats set in the same test.
 */
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Profile;

public sealed class ProfileNumbersTests
{
    /// <summary>
    /// The rate is won * 100 / played without the fraction: 7 of 9 is 77.7 and gives 77. The 29 of
    /// 100 case catches floating-point arithmetic, where 0.29 * 100 falls just below 29 and would
    /// be cut to 28. No matches played must give 0 and not a division by zero, and two billion wins
    /// times 100 must not overflow an int.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 77)]
    [InlineData(1, 3, 33)]
    [InlineData(53, 100, 53)]
    [InlineData(29, 100, 29)]
    [InlineData(0, 0, 0)]
    [InlineData(2_000_000_000, 2_000_000_000, 100)]
    public void TheWinRateIsAWholePercentCutTowardZero(int won, int played, int percent) =>
        Assert.Equal(percent, ProfileRecords.WinRate(won, played));

    [Fact]
    public void TheRatingAddsTheBallToPowerAccuracyAndCurveButNotToGoalkeeping()
    {
        var account = new UserDetails
        {
            userPlayingAttributes = new UserPlayingAttributes
            {
                power = new UserPlayingAttributesContent { playerLevel = 1 },
                accuracy = new UserPlayingAttributesContent { playerLevel = 1 },
                curve = new UserPlayingAttributesContent { playerLevel = 1 },
                goalKeeping = new UserPlayingAttributesContent { playerLevel = 1 },
            },
            ballDetails = new BallDetails { selectedBall = new BallDetailsContent { stats = new BallStats(1, 1, 1) } },
        };
        var skills = new Skills { rows = [] };
        skills.SetAttributeStats(account);

        // The rating sums player level and ball stat over the rows: 1 + 1 for power, accuracy and
        // curve, and 1 alone for goalkeeping, so 2 + 2 + 2 + 1 = 7.
        Assert.Equal(7, Skills.Rating(skills.customSkillsData));
        // totalAttr is the most a row can reach, not its present value: 11 where a ball adds to
        // the player, 6 for goalkeeping, which gets nothing from the ball.
        Assert.Equal([11, 11, 11, 6], skills.customSkillsData.Select(s => s.totalAttr));
        Assert.Equal(0, skills.customSkillsData[3].ballAttr);
    }

    /// <summary>
    /// Sits on a row's title node and counts how often the row is told to animate, so the test can
    /// tell a changed row from an unchanged one.
    /// </summary>
    sealed class Counted : Penalty.Engine.Component, IAnimations
    {
        public int Played;
        public void PlayAnim() => Played++;
        public void ResetAnim() { }
    }

    [Fact]
    public void ShowingThePlayersRowsAgainAnimatesOnlyTheRowsWhoseValueChangedAndABallAloneShowsThreeRowsOfFive()
    {
        var attributes = new UserPlayingAttributes
        {
            power = new UserPlayingAttributesContent { playerLevel = 1 },
            accuracy = new UserPlayingAttributesContent { playerLevel = 2 },
            curve = new UserPlayingAttributesContent { playerLevel = 1 },
            goalKeeping = new UserPlayingAttributesContent { playerLevel = 1 },
        };
        UI.playerDetails = new UserDetails
        {
            userPlayingAttributes = attributes,
            ballDetails = new BallDetails { selectedBall = new BallDetailsContent { stats = new BallStats(1, 1, 1) } },
        };
        var counters = new List<Counted>();
        // ToList runs the lambda once. It also adds to counters, so a lazy sequence would build
        // other rows and further counters each time it was read.
        var rows = Enumerable.Range(0, 4).Select(i =>
        {
            var title = new Penalty.Engine.Node("Title").Add(new Penalty.Engine.Ui.Text());
            counters.Add(title.Node.Add(new Counted()));
            // The bar needs a parent node of its own, because hiding a row switches off the bar's
            // parent, which the last part of the test reads.
            var bar = new Penalty.Engine.Node("Row").With(new Penalty.Engine.Node("Bar")).Children[0]
                .Add(new Penalty.Game.Core.AttributeBarFill());
            return new SkillRow(title, bar, new Penalty.Engine.Node("Value").Add(new Penalty.Engine.Ui.Text()));
        }).ToList();
        var total = new Penalty.Engine.Node("Total").Add(new Penalty.Engine.Ui.Text());
        var skills = new Skills { rows = rows, totalAttributesText = total };

        // The first showing only fills the rows. Had it animated them, the counts of rows 1 and 3
        // could not still be 0 further down.
        skills.ShowSkillsDetails();
        Assert.True(skills.firstGeneration);
        // Two rows change before the second showing: power by its player level and the third row
        // by its ball stat. The other two keep their values and must not animate.
        attributes.power!.playerLevel = 3;
        UI.playerDetails.ballDetails!.selectedBall!.stats = new BallStats(1, 1, 2);
        skills.ShowSkillsDetails();

        Assert.False(skills.firstGeneration);
        Assert.Equal([1, 0, 1, 0], counters.Select(c => c.Played));
        // Levels 3 + 2 + 1 + 1 and ball stats 1 + 1 + 2 make 11. The power row shows its level 3
        // plus the ball's 1, so 4.
        Assert.Equal("11", total.Content);
        Assert.Equal("4", rows[0].Value.Content);

        // A ball alone: its three stats out of five, no player part, and the goalkeeping row hidden.
        skills.ShowSkillsDetails(new BallStats(2, 4, 5));
        Assert.Equal([(0, 2, 5), (0, 4, 5), (0, 5, 5)],
            skills.customSkillsData.Select(r => (r.playerAttr, r.ballAttr, r.totalAttr)));
        Assert.Equal(["2", "4", "5"], rows.Take(3).Select(r => r.Value.Content));
        Assert.Equal([true, true, true, false], rows.Select(r => r.Bar.Node.Parent!.ActiveSelf));
        // The counts are as before although the values shown have changed, so showing a ball alone
        // plays no row animation.
        Assert.Equal([1, 0, 1, 0], counters.Select(c => c.Played));
    }

    [Fact]
    public void TheOwnProfileRecordHasFourFixedSkillRowsAndTheAccountsNumbers()
    {
        // The account has no playing attributes, yet the record still comes with four full skill
        // rows of 3 from the player and 2 from the ball: those rows do not depend on the account.
        // Name, coins, wins, matches and streak are taken over from it, and its level becomes
        // highestLevel.
        UI.playerDetails = new UserDetails
        {
            userName = "Keeper",
            level = 4,
            totalCoins = 4000,
            totalWinings = 3,
            totalMatchPlayed = 5,
            winStreak = 2
        };
        var data = new HomeData().GetProfiledata();

        Assert.Equal("My Skills", data.SkillsText);
        Assert.Equal(["POWER", "CURVE", "ACCURACY", "GOALKEEPING"], data.skillsData!.Select(s => s.title));
        Assert.Equal([11, 11, 11, 6], data.skillsData!.Select(s => s.totalAttr));
        Assert.All(data.skillsData!, s => Assert.Equal((3, 2), (s.playerAttr, s.ballAttr)));
        Assert.Equal(("Keeper", 4000L), (data.profileInfoData!.name, data.profileInfoData.totalCoins));
        Assert.Equal((5, 3, 2, 4, 0), (data.profileStatsData!.totalMatches, data.profileStatsData.matchesWon,
            data.profileStatsData.streak, data.profileStatsData.highestLevel, data.profileStatsData.winRatio));
    }

    /// <summary>
    /// The token goes together with the separator before it, so neither a trailing "&amp;" nor a
    /// lone "?" is left, while a parameter ahead of it, such as height, stays. An address without a
    /// token passes unchanged, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://h/social/picture/a?height=500&access_token=v1.x.y", "http://h/social/picture/a?height=500")]
    [InlineData("http://h/p?access_token=v1.x.y", "http://h/p")]
    [InlineData("http://h/p", "http://h/p")]
    [InlineData(null, "")]
    public void ThePictureAddressLeavesTheDeviceWithoutItsToken(string? address, string sent) =>
        Assert.Equal(sent, FacebookLogin.WithoutToken(address));
}
