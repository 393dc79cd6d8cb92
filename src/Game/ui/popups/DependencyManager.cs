using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The popup layer of a scene's interface. Every modal panel opens and closes here, so dimming, stacking, the
/// grow and shrink animations and the tap-outside rule are the same everywhere. The first popup sits directly
/// in the dimmer (<see cref="currentPopup"/>); each popup opened over it sits in a backdrop of its own. The
/// dimmer is active exactly while a popup is open or closing.
/// </summary>
public sealed class DependencyManager : Component
{
    public const float DimmerFadeIn = 0.3f;
    public const float DimmerFadeOut = 0.2f;
    public const float BackdropAlpha = 0.6f;
    public const float BackdropFade = 0.2f;
    public const float PopupTween = 0.2f;
    const float OpeningScale = 0.5f;

    readonly HashSet<Node> closing = [];
    SKColor authoredColor;
    float authoredAlpha;
    Routine? fadingOut;
    Tween? fadeOutTween;
    UiTemplate? loadingFeedbackPrefab;

    /// <summary>The live popup layer: the newest one created.</summary>
    public static DependencyManager? instance { get; private set; }

    /// <summary>The dimmer that holds the open popups; its image's alpha, as built, is the dimming strength.
    /// </summary>
    public required Node currentPopup { get; init; }

    /// <summary>Parent of the feedback toast and the item toasts. Purchase code switches its image on while a
    /// purchase is processed.</summary>
    public required Node uiFeedbackParent { get; init; }

    public BackButtonListener backButtonListener { get; private set; } = null!;

    /// <summary>The button on the dimmer; its one handler closes the first popup when that popup may be closed.
    /// </summary>
    public Button popupButton { get; private set; } = null!;

    /// <summary>The one live feedback toast, reused while it exists.</summary>
    public FadingFeedback? newFeedback { get; private set; }

    /// <summary>The matchmaking panel of the game modes, which the matchmaking screen shows when an opponent
    /// is found; set where the scene is built.</summary>
    public Node? gameModeMatchmakingPanel { get; set; }

    /// <summary>Whether a popup is open or closing.</summary>
    public bool IsOpen => currentPopup.ActiveSelf;

    /// <summary>The popups and backdrops in the dimmer, first opened first.</summary>
    public IReadOnlyList<Node> Stack => currentPopup.Children;

    Image Dimmer => currentPopup.Require<Image>();

