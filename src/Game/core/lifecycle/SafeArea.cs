using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>
/// Fits the interface to the screen's safe area and, on the two scenes that show a banner ad (home and game end),
/// lifts its bottom above the banner. The lift is decided when the banner reports its height; the fit follows the
/// window as it changes.
/// </summary>
public sealed class SafeArea : Component
{
    /// <summary>A little air between the banner and the interface, as a share of the screen's height.</summary>
    const float BannerGap = 0.01f;

    /// <summary>Window pixels kept clear at the bottom for the banner.</summary>
    float bannerLift;
    UiRect? _rectTransaform;

    /// <summary>The safe area in window pixels, as last applied.</summary>
    public RectF _safeArea { get; private set; }

    /// <summary>How far up the picture the interface's bottom stands now, as a share of the picture's height:
    /// the banner's lift and any unsafe strip at the bottom.</summary>
    public float BottomShare => Rect.AnchorMin.Y;

    UiRect Rect => _rectTransaform ??= Node.Get<UiRect>() ?? Node.Add(new UiRect());

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    /// <summary>Called by the ad front when a banner of <paramref name="bannerHeightPixels"/> has loaded. On a
    /// scene without a banner the plain safe area comes back, whatever the height.</summary>
    public void SetTransform(float bannerHeightPixels)
    {
        var lifted = GameSceneManager.Instance?.ActiveScene is GameSceneManager.Scenes.GAME_START
            or GameSceneManager.Scenes.GAME_END;
        bannerLift = lifted ? bannerHeightPixels + BannerGap * World.Screen.Height : 0;
        Apply();
    }

    void Apply()
    {
        var screen = World.Screen;
        _safeArea = screen.SafeArea;
        var letterbox = Letterbox.For(screen.Width, screen.Height);
        var lifted = _safeArea with { Y = _safeArea.Y + bannerLift, Height = _safeArea.Height - bannerLift };
        var onCanvas = letterbox.ToCanvas(lifted);
        var size = Screen.ReferenceSize;
        var min = new Vector2(onCanvas.X, onCanvas.Y) / size;
        var max = new Vector2(onCanvas.XMax, onCanvas.YMax) / size;
        var rect = Rect;
        rect.AnchorMin = Vector2.Clamp(min, Vector2.Zero, Vector2.One);
        rect.AnchorMax = Vector2.Clamp(max, Vector2.Zero, Vector2.One);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
