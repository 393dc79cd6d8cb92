/*
 * Holds the corner-to-corner routes that moving targets follow, as points in the anchor's local
 * plane. SetTarget takes one through For, or draws one from All when the move is
 * Single_Bulls_Comb; ComplexMovement then searches All for a path starting where the last ended.
 * The arrays are shared and its travelled list compares them by reference, so their points must
 * not be changed. The path fields must stay above All, since static initialisers run in textual
 * order.
 */
using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>The thirteen paths of a moving bulls-eye round the corners and edges of the target area.</summary>
public static class BullsEyePaths
{
    /// <summary>
    /// Half extents: points run from -W to W and -H to H, so the area spans 5.2 by 1.4.
    /// </summary>
    const float W = BullsEyeArea.width, H = BullsEyeArea.height;

    static Vector2[] P(params (float X, float Y)[] points) => [.. points.Select(p => new Vector2(p.X, p.Y))];

    /// <summary>
    /// Repeating the first corner closes the loop, so a lap of 13.2 units ends at (2.6, 0.7), where
    /// chaining resumes.
    /// </summary>
    public static readonly Vector2[] RectangleMotion = P((W, H), (-W, H), (-W, -H), (W, -H), (W, H));
    /// <summary>
    /// The midpoint (0, -H) may only be an inner point: no path starts there, so one ending there
    /// could not be chained.
    /// </summary>
    public static readonly Vector2[] TriangleMotion = P((W, H), (0, -H), (-W, H), (W, H));
    public static readonly Vector2[] InvertedTriangleMotion = P((W, -H), (0, H), (-W, -H), (W, -H));
    public static readonly Vector2[] RightDiagonal = P((W, -H), (-W, H));
    public static readonly Vector2[] LeftDiagonal = P((-W, -H), (W, H));
    public static readonly Vector2[] HorizontalLinearMotion = P((W, H), (-W, H));
    public static readonly Vector2[] ReverseHorizontalLinearMotion = P((-W, H), (W, H));
    /// <summary>
    /// Negative means the bottom edge here but the left edge for vertical paths; Reverse swaps the
    /// ends.
    /// </summary>
    public static readonly Vector2[] NegativeHorizontalLinearMotion = P((W, -H), (-W, -H));
    public static readonly Vector2[] ReverseNegativeHorizontalLinearMotion = P((-W, -H), (W, -H));
    public static readonly Vector2[] VerticalLinearMotion = P((W, H), (W, -H));
    public static readonly Vector2[] ReverseVerticalLinearMotion = P((W, -H), (W, H));
    public static readonly Vector2[] NegativeVerticalLinearMotion = P((-W, H), (-W, -H));
    public static readonly Vector2[] ReverseNegativeVerticalLinearMotion = P((-W, -H), (-W, H));

    /// <summary>Every path in the order a chaining bulls-eye searches them.</summary>
    public static readonly IReadOnlyList<Vector2[]> All =
    [
        RectangleMotion, TriangleMotion, InvertedTriangleMotion, RightDiagonal, LeftDiagonal, HorizontalLinearMotion,
        NegativeHorizontalLinearMotion, ReverseHorizontalLinearMotion, ReverseNegativeHorizontalLinearMotion,
        VerticalLinearMotion, NegativeVerticalLinearMotion, ReverseVerticalLinearMotion,
        ReverseNegativeVerticalLinearMotion,
    ];

    /// <summary>The path of a move; a value outside the enumeration runs the top edge.</summary>
    public static Vector2[] For(MovementCombination move) => move switch
    {
        MovementCombination.Rev_Horizontal => ReverseHorizontalLinearMotion,
        MovementCombination.Neg_Horizontal => NegativeHorizontalLinearMotion,
        MovementCombination.Rev_Neg_Horizontal => ReverseNegativeHorizontalLinearMotion,
        MovementCombination.Vertical => VerticalLinearMotion,
        MovementCombination.Neg_Vertical => NegativeVerticalLinearMotion,
        MovementCombination.Horiz_Vert => [.. HorizontalLinearMotion, .. NegativeVerticalLinearMotion],
        MovementCombination.Neg_Horiz_Vert => [.. ReverseNegativeHorizontalLinearMotion, .. ReverseVerticalLinearMotion],
        _ => HorizontalLinearMotion,
    };

    /// <summary>Two corners are the same when their squared distance is below 1e-10.</summary>
    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
