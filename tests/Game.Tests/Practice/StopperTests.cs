/*
 * Checks how stoppers are spawned from a level's entries, how single ones and grouped walls slide,
 * and what a ball contact sets off. Most tests go through Spawned, which starts the delayed
 * spawning and waits for it, and then read ranges and positions from manager.stopperObjects. The
 * expected depths show where the planes stand: First at z 42, Second at 46 and Third at 50.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Practice;

public sealed class StopperTests
{
    /// <summary>
    /// The defaults give a lone slow stopper sliding over -2 to 2, so a test names only what it
    /// cares about.
    /// </summary>
    static StarStopperInfoData Entry(StopperPlane plane, float x, float min = -2, float max = 2,
        StopperMoveSpeed speed = StopperMoveSpeed.Slow, bool grouped = false,
        StopperMoveDirection direction = StopperMoveDirection.Positive) =>
        new()
        {
            plane = plane,
            xPosition = x,
            min_X = min,
            max_X = max,
            speed = speed,
            isGrouped = grouped,
            direction = direction
        };

    /// <summary>
    /// Spawning is delayed: the list must still be empty 0.25 seconds after StartSpawning and is
    /// filled by 0.4. The caller owns the returned world and disposes it.
    /// </summary>
    static (TestWorld, StarStopperManager) Spawned(params StarStopperInfoData[] entries)
    {
        var test = new TestWorld();
        var manager = test.Add(new StarStopperManager());
        manager.StartSpawning(entries);
        test.Seconds(0.25);
        Assert.Empty(manager.stopperObjects);
        test.Seconds(0.15);
        return (test, manager);
    }

    static StopperMovementBase Mover(StarStopperManager manager, int i) =>
        manager.stopperObjects[i].Require<StopperMovementBase>();

    [Fact]
    public void An_empty_list_spawns_nothing_and_reports_no_contact()
    {
        var (test, manager) = Spawned();
        using var _ = test;
        Assert.Empty(manager.stopperObjects);
        // Zero is the answer for no contact, which works because no plane stands at z 0.
        Assert.Equal(0, manager.CheckCollisionAndReturn_Z());
    }

    /// <summary>
    /// With the first at -1 its range is -1.25 to -0.75. The room to the right, up to 2, is 2.75
    /// against 0.75 on the left, so the second goes right. It starts 0.5 beyond the first one's
    /// edge, at -0.25, and runs out to 2, which puts its centre at 0.875.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, -0.25f, 2f)] // more room right of the first: the second goes right
    [InlineData(1.0f, -2f, 0.25f)]  // more room left
    [InlineData(0f, -2f, -0.75f)]   // a tie goes left
    public void A_second_single_stopper_overlapping_the_first_moves_to_the_roomier_side_and_recentres(float firstX,
        float expectedMin, float expectedMax)
    {
        // The first stands still, so its range is x ± 0.25; the second would slide over it.
        var (test, manager) = Spawned(Entry(StopperPlane.Second, firstX, speed: StopperMoveSpeed.Fixed),
            Entry(StopperPlane.Second, 0, -1.5f, 1.5f));
        using var _ = test;
        var second = Mover(manager, 1);
        Assert.Equal(expectedMin, second.minX, 0.001f);
        Assert.Equal(expectedMax, second.maxX, 0.001f);
        Assert.Equal((expectedMin + expectedMax) / 2, second.InitialPosition.X, 0.001f);
        Assert.Equal(firstX, Mover(manager, 0).InitialPosition.X);
        Assert.Equal(46, second.InitialPosition.Z);
    }

    /// <summary>
    /// The third entry has the same range as the second but is clear of the first, which covers
    /// -1.25 to -0.75. Its range therefore stays 0.5 to 1.5, although it lies right over the
    /// second.
    /// </summary>
    [Fact]
    public void A_third_stopper_is_compared_with_the_first_of_its_plane_only()
    {
        var (test, manager) = Spawned(Entry(StopperPlane.First, -1, -1.25f, -0.75f),
            Entry(StopperPlane.First, 1, 0.5f, 1.5f), Entry(StopperPlane.First, 1, 0.5f, 1.5f));
        using var _ = test;
        Assert.Equal((0.5f, 1.5f), (Mover(manager, 2).minX, Mover(manager, 2).maxX));
    }

    /// <summary>
    /// The entry at 3 is not grouped and is dropped because its plane has grouped ones, so three
    /// entries give two figures. The wall's speed of 2 follows the Fast of its first member, not
    /// the Slow of the later one.
    /// </summary>
    [Fact]
    public void A_partly_grouped_plane_is_a_wall_of_its_grouped_entries_at_the_first_ones_pace()
    {
        var (test, manager) = Spawned(Entry(StopperPlane.Third, 0.5f, speed: StopperMoveSpeed.Fast, grouped: true),
            Entry(StopperPlane.Third, 3, speed: StopperMoveSpeed.Slow),
            Entry(StopperPlane.Third, 1.5f, speed: StopperMoveSpeed.Slow, grouped: true));
        using var _ = test;
        Assert.Equal(2, manager.stopperObjects.Count);
        var holder = manager.stopperObjects[0].Parent!;
        Assert.Equal("Third" + StarStopperManager.GroupSuffix, holder.Name);
        var wall = holder.Require<StopperGroupMovement>();
        Assert.Equal(2f, wall.speed);
        // Members 0.5 and 1.5 apart by 1: the wall's offset runs -2..1 so its ends reach -2 and 2.
        Assert.Equal((-2f, 1f), (wall.groupMinX, wall.groupMaxX));
        test.Seconds(1);
        var (a, b) = (manager.stopperObjects[0].Position.X, manager.stopperObjects[1].Position.X);
        // The members move together, so the gap of 1 from their entries holds while the wall
        // slides.
        Assert.Equal(1f, b - a, 0.001f);
        Assert.Equal(50, manager.stopperObjects[1].Position.Z);

        manager.ClearStoppers();
        // The holder is checked only after a frame has run on the cleared wall.
        test.World.Frame(0.02);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_standing_wall_puts_its_first_member_at_the_centre()
    {
        var (test, manager) = Spawned(Entry(StopperPlane.First, 1, speed: StopperMoveSpeed.Fixed, grouped: true),
            Entry(StopperPlane.First, 1.6f, grouped: true));
        using var _ = test;
        test.Seconds(0.5);
        // The entry's x of 1 is not used as a place here: the first member stands at 0 and the
        // second keeps its distance, 1.6 - 1 = 0.6.
        Assert.Equal(0, manager.stopperObjects[0].Position.X, 0.001f);
        Assert.Equal(0.6f, manager.stopperObjects[1].Position.X, 0.001f);
    }

    /// <summary>
    /// Phase takes the time, the pace and the direction. The period is two pi divided by the pace,
    /// so at pace 2 it is pi, and a direction of -1 gives one minus the phase of direction 1.
    /// </summary>
    [Fact]
    public void Slides_repeat_every_two_pi_over_their_pace_and_a_negative_one_mirrors_a_positive_one()
    {
        foreach (var t in new[] { 0.3, 1.1, 2.5, 4.0 })
        {
            Assert.Equal(StopperSlide.Phase(t, 1, 1), StopperSlide.Phase(t + 2 * Math.PI, 1, 1), 4);
            Assert.Equal(StopperSlide.Phase(t, 2, 1), StopperSlide.Phase(t + Math.PI, 2, 1), 4);
            Assert.Equal(1 - StopperSlide.Phase(t, 1, 1), StopperSlide.Phase(t, 1, -1), 4);
        }
    }

    [Fact]
    public void A_fixed_single_stopper_keeps_its_place()
    {
        var (test, manager) = Spawned(Entry(StopperPlane.First, 0.7f, speed: StopperMoveSpeed.Fixed));
        using var _ = test;
        test.Seconds(2);
        Assert.Equal(new Vector3(0.7f, 0, 42), manager.stopperObjects[0].Position);
    }

    /// <summary>
    /// Follows one contact through its separate answers: the Contact event, the flag for the
    /// result, the depth for the bounce and the defender's reaction. Each has its own lifetime, so
    /// the order of the reads matters.
    /// </summary>
    [Fact]
    public void The_ball_touching_a_stopper_flags_the_bounce_and_the_result_and_the_defender_reacts_for_two_seconds()
    {
        var (test, manager) = Spawned(Entry(StopperPlane.Second, 0, speed: StopperMoveSpeed.Fixed));
        using var _ = test;
        var contacts = 0;
        manager.Contact += () => contacts++;
        var figure = manager.stopperObjects[0];

        figure.Require<StarStopper>().Touched("Ball");

        Assert.Equal(1, contacts);
        Assert.True(manager.HasStopperCollidedForResult);
        // This read uses up the contact: the same call further down returns 0, and the ReportHit
        // in between does not bring the 46 back.
        Assert.Equal(46, manager.CheckCollisionAndReturn_Z());
        // Cleared by hand so that the next assertion shows ReportHit setting it again.
        manager.HasStopperCollidedForResult = false;
        // The ball reports a contact it has already bounced from: only the result is left to answer.
        figure.Require<StopperVolume>().ReportHit();
        Assert.Equal(2, contacts);
        Assert.True(manager.HasStopperCollidedForResult);
        var animator = figure.Require<StarStopperAnimator>();
        Assert.Equal(1, animator.Trigger);
        test.Seconds(0.1);
        var defender = animator.stopperAnimator!;
        Assert.Equal(FootballerControllers.StopperHitState(1), defender.CurrentState);
        Assert.Equal(0, manager.CheckCollisionAndReturn_Z());
        // By now 2.1 seconds have passed since the touch, so the trigger is back to Idle and the
        // controller's parameter to -1. The defender gets another half second to blend back to its
        // idle state.
        test.Seconds(2);
        Assert.Equal(StarStopperAnimator.Idle, animator.Trigger);
        Assert.Equal(-1, defender.GetInteger(StarStopperAnimator.TriggerParameter));
        test.Seconds(0.5);
        Assert.Equal(FootballerControllers.Idle, defender.CurrentState);
        Assert.True(manager.HasStopperCollidedForResult);
    }
}
