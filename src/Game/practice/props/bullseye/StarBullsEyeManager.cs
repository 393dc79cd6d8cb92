using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The level's bulls-eyes: it builds them from the level's settings, answers whether a shot hit one, and builds a
/// fresh set after a hit. They hang under the first child of its node, the anchor of the target area.
/// </summary>
public sealed class StarBullsEyeManager : Component, IBullsEyeProp
{
    /// <summary>Seconds between clearing the old bulls-eyes and showing the new.</summary>
    public const float SpawnDelay = 0.5f;

    public const float SlowSpeed = 0.35f, FastSpeed = 0.7f;

    /// <summary>The most still bulls-eyes a level shows, one per quadrant, and the most simple movers.</summary>
    public const int MaxStill = 4, MaxSimple = 2;

    /// <summary>Makes one bulls-eye; the practice scene gives its look.</summary>
    public Func<Node> Template { get; init; } = () => TargetLook.Build(TargetStyle.BullsEye);

    public List<Node> targets { get; private set; } = [];

    /// <summary>The level's settings as shown: the count limited to what the kind can show, which the practice
    /// match scores by.</summary>
    public StarBullsEyeInfo? StarBullsEyeInfo { get; private set; }
    public float BullsEyeMoveSpeedValue { get; private set; }

    Routine? spawning;

    /// <summary>The anchor of the target area; made in front of the goal mouth when the node has no child.</summary>
    public Node Anchor => Node.Children.Count > 0
        ? Node.Children[0]
        : Node.AddChild(new Node("Bulls-eye anchor") { LocalPosition = BullsEyeArea.AnchorPosition });

    /// <summary>Builds the level's bulls-eyes: the old ones go at once, the new come after
    /// <see cref="SpawnDelay"/>.</summary>
    public Routine SpawnAndManageBullsEye(StarBullsEyeInfo info)
    {
        StopRoutine(spawning);
        spawning = StartRoutine(Spawn(info));
        return spawning;
    }

    /// <summary>A fresh set for the stored settings, after a hit; nothing before a level set them.</summary>
    public void SpawnAndManageBullsEye()
    {
        if (StarBullsEyeInfo != null) SpawnAndManageBullsEye(StarBullsEyeInfo);
    }

    public void LoadLevel(LevelDataSO level) => SpawnAndManageBullsEye(level.bullsEyeInfo);

    public void ClearProps() => CleanUp();

    public void Respawn() => SpawnAndManageBullsEye();

    IEnumerator Spawn(StarBullsEyeInfo info)
    {
        DestroyTargets();
        yield return Wait.Seconds(SpawnDelay);
        StarBullsEyeInfo = info;
        if (info.speed == BullsEyeMoveSpeed.Fixed)
        {
            BullsEyeMoveSpeedValue = 0;
            StarBullsEyeInfo = info with { bullsEyeCount = Math.Min(info.bullsEyeCount, MaxStill) };
            GenerateStationary();
            yield break;
        }
        BullsEyeMoveSpeedValue = info.speed == BullsEyeMoveSpeed.Fast ? FastSpeed : SlowSpeed;
        GenerateMovingBullsEye();
    }

    public void GenerateStationary()
    {
        DestroyTargets();
        for (var i = 0; i < (StarBullsEyeInfo?.bullsEyeCount ?? 0); i++) Add(new FixedBullsEye(), i, default);
    }

    public void GenerateMovingBullsEye()
    {
        DestroyTargets();
        if (StarBullsEyeInfo?.movement == BullsEyeMovement.Complex) GenerateComplexMovingBullsEye();
        else GenerateSimpleMovingBullsEye();
    }

    public void GenerateSimpleMovingBullsEye()
    {
        if (StarBullsEyeInfo is not { } info) return;
        var count = info.bullsEyeCount > 1 ? MaxSimple : Math.Max(info.bullsEyeCount, 0);
        StarBullsEyeInfo = info with { bullsEyeCount = count };
        SimpleMovement? first = null;
        for (var i = 0; i < count; i++)
        {
            var mover = Add(new SimpleMovement(), i, first?.movementCombination ?? MovementCombination.Horizontal);
            first ??= mover;
        }
    }

    /// <summary>Exactly one mover, whatever the count says.</summary>
    public void GenerateComplexMovingBullsEye() => Add(new ComplexMovement(), 0, MovementCombination.Horizontal);

    T Add<T>(T kind, int index, MovementCombination other) where T : BullsEyeBase
    {
        var target = GenerateTarget();
        kind.Manager = this;
        target.Add(kind);
        kind.SetBullsEye(index, other);
        targets.Add(target);
        return kind;
    }

    public Node GenerateTarget() => Anchor.AddChild(Template());

    /// <summary>Whether the shot's point on the goal plane hit a bulls-eye. Only the first one hit, in order,
    /// breaks.</summary>
    public bool CheckBullsEyeHit(Vector3 ballGoalPosition)
    {
        foreach (var target in targets)
        {
            if (!target.IsAlive || target.Get<BullsEyeBase>() is not { } bullsEye) continue;
            if (!bullsEye.GetBallCollision(ballGoalPosition)) continue;
            target.Get<IBullsEyeTarget>()?.StartDestroyAnimation();
            return true;
        }
        return false;
    }

    /// <summary>Removes the level's bulls-eyes; a set still waiting to appear will not come.</summary>
    public void CleanUp()
    {
        StopRoutine(spawning);
        DestroyTargets();
    }

    void DestroyTargets()
    {
        foreach (var target in targets.Where(t => t.IsAlive)) World.Destroy(target);
        targets = [];
    }
}
