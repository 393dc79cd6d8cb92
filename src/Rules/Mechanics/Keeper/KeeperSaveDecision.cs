using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// The one save decision of the game. The keeper's device dives on its own verdict and the server books its own,
/// so both call this with the same shot and swipe.
/// </summary>
public static class KeeperSaveDecision
{
    /// <summary>Judges a swipe against a shot whose keeper-plane position is in world units.</summary>
    public static KeeperDecision Decide(StrikerOutputValues shot, KeeperSwipe swipe, SaveConditions conditions)
    {
        // Measured from the keeper once, here; the dive cell, the mirror and the reach all read this position.
        var world = shot.ballKeeperPlanePosition;
        var relative = world with { X = world.X - swipe.KeeperX };
        shot.UpdateKeeperPlanePos(relative);

        var dive = KeeperAnimConstants.GetKeeperAnim(relative.X, relative.Y, relative.Z, conditions.Goal.Settings);
        var calculations = new KeeperCalculations(shot, conditions);
        var save = calculations.CalculateSave(shot.keeperShotDuration, swipe.SwipeTime, swipe.Start.X, swipe.Start.Y,
            swipe.End.X, swipe.End.Y, dive);
        // A ball beyond half the goal's width from the keeper is out of his reach.
        if (save == SaveType.SAVE && MathF.Abs(relative.X) > 0.5f * conditions.Goal.Settings.goalWidth)
            save = SaveType.NOT_SAVE;

        var angle = KeeperCalculations.GetAngle(swipe.Start.X, swipe.Start.Y, swipe.End.X, swipe.End.Y);
        var direction = KeeperCalculations.GetSwipeDirection(angle);
        var input = new KeeperInputValues(swipe.Start, swipe.End, swipe.SwipeTime, (int)save, direction, swipe.KeeperX);
        var output = new KeeperOutputValues((int)save, (int)dive, angle, swipe.SwipeTime, 0, (int)save, swipe.KeeperX);
        return new KeeperDecision(input, output, relative);
    }
}
