using System.Numerics;

namespace Penalty.Rules.Mechanics;

/// <summary>
/// Turns a player's four playing attributes into the numbers the shot and the keeper use. Each attribute keeps a
/// level 0..9 into tables of ten. Power, curve and accuracy start at attribute value 2, goalkeeping at 1.
/// </summary>
public static class PlayerAttribute
{
    public const int Levels = 10;

    static int Level(int value, int first) => Math.Clamp(value - first, 0, Levels - 1);

    public sealed class Power(int value)
    {
        static ReadOnlySpan<float> drawSpeedProgression =>
            [3.0f, 3.2f, 3.4f, 3.6f, 3.8f, 4.0f, 4.2f, 4.4f, 4.6f, 4.8f];

        static ReadOnlySpan<float> upperShootLimitProgression =>
            [21.0f, 22.5f, 23.25f, 23.75f, 24.0f, 24.25f, 24.5f, 24.75f, 25.0f, 32.0f];

        readonly int level = Level(value, 2);

        /// <summary>The draw speed, viewport units per second, at which the shot reaches its top speed.</summary>
        public float GetMaxDrawSpeed() => drawSpeedProgression[level];

        /// <summary>The top ball speed, units per second.</summary>
        public float GetMaxBallSpeed() => upperShootLimitProgression[level];

        public int GetPowerLevel() => level;
    }

    public sealed class Curve(int value)
    {
        static ReadOnlySpan<float> curveMultiplierProgression =>
            [1.4f, 1.5f, 1.55f, 1.6f, 1.63f, 1.66f, 1.7f, 1.72f, 1.74f, 1.82f];

        static ReadOnlySpan<float> dxClampProgression =>
            [0.4f, 0.45f, 0.46f, 0.47f, 0.48f, 0.49f, 0.5f, 0.5f, 0.5f, 0.5f];

        readonly int level = Level(value, 2);

        public float GetCurveMultiplier() => curveMultiplierProgression[level];

        /// <summary>The largest sideways bulge, viewport units, that still adds curve.</summary>
        public float GetDxClamp() => dxClampProgression[level];
    }

    public sealed class Accuracy(int value)
    {
        static readonly Vector2[] accuracyRadiusProgression =
        [
            new(1.0f, 0.5f), new(0.8f, 0.4f), new(0.6f, 0.35f), new(0.5f, 0.3f), new(0.4f, 0.26f), new(0.3f, 0.22f),
            new(0.25f, 0.18f), new(0.2f, 0.14f), new(0.15f, 0.12f), new(0.1f, 0.1f),
        ];

        static readonly Vector2[] outerRegionProgression =
        [
            new(3.3f, 2.5f), new(3.5f, 3.0f), new(3.6f, 3.4f), new(3.7f, 3.8f), new(3.8f, 4.2f), new(3.9f, 4.5f),
            new(4.0f, 4.8f), new(4.1f, 5.1f), new(4.15f, 5.3f), new(4.2f, 5.5f),
        ];

        static readonly Vector2[] errorCorrectionProgression =
        [
            new(0.0f, 0.2f), new(0.2f, 0.6f), new(0.4f, 1.0f), new(0.5f, 1.5f), new(0.6f, 1.8f), new(0.72f, 2.1f),
            new(0.84f, 2.4f), new(0.96f, 2.7f), new(1.08f, 3.0f), new(1.2f, 3.2f),
        ];

        readonly int level = Level(value, 2);

        /// <summary>Half-widths of the random aim error, sideways and up.</summary>
        public Vector2 GetAccuracyRadius() => accuracyRadiusProgression[level];

        /// <summary>Beyond these |x| or |y| a shot goes wide or over.</summary>
        public Vector2 GetOuterRegion() => outerRegionProgression[level];

        /// <summary>The largest pull back towards the goal, sideways and down.</summary>
        public Vector2 GetErrorCorrection() => errorCorrectionProgression[level];
    }

    public sealed class GoalKeeping(int value)
    {
        static ReadOnlySpan<float> t1OffsetArray =>
            [0.1f, 0.18f, 0.24f, 0.29f, 0.33f, 0.36f, 0.39f, 0.42f, 0.45f, 0.48f];

        static ReadOnlySpan<float> t1SpeedOffsetArray =>
            [0.05f, 0.09f, 0.12f, 0.145f, 0.165f, 0.185f, 0.205f, 0.225f, 0.245f, 0.265f];

        static ReadOnlySpan<float> t2OffsetArray => t1SpeedOffsetArray;
        static ReadOnlySpan<int> pAngleUpdateArray => [-10, -15, -20, -20, -20, -20, -20, -20, -20, -20];
        static ReadOnlySpan<int> qAngleUpdateArray => [5, 10, 15, 15, 15, 15, 15, 15, 15, 15];

        readonly int level = Level(value, 1);

        public int GetLevel() => level;

        /// <summary>Degrees added to the start of a save sector (it widens the sector).</summary>
        public int GetPAngleOffset() => pAngleUpdateArray[level];

        /// <summary>Degrees added to the end of a save sector.</summary>
        public int GetQAngleOffset() => qAngleUpdateArray[level];

        /// <summary>Share of a cell's save window added before its earliest moment.</summary>
        public float GetT1Percentage() => t1OffsetArray[level];

        /// <summary>Share of a cell's save window added after its latest moment.</summary>
        public float GetT2Percentage() => t2OffsetArray[level];

        public float GetT1SpeedPercentage() => t1SpeedOffsetArray[level];
    }
}
