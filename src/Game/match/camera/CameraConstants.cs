using System.Numerics;

namespace Penalty.Game.Match;

/// <summary>
/// The tunable framing of one side's camera. Offsets are x sideways, y up and z along the shot, away from the
/// point the camera is placed at; speeds are fractions per second.
/// </summary>
public sealed record CameraConstants
{
    /// <summary>Vertical field of view, degrees.</summary>
    public float fieldOfView { get; init; } = 40;

    public Vector3 idleCamOffset { get; init; }

    /// <summary>Where the striker's view looks, from the goal (0) to the ball (1); used clamped.</summary>
    public float initialLookAtRatio { get; init; }

    public Vector3 followSpeed { get; init; }

    /// <summary>The chase's x bound either side, its height, and the z it stops moving forward at (for the
    /// keeper's view, the z past which it stops turning).</summary>
    public Vector3 maxLimit { get; init; }

    /// <summary>Height added to the point whose pitch the camera takes, metres.</summary>
    public float yLookConstraints { get; init; }

    /// <summary>Low behind the ball, so the ball sits in the lowest swipe band and the goal mouth in the middle
    /// ones; after the kick it rises quickly over the striker's head, who follows through towards it, and follows
    /// the ball towards the goal.</summary>
    public static readonly CameraConstants Striker = new()
    {
        fieldOfView = 40,
        idleCamOffset = new Vector3(0, 1.5f, 4.6f),
        initialLookAtRatio = 0,
        followSpeed = new Vector3(1.6f, 2.5f, 5f),
        maxLimit = new Vector3(2.2f, 2.4f, 41f),
        yLookConstraints = 1.5f,
    };

    /// <summary>Behind the goal, above head height and a little to one side of the keeper: he stands in the lower
    /// middle seen from behind, the bar above him, and the ball and the striker clear of his shoulder. The camera
    /// stands behind the boards, high enough that they stay under the picture. Looking out through the back of
    /// the goal needs the thinned net of the keeper's side. After the kick the look turns towards the ball until
    /// it is about to reach him, so a full dive to either post, from his boots to his gloves, stays in the narrow
    /// portrait picture.</summary>
    public static readonly CameraConstants Keeper = new()
    {
        fieldOfView = 46,
        idleCamOffset = new Vector3(0.7f, 2.6f, 7.5f),
        followSpeed = new Vector3(1, 1, 1),
        maxLimit = new Vector3(0, 0, 51f),
        yLookConstraints = 0.45f,
    };
}
