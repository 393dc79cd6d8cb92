using Penalty.Engine;
using Penalty.Game.Content;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The keeper's reach layers: layer 0 bends the right arm to the hand target, layer 1 the left arm, layer 2 both.
/// One layer is active at a time; its weight blends the arms from the clip's pose to the target.
/// </summary>
public sealed class KeeperArmRig
{
    public const int Right = 0, Left = 1, Both = 2;

    readonly TwoBoneReach[][] layers;

    KeeperArmRig(TwoBoneReach[][] layers) => this.layers = layers;

    public int? Active { get; private set; }

    public static KeeperArmRig Build(Footballer body, HitPoint target)
    {
        var holder = body.Body.Children.FirstOrDefault(c => c.Name == Footballer.ArmRigNode) ?? body.Body;
        TwoBoneReach Arm(int side, string layer)
        {
            var node = holder.AddChild(new Node($"{layer} {Bones.Side(Bones.Hand, side)}"));
            return node.Add(new TwoBoneReach
            {
                Upper = body.Rig[Bones.Side(Bones.UpperArm, side)],
                Middle = body.Rig[Bones.Side(Bones.LowerArm, side)],
                End = body.Rig[Bones.Side(Bones.Hand, side)],
                Target = side < 0 ? target.LeftHandTarget : target.RightHandTarget,
                Weight = 0,
            });
        }
        return new KeeperArmRig([[Arm(1, "Right arm")], [Arm(-1, "Left arm")], [Arm(-1, "Both arms"),
            Arm(1, "Both arms")]]);
    }

    /// <summary>Makes one layer the active one, or none; every other layer lets go.</summary>
    public void Use(int? layer)
    {
        SetAll(0);
        Active = layer;
    }

    /// <summary>The active layer's weight; nothing without one.</summary>
    public void SetSafeRigWeight(float weight)
    {
        if (Active is { } layer)
            foreach (var arm in layers[layer]) arm.Weight = weight;
    }

    public void SetAll(float weight)
    {
        foreach (var layer in layers)
            foreach (var arm in layer) arm.Weight = weight;
    }

    /// <summary>The layer of a template's hand in a dive to one side: the clip's hand swaps in a mirrored dive.
    /// </summary>
    public static int? LayerFor(KeeperAnimObject.Hand hand, bool mirrored) => hand switch
    {
        KeeperAnimObject.Hand.BOTH or KeeperAnimObject.Hand.BOTH_DEFLECT => Both,
        KeeperAnimObject.Hand.RIGHT => mirrored ? Left : Right,
        KeeperAnimObject.Hand.LEFT => mirrored ? Right : Left,
        _ => null,
    };
}
