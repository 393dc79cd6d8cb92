using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>
/// One body's measurements in metres, standing on the ground at the origin, facing +z, right hand towards +x:
/// where its joints are and how thick its flesh is along trunk and limbs. Both bodies are about seven heads tall.
/// </summary>
public sealed record BodyPlan
{
    public required BodyKind Kind { get; init; }

    // Joints of the trunk.
    public required float HipsY { get; init; }
    public required float SpineY { get; init; }
    public required float ChestY { get; init; }
    public required float NeckY { get; init; }
    public required float HeadY { get; init; }

    // Legs: the hip joint, knee and ankle, the ball of the foot ahead of the ankle.
    public required Vector2 HipJoint { get; init; }
    public required float KneeY { get; init; }
    public required float AnkleY { get; init; }
    public required Vector2 ToesAhead { get; init; }

    // Arms: the collar bone's root, the shoulder joint, bone lengths and how far the arms hang out from the body.
    public required Vector2 Clavicle { get; init; }
    public required Vector2 ShoulderJoint { get; init; }
    public required float UpperArm { get; init; }
    public required float Forearm { get; init; }
    public required float Palm { get; init; }
    public required float Finger { get; init; }
    public required float ArmOutDegrees { get; init; }

    /// <summary>The head's size against the male head.</summary>
    public required float HeadScale { get; init; }

    /// <summary>The trunk from the crotch to the base of the neck.</summary>
    public required TrunkRing[] Trunk { get; init; }
    public required float ShortsTop { get; init; }
    public required float ShirtBottom { get; init; }

    /// <summary>From the hip joint (0) past the knee to the ankle (1).</summary>
    public required LimbRing[] Leg { get; init; }

    /// <summary>Where along the leg the shorts end and the socks start.</summary>
    public required float ShortsEnd { get; init; }
    public required float SockTop { get; init; }

    /// <summary>From the shoulder joint (0) past the elbow to the wrist (1).</summary>
    public required LimbRing[] Arm { get; init; }
    public required float SleeveEnd { get; init; }

    /// <summary>The neck from inside the collar up under the jaw: radius at the bottom and at the top.</summary>
    public required Vector2 NeckRadii { get; init; }

    /// <summary>Half the width and the height of the hand across the palm, and the thickness of a finger.</summary>
    public required Vector3 HandSize { get; init; }

    /// <summary>The knee's share of the leg from hip to ankle.</summary>
    public float KneeAt => (HipJoint.Y - KneeY) / (HipJoint.Y - AnkleY);

    /// <summary>The elbow's share of the arm from shoulder to wrist.</summary>
    public float ElbowAt => UpperArm / (UpperArm + Forearm);

    /// <summary>The way the arms hang, for the right arm (the left is the same with x negated).</summary>
    public Vector3 ArmDirection
    {
        get
        {
            var a = ArmOutDegrees * MathF.PI / 180;
            return new Vector3(MathF.Sin(a), -MathF.Cos(a), 0);
        }
    }
}
