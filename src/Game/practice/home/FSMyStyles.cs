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

    /// <summary>The outfit item the developer hook shows.</summary>
    public const string TestItemId = "104iv8mibw332";

    public const string TestItemLabel = "SHIRT";

    /// <summary>A developer hook: the reward popup for one fixed shirt, whose claim and video do nothing and whose
    /// way home only closes it.</summary>
    public static RewardPopup? RewardPopupTesting()
    {
        var picture = Art.Sprite(NonRetina.outfitsFolder + TestItemId[..3] + "/" + TestItemId);
        return RewardPopUpManager.Instance?.ShowVirtualItemPopup(PopUpType.PopUpTypeEnum.SPIN_WHEEL,
            new ClosingActions(), picture, TestItemLabel);
    }

    sealed class ClosingActions : IPopUpActionsParams
    {
        public void OnRewardedWatched(bool status) { }

        public void ClaimButtonFunction() { }

        public void BackToHome() => DependencyManager.instance?.ClosePopup();
    }

    public void ButtonFunction()
    {
        var registry = GameStartDependencyManager.Instance;
        StarHome.DisableStarHome();
        registry?.TopPanel?.Node.SetActive(false);
        // The styles screen dresses the footballer in the pitch's view and lays its own row where the tab bar
        // was, whichever screen was up before.
        registry?.BottomPanel?.SetActive(false);
        registry?.BackgroundManager?.SetBackground(Tabs.MY_STYLES);
        World.Find<CameraManager>()?.SetCameraPosition(Tabs.MY_STYLES);
        if (registry is { screenTransitionManager: { } screens, SubPanel: { } sub })
            screens.SetScreen(Tabs.MY_STYLES, sub);
    }
}
