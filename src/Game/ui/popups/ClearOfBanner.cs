using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// Keeps a tall popup card that hangs from the top of the picture clear of the banner ad: its height shrinks so
/// that its foot stands a little above the scene's safe area, which the banner lifts, and grows back when the
/// banner goes. The card's page scrolls, so a shorter card loses nothing; a page shorter than the room ends the
/// card a margin under its last row.
/// </summary>
public sealed class ClearOfBanner : Component
{
    /// <summary>The card's height when nothing is in the way, in canvas units.</summary>
    public required float FullHeight { get; init; }

    /// <summary>From the top of the picture to the card's top, in canvas units.</summary>
    public required float TopGap { get; init; }

    /// <summary>Air kept between the card's foot and the safe area's bottom, in canvas units.</summary>
    public float Air { get; init; } = Look.SpaceM;

    /// <summary>The content of the card's scrolling page, whose height the card follows while it fits.</summary>
    public UiRect? Page { get; init; }

    /// <summary>The card's height around its page: from the card's top to the page's, and under the page.</summary>
    public float PageFrame { get; init; }

    Core.SafeArea? safeArea;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (safeArea is not { IsAlive: true }) safeArea = World.Find<Core.SafeArea>();
        var canvas = Screen.ReferenceSize.Y;
        var floor = (safeArea?.BottomShare ?? 0) * canvas + Air;
        var rect = Node.Rect();
        var height = Math.Min(FullHeight, canvas - TopGap - floor);
        if (Page is { } page && page.Size.Y > 0) height = Math.Min(height, page.Size.Y + PageFrame);
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }
}
