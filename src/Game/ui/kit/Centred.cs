using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Placing by the centre: anchored at a point of the parent, with the offset measured from that point to
/// the node's own middle.</summary>
public static class Centred
{
    public static Node Centre(this Node node, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        node.Place(anchor, size, offset);
        node.Rect().Pivot = new Vector2(0.5f);
        return node;
    }
}
