/*
 * Runs the promotion banner from its slide in to its removal. PromotionButton adds the banner
 * inactive, sets its canvas and then activates it, so that Start can size and place it, wire its
 * buttons and begin the slide. The close button, the dimmed backdrop, the back key and a dismiss
 * request all end in CloseButtonFunction, which acts once; the end of the backdrop's fade then
 * hides the popup container and destroys the banner. The static instance stays set until that
 * destruction, which keeps PromotionButton from making a second banner meanwhile.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;
using Screens = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.Social;

/// <summary>
/// The full-screen banner for the maker's music player. It slides up from one screen below, its picture rising a
/// moment later; the close button, a tap on the dimmed home or the back key slide it away, and the install button
/// opens the player's store page. One banner at a time.
/// </summary>
public sealed class LyravoxPromotion : Component, IPopupDismissHandler
{
    /// <summary>The music player's page in the store.</summary>
    public const string StoreAddress = "https://store.penaltyduel.game/apps/lyravox";

    public const float OpenSeconds = 0.5f, PictureDelay = 0.2f, PictureSeconds = 0.4f, PictureOpenY = 980;
    public const float CloseSeconds = 1, PictureCloseSeconds = 0.5f, PictureClosedY = 700, FadeSeconds = 0.5f;

    static readonly Vector2 ReferenceCanvas = new(1080, 1920);

    public static LyravoxPromotion? instance { get; private set; }

    public UiRect? parentCanvasRect;
    public UiRect? bottomPanelRect;
    public UiRect? rect;

    /// <summary>The first closes, the second installs.</summary>
    public List<Button> buttons = [];

    /// <summary>Where the banner waits, one screen below the canvas's middle.</summary>
    public Vector2 initialPosition;

    public UiRect? bgImage;

    /// <summary>
    /// Set once and not reset, as a closed banner is destroyed and the next press makes a new one.
    /// </summary>
    bool closing;
    BackButtonListener? back;

    public bool IsClosing => closing;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } && instance != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        // A missing or zero-sized canvas falls back to 1080 x 1920, which gives a waiting position
        // of (540, -960) and an open height of 960.
        var canvas = parentCanvasRect?.Size is { X: > 0, Y: > 0 } size ? size : ReferenceCanvas;
        initialPosition = new Vector2(canvas.X / 2, -canvas.Y / 2);
        rect = Node.Rect();
        // Anchored to the parent's bottom left corner with a central pivot, so positions give the
        // banner's middle measured from that corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = canvas;
        rect.AnchoredPosition = initialPosition;
        bgImage ??= Node.Children.Count > 0 ? Node.Children[0].Rect() : null;
        if (buttons.Count >= 2)
        {
            Bind(buttons[0], CloseButtonFunction);
            Bind(buttons[1], InstallOrvantaButton);
        }
        var banner = rect;
        MoveY(banner, canvas.Y / 2, OpenSeconds);
        if (bgImage != null) MoveY(bgImage, PictureOpenY, PictureSeconds).SetDelay(PictureDelay);
        if (DependencyManager.instance is { } layer)
        {
            layer.popupButton.OnClick.RemoveAllListeners();
            layer.popupButton.OnClick.AddListener(CloseButtonFunction);
        }
    }

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable unsubscribes from the same listener, even if the layer
        // has changed or gone by then.
        back = DependencyManager.instance?.backButtonListener;
        if (back != null) back.backButtonPressed += CloseButtonFunction;
    }

    protected override void OnDisable()
    {
        if (back != null) back.backButtonPressed -= CloseButtonFunction;
        back = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnDismissRequested() => CloseButtonFunction();

    public void CloseButtonFunction()
    {
        // The back key is subscribed on enable, so a press can come before Start has set rect; it
        // is ignored.
        if (closing || rect == null) return;
        closing = true;
        var layer = DependencyManager.instance;
        MoveY(rect, initialPosition.Y, CloseSeconds);
        if (bgImage != null) MoveY(bgImage, PictureClosedY, PictureCloseSeconds);
        if (layer == null)
        {
            Destroy(Node);
        }
        else
        {
            var container = layer.currentPopup;
            var image = container.Require<Image>();
            // Read before the fade takes it to 0, and put back once the container is hidden.
            var alpha = image.Color.Alpha;
            // The fade ends after 0.5 s and destroys the banner halfway through its one-second
            // slide. OutCubic has covered 87.5% by then: on a 1920 canvas the middle is at 960 -
            // 1680 = -720, with the picture already below the screen.
            Tweens.FadeAlpha(() => image.Color, c => image.Color = c, 0, FadeSeconds).SetLink(container)
                .OnComplete(() =>
                {
                    container.SetActive(false);
                    layer.popupButton.OnClick.RemoveAllListeners();
                    image.Color = SKColors.Black.WithAlpha(alpha);
                    Destroy(Node);
                });
        }
        Screens.ScreenView(ParamsConstant.Screen.HOME);
    }

    public void InstallOrvantaButton() => StorePage.Open(World, StoredSettings.Current.GetString(StoreKey, StoreAddress));

    /// <summary>The stored setting that may name another store page.</summary>
    public const string StoreKey = "promotion_store_address";

    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// Changes only Y and keeps X; the link to this node ties the slide's life to the banner's.
    /// </summary>
    Tweener<float> MoveY(UiRect target, float y, double seconds) =>
        Tweens.To(() => target.AnchoredPosition.Y, v => target.AnchoredPosition = target.AnchoredPosition with { Y = v },
            y, seconds).SetEase(Ease.OutCubic).SetLink(Node);
}
