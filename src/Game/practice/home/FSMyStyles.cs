using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The styles button of the practice home: it slides in from the edge and opens the outfit screen.
/// </summary>
public sealed class FSMyStyles : Component
{
    public const float SlideSeconds = 0.3f;

    /// <summary>The x the button slides to.</summary>
    public int targetX;

    public UiRect? parentCanvasRect;
    public UiRect? rect;

    protected override void Start()
    {
        rect = Node.Rect();
        parentCanvasRect = Node.Parent?.Rect();
        StartRoutine(Slide());
        var button = Node.Require<Button>();
        button.OnClick.AddListener(ButtonFunction);
        // The outfit screen is a screen of its own; until the game has one, the button cannot open it.
        button.Interactable = Art.Has(TabsSwitchAssets.TabObjects[(int)Tabs.MY_STYLES]);
    }

    System.Collections.IEnumerator Slide()
    {
        var from = rect!.AnchoredPosition.X;
        for (var t = 0f; t < SlideSeconds; t += Time.DeltaTime)
        {
            var x = from + (targetX - from) * Easing.Evaluate(Ease.OutCirc, t / SlideSeconds);
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            yield return null;
        }
        rect.AnchoredPosition = rect.AnchoredPosition with { X = targetX };
    }

    public void ButtonFunction()
    {
        var registry = GameStartDependencyManager.Instance;
        StarHome.DisableStarHome();
        registry?.TopPanel?.Node.SetActive(false);
        World.Find<CameraManager>()?.SetCameraPosition(Tabs.MY_STYLES);
        if (registry is { screenTransitionManager: { } screens, SubPanel: { } sub })
            screens.SetScreen(Tabs.MY_STYLES, sub);
    }
}
