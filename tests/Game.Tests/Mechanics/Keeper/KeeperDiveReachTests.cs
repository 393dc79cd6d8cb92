using System.Numerics;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Xunit.Abstractions;

namespace Penalty.Tests.Game.Mechanics.Keeper;

public class KeeperDiveReachTests(ITestOutputHelper output)
{
    /// <summary>How close a saving glove must be to the ball's centre as the ball arrives, metres.</summary>
    const float Reach = 0.25f;

    static readonly GoalLimits Goal = ShotTuning.Default.goal;

    /// <summary>The middle of every square of the dive grid and its outer corners, on both sides.</summary>
    static IEnumerable<Vector2> Points()
    {
        var (band, height) = (Goal.goalWidth / 20, Goal.goalHeight / 10);
        foreach (var side in new[] { -1, 1 })
        {
            for (var col = 0; col < 10; col++)
                for (var row = 0; row < 10; row++)
                    yield return new Vector2(side * (col + 0.5f) * band, MathF.Max((row + 0.5f) * height,
                        Constants.BALL_RADIUS));
            yield return new Vector2(side * (Goal.goalWidth / 2 - 0.05f), Goal.goalHeight - 0.05f);
            yield return new Vector2(side * (Goal.goalWidth / 2 - 0.05f), Constants.BALL_RADIUS);
        }
    }

    /// <summary>The parts of a keeper that a saved ball may not run into, with a little less than their
    /// thickness, metres: the arms are what reach for it.</summary>
    static readonly (string From, string To, float Radius)[] Body =
    [
        ("UpperLeg.L", "LowerLeg.L", 0.07f), ("UpperLeg.R", "LowerLeg.R", 0.07f),
        ("LowerLeg.L", "Foot.L", 0.045f), ("LowerLeg.R", "Foot.R", 0.045f),
        ("Foot.L", "Toes.L", 0.04f), ("Foot.R", "Toes.R", 0.04f),
        ("Hips", "Chest", 0.11f), ("Chest", "Neck", 0.1f), ("Head", "HeadTop", 0.095f),
    ];

