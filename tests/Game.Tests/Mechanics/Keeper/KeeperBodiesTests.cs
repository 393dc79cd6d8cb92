using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Bots;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

using Penalty.Tests.Game.Practice;

namespace Penalty.Tests.Game.Mechanics.Keeper;

[Collection(GamePlayStatics.Name)]
public class KeeperBodiesTests
{
    /// <summary>In a match each player's keeper wears their own outfit, so where one is a man and the other a woman
    /// the keeper's shown body changes every turn. Each body reaches for the ball on one arm rig of its own, however
    /// many turns go by: before, every change of body built another rig, four reaching arms a dive, which stayed on
    /// the bodies and ran every frame to the end of the match.</summary>
    [Fact]
    public void A_keeper_whose_body_changes_every_turn_keeps_one_arm_rig_on_each_body()
    {
        using var world = new World(seed: 7) { FailOnError = true };
        world.MakeCurrent();
        var body = KeeperCostumeTests.HouseKeeperOnStage(world, "match");
        var clock = 0f;
        var keeper = body.Body.Parent!.Add(new Penalty.Game.Mechanics.Keeper { Model = body, FlightClock = () => clock });
        var bodies = keeper.Node.Require<CharacterBodies>();
        var models = new[] { "female_model", "model" }
            .Select(kind => KitIds.KIT_IDS[KitIds.KITS.ToList().IndexOf(kind)][0]).ToArray();
        var shot = KeeperFixture.Shot(new Vector2(-1.6f, 1.2f), 0.6f, 20);
        var save = new KeeperOutputValues((int)SaveType.SAVE, 0, 0, 0, 0, (int)SaveType.SAVE, 0);
        void Step() => world.Frame(KeeperFixture.Frame);
        Step();
        var seen = new List<int>();
        for (var turn = 0; turn < 8; turn++)
        {
            bodies.Wear(PracticeOutfits.HouseKeeper with { Model = models[turn % 2] });
            keeper.ResetKeeper();
            Step();
            Assert.Same(bodies.Shown, keeper.Model);
            clock = 0;
            keeper.ReceivedKeeperResponse(new KeeperTurn(shot, save, DiveStart.AtSwipeTime));
            var reached = float.MaxValue;
            while (clock < 0.6f)
            {
                clock += (float)KeeperFixture.Frame;
                Step();
            }
            foreach (var side in new[] { -1, 1 })
                foreach (var bone in new[] { Bones.Hand, Bones.Catch })
                    reached = MathF.Min(reached, Vector3.Distance(keeper.Model.Rig[Bones.Side(bone, side)].Position,
                        new Vector3(-1.6f, 1.2f, Constants.KEEPER_POSITION.Z)));
            Assert.True(reached < 0.4f, $"turn {turn + 1}: the nearer hand is {reached:0.00} m from the ball");
            seen.Add(world.FindAll<TwoBoneReach>(includeInactive: true).Count());
        }
        Assert.All(seen.Skip(1), count => Assert.Equal(8, count));
    }
}
