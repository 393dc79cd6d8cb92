using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Scales a fixed-size piece down as a whole where the room it sits in is shorter than the piece, and
/// back to its own size where the room allows.</summary>
public sealed class ShrinkToRoom : Component
{
    public required Node Content { get; init; }

    /// <summary>The piece's own height, in canvas units.</summary>
    public required float Height { get; init; }

    protected override void LateUpdate()
    {
        var room = Node.Rect().Rect.Height;
        if (room <= 0) return;
        var scale = MathF.Min(1, room / Height);
        Content.LocalScale = new Vector3(scale, scale, 1);
    }
}
