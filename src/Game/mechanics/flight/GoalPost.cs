using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The goal in the scene: its regions and faces, and the bulls-eye targets hung in it, in the order
/// of the server's target index. In the online match every turn fades net and frame for the player who keeps
/// goal and hangs the turn's targets for the striker.</summary>
public sealed class GoalPost : Component
{
    /// <summary>Net and frame as the striker sees them, and as the keeper does, through them.</summary>
    public static readonly Vector4 StrikerNet = new(1, 1, 1, 1), KeeperNet = new(1, 1, 1, 0.2f);

    public static readonly Vector4 StrikerFrame = new(1, 1, 1, 1), KeeperFrame = new(1, 1, 1, 0.75f);

    GameManager? manager;

    public GoalGeometry Geometry { get; init; } = GoalGeometry.Default;

    public List<IBullsEyeTarget> bullsEyeTargets { get; } = [];

    /// <summary>The net that gives way where the ball meets it; a bare goal has none.</summary>
    public NetSpring? Net { get; init; }

    /// <summary>The net's material, faded for the keeper.</summary>
    public Material? netMat { get; init; }

    /// <summary>The frame's materials: posts, bar and the supports behind them, faded for the keeper, whose
    /// camera looks out through the back of the goal.</summary>
    public IReadOnlyList<Material> poleMat { get; init; } = [];

    /// <summary>Makes one bulls-eye target; none are hung without it.</summary>
    public Func<Node>? BullsEyeTarget { get; init; }

    /// <summary>The holder of the targets, in the goal mouth.</summary>
    public Node? BullsEyeCanvas { get; init; }

    protected override void Awake()
    {
        if (GameModeData.currentGameMode != GameModes.BULLS_EYE) BullsEyeCanvas?.SetActive(false);
    }

    // The match's controller may register after the goal is built; by the goal's first frame it is there.
    protected override void OnEnable() => Subscribe();

    protected override void Start() => Subscribe();

    void Subscribe()
    {
        if ((manager = GameManager.Instance) is not { } m) return;
        m.SwitchTurnAction.AddSingleAction(SetTargetPos);
        m.SwitchTurnAction.AddSingleAction(SetKeeperPost);
    }

    protected override void OnDisable()
    {
        if (manager is not { } m) return;
        m.SwitchTurnAction.Remove(SetTargetPos);
        m.SwitchTurnAction.Remove(SetKeeperPost);
    }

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

    /// <summary>Net and frame show whole to the striker and faded to the keeper.</summary>
    public void SetKeeperPost()
    {
        var striker = DataManager.GamePlayData.IsMyTurn;
        Fade(netMat, striker ? StrikerNet : KeeperNet);
        foreach (var frame in poleMat) Fade(frame, striker ? StrikerFrame : KeeperFrame);
    }

    readonly Dictionary<Material, RenderMode> ownModes = [];

    readonly List<Node> targetNodes = [];

    // A see-through colour needs blending; a whole one draws as the material was made.
    void Fade(Material? material, Vector4 colour)
    {
        if (material == null) return;
        if (!ownModes.TryGetValue(material, out var own)) ownModes[material] = own = material.Mode;
        material.BaseColor = colour;
        material.Mode = colour.W < 1 ? RenderMode.Transparent : own;
    }

    /// <summary>The turn's targets: last turn's go, and the striker sees the new ones in the server's order.
    /// </summary>
    public void SetTargetPos()
    {
        if (targetNodes.Count > 0) World.Log.Info("clearing targets");
        foreach (var node in targetNodes) Destroy(node);
        targetNodes.Clear();
        bullsEyeTargets.Clear();
        if (!DataManager.GamePlayData.IsMyTurn || BullsEyeTarget == null || BullsEyeCanvas == null) return;
        foreach (var position in GameModeData.bullsEyePosList)
        {
            var node = BullsEyeCanvas.AddChild(BullsEyeTarget());
            node.Position = new Vector3(position.X, position.Y, BullsEyeCanvas.Position.Z);
            targetNodes.Add(node);
            if (node.Get<IBullsEyeTarget>() is { } target) bullsEyeTargets.Add(target);
        }
    }
}
