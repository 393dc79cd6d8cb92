using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>
/// A bulls-eye that chains paths: each path it finishes is followed by the first path not yet travelled in this
/// cycle that starts at the corner it reached. The path drawn at placement does not count towards the cycle.
/// </summary>
public sealed class ComplexMovement : MovingBullsEye
{
    public List<Vector2[]> movementDoneList = [];

    public override void SetBullsEye(int index, MovementCombination otherTargetMoveComb)
    {
        movementDoneList = [];
        SetTarget(MovementCombination.Single_Bulls_Comb);
    }

    protected override void NextPoint()
    {
        if (++moveIndex < movePositions.Length) return;
        lastEndPosition = movePositions[^1];
        FindNextMatchingMotion();
    }

    void FindNextMatchingMotion()
    {
        if (movementDoneList.Count == allMotions.Count) movementDoneList.Clear();
        if (TakeNext()) return;
        // Every corner starts some path, so a fresh cycle always finds one.
        movementDoneList.Clear();
        moveIndex = 0;
        lastEndPosition = movePositions[^1];
        TakeNext();
    }

    bool TakeNext()
    {
        var next = allMotions.FirstOrDefault(p => !movementDoneList.Contains(p) && BullsEyePaths.Same(p[0], lastEndPosition));
        if (next == null) return false;
        movePositions = next;
        moveIndex = 0;
        movementDoneList.Add(next);
        return true;
    }
}
