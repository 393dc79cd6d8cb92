using System.Numerics;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using Penalty.Tests.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server;

/// <summary>
/// A keeper's device that states where it stands, or when it swiped, gains nothing by it: the server judges the
/// dive from the places the keeper's side-steps can have taken him, and a swipe that ended before the kick the way
/// the keeper's device does.
/// </summary>
public sealed class LyingKeeperTests(Xunit.Abstractions.ITestOutputHelper output)
{
    static readonly ShotTuning Tuning = ShotTuning.Default;

    /// <summary>Player 2's keeper turns of a few matches against player 1's shots: the shot, the swipe sent and the
    /// code the server gave, until <paramref name="wanted"/> shots into the goal were answered.</summary>
    static List<(StrikerOutputValues Shot, KeeperSwipe Sent, SaveType Code)> KeeperTurns(int wanted,
        Func<StrikerOutputValues, KeeperSwipe> keeper)
    {
        var turns = new List<(StrikerOutputValues, KeeperSwipe, SaveType)>();
        for (var seed = 1; turns.Count(t => InGoal(t.Item1)) < wanted && seed < 40; seed++)
        {
            var sent = new Dictionary<int, KeeperSwipe>();
            var rig = new MatchRig(seed: seed, firstStriker: 1);
            rig.KeeperPolicy = (id, shot) => id == 2 ? sent[rig.Turns(2).Last().turnCount] = keeper(shot)
                : KeeperSwipe.Untouched(shot.keeperShotDuration, 0);
            rig.BothReady();
            rig.Run();
            var shots = rig.Sent.Where(s => s.Message.To == 2).Select(s => s.Message).ToList();
            var turn = 0;
            StrikerOutputValues? last = null;
            foreach (var m in shots)
            {
                if (m.Command == C.SwitchTurn) turn = MatchWire.ReadSwitchTurn(m.Params).turnCount;
                if (m.Command == C.StrikerResponse) last = ShotWire.ReadShot(m.Params);
                if (m.Command == C.KeeperResponse && last is { } shot && sent.TryGetValue(turn, out var swipe))
                    turns.Add((shot, swipe, (SaveType)KeeperWire.ReadReply(m.Params).Keeper.save));
            }
        }
        return turns;
    }

    static bool InGoal(StrikerOutputValues shot) => !shot.stopperCollision
        && GoalGeometry.Default.GetRegionInGoal(shot.ballFinalPosition.X, shot.ballFinalPosition.Y)
            is not (BallRegion.OUT or BallRegion.COLLIDE_OUT);

    /// <summary>The keeper's device's own verdict on a swipe, from a copy of the shot.</summary>
    static SaveType Device(StrikerOutputValues shot, KeeperSwipe swipe) =>
        ShotJudge.Code(KeeperSaveDecision.Decide(Copy(shot), swipe, SaveConditions.From(Tuning,
            Penalty.Server.Match.MatchSide.StartingGoalKeeping, MatchRig.Content.Match.rules.keeperTimeControl))
            .Save, shot, bullsEye: false);

    static StrikerOutputValues Copy(StrikerOutputValues shot) =>
        ShotWire.ReadShot(ShotWire.WriteShot(shot));

    [Fact]
    public void A_keeper_who_claims_to_stand_where_the_ball_crosses_is_judged_where_he_stood()
    {
        // The liar never steps; it states the ball's spot and leaves the screen untouched, which saves any ball
        // aimed straight at a keeper.
        var turns = KeeperTurns(20, shot => KeeperSwipe.Untouched(shot.keeperShotDuration,
            shot.ballKeeperPlanePosition.X));
        var inGoal = turns.Where(t => InGoal(t.Shot)).ToList();

        Assert.True(inGoal.Count >= 20);
        output.WriteLine($"the liar saved {inGoal.Count(t => t.Code == SaveType.SAVE)} of {inGoal.Count} in goal");
        foreach (var (shot, sent, code) in inGoal)
            Assert.Equal(Device(shot, sent with { KeeperX = 0 }), code);
        Assert.True(inGoal.Count(t => t.Code == SaveType.SAVE) < inGoal.Count / 2,
            $"{inGoal.Count(t => t.Code == SaveType.SAVE)} of {inGoal.Count} saved");
    }

