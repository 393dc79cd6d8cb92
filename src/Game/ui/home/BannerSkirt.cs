using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The tab bar's ground carried on down from the foot of the lifted interface to the foot of the picture, so the
/// air left between the bar and a banner ad shows the bar's navy rather than a band of the pitch behind.
/// </summary>
public sealed class BannerSkirt : Component
{
    Core.SafeArea? safeArea;

    public static Node Build() => new Node("Banner skirt")
        .With(new Panel { Color = Look.NavyDeep, RaycastTarget = false })
        .Anchors(Vector2.Zero, new Vector2(1, 0)).Pivot(new Vector2(0.5f, 1)).Size(0, 0)
        .With(new BannerSkirt());

    protected override void LateUpdate()
    {
        if (safeArea is not { IsAlive: true }) safeArea = World.Find<Core.SafeArea>();
        var lift = (safeArea?.BottomShare ?? 0) * Screen.ReferenceSize.Y;
        Node.Rect().SizeDelta = new Vector2(0, lift);
    }
}
