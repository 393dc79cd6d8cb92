using System.Collections.Immutable;
using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>The turn's stopper figures on the stopper plane, in the order of the turn's list.</summary>
public sealed record StopperLine(ImmutableArray<Vector3> Positions)
{
    public const float width = 0.5f;
    public const float height = 1.75f;

    public static readonly StopperLine None = new(ImmutableArray<Vector3>.Empty);

    /// <summary>A point of the stopper plane hits a figure between its side edges (strictly) and from the ground to
    /// its head (inclusive).</summary>
    public static bool CheckCollision(Vector3 stopper, float x, float y) => y >= 0 && CheckX(stopper, x) && y <= height;

    public static bool CheckX(Vector3 stopper, float x) => stopper.X - width / 2 < x && x < stopper.X + width / 2;

    /// <summary>The first figure the point hits, or -1; later ones are not tested.</summary>
    public int FindHit(float x, float y)
    {
        for (var i = 0; i < Positions.Length; i++)
            if (CheckCollision(Positions[i], x, y))
                return i;
        return -1;
    }

    public bool CheckCollision(float x, float y) => FindHit(x, y) >= 0;

    /// <summary>Whether an index, such as a shot record's stopper hit, names a figure of this line.</summary>
    public bool IsValidIndex(int index) => index >= 0 && index < Positions.Length;
}