    [Fact]
    public void Steps_the_bar_can_make_are_passed_on_and_steps_past_it_are_not()
    {
        var rig = new MatchRig(firstStriker: 1);
        rig.Scripted.Remove(1);
        rig.BothReady();
        rig.Send(1, C.Ready, new ParamObject());
        rig.Run(10, () => rig.To(1, C.SwitchTurn).Any());
        // Seven steps toward +x: the bar stops at five.
        for (var i = 0; i < 7; i++) rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, 1));
        rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, 3));
        rig.Run(0.2);
        Assert.Equal(5, rig.To(1, C.KeeperPosition).Count());
        Assert.All(rig.To(1, C.KeeperPosition), m => Assert.Equal(1, m.Params.GetInt(K.KeeperPos)));
    }

    [Theory]
    [InlineData(5, 1.0f, 1.0f)]
    [InlineData(2, 1.0f, 0.45f)]
    [InlineData(-1, 0.8f, -0.15f)]
    [InlineData(0, float.NaN, 0f)]
    public void The_stated_place_is_kept_within_the_steps_made(int steps, float stated, float judged)
    {
        var rig = new MatchRig(firstStriker: 1);
        rig.Scripted.Remove(2);
        rig.BothReady();
        rig.Send(2, C.Ready, new ParamObject());
        rig.Run(10, () => rig.To(2, C.SwitchTurn).Any());
        for (var i = 0; i < Math.Abs(steps); i++)
            rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, Math.Sign(steps)));
        rig.Run(10, () => rig.To(2, C.StrikerResponse).Any());
        var shot = ShotWire.ReadShot(rig.To(2, C.StrikerResponse).Single().Params);
        var swipe = KeeperSwipe.Untouched(shot.keeperShotDuration, stated);
        rig.Send(2, C.KeeperResponse, KeeperWire.WriteRequest(new KeeperRequest(1, 1, swipe.Start, swipe.End,
            shot.shotDuration, swipe.SwipeTime, swipe.KeeperX)));
        rig.Run(10, () => rig.To(2, C.KeeperResponse).Any());

        var reply = KeeperWire.ReadReply(rig.To(2, C.KeeperResponse).Single().Params);
        Assert.Equal(judged, reply.Keeper.posX, 3);
    }

    [Fact]
    public void A_swipe_that_ended_before_the_kick_gets_the_devices_code()
    {
        // A swipe the device would call a save had it ended at the kick itself; ended before it, the device calls
        // it too early, and so must the server.
        var judge = new ShotJudge(Tuning, MatchRig.Content.BotKeeper, MatchRig.Content.Match.bot,
            MatchRig.Content.Match.rules.keeperTimeControl);
        var keeper = new MatchSide(2, "player-2", MatchRig.Account("player-2", 12), isBot: false);
        var found = 0;
        foreach (var (shot, _, _) in KeeperTurns(40, shot => KeeperSwipe.Untouched(shot.keeperShotDuration, 0)))
            foreach (var swipe in Swipes())
            {
                if (Device(shot, swipe with { SwipeTime = 0 }) != SaveType.SAVE) continue;
                found++;
                var early = swipe with { SwipeTime = -0.3f };
                Assert.Equal(SaveType.TOO_EARLY, Device(shot, early));
                Assert.Equal(SaveType.TOO_EARLY, judge.Judge(Copy(shot), early, keeper).Save);
            }
        Assert.True(found > 0, "no swipe saves at the kick itself");
    }

    /// <summary>Swipes from the middle of a 1080-wide screen in sixteen directions.</summary>
    static IEnumerable<KeeperSwipe> Swipes()
    {
        var start = new Vector2(540, 700);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8;
            yield return new KeeperSwipe(start, start + 300 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0, 0);
        }
    }
}
