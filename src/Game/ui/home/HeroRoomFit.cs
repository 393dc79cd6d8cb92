using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// Keeps a home screen's column within the room it is given. Where the room is shorter than the column asks, the
/// air between its parts closes up first (down to <see cref="LeastSpacing"/>), then the big picture at its head
/// shrinks (down to <see cref="Least"/>), so the title and the buttons keep their size; where even that is too
/// tall (a banner under a short window) the whole column shrinks to fit. It stays clear of what lies above and
/// below the room.
/// </summary>
public sealed class HeroRoomFit : Component
{
    public required UiRect Room { get; init; }
    public required StackLayout Column { get; init; }
    public required Node Hero { get; init; }

    /// <summary>The picture inside the hero, sized with it (its scale is its own pulse's).</summary>
    public required Node Picture { get; init; }

    /// <summary>The hero's own size, in canvas units.</summary>
    public required float Full { get; init; }

    public required float Least { get; init; }

    public required float LeastSpacing { get; init; }

    Vector2? pictureFull;
    float? fullSpacing;

    /// <summary>Fitted as the screen comes in, before its first frame is laid out for drawing and taps: fitted
    /// only from its first update, the column would show at its full height for a frame and then jump, and a
    /// press on that frame would land on whatever took the button's place. The fit's node comes after the
    /// column, so the column's own parts are in and can be laid out by then.</summary>
    protected override void OnEnable()
    {
        UiSystem.Of(World).LayoutAll();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        var room = Room.Rect.Height;
        if (room <= 0 || Hero.Get<LayoutElement>() is not { } element) return;
        fullSpacing ??= Column.Spacing;
        var gaps = Math.Max(0, Column.Node.Children.Count(c => c.ActiveSelf) - 1);
        var hero = element.PreferredHeight;
        // The column's parts other than the hero and the air between them.
        var parts = Column.Node.Rect().Rect.Height - hero - gaps * Column.Spacing;
        var spacing = gaps == 0 ? Column.Spacing
            : Math.Clamp((room - parts - Full) / gaps, LeastSpacing, fullSpacing.Value);
        var wanted = Math.Clamp(room - parts - gaps * spacing, Least, Full);
        var scale = MathF.Min(1, room / (parts + gaps * spacing + wanted));
        Column.Node.LocalScale = new Vector3(scale, scale, 1);
        Column.Spacing = spacing;
        if (MathF.Abs(wanted - hero) < 0.5f) return;
        pictureFull ??= Picture.Rect().SizeDelta;
        Hero.Size(wanted, wanted).Prefer(wanted, wanted);
        Picture.Rect().SizeDelta = pictureFull.Value * (wanted / Full);
    }
}
