/*
 * Plays whole matches between a scripted player, number 1, and the bot, number 2, and checks that
 * the win, scoring and save rates fall within wide bounds. Each match runs on its own MatchRig,
 * whose KeeperPolicy calls Guess for the scripted dives. The totals come from the messages sent to
 * player 1: goals and shots from the game end, saves from the keeper replies. Fixed seeds make the
 * guesses and the rigs' seeds the same on each run.
 */
using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Xunit.Abstractions;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>
/// A thousand matches against the bot, played by a scripted player who shoots like the bot does and keeps goal by
/// guessing the side right more often than not. The bot must be beatable and must not be trivial.
/// </summary>
public sealed class BotStrengthTests(ITestOutputHelper output)
{
    const int Matches = 1000;

    /// <summary>How often the scripted keeper picks the ball's side, and how early before the ball he dives.</summary>
    const double RightSide = 0.65;

    const float EarliestDive = 0.5f, LatestDive = 0.1f;

    [Fact]
    public void TheBotIsBeatableAndNotTrivial()
    {
        var random = new Random(11);
        var (won, botShots, botGoals, playerShots, playerGoals) = (0, 0, 0, 0, 0);
        // Keyed by the number of the player in goal.
        var saves = new Dictionary<int, (int OnTarget, int Saved)> { [1] = (0, 0), [2] = (0, 0) };
        for (var i = 0; i < Matches; i++)
        {
            // The first striker alternates: 1 when i is even, 2 when it is odd.
            var rig = new MatchRig(GameModes.CLASSIC, secondIsBot: true, seed: i, firstStriker: 1 + i % 2)
            {
                KeeperPolicy = (_, shot) => Guess(shot, random),
            };
            rig.BothReady();
            rig.Run();
            var end = MatchWire.ReadGameEnd(Assert.Single(rig.To(1, C.GameEnd)).Params);
            if (end.Winner == 1) won++;
            playerShots += end.FirstPlayerScores.Length;
            playerGoals += end.FirstPlayerGoals;
            botShots += end.SecondPlayerScores.Length;
            botGoals += end.SecondPlayerGoals;
            // Stays 0 until a turn message names the striker. A keeper reply before that would
            // fail on the missing key 0.
            var keeper = 0;
            foreach (var (_, m) in rig.Sent.Where(s => s.Message.To == 1))
            {
                // The turn names the striker, and the keeper is the other one: 3 - 1 = 2 and 3 - 2
                // = 1.
                if (m.Command == C.SwitchTurn) keeper = 3 - MatchWire.ReadSwitchTurn(m.Params).turnId;
                if (m.Command != C.KeeperResponse) continue;
                var code = (SaveType)KeeperWire.ReadReply(m.Params).Keeper.save;
                // These two outcomes are left out of the on-target count, so they do not lower the
                // save rate.
                if (code is SaveType.OUT or SaveType.STOPPER) continue;
                var (onTarget, saved) = saves[keeper];
                saves[keeper] = (onTarget + 1, saved + (code == SaveType.SAVE ? 1 : 0));
            }
        }
        var playerRate = (double)playerGoals / playerShots;
        var botRate = (double)botGoals / botShots;
        output.WriteLine($"{Matches} matches: player won {won}; player scored {playerGoals}/{playerShots} "
            + $"({playerRate:P1}); bot scored {botGoals}/{botShots} ({botRate:P1}); bot keeper saved "
            + $"{saves[2].Saved}/{saves[2].OnTarget} on target; player keeper saved "
            + $"{saves[1].Saved}/{saves[1].OnTarget}");
        var botSaveRate = (double)saves[2].Saved / saves[2].OnTarget;
        Assert.InRange(botSaveRate, 0.2, 0.7);
        // From 200 to 800 wins, both ends included.
        Assert.InRange(won, Matches / 5, Matches * 4 / 5);
        Assert.InRange(playerRate, 0.3, 0.85);
        Assert.InRange(botRate, 0.3, 0.85);
    }

    static KeeperSwipe Guess(StrikerOutputValues shot, Random random)
    {
        var side = MathF.Sign(shot.ballKeeperPlanePosition.X);
        // Flips the side in about 35 of 100 shots. A ball at exactly X = 0 has sign 0, so the
        // swipe then goes straight up.
        if (random.NextDouble() > RightSide) side = -side;
        var high = shot.ballKeeperPlanePosition.Y > 1.2f;
        var start = new Vector2(540, 700);
        var end = start + new Vector2(side * 300, high ? 300 : 60);
        // Between 0.1 and 0.5 before the ball: a draw of 0.5 gives 0.5 - 0.5 * 0.4 = 0.3.
        var early = EarliestDive - (float)random.NextDouble() * (EarliestDive - LatestDive);
        return new KeeperSwipe(start, end, shot.keeperShotDuration - early, 0);
    }
}
