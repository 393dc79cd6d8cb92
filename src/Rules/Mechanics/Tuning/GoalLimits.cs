using System.Numerics;
using Penalty.Rules.Core;

namespace Penalty.Rules.Mechanics;

/// <summary>The goal's dimensions in world units. It stands on the pitch with its mouth on the goal line.</summary>
public sealed record GoalLimits
{
    public float goalHeight { get; init; } = 2.4f;
    public float goalWidth { get; init; } = 6f;

    /// <summary>Depth of the net behind the goal line.</summary>
    public float goalDepth { get; init; } = 2f;

    /// <summary>The box around the frame that aiming and the goal's regions use.</summary>
    public float goalOuterLimitsWidth { get; init; } = 9f;

    public float goalOuterLimitsHeight { get; init; } = 4f;

    /// <summary>Radius of the posts and the crossbar.</summary>
    public float poleRadius { get; init; } = 0.06f;

    /// <summary>Centre of the goal line at ground level.</summary>
    public Vector3 goalPosition { get; init; } = new(0, 0, Constants.GoalZPlane);

    /// <summary>Hit radius of a bulls-eye target.</summary>
    public float bullsEyeRadius { get; init; } = 0.45f;

    internal void Check(TuningCheck check)
    {
        check.Range("goal.goalHeight", goalHeight, 0.5f, 10);
        check.Range("goal.goalWidth", goalWidth, 1, 20);
        check.Range("goal.goalDepth", goalDepth, 0.1f, 10);
        check.Range("goal.goalOuterLimitsWidth", goalOuterLimitsWidth, goalWidth, 50);
        check.Range("goal.goalOuterLimitsHeight", goalOuterLimitsHeight, goalHeight, 50);
        check.Range("goal.poleRadius", poleRadius, 0, 0.5f);
        check.Range("goal.bullsEyeRadius", bullsEyeRadius, 0.01f, goalHeight / 2);
        check.Range("goal.goalPosition.z", goalPosition.Z, Constants.GoalZPlane, Constants.GoalZPlane);
    }
}
