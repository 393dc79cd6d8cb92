/*
 * Carries four independent values, set from the constructor and replaceable afterwards without
 * touching the others.
 */
using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>A plain description of one stopper.</summary>
public sealed class StarStopperInfo(StopperPlane plane, Vector3 initialPos, float speed, int direction)
{
    public StopperPlane Plane { get; set; } = plane;
    public Vector3 InitialPos { get; set; } = initialPos;
    public float Speed { get; set; } = speed;
    /// <summary>
    /// Stored as given: no sign or range is enforced.
    /// </summary>
    public int Direction { get; set; } = direction;
}
