using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>
/// Keeps the wheel's machine in the room under its banner: where a banner ad or a short window leaves less room
/// than the machine is tall, it shrinks as a whole towards its top; where there is more, it stands in the middle of
/// the room.
/// </summary>
public sealed class SpinWheelFit : Component
{
    /// <summary>How far below the top of the screen the room starts, and the machine's own height, in canvas units.
    /// </summary>
    public required float Top { get; init; }
    public required float Height { get; init; }

    protected override void LateUpdate()
    {
        if (Node.Parent?.Get<UiRect>() is not { } screen || Node.Get<UiRect>() is not { } rect) return;
        var room = screen.Rect.Height - Top;
        if (room <= 0) return;
        var scale = MathF.Min(1, room / Height);
        Node.LocalScale = new Vector3(scale, scale, 1);
        rect.AnchoredPosition = new Vector2(0, -(Top + (room - Height * scale) / 2));
    }
}
