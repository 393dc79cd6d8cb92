using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// Keeps the practice home's ball between the title above it and the level strip below it, whatever height the
/// home has: where there is room it stands at its own place; where a banner or a short window leaves less, it
/// moves into the middle of the room and shrinks to fit, with the air its float needs.
/// </summary>
public sealed class HeroFit : Component
{
    /// <summary>From the top of the home down to the title's foot, in canvas units.</summary>
    public required float TopBand { get; init; }

    /// <summary>From the foot of the home up to the top of the level strip.</summary>
    public required float BottomBand { get; init; }

    /// <summary>The height the ball takes with its float and its air.</summary>
    public required float Needed { get; init; }

    /// <summary>Where the ball's middle stands below the top of the home when there is room.</summary>
    public required float Preferred { get; init; }

    public required float X { get; init; }

    protected override void LateUpdate()
    {
        if (Node.Parent?.Get<UiRect>() is not { } parent || Node.Get<UiRect>() is not { } rect) return;
        var height = parent.Rect.Height;
        if (height <= 0) return;
        var room = height - TopBand - BottomBand;
        var scale = Math.Clamp(room / Needed, 0.5f, 1);
        var half = Needed * scale / 2;
        var middle = Math.Clamp(Preferred, TopBand + half, MathF.Max(TopBand + half, height - BottomBand - half));
        rect.AnchoredPosition = new Vector2(X, -middle);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
