/*
 * Holds the measured numbers from which a figure's joints and flesh are laid out, one shared plan
 * for each body, picked by For. Trunk heights are absolute metres from the ground, while leg and
 * arm rings sit at shares of their limb, 0 at the upper joint and 1 at the ankle or wrist.
 * Changing a limb's length therefore carries its rings along, but moving a trunk joint leaves the
 * trunk rings, ShortsTop and ShirtBottom where they were, and these must be moved by hand. Both
 * plans list their rings in rising order and in equal numbers: 16 for the trunk, 14 for a leg and
 * 14 for an arm.
 */
using System.Numerics;

namespace Penalty.Game.Content;

/// <summary>The two bodies: an athletic man of 1.80 m and an athletic woman of 1.70 m, each about seven heads
/// tall.</summary>
public static class BodyPlans
{
    /// <summary>
    /// A kind other than Female, even a number outside the enum, gets the male plan. The caller
    /// receives the shared instance, and a copy made with "with" still shares its ring arrays, so
    /// writing into an array changes the body for other users too.
    /// </summary>
    public static BodyPlan For(BodyKind kind) => kind == BodyKind.Female ? Female : Male;

    /// <summary>
    /// Joints and rings must agree. The knee's share is (0.93 - 0.5) / (0.93 - 0.085), about 0.509,
    /// which the leg ring at 0.51 meets; the elbow's is 0.29 / 0.545, about 0.532, between the arm
    /// rings at 0.5 and 0.56. Shorts end at 0.36, above the knee, and socks start at 0.59, below
    /// it, which leaves the knee bare. ShortsTop lies 0.07 above ShirtBottom, so the two garments
    /// overlap at the waist. The arm's first three rings are negative because they lie before the
    /// shoulder joint.
    /// </summary>
    public static readonly BodyPlan Male = new()
    {
        Kind = BodyKind.Male,
        HipsY = 0.97f,
        SpineY = 1.09f,
        ChestY = 1.27f,
        NeckY = 1.485f,
        HeadY = 1.547f,
        HipJoint = new(0.092f, 0.93f),
        KneeY = 0.5f,
        AnkleY = 0.085f,
        ToesAhead = new(0.125f, 0.03f),
        Clavicle = new(0.03f, 1.46f),
        ShoulderJoint = new(0.19f, 1.42f),
        UpperArm = 0.29f,
        Forearm = 0.255f,
        Palm = 0.095f,
        Finger = 0.085f,
        ArmOutDegrees = 11,
        HeadScale = 1.08f,
        NeckRadii = new(0.064f, 0.058f),
        HandSize = new(0.04f, 0.0145f, 0.0088f),
        Trunk =
        [
            new(0.835f, 0.03f, 0.03f), new(0.86f, 0.115f, 0.085f, -0.005f), new(0.9f, 0.158f, 0.1f, -0.008f),
            new(0.95f, 0.17f, 0.108f, -0.012f), new(1f, 0.163f, 0.104f, -0.008f), new(1.06f, 0.146f, 0.1f),
            new(1.12f, 0.15f, 0.104f, 0.006f), new(1.2f, 0.162f, 0.11f, 0.012f), new(1.28f, 0.176f, 0.118f, 0.018f),
            new(1.34f, 0.186f, 0.12f, 0.018f, 0.3f), new(1.39f, 0.19f, 0.112f, 0.01f, 0.35f),
            new(1.425f, 0.18f, 0.1f, 0.002f, 0.4f), new(1.45f, 0.158f, 0.09f, -0.004f, 0.35f),
            new(1.47f, 0.115f, 0.08f, -0.008f, 0.2f), new(1.485f, 0.082f, 0.07f, -0.008f, 0.1f),
            new(1.497f, 0.068f, 0.062f, -0.006f, 0),
        ],
        ShortsTop = 1.04f,
        ShirtBottom = 0.97f,
        Leg =
        [
            new(0, 0.088f, 0.09f), new(0.06f, 0.086f, 0.088f, 0.004f), new(0.15f, 0.083f, 0.087f, 0.006f),
            new(0.27f, 0.074f, 0.079f, 0.006f), new(0.38f, 0.062f, 0.066f, 0.004f),
            new(0.46f, 0.052f, 0.055f, 0.006f), new(0.51f, 0.049f, 0.052f, 0.009f), new(0.56f, 0.048f, 0.05f, 0.002f),
            new(0.64f, 0.056f, 0.064f, -0.013f), new(0.71f, 0.054f, 0.061f, -0.013f), new(0.8f, 0.044f, 0.047f, -0.006f),
            new(0.89f, 0.034f, 0.036f, -0.002f), new(0.96f, 0.03f, 0.032f), new(1, 0.029f, 0.031f),
        ],
        ShortsEnd = 0.36f,
        SockTop = 0.59f,
        Arm =
        [
            new(-0.095f, 0.017f, 0.018f), new(-0.07f, 0.04f, 0.042f), new(-0.035f, 0.053f, 0.055f),
            new(0, 0.056f, 0.056f), new(0.04f, 0.061f, 0.064f), new(0.12f, 0.057f, 0.059f, 0.004f),
            new(0.22f, 0.051f, 0.055f, 0.006f), new(0.36f, 0.045f, 0.049f, 0.004f), new(0.5f, 0.038f, 0.042f, -0.002f),
            new(0.56f, 0.04f, 0.044f), new(0.66f, 0.039f, 0.043f, 0.002f), new(0.8f, 0.032f, 0.035f),
            new(0.93f, 0.023f, 0.03f), new(1, 0.021f, 0.029f),
        ],
        SleeveEnd = 0.3f,
    };

