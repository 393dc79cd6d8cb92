using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The target board: four still targets, two sliders on opposite edges or one circling target in the goal
/// mouth. A shot scores every target its point hits, and a new set comes only once the last one has fallen
/// (still targets are renewed every few turns whatever stands).
/// </summary>
public sealed class TargetGoalPost : Component, IGoalPostType
{
    public const int StillCount = 4, SliderCount = 2;

    /// <summary>Which pair of edges the two sliders use: 0 top and bottom, 1 right and left.</summary>
    public static int Motion { get; private set; }

    public List<Node> targets { get; private set; } = [];

    /// <summary>Targets still standing; -1 before the first set.</summary>
    public int activeTarget = -1;

    /// <summary>Makes a target of a kind; the practice scene gives its look.</summary>
    public Func<TargetType, Node> Template { get; init; } = TargetLooks.Build;

    /// <summary>Where the shot ended; the practice match gives it.</summary>
    public Func<Vector3> BallFinalPosition { get; set; } = () => Vector3.Zero;

    public MultiplierFloat Multiplier { get; }

    public TargetGoalPost() => Multiplier = new MultiplierFloat(this);

    protected override void OnEnable() => Multiplier.Hide();

    public void SetUpGoalPost(TargetType targetType)
    {
        CleanUp();
        activeTarget = -1;
        switch (targetType)
        {
            case TargetType.STATIONARY_TARGET: GenerateStationary(); break;
            case TargetType.LINER_MOVING_TARGET: GenerateLinear(); break;
            case TargetType.CIRCLE_MOVING_TARGET: GenerateCircular(); break;
        }
    }

    /// <summary>Replaces the still targets whatever stands.</summary>
    public void GenerateStationary()
    {
        CleanUp();
        activeTarget = StillCount;
        for (var i = 0; i < StillCount; i++) Add<StationaryTarget>(i, TargetType.STATIONARY_TARGET);
    }

    public void GenerateLinear()
    {
        if (activeTarget > 0) return;
        CleanUp();
        Motion = World.Random.Next(2);
        activeTarget = SliderCount;
        for (var i = 0; i < SliderCount; i++) Add<LineTarget>(i, TargetType.LINER_MOVING_TARGET);
    }

    public void GenerateCircular()
    {
        if (activeTarget > 0) return;
        CleanUp();
        activeTarget = 1;
        Add<CircleTarget>(0, TargetType.CIRCLE_MOVING_TARGET);
    }

    void Add<T>(int index, TargetType kind) where T : Target, new()
    {
        var group = PracticeGoalBoards.Targets(Node) ?? Node;
        var target = group.AddChild(Template(kind));
        target.Add(new T()).SetTarget(index, TargetType.STATIONARY_TARGET);
        targets.Add(target);
    }

    /// <summary>Scores every standing target the point hits; unlike bulls-eyes, one shot can take several.
    /// </summary>
    public int CalculateShotScore(Vector3 ballGoalPosition)
    {
        var score = 0;
        foreach (var node in targets)
        {
            if (!node.IsAlive || node.Get<Target>() is not { } target || Breaking(node)) continue;
            if (!target.GetBallCollision(ballGoalPosition)) continue;
            score += target.GetScore();
            node.Get<IBullsEyeTarget>()?.StartDestroyAnimation();
            activeTarget--;
        }
        return score;
    }

    // A target already breaking from an earlier shot is gone as far as scoring goes.
    static bool Breaking(Node node) => node.Get<TargetBreak>() is { Breaking: true };

    public void ShowMultiplierText(int multiplier) => Multiplier.Show(multiplier, BallFinalPosition());

    protected override void Update() => Multiplier.Update();

    void CleanUp()
    {
        foreach (var target in targets.Where(t => t.IsAlive)) World.Destroy(target);
        targets = [];
    }

    protected override void OnDestroy()
    {
        CleanUp();
        Multiplier.Hide();
    }
}
