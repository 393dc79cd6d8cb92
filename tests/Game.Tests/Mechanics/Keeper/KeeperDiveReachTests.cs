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

    [Theory]
    [InlineData(BodyKind.Male, 0.6f, 12f)]
    [InlineData(BodyKind.Male, 0.35f, 25f)]
    [InlineData(BodyKind.Female, 0.5f, 20f)]
    public void ASaveMeetsTheBallInEveryCellOnBothSides(BodyKind kind, float flight, float speed)
    {
        using var game = new KeeperFixture(kind);
        var misses = new List<string>();
        var worst = 0f;
        foreach (var at in Points())
        {
            game.Keeper.ResetKeeper();
            game.Step(2);
            var dive = game.Dive(KeeperFixture.Shot(at, flight, speed), SaveType.SAVE);
            var ball = new Vector3(game.Keeper.Node.Position.X + at.X, at.Y, Constants.KEEPER_POSITION.Z);
            while (game.Clock < flight) game.Step();
            var sides = DiveReach.Sides(dive.Dive!.Template.ActiveHand).Select(s => dive.Dive.Direction > 0 ? -s : s);
            var distance = sides.Max(s => game.HandDistance(s, ball));
            worst = MathF.Max(worst, distance);
            if (distance > Reach)
                misses.Add($"{dive.Dive.Cell} ({at.X:0.00}, {at.Y:0.00}) {dive.Dive.Template.Name}: {distance:0.00} m");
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

    /// <summary>A keeper stepped beside a post who dives the wrong way, whatever the swipe, aims his hands inside
    /// the frame: before, a far template from there reached some way past the post.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void AWrongWayDiveFromBesideAPostAimsInsideTheFrame(float side)
    {
        using var game = new KeeperFixture();
        var worst = 0f;
        for (var angle = 0f; angle < 360; angle += 15)
        {
            game.Keeper.ResetKeeper();
            game.Step(2);
            game.Keeper.Node.Position = game.Keeper.Node.Position with { X = side };
            // The ball goes to the other side of the goal; the swipe sends him anywhere.
            var dive = game.Dive(KeeperFixture.Shot(new Vector2(-side * 2.5f, 1), 0.6f, 12), SaveType.NOT_SAVE, angle);
            while (game.Clock < 0.7f && dive.state != KeeperAnim.KeeperState.FALL) game.Step();
            worst = MathF.Max(worst, MathF.Abs(dive.hitPoint.Node.Position.X));
        }
        Assert.True(worst < Goal.goalWidth / 2, $"the hands aimed {worst:0.00} m out, past the post at " +
            $"{Goal.goalWidth / 2:0.00} m");
    }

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
