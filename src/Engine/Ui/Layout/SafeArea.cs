using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>Fits the node to the screen's safe area (<see cref="Screen.SafeArea"/>), which leaves out notches and
/// banners. Its parent should span the whole canvas.</summary>
public sealed class SafeArea : Component
{
    UiRect? rect;

    public UiRect Rect => rect ??= Node.Get<UiRect>() ?? Node.Add(new UiRect());

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    public void Apply()
    {
        var screen = World.Screen;
        var onCanvas = screen.Letterbox.ToCanvas(screen.SafeArea);
        var size = Screen.ReferenceSize;
        var min = Vector2.Clamp(new Vector2(onCanvas.X, onCanvas.Y) / size, Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(new Vector2(onCanvas.XMax, onCanvas.YMax) / size, Vector2.Zero, Vector2.One);
        var r = Rect;
        r.AnchorMin = min;
        r.AnchorMax = max;
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = Vector2.Zero;
    }
}