    /// <summary>
    /// Uses the same leg and arm shares as the male plan with thinner rings, so the same checks
    /// apply: the knee falls at 0.415 / 0.805, about 0.516, and the elbow at 0.27 / 0.505, about
    /// 0.535. The trunk has its own heights, and shorts and shirt again overlap by 0.07. Kind has
    /// to stay Female, since the body mesh chooses its face shapes by the plan's kind.
    /// </summary>
    public static readonly BodyPlan Female = new()
    {
        Kind = BodyKind.Female,
        HipsY = 0.93f,
        SpineY = 1.03f,
        ChestY = 1.2f,
        NeckY = 1.4f,
        HeadY = 1.462f,
        HipJoint = new(0.09f, 0.885f),
        KneeY = 0.47f,
        AnkleY = 0.08f,
        ToesAhead = new(0.115f, 0.028f),
        Clavicle = new(0.028f, 1.38f),
        ShoulderJoint = new(0.168f, 1.345f),
        UpperArm = 0.27f,
        Forearm = 0.235f,
        Palm = 0.088f,
        Finger = 0.078f,
        ArmOutDegrees = 12,
        HeadScale = 1.02f,
        NeckRadii = new(0.053f, 0.048f),
        HandSize = new(0.036f, 0.013f, 0.0078f),
        Trunk =
        [
            new(0.795f, 0.03f, 0.03f), new(0.82f, 0.115f, 0.085f, -0.005f), new(0.86f, 0.16f, 0.103f, -0.01f),
            new(0.91f, 0.172f, 0.112f, -0.016f), new(0.96f, 0.16f, 0.104f, -0.01f), new(1.01f, 0.132f, 0.09f),
            new(1.07f, 0.134f, 0.092f, 0.004f), new(1.13f, 0.145f, 0.1f, 0.012f),
            new(1.19f, 0.155f, 0.112f, 0.024f, 0.1f), new(1.24f, 0.16f, 0.112f, 0.024f, 0.15f),
            new(1.29f, 0.165f, 0.1f, 0.012f, 0.3f), new(1.33f, 0.162f, 0.09f, 0.002f, 0.35f),
            new(1.36f, 0.145f, 0.082f, -0.004f, 0.3f), new(1.38f, 0.105f, 0.072f, -0.008f, 0.2f),
            new(1.395f, 0.072f, 0.062f, -0.008f, 0.1f), new(1.41f, 0.058f, 0.054f, -0.006f, 0),
        ],
        ShortsTop = 0.99f,
        ShirtBottom = 0.92f,
        Leg =
        [
            new(0, 0.086f, 0.088f), new(0.06f, 0.084f, 0.086f, 0.002f), new(0.15f, 0.081f, 0.083f, 0.004f),
            new(0.27f, 0.071f, 0.074f, 0.004f), new(0.38f, 0.058f, 0.06f, 0.004f),
            new(0.46f, 0.048f, 0.05f, 0.005f), new(0.51f, 0.045f, 0.047f, 0.008f), new(0.56f, 0.043f, 0.045f, 0.002f),
            new(0.64f, 0.051f, 0.057f, -0.011f), new(0.71f, 0.049f, 0.055f, -0.011f), new(0.8f, 0.04f, 0.042f, -0.005f),
            new(0.89f, 0.031f, 0.033f, -0.002f), new(0.96f, 0.027f, 0.029f), new(1, 0.026f, 0.028f),
        ],
        ShortsEnd = 0.34f,
        SockTop = 0.59f,
        Arm =
        [
            new(-0.095f, 0.014f, 0.015f), new(-0.07f, 0.034f, 0.035f), new(-0.035f, 0.044f, 0.045f),
            new(0, 0.046f, 0.046f), new(0.04f, 0.05f, 0.053f), new(0.12f, 0.047f, 0.05f, 0.003f),
            new(0.22f, 0.043f, 0.046f, 0.004f), new(0.36f, 0.038f, 0.042f, 0.003f), new(0.5f, 0.033f, 0.036f),
            new(0.56f, 0.034f, 0.037f), new(0.66f, 0.033f, 0.036f, 0.002f), new(0.8f, 0.027f, 0.03f),
            new(0.93f, 0.02f, 0.026f), new(1, 0.019f, 0.025f),
        ],
        SleeveEnd = 0.3f,
    };
}
