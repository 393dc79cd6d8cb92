/*
 * Runs online stopper figures in a test world and checks how they react to hits and how they
 * stand. Wall places the defenders, Hit sends the manager a striker result as a shot would, and
 * test.Seconds lets time pass so that the animators can change state before it is read.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Content;

public sealed class StopperFigureTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no world is shared; Dispose closes it
    /// afterwards.
    /// </summary>
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    StopperManager Wall(params Vector3[] at)
    {
        var manager = test.Add(new StopperManager { Stopper = StopperLook.Online() });
        manager.CheckValidStopper(true, at);
        return manager;
    }

    static Animator Defender(Stopper stopper) => stopper.Node.GetInChildren<Animator>()!;

    /// <summary>
    /// The index picks the defender in the manager's list and the speed is a StrikeType as a
    /// number.
    /// </summary>
    static void Hit(StopperManager manager, int index, int speed) => manager.AnimateStopper(
        StrikerOutputValues.CreateBuilder().WithStopperHitIndex(index).WithStopperHitSpeed(speed).Build());

    /// <summary>The online figures keep their "trigger" once the server's hit has set it: the hit plays once,
    /// and the defender stands ready again until another hit comes.</summary>
    [Fact]
    public void AHitDefenderReactsOnceByTheHitsStrengthAndIsBackInHisStance()
    {
        var wall = Wall(new Vector3(-0.6f, 0, 45), new Vector3(0.6f, 0, 45));
        // Gives the animators time to reach their idle state before the first check.
        test.Seconds(0.2);
        var (hit, other) = (Defender(wall.Stoppers[1]), Defender(wall.Stoppers[0]));
        Assert.Equal(FootballerControllers.Idle, hit.CurrentState);

        Hit(wall, 1, (int)StopperAnimator.StrikeType.strong);
        test.Seconds(0.2);
        // A strong hit plays hit state 2 and the soft one further down plays state 0; the
        // neighbour must not react.
        Assert.Equal(FootballerControllers.StopperHitState(2), hit.CurrentState);
        Assert.Equal(FootballerControllers.Idle, other.CurrentState);
        var strong = ClipLibrary.Clip(BodyKind.Male, FootballerControllers.StopperHits[2]).Length;
        test.Seconds(strong + 0.5);
        Assert.Equal(FootballerControllers.StopperGuardState(2), hit.CurrentState);
        // Waits another full clip length: a trigger still set would have replayed the hit by now.
        test.Seconds(strong);
        Assert.Equal(FootballerControllers.StopperGuardState(2), hit.CurrentState);

        // A second hit must be taken from the guard stance as well, not just from idle.
        Hit(wall, 1, (int)StopperAnimator.StrikeType.soft);
        test.Seconds(0.2);
        Assert.Equal(FootballerControllers.StopperHitState(0), hit.CurrentState);
    }

    [Fact]
    public void ADefenderStandsAsTallAsTheStoppersHitTestAndFacesTheStriker()
    {
        var stopper = Wall(new Vector3(0, 0, 45)).Stoppers[0];
        var animator = Defender(stopper);
        // Upright, at rest: in his stance he crouches a little below it.
        animator.Enabled = false;
        test.Seconds(0.1);
        var crown = animator.Node.Find(Bones.HeadTop)!.Position;
        // Allows 3 cm either way, so that the figure seen and the height used for the hit test
        // agree.
        Assert.InRange(crown.Y, Stopper.height - 0.03f, Stopper.height + 0.03f);
        // His face is towards the spot, at lower z.
        var eyes = animator.Node.Find(Bones.EyeL)!.Position;
        Assert.True(eyes.Z < crown.Z - 0.02f, $"eyes at z {eyes.Z}, crown at {crown.Z}");
    }
}