    protected override void Awake()
    {
        backButtonListener = Node.Require<BackButtonListener>();
        popupButton = currentPopup.Require<Button>();
        authoredColor = Dimmer.Color;
        authoredAlpha = authoredColor.Alpha / 255f;
        if (instance != null && instance != this && instance.IsAlive) Destroy(instance);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens a copy of <paramref name="go"/> over everything open; with <paramref name="canClose"/> a
    /// tap beside it dismisses it. Returns the popup's root.</summary>
    public Node OpenPopup(UiTemplate go, bool canClose = true) => Open(go.Instantiate(), canClose);

    /// <summary>The same for a template whose root carries <typeparamref name="T"/>; returns that component.
    /// </summary>
    public T OpenPopup<T>(UiTemplate obj, bool canClose = true) where T : class =>
        OpenPopup(obj, canClose).Require<T>();

    /// <summary>Opens a popup already built (a dialog from the kit).</summary>
    public Node Open(Node popup, bool canClose = true)
    {
        Node parent;
        if (currentPopup.Children.Count == 0) parent = OpenDimmer(canClose);
        else parent = OpenBackdrop(canClose);
        parent.AddChild(popup);
        popup.LocalScale = new Vector3(OpeningScale, OpeningScale, 0);
        popup.ScaleTo(1, PopupTween).SetEase(Ease.OutBack);
        if (canClose && popup.Get<IPointerDownHandler>() == null && popup.Get<IPointerClickHandler>() == null)
            popup.Add(new PointerSink());
        return popup;
    }

    /// <summary>Closes the topmost popup (with its backdrop); nothing when none is open.</summary>
    public void ClosePopup()
    {
        if (Topmost() is { } top) Close(top);
    }

    /// <summary>Closes the popup that holds <paramref name="t"/>: a stacked popup with its backdrop, the first
    /// popup alone, leaving those above it open. Nothing when <paramref name="t"/> is not in a popup.</summary>
    public void ClosePopup(Node t)
    {
        var target = t;
        while (target.Parent != null && target.Parent != currentPopup) target = target.Parent;
        if (target.Parent != currentPopup) return;
        Close(target);
    }

    /// <summary>What a tap on the dimmer or a backdrop, or the back key, does: the topmost popup closes its own
    /// way when it has one (<see cref="IPopupDismissHandler"/>), or closes.</summary>
    public void DismissPopup()
    {
        if (Topmost() is not { } top) return;
        var popup = top.Get<PopupBackdrop>() != null && top.Children.Count > 0 ? top.Children[0] : top;
        if (popup.Get<IPopupDismissHandler>() is { } handler) handler.OnDismissRequested();
        else Close(top);
    }

    public void SetGenericCloseButton(bool active) => popupButton.Interactable = active;

    /// <summary>Shows the feedback toast; one already showing starts over with the new values.</summary>
    public void ShowFadingFeedback(string animText, string infoText, bool isAnimating, bool isFading = true,
        float initialAlpha = 1, float delay = 1, Sprite? iconSprite = null, Node? below = null)
    {
        loadingFeedbackPrefab ??= UiTemplate.Load(Prefabs.LOADING_FEEDBACK);
        if (newFeedback is not { IsAlive: true } || !newFeedback.Node.IsAlive)
        {
            if (loadingFeedbackPrefab == null) return;
            var toast = loadingFeedbackPrefab.Instantiate();
            uiFeedbackParent.AddChild(toast);
            newFeedback = toast.Require<FadingFeedback>();
        }
        newFeedback.Node.SetActive(true);
        FeedbackToast.Place(newFeedback.Node, below);
        newFeedback.SetValues(animText, infoText, isAnimating, isFading, initialAlpha, delay, iconSprite);
    }

    Node OpenDimmer(bool canClose)
    {
        // A popup opened while the dimmer fades out after the last one closed keeps the dimmer: the fade is
        // cancelled and the dimmer comes back to its full strength, not to the alpha it had reached.
        StopRoutine(fadingOut);
        fadingOut = null;
        fadeOutTween?.Kill();
        fadeOutTween = null;
        currentPopup.SetActive(true);
        Dimmer.Color = authoredColor.WithAlpha(0);
        Fade(Dimmer, authoredAlpha, DimmerFadeIn);
        popupButton.OnClick.RemoveAllListeners();
        if (canClose) popupButton.OnClick.AddListener(DismissPopup);
        return currentPopup;
    }

    Node OpenBackdrop(bool canClose)
    {
        var template = UiTemplate.Load(Prefabs.POP_UP_BG);
        var backdrop = template?.Instantiate() ?? PopupBackdrop.Build();
        currentPopup.AddChild(backdrop);
        var image = backdrop.Require<Image>();
        image.Color = image.Color.WithAlpha(0);
        backdrop.SetActive(true);
        Fade(image, BackdropAlpha, BackdropFade);
        if (canClose) backdrop.Add(new Button { Transition = Transition.None }).OnClick.AddListener(DismissPopup);
        // Without a close of its own the backdrop still takes the tap, so the dimmer's close behind never hears it.
        else if (backdrop.Get<IPointerDownHandler>() == null && backdrop.Get<IPointerClickHandler>() == null)
            backdrop.Add(new PointerSink());
        return backdrop;
    }

    Node? Topmost()
    {
        var children = currentPopup.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (!closing.Contains(children[i]) && children[i].IsAlive) return children[i];
        return null;
    }

    /// <summary>Shrinks the popup away and destroys it; a backdrop fades while the popup in it shrinks.</summary>
    void Close(Node target)
    {
        if (!closing.Add(target)) return;
        var popup = target.Get<PopupBackdrop>() != null && target.Children.Count > 0 ? target.Children[0] : target;
        popup.KillTweens();
        popup.ScaleTo(0, PopupTween).SetEase(Ease.InBack).OnComplete(() => Destroy(target));
        if (popup != target) Fade(target.Require<Image>(), 0, PopupTween);
        StartRoutine(TryDisablePopUp(target));
    }

    /// <summary>After a popup has gone: the dimmer fades out and switches off when nothing is left, an emptied
    /// backdrop fades and goes.</summary>
    IEnumerator TryDisablePopUp(Node go)
    {
        yield return Wait.Until(() => !go.IsAlive);
        closing.Remove(go);
        var children = currentPopup.Children;
        if (children.Count == 0)
        {
            if (fadingOut is not { IsDone: false }) fadingOut = StartRoutine(FadeOutDimmer());
            yield break;
        }
        var last = children[^1];
        if (last.Children.Count == 0 && last.Get<PopupBackdrop>() != null && !closing.Contains(last))
        {
            closing.Add(last);
            yield return Fade(last.Require<Image>(), 0, BackdropFade).WaitForCompletion();
            closing.Remove(last);
            Destroy(last);
        }
    }

    IEnumerator FadeOutDimmer()
    {
        fadeOutTween = Fade(Dimmer, 0, DimmerFadeOut);
        yield return fadeOutTween.WaitForCompletion();
        fadeOutTween = null;
        fadingOut = null;
        if (currentPopup.Children.Count > 0) yield break;
        currentPopup.SetActive(false);
        Dimmer.Color = authoredColor;
        popupButton.OnClick.RemoveAllListeners();
    }

    static Tween Fade(Image image, float alpha, float seconds) =>
        Tweens.FadeAlpha(() => image.Color, c => image.Color = c, alpha, seconds).SetTarget(image).SetLink(image.Node);
}
