using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Practice;

/// <summary>
/// A score target on the target board. Still ones stand in a quadrant; moving ones walk a path of the target area
/// at <see cref="speed"/>, turning round a two-point path and circling a closed one.
/// </summary>
public class Target : Component
{
    public const float width = BullsEyeArea.width, height = BullsEyeArea.height, buffer = BullsEyeArea.buffer;
    public const float speed = 0.75f;

    public static readonly Vector2[] RectangleMotion = BullsEyePaths.RectangleMotion;
    public static readonly Vector2[] TriangleMotion = BullsEyePaths.TriangleMotion;
    public static readonly Vector2[] InvertedTriangleMotion = BullsEyePaths.InvertedTriangleMotion;
    public static readonly Vector2[] HorizontalLinearMotion = BullsEyePaths.HorizontalLinearMotion;
    public static readonly Vector2[] NegativeHorizontalLinearMotion = BullsEyePaths.NegativeHorizontalLinearMotion;
    public static readonly Vector2[] VerticalLinearMotion = BullsEyePaths.VerticalLinearMotion;
    public static readonly Vector2[] NegativeVerticalLinearMotion = BullsEyePaths.NegativeVerticalLinearMotion;

    public bool moving;
    public int index;
    public Vector2[] positionList = [];
    public TargetType targetType = TargetType.STATIONARY_TARGET;

    public virtual void SetTarget(int index, TargetType targetType) => Walk(index, targetType, []);

    /// <summary>Sets a moving target on its path's first point.</summary>
    protected void Walk(int index, TargetType type, Vector2[] path)
    {
        this.index = index;
        targetType = type;
        positionList = path;
        Node.Get<TargetLine>()?.SetLines(path);
        if (path.Length > 0) Node.LocalPosition = new Vector3(path[0], 0);
        moving = path.Length > 0;
    }

    public bool GetBallCollision(Vector3 ballGoalPosition)
    {
        if (!BullsEyeArea.Hits(ballGoalPosition, Node.Position)) return false;
        AudioManager.Instance?.Play(AudioConstants.SCORE_POINTS);
        return true;
    }

    public int GetScore() => targetType switch
    {
        TargetType.STATIONARY_TARGET => 2000,
        TargetType.LINER_MOVING_TARGET => 3000,
        TargetType.CIRCLE_MOVING_TARGET => 5000,
        _ => 0,
    };

    /// <summary>Top and bottom edges, or right and left, by the board's draw; the first target takes the first of
    /// the two.</summary>
    public Vector2[] GetLinearMovementPoints() => (TargetGoalPost.Motion, index) switch
    {
        (0, 0) => HorizontalLinearMotion,
        (0, _) => NegativeHorizontalLinearMotion,
        (_, 0) => VerticalLinearMotion,
        _ => NegativeVerticalLinearMotion,
    };

    public Vector2[] GetCircleMovementPoints() => World.Random.Next(3) switch
    {
        0 => RectangleMotion,
        1 => InvertedTriangleMotion,
        _ => TriangleMotion,
    };

    protected override void Update()
    {
        if (!moving || positionList.Length == 0) return;
        var goal = new Vector3(positionList[index], 0);
        var position = Node.LocalPosition;
        var step = speed * Time.DeltaTime;
        var gap = goal - position;
        Node.LocalPosition = gap.Length() <= step ? goal : position + Vector3.Normalize(gap) * step;
        if (Node.LocalPosition == goal) index = (index + 1) % positionList.Length;
    }

    protected override void OnDisable() => moving = false;
}