    static float FromSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Every save on the grid, from the middle and from a keeper stepped aside: as the ball arrives a
    /// glove is at it and no leg, trunk or head is inside it. Before, the low and waist-high catches in the middle
    /// met the ball with the shins and thighs.</summary>
    [Theory]
    [InlineData(BodyKind.Male, 0.6f, 12f, 0f)]
    [InlineData(BodyKind.Male, 0.35f, 25f, 0f)]
    [InlineData(BodyKind.Female, 0.5f, 20f, 0f)]
    [InlineData(BodyKind.Male, 0.6f, 12f, 1f)]
    public void ASaveMeetsTheBallWithTheGlovesInEveryCell(BodyKind kind, float flight, float speed, float keeperX)
    {
        using var game = new KeeperFixture(kind);
        var rig = game.Body.Rig;
        var misses = new List<string>();
        var worst = 0f;
        foreach (var world in Points())
        {
            game.Keeper.ResetKeeper();
            game.Step(2);
            game.Keeper.Node.Position = game.Keeper.Node.Position with { X = keeperX };
            var dive = game.Dive(KeeperFixture.Shot(world with { X = world.X - keeperX }, flight, speed), SaveType.SAVE);
            var ball = new Vector3(world.X, world.Y, Constants.KEEPER_POSITION.Z);
            while (game.Clock < flight) game.Step();
            var sides = DiveReach.Sides(dive.Dive!.Template.ActiveHand).Select(s => dive.Dive.Direction > 0 ? -s : s);
            var distance = sides.Max(s => game.HandDistance(s, ball));
            worst = MathF.Max(worst, distance);
            var what = $"{dive.Dive.Cell} ({world.X:0.00}, {world.Y:0.00}) {dive.Dive.Template.Name}";
            if (distance > Reach) misses.Add($"{what}: the glove is {distance:0.00} m off");
            foreach (var (from, to, radius) in Body)
            {
                var into = Constants.BALL_RADIUS + radius - FromSegment(ball, rig[from].Position, rig[to].Position);
                if (into > 0) misses.Add($"{what}: {from} is {into:0.00} m into the ball");
            }
        }
        output.WriteLine($"worst {worst:0.000} m");
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>A turn in which the own keeper never swiped and so never dived leaves him idle when the next turn
    /// resets him; that reset must not cut the next dive short.</summary>
    [Fact]
    public void AKeeperWhoStoodStillLastTurnDivesFullyThisTurn()
    {
        using var game = new KeeperFixture();
        var untouched = KeeperSwipe.Untouched(0.5f, 0);
        var ball = new Vector2(-2.25f, 1.2f);
        var input = new KeeperInputValues(untouched.Start, untouched.End, 0.5f, (int)SaveType.NOT_SAVE, -1, 0);
        var result = new KeeperOutputValues((int)SaveType.NOT_SAVE, (int)Anims.E, 0, 0.5f, 0, 0, 0);
        var stoodStill = new KeeperTurn(KeeperFixture.Shot(ball, 0.6f, 12), result, DiveStart.AtOnce) { Input = input };
        game.Clock = 0;
        game.Keeper.ReceivedKeeperResponse(stoodStill);
        game.Step(60);
        game.Keeper.ResetKeeper();
        game.Step(2);

        var dive = game.Dive(KeeperFixture.Shot(ball, 0.6f, 12), SaveType.SAVE);
        while (game.Clock < 0.6f)
        {
            game.Step();
            Assert.Equal(FootballerControllers.DiveSlot, game.Body.Animator.CurrentState);
        }
        var at = new Vector3(ball.X, ball.Y, Constants.KEEPER_POSITION.Z);
        var hand = dive.Dive!.Direction > 0 ? -1 : 1;
        Assert.InRange(game.HandDistance(hand, at), 0, Reach);
    }

    /// <summary>Whatever a dive that is no save is sent to do, from the middle or beside a post, the hands stay
    /// inside the frame from the dive to the end of the keeper's reaction. Before, a full-stretch template carried
    /// them a few tenths past the post as he fell, even from the middle.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ADiveThatIsNoSaveKeepsTheHandsInsideThePosts(float keeperX)
    {
        using var game = new KeeperFixture();
        var rig = game.Body.Rig;
        var inside = Goal.goalWidth / 2 - PostRadius - Glove;
        var past = new List<string>();
        (SaveType, float)[] verdicts =
        [
            (SaveType.NOT_SAVE, 0), (SaveType.NOT_SAVE, 90), (SaveType.NOT_SAVE, 180), (SaveType.NOT_SAVE, 300),
            (SaveType.TOO_EARLY, 170), (SaveType.TOO_LATE, 10), (SaveType.OUT, 10), (SaveType.OUT, 170),
        ];
        var (band, height) = (Goal.goalWidth / 20, Goal.goalHeight / 10);
        foreach (var (verdict, angle) in verdicts)
            foreach (var col in new[] { -9, -6, -3, 0, 3, 6, 9 })
                foreach (var row in new[] { 0, 4, 8 })
                {
                    var world = new Vector2((col + 0.5f) * band, (row + 0.5f) * height);
                    game.Keeper.ResetKeeper();
                    game.Step(2);
                    game.Keeper.Node.Position = game.Keeper.Node.Position with { X = keeperX };
                    var dive = game.Dive(KeeperFixture.Shot(world with { X = world.X - keeperX }, 0.6f, 12), verdict,
                        angle);
                    var farthest = 0f;
                    while (game.Clock < 3.5f)
                    {
                        game.Step();
                        foreach (var side in Bones.Sides)
                            foreach (var bone in new[] { Bones.Hand, Bones.Catch, Bones.Middle })
                                farthest = MathF.Max(farthest, MathF.Abs(rig[Bones.Side(bone, side)].Position.X));
                    }
                    if (farthest > inside)
                        past.Add($"{verdict} at {angle} for ({world.X:0.00}, {world.Y:0.00}) " +
                            $"{dive.Dive!.Template.Name}: a hand at {farthest:0.00} m");
                }
        Assert.True(past.Count == 0, string.Join("\n", past));
    }

    /// <summary>The goal's posts, metres thick, and the glove's half width.</summary>
    const float PostRadius = 0.06f, Glove = 0.05f;

    [Fact]
    public void NoDiveStepsTheKeeperAwayFromItsSideMoreThanALittleFirst()
    {
        using var game = new KeeperFixture();
        var worst = 0f;
        foreach (var at in Points())
        {
            game.Keeper.ResetKeeper();
            game.Step(2);
            var start = game.Keeper.Node.Position.X;
            var dive = game.Dive(KeeperFixture.Shot(at, 0.6f, 12), SaveType.SAVE);
            while (game.Clock < 0.6f)
            {
                game.Step();
                worst = MathF.Min(worst, (game.Keeper.Node.Position.X - start) * dive.Dive!.Direction);
            }
        }
        Assert.True(worst >= -KeeperAnim.MaxBackStep - 1e-4f, $"stepped {-worst:0.00} m the wrong way");
    }
}
