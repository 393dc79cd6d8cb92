using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>
/// A bulls-eye that travels a path of the target area. It starts between the area's centre and the path's first
/// corner, then heads for each point in turn; what it does at a path's end is its kind's.
/// </summary>
public abstract class MovingBullsEye : BullsEyeBase
{
    /// <summary>A point this near counts as reached.</summary>
    public const float ReachDistance = 0.1f;

    public float speed = 2;
    public List<Vector2[]> allMotions = [];
    public Vector2[] movePositions = [];
    public Vector3 initialPosition;
    public MovementCombination movementCombination;
    public bool movingForward = true;
    public int moveIndex;
    public Vector2 lastEndPosition;

    public void SetTarget(MovementCombination move)
    {
        allMotions = [.. BullsEyePaths.All];
        speed = Manager?.BullsEyeMoveSpeedValue ?? speed;
        movementCombination = move;
        movePositions = GetMovePositions(move);
        if (movePositions.Length > 0)
        {
            var first = movePositions[0];
            var random = World.Random;
            initialPosition = new Vector3(BullsEyeArea.Uniform(random, BullsEyeArea.buffer, first.X),
                BullsEyeArea.Uniform(random, BullsEyeArea.buffer, first.Y), 0);
        }
        movingForward = true;
        moveIndex = 0;
        Node.LocalPosition = initialPosition;
        moving = true;
    }

    Vector2[] GetMovePositions(MovementCombination move)
    {
        if (move != MovementCombination.Single_Bulls_Comb) return BullsEyePaths.For(move);
        var drawn = allMotions[World.Random.Next(allMotions.Count)];
        lastEndPosition = drawn[^1];
        return drawn;
    }

    protected override void Update()
    {
        if (!moving || movePositions.Length == 0) return;
        var target = new Vector3(movePositions[moveIndex], 0);
        var position = Node.LocalPosition;
        var step = speed * Time.DeltaTime;
        var gap = target - position;
        Node.LocalPosition = gap.Length() <= step ? target : position + Vector3.Normalize(gap) * step;
        if (Vector3.Distance(Node.LocalPosition, target) < ReachDistance) NextPoint();
    }

    /// <summary>The point being approached was reached.</summary>
    protected abstract void NextPoint();
}
