using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Bends a two-bone limb (shoulder, elbow, hand or hip, knee, foot) so its end reaches <see cref="Target"/>,
/// with the middle joint bending toward <see cref="Hint"/>. Runs after the animator each frame and blends
/// with the animated pose by <see cref="Weight"/>. A target out of reach gets the limb stretched straight
/// toward it.
/// </summary>
public sealed class TwoBoneReach : Component
{
    /// <summary>How far short of straight a limb stops, as a share of its length, so the bend keeps its
    /// direction.</summary>
    const float StraightLimit = 0.9999f;

    public Node? Upper { get; set; }
    public Node? Middle { get; set; }
    public Node? End { get; set; }
    public Node? Target { get; set; }

    /// <summary>Where the middle joint should point; without one the limb keeps its current bend plane.</summary>
    public Node? Hint { get; set; }

    float weight = 1;

    /// <summary>0 leaves the animated pose, 1 reaches the target fully.</summary>
    public float Weight { get => weight; set => weight = Math.Clamp(value, 0, 1); }

    /// <summary>Also turns the end bone to the target's rotation, by the same weight.</summary>
    public bool MatchRotation { get; set; }

    // The animators have been stepped before late updates run.
    protected override void LateUpdate() => Solve();

    public void Solve()
    {
        if (weight <= 0 || Upper == null || Middle == null || End == null || Target == null) return;
        Reach(Upper, Middle, End, Target.Position, Hint?.Position, weight);
        if (MatchRotation) End.Rotation = Quaternion.Slerp(End.Rotation, Target.Rotation, weight);
    }

    /// <summary>Turns <paramref name="upper"/> and <paramref name="middle"/> so that <paramref name="end"/> moves
    /// toward <paramref name="target"/> by <paramref name="amount"/>.</summary>
    public static void Reach(Node upper, Node middle, Node end, Vector3 target, Vector3? hint, float amount)
    {
        var root = upper.Position;
        var upperLength = Vector3.Distance(root, middle.Position);
        var lowerLength = Vector3.Distance(middle.Position, end.Position);
        if (upperLength <= 0 || lowerLength <= 0) return;
        var toTarget = target - root;
        var distance = toTarget.Length();
        if (distance <= 1e-6f) return;
        var direction = toTarget / distance;
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-4f,
            (upperLength + lowerLength) * StraightLimit);

        var bend = BendDirection(direction, hint ?? middle.Position, root, end.Position);
        var cosUpper = (upperLength * upperLength + reach * reach - lowerLength * lowerLength) /
                       (2 * upperLength * reach);
        var angle = MathF.Acos(Math.Clamp(cosUpper, -1, 1));
        var wantedMiddle = root + (direction * MathF.Cos(angle) + bend * MathF.Sin(angle)) * upperLength;
        var wantedEnd = root + direction * reach;

        var (upperBefore, middleBefore) = (upper.LocalRotation, middle.LocalRotation);
        TurnToward(upper, middle.Position - root, wantedMiddle - root);
        TurnToward(middle, end.Position - middle.Position, wantedEnd - middle.Position);
        if (amount >= 1) return;
        // A partial reach blends the joints' own rotations, so the limb keeps its lengths and bends smoothly.
        upper.LocalRotation = Quaternion.Slerp(upperBefore, upper.LocalRotation, amount);
        middle.LocalRotation = Quaternion.Slerp(middleBefore, middle.LocalRotation, amount);
    }

    /// <summary>The unit direction, across the line to the target, in which the middle joint bends.</summary>
    static Vector3 BendDirection(Vector3 direction, Vector3 toward, Vector3 root, Vector3 end)
    {
        foreach (var candidate in (ReadOnlySpan<Vector3>)[toward - root, end - root, Vector3.UnitY, Vector3.UnitX])
        {
            var across = candidate - Vector3.Dot(candidate, direction) * direction;
            if (across.LengthSquared() > 1e-8f) return Vector3.Normalize(across);
        }
        return Vector3.UnitY;
    }

    /// <summary>Turns a bone in world space so that its vector <paramref name="from"/> points along
    /// <paramref name="to"/>.</summary>
    static void TurnToward(Node bone, Vector3 from, Vector3 to) =>
        bone.Rotation = Quaternion.Normalize(FromTo(from, to) * bone.Rotation);

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.
    /// </summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross.X, cross.Y, cross.Z, 1 + dot));
    }
}
