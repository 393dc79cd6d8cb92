namespace Penalty.Game.Content;

/// <summary>
/// The footballer's bone names. Left and right bones differ only by their ending, so clips mirror by name, and
/// every bone's rest frame is the body's own (no bone is turned at rest), so a left pose is a right pose seen in a
/// mirror.
/// </summary>
public static class Bones
{
    public const string Root = "Root", Hips = "Hips", Spine = "Spine", Chest = "Chest", Neck = "Neck", Head = "Head";

    /// <summary>Children of the head that deform nothing: the head's fourth child holds the hair.</summary>
    public const string EyeL = "Eye.L", EyeR = "Eye.R", HeadTop = "HeadTop", Hair = "Hair";

    public const string Shoulder = "Shoulder", UpperArm = "UpperArm", LowerArm = "LowerArm", Hand = "Hand";
    public const string Thumb = "Thumb", Index = "Index", Middle = "Middle", Ring = "Ring", Pinky = "Pinky";

    /// <summary>The hand's sixth child: where a caught ball sits.</summary>
    public const string Catch = "Catch";

    public const string UpperLeg = "UpperLeg", LowerLeg = "LowerLeg", Foot = "Foot", Toes = "Toes";

    public static readonly string[] Fingers = [Thumb, Index, Middle, Ring, Pinky];

    /// <summary>The body's left side (-1) and right side (+1), in that order.</summary>
    public static readonly int[] Sides = [-1, 1];

    public static string Left(string bone) => bone + ".L";
    public static string Right(string bone) => bone + ".R";

    /// <summary>The bone of one side: -1 is the body's left (-x), +1 its right.</summary>
    public static string Side(string bone, int side) => side < 0 ? Left(bone) : Right(bone);
}
