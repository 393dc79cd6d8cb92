using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>One region of the points board: a painted pane whose tint the board flashes.</summary>
public sealed class RegionPanel : Component
{
    MeshRenderer? pane;

    public Vector4 Color
    {
        get => Pane?.Material.BaseColor ?? Vector4.One;
        set
        {
            if (Pane != null) Pane.Material.BaseColor = value;
        }
    }

    MeshRenderer? Pane => pane ??= Node.Get<MeshRenderer>();
}
