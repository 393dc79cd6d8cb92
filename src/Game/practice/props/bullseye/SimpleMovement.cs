namespace Penalty.Game.Practice;

/// <summary>A bulls-eye that runs back and forth along its edge; a pair of them runs along opposite edges.</summary>
public sealed class SimpleMovement : MovingBullsEye
{
    public static readonly IReadOnlyList<(MovementCombination First, MovementCombination Second)> movementPairs =
    [
        (MovementCombination.Horizontal, MovementCombination.Neg_Horizontal),
        (MovementCombination.Rev_Horizontal, MovementCombination.Rev_Neg_Horizontal),
        (MovementCombination.Vertical, MovementCombination.Neg_Vertical),
        (MovementCombination.Horiz_Vert, MovementCombination.Neg_Horiz_Vert),
    ];

    /// <summary>Whether the level shows this mover alone: it may then take any edge move.</summary>
    bool Alone => Manager?.StarBullsEyeInfo?.bullsEyeCount == 1;

    public override void SetBullsEye(int index, MovementCombination otherTargetMoveComb) =>
        SetTarget(ChooseMove(index, otherTargetMoveComb));

    MovementCombination ChooseMove(int index, MovementCombination other)
    {
        var random = World.Random;
        if (Alone) return (MovementCombination)random.Next((int)MovementCombination.Neg_Horiz_Vert + 1);
        if (index == 0)
        {
            var pair = movementPairs[random.Next(movementPairs.Count)];
            return random.Next(2) == 0 ? pair.First : pair.Second;
        }
        return GetCorrespondingPair(other);
    }

    /// <summary>The other move of the pair that holds <paramref name="move"/>.</summary>
    public MovementCombination GetCorrespondingPair(MovementCombination move)
    {
        foreach (var (first, second) in movementPairs)
        {
            if (first == move) return second;
            if (second == move) return first;
        }
        World.Log.Error("No matching pair found!");
        return move;
    }

    protected override void NextPoint()
    {
        if (movingForward)
        {
            if (++moveIndex < movePositions.Length) return;
            movingForward = false;
            moveIndex = movePositions.Length - 1;
        }
        else if (--moveIndex < 0)
        {
            movingForward = true;
            moveIndex = 0;
        }
    }
}
