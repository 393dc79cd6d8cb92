using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Which dive a keeper result plays, to which side, and where his hands go. Positions are measured from the
/// keeper: x sideways from where he stands when the dive starts, y and z as in the world.
/// </summary>
/// <param name="Original">The dive cell's own template; none for a ball beyond the grid.</param>
/// <param name="Direction">-1 dives towards -x (the keeper's right), +1 towards +x, playing the clip mirrored.
/// </param>
public sealed record DiveChoice(KeeperAnimObject Template, KeeperAnimObject? Original, Anims Cell, int Direction,
    Vector3 Contact, SaveType Result, bool CanCatch)
{
    /// <summary>Above this launch speed over the ground, metres a second, a two-handed dive pushes the ball away.
    /// </summary>
    public const float CatchSpeedLimit = 14;

    public bool Save => Result == SaveType.SAVE;

    /// <param name="ball">Where the ball crosses the keeper's plane, x measured from the keeper.</param>
    /// <param name="launchSpeed">The shot's speed over the ground, metres a second.</param>
    /// <param name="keeperZ">How deep the keeper stands: points he reaches for on his own are in his plane.</param>
    public static DiveChoice For(KeeperDiveTable table, KeeperOutputValues result, Vector3 ball, float launchSpeed,
        GoalLimits goal, float keeperZ)
    {
        var save = (SaveType)result.save;
        var angle = SignedAngle(result.swipeAngle);
        var cell = KeeperAnimConstants.GetKeeperAnim(ball.X, ball.Y, ball.Z, goal);
        var original = table[cell];
        var direction = save is SaveType.OUT or SaveType.NOT_SAVE ? SwipeDirection(angle) : ball.X > 0 ? 1 : -1;
        var canCatch = false;
        var template = original == null ? OutDive(table, angle) : save switch
        {
            SaveType.SAVE => SaveDive(original, launchSpeed, out canCatch),
            SaveType.NOT_SAVE => WrongWay(table, cell, angle, ball.X),
            SaveType.TOO_EARLY => TooEarly(original, direction, angle),
            SaveType.TOO_LATE => original.CloseRegion ? original.TooLateRegion! : original,
            SaveType.OUT => OutDive(table, angle),
            _ => original,
        };
        var region = RegionPoint(template.DefaultRegion, direction, goal, keeperZ);
        var contact = save switch
        {
            SaveType.TOO_EARLY => original?.CloseRegion == true ? region : ball,
            SaveType.TOO_LATE => original != null && template == original ? ball : region,
            SaveType.SAVE => ball,
            _ => region,
        };
        return new DiveChoice(template, original, cell, direction, contact, save, canCatch);
    }

    /// <summary>An angle in degrees as -180..180, which the side and height rules are written for.</summary>
    public static float SignedAngle(float degrees)
    {
        var a = degrees % 360;
        return a > 180 ? a - 360 : a <= -180 ? a + 360 : a;
    }

    /// <summary>A swipe to the right of vertical (as the keeper's camera sees it) dives to -x.</summary>
    public static int SwipeDirection(float signedAngle) => MathF.Abs(signedAngle) <= 90 ? -1 : 1;

    static KeeperAnimObject SaveDive(KeeperAnimObject cell, float launchSpeed, out bool canCatch)
    {
        canCatch = false;
        if (cell.ActiveHand != KeeperAnimObject.Hand.BOTH) return cell;
        if (launchSpeed > CatchSpeedLimit) return cell.DeflectRegion!;
        canCatch = true;
        return cell;
    }

    static KeeperAnimObject OutDive(KeeperDiveTable table, float angle)
    {
        var t = table[AnimData.GetSwipeAnimsOut(angle)]!;
        return t.CloseRegion ? t.DeflectRegion! : t;
    }

    /// <summary>The dive of the sector the swipe points into; a centre cell's only other sector is the full
    /// circle's edge, and a sector without a dive falls back to the centre cell's deflection.</summary>
    static KeeperAnimObject WrongWay(KeeperDiveTable table, Anims cell, float angle, float ballX)
    {
        var row = AnimData.animDataMap[cell];
        var a = AnimData.ConvertAngleTo360(angle);
        if (ballX > 0) a = KeeperCalculations.FlipSwipe(a);
        for (var k = 1; k <= 4; k++)
            if (KeeperCalculations.IsAngleCorrect(a, row.angles[k], row.angles[(k + 1) % 5]))
                return table[row.Anims[k]] ?? table[Anims.H]!.DeflectRegion!;
        return table[Anims.H]!.DeflectRegion!;
    }

    static KeeperAnimObject TooEarly(KeeperAnimObject cell, int direction, float a)
    {
        if (!cell.CloseRegion) return cell;
        var low = direction < 0 ? a is >= -90 and < -45 : a is > -135 and <= -90;
        if (low) return cell.LeftBottomRegion!;
        return a is >= 45 and < 135 ? cell.LeftTopRegion! : cell.LeftRegion!;
    }

    /// <summary>A point in dive-grid bands, along the dive and up, measured from the keeper.</summary>
    public static Vector3 RegionPoint(Vector2 region, int direction, GoalLimits goal, float keeperZ) =>
        new(direction * region.X * goal.goalWidth * 0.05f, goal.goalHeight * region.Y * 0.1f, keeperZ);
}
