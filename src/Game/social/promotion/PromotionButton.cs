using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;
using Screens = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.Social;

/// <summary>
/// The home's button for the maker's music player. From the third day after the game was first opened it slides
/// in from the side; a press slides up the banner over the dimmed home. Before that it stays hidden.
/// </summary>
public sealed class PromotionButton : Component
{
    public const int DaysBeforeShown = 3;
    public const float SlideSeconds = 0.3f;
    public const float DimAlpha = 0.7f;
    public const float DimSeconds = 0.5f;

    /// <summary>Makes the banner.</summary>
    public Func<Node>? promotionPanel;

    /// <summary>Where the button comes to rest, across.</summary>
    public int targetX;

    public Node? home;
    public UiRect? parentCanvasRect;
    public UiRect? bottomPanelRect;
    public UiRect? rect;

    /// <summary>The button pressed; its click is the press.</summary>
    public Button? button;

    protected override void Start()
    {
        if (!DateTimeLogic.DaysPassedSinceFirstOpened(DaysBeforeShown))
        {
            Node.SetActive(false);
            return;
        }
        home = Above(n => n.Get<ScreenManager>() != null);
        rect = Node.Rect();
        parentCanvasRect = Above(n => n.Get<Canvas>() != null)?.Rect();
        bottomPanelRect = TabSwitch.Instance?.Node.Get<UiRect>();
        var slide = rect;
        Tweens.To(() => slide.AnchoredPosition.X, x => slide.AnchoredPosition = slide.AnchoredPosition with { X = x },
            targetX, SlideSeconds).SetEase(Ease.OutCirc).SetLink(Node);
        button ??= Node.Get<Button>();
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(PromotionButtonFunction);
        }
    }

    public void PromotionButtonFunction()
    {
        if (LyravoxPromotion.instance == null && promotionPanel != null && DependencyManager.instance is { } layer)
        {
            var container = layer.currentPopup;
            container.SetActive(true);
            var image = container.Require<Image>();
            image.Color = SKColors.Black.WithAlpha(0);
            Tweens.FadeAlpha(() => image.Color, c => image.Color = c, DimAlpha, DimSeconds).SetLink(container);
            var banner = promotionPanel();
            banner.SetActive(false);
            container.AddChild(banner);
            var promotion = banner.Require<LyravoxPromotion>();
            promotion.parentCanvasRect = parentCanvasRect ?? Above(n => n.Get<Canvas>() != null)?.Rect();
            promotion.bottomPanelRect = bottomPanelRect;
            banner.SetActive(true);
        }
        Screens.ScreenView(ParamsConstant.Screen.CROSS_PROMOTION);
    }

    /// <summary>A test hook: the reward popup for an outfit item, with actions that only close it.</summary>
    public void RewardPopupTesting()
    {
        const string item = "104iv8mibw332";
        var picture = Art.Sprite(NonRetina.outfitsFolder + item[..3] + "/" + item);
        RewardPopUpManager.Instance?.ShowVirtualItemPopup(PopUpType.PopUpTypeEnum.SPIN_WHEEL,
            new TestingPopUpAction(), picture, "SHIRT");
    }

    Node? Above(Func<Node, bool> match)
    {
        for (var n = Node.Parent; n != null; n = n.Parent)
            if (match(n)) return n;
        return null;
    }

    /// <summary>The reward popup's actions for the test hook: claiming and videos do nothing, going home closes
    /// the top popup.</summary>
    public sealed class TestingPopUpAction : IPopUpActionsParams
    {
        public void OnRewardedWatched(bool status) { }

        public void ClaimButtonFunction() { }

        public void BackToHome() => DependencyManager.instance?.ClosePopup();
    }
}
