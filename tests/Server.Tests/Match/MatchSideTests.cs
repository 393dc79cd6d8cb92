/*
 * Checks how MatchSide, PlayerCard and BotProfiles turn an account into the levels a side plays
 * at. The tests build their accounts through Fresh, which puts larger totals beside the current
 * levels and adds a ball with one point of each stat, so a value read from the wrong place shows
 * up as a wrong number.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server.Match;

/// <summary>A side plays and shows the levels its attributes stand at, never the most they can reach.</summary>
public sealed class MatchSideTests
{
    /// <summary>An account as a new player has it: level 1 everywhere, the totals the attributes can reach, a ball
    /// with one point of each stat.</summary>
    static UserDetails Fresh(int power = 1, int keeping = 1)
    {
        var account = MatchRig.Account("p", level: 1);
        account.userPlayingAttributes = new UserPlayingAttributes(null, new(power, 1, 11, 0, 2000, 2),
            new(1, 1, 11, 0, 2000, 2), new(1, 1, 11, 0, 2000, 2), new(keeping, 0, 6, 0, 2000, 2));
        // These points lift the shooting values by one: a power of 5 plays as 6, and the other
        // two, left at 1, play as 2.
        account.ballDetails = new BallDetails
        {
            selectedBall = new BallDetailsContent { id = "777001", stats = new(1, 1, 1) },
        };
        return account;
    }

    [Theory]
    [InlineData(1, 1, 2, 1)]
    [InlineData(5, 4, 6, 4)]
    public void TheShotAndTheSaveUseTheLevelsPlusTheBall(int power, int keeping, int shotPower, int saveLevel)
    {
        var side = new MatchSide(1, "p", Fresh(power, keeping), isBot: false);

        Assert.Equal((shotPower, 2, 2), MatchSide.ShootingValues(side.Account));
        // The ball has no part in the save, so a keeping of 4 stays 4.
        Assert.Equal(saveLevel, side.GoalKeeping);
        Assert.Equal(new Rules.Mechanics.PlayerAttribute.Power(shotPower).GetMaxBallSpeed(),
            side.StrikerAttributes().PowerAttribute.GetMaxBallSpeed());
    }

    [Fact]
    public void TheCardShowsTheLevelsAndTheBallApart()
    {
        var p = new ParamObject();
        PlayerCard.Put(p, new MatchSide(2, "p", Fresh(power: 3), isBot: false));

        // The first value is the bare power of 3; with the ball's point mixed in it would be 4.
        // The key ends in the side's player id, here 2.
        Assert.Equal([3, 1, 1, 1, 1, 1, 1], p.GetIntArray(K.Attributes + "2") ?? []);
    }

    [Fact]
    public void ABotPlaysNearThePlayersLevelsWithinWhatTheyCanReach()
    {
        var content = Penalty.Server.Content.ServerContent.Load(Penalty.Server.Content.ServerContent.DefaultFolder);
        for (var seed = 0; seed < 20; seed++)
        {
            // From level 1 and the ball's one point, shooting may come out at 2 or 3 and keeping
            // at 1 or 2, so over these seeds the bot stands at most one level above the player.
            var bot = BotProfiles.For(Fresh(), content.Match.bot, content.BotNames, new Random(seed));
            var (power, accuracy, curve) = MatchSide.ShootingValues(bot);
            Assert.All(new[] { power, accuracy, curve }, v => Assert.InRange(v, 2, 3));
            Assert.InRange(new MatchSide(2, "b", bot, isBot: true).GoalKeeping, 1, 2);
        }
    }
}
