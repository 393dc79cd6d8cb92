using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// The practice goal: it puts up the points board or a target board by round and passes each new turn to the
/// board in use. Changing round removes the old board, so no flash or target outlives its round.
/// </summary>
public sealed class PracticeModeGoalPost : Component
{
    public IGoalPostType? goalPostType;
    public Node? points;
    public Node? targets;
    public PracticeModeState state;

    /// <summary>Where the shot ended, for the boards' multiplier; the practice match gives it.</summary>
    public Func<Vector3> BallFinalPosition { get; set; } = () => Vector3.Zero;

    /// <summary>The floating multiplier the boards show.</summary>
    public Node? MultiplierText { get; set; }

    /// <summary>Still targets are renewed on every turn count divisible by this.</summary>
    public const int StillRenewTurns = 3;

    public void SetGoalPostType(PracticeModeState newState)
    {
        CleanUp();
        GetReferences(newState);
        goalPostType = newState switch
        {
            PracticeModeState.Round1 => Points(),
            PracticeModeState.Round2 => TargetBoard(TargetType.STATIONARY_TARGET),
            PracticeModeState.Round3 => TargetBoard(TargetType.LINER_MOVING_TARGET),
            PracticeModeState.Round4 => TargetBoard(TargetType.CIRCLE_MOVING_TARGET),
            _ => null,
        };
    }

    PointsGoalPost Points()
    {
        var board = Node.Add(new PointsGoalPost { BallFinalPosition = BallFinalPosition });
        board.Multiplier.Text = MultiplierText;
        return board;
    }

    TargetGoalPost TargetBoard(TargetType kind)
    {
        var board = Node.Add(new TargetGoalPost { BallFinalPosition = BallFinalPosition });
        board.Multiplier.Text = MultiplierText;
        board.SetUpGoalPost(kind);
        return board;
    }

    public void CleanUp()
    {
        foreach (var board in Node.GetAll<PointsGoalPost>().Cast<Component>().Concat(Node.GetAll<TargetGoalPost>())
                     .ToList())
            World.Destroy(board);
        goalPostType = null;
    }

    public void GetReferences(PracticeModeState newState)
    {
        state = newState;
        points = PracticeGoalBoards.Points(Node);
        targets = PracticeGoalBoards.Targets(Node);
        var showPoints = newState == PracticeModeState.Round1;
        var showTargets = newState is not (PracticeModeState.Round1 or PracticeModeState.End);
        points?.SetActive(showPoints);
        targets?.SetActive(showTargets);
    }

    public void NewTurn(int turnCount)
    {
        if (turnCount == 0 || goalPostType == null) return;
        switch (state)
        {
            case PracticeModeState.Round2 when turnCount % StillRenewTurns == 0: goalPostType.GenerateStationary(); break;
            case PracticeModeState.Round3: goalPostType.GenerateLinear(); break;
            case PracticeModeState.Round4: goalPostType.GenerateCircular(); break;
        }
    }
}
