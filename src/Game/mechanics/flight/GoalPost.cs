using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The goal in the scene: its regions and faces, and the bulls-eye targets hung in it, in the order
/// of the server's target index. In the online match each turn hangs the striker's targets and thins the goal for
/// the player who keeps it, whose camera looks out through its back.</summary>
public sealed class GoalPost : Component
{
    /// <summary>Net and frame alpha on the keeper's turns.</summary>
    public const float KeeperNetAlpha = 0.2f, KeeperFrameAlpha = 0.75f;

    public GoalGeometry Geometry { get; init; } = GoalGeometry.Default;

    public List<IBullsEyeTarget> bullsEyeTargets { get; } = [];

    /// <summary>The net's material; its alpha shows whose turn it is.</summary>
    public Material? netMat { get; init; }

    /// <summary>The frame's materials: posts, bar and the supports behind them.</summary>
    public IReadOnlyList<Material> poleMat { get; init; } = [];

    /// <summary>Makes one bulls-eye target.</summary>
    public Func<Node>? BullsEyeTarget { get; init; }

    /// <summary>Holds the targets, at the goal; hidden outside the bulls-eye mode.</summary>
    public Node? BullsEyeCanvas { get; init; }

    readonly List<Node> targetNodes = [];

    protected override void Awake()
    {
        if (GameModeData.currentGameMode != GameModes.BULLS_EYE) BullsEyeCanvas?.SetActive(false);
    }

    /// <summary>The striker sees the goal whole; the keeper sees through its net and, a little, its frame.
    /// </summary>
    public void SetKeeperPost()
    {
        var striker = DataManager.GamePlayData.IsMyTurn;
        if (netMat != null) netMat.BaseColor = Vector4.One with { W = striker ? 1 : KeeperNetAlpha };
        foreach (var frame in poleMat)
        {
            frame.BaseColor = frame.BaseColor with { W = striker ? 1 : KeeperFrameAlpha };
            frame.Mode = striker ? RenderMode.Opaque : RenderMode.Transparent;
        }
    }

    /// <summary>Hangs the turn's bulls-eye targets for the striker; the keeper sees none.</summary>
    public void SetTargetPos()
    {
        if (targetNodes.Count > 0) World.Log.Info("clearing targets");
        foreach (var node in targetNodes) Destroy(node);
        targetNodes.Clear();
        bullsEyeTargets.Clear();
        if (!DataManager.GamePlayData.IsMyTurn || BullsEyeTarget == null || BullsEyeCanvas == null) return;
        foreach (var at in GameModeData.bullsEyePosList)
        {
            var node = BullsEyeCanvas.AddChild(BullsEyeTarget());
            node.Position = new Vector3(at.X, at.Y, BullsEyeCanvas.Position.Z);
            targetNodes.Add(node);
            if (node.Get<IBullsEyeTarget>() is { } target) bullsEyeTargets.Add(target);
        }
    }

    /// <summary>The net that gives way where the ball meets it; a bare goal has none.</summary>
    public NetSpring? Net { get; init; }

    /// <summary>The ball at a world point, moving at a world velocity, meets the net.</summary>
    public void NetHit(Vector3 point, Vector3 velocity)
    {
        if (Net == null || !Matrix4x4.Invert(Net.Node.WorldMatrix, out var toNet)) return;
        Net.Hit(Vector3.Transform(point, toNet), Vector3.TransformNormal(velocity, toNet));
    }

    /// <summary>Breaks the target the shot hit. A device without that target (the keeper's has none) skips it.
    /// </summary>
    public void DestroyTarget(int index)
    {
        if (index >= 0 && index < bullsEyeTargets.Count)
            bullsEyeTargets[index].StartDestroyAnimation();
    }
}
