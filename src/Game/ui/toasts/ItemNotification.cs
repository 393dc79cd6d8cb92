using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The item toast: it slides in by <see cref="Offset"/> while fading in, rests two seconds of real time, then
/// slides on and fades out, and tells its owner it has gone.
/// </summary>
public sealed class ItemNotification : Component
{
    public const string DescriptionTemplate =
        "{0}  +{1}\n<color=#FFF175><b><size=44.32>RECEIVED</size></b></color>";

    /// <summary>Seconds of real time the toast rests between entering and leaving.</summary>
    public const double RestSeconds = 2;

    Image? iconImage;
    Text? descriptionText;
    UiGroup? canvasGroup;
    Vector2? currentPosition;
    Action? onExitCallBack;

    public float TweenTime { get; set; } = 0.2f;
    public Vector2 Offset { get; set; } = new(0, 120);

    /// <summary>The queue that owns the toast; told when it has left.</summary>
    public ItemNotifications? Owner { get; set; }

    public string Description => descriptionText?.Content ?? "";

    public void SetItemNotification(ItemNotificationData data, Action? callBack)
    {
        iconImage ??= Node.Children[0].Children[0].Require<Image>();
        descriptionText ??= Node.Children[1].Require<Text>();
        canvasGroup ??= Node.Require<UiGroup>();
        currentPosition ??= Node.Rect().AnchoredPosition;
        Tweens.Kill(this);
        canvasGroup.Alpha = 0;
        iconImage.Sprite = data.ItemSprite;
        descriptionText.Content = string.Format(CultureInfo.InvariantCulture, DescriptionTemplate, data.ItemName,
            data.ItemCount);
        onExitCallBack = callBack;
        Enter();
    }

    void Enter()
    {
        var rest = currentPosition!.Value;
        var rect = Node.Rect();
        rect.AnchoredPosition -= Offset;
        Bind(Tweens.To(() => canvasGroup!.Alpha, a => canvasGroup!.Alpha = a, 1, TweenTime));
        Bind(MoveY(rect, rest.Y)).OnComplete(() => Bind(Tweens.DelayedCall(RestSeconds, Exit)));
    }

    void Exit()
    {
        var rest = currentPosition!.Value;
        var rect = Node.Rect();
        rect.AnchoredPosition = rest;
        Bind(Tweens.To(() => canvasGroup!.Alpha, a => canvasGroup!.Alpha = a, 0, TweenTime));
        Bind(MoveY(rect, rest.Y + Offset.Y)).OnComplete(() =>
        {
            var callBack = onExitCallBack;
            Owner?.CleanItemNotification();
            callBack?.Invoke();
        });
    }

    Tweener<float> MoveY(UiRect rect, float y) => Tweens.To(() => rect.AnchoredPosition.Y,
        v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, TweenTime);

    T Bind<T>(T tween) where T : Tween => tween.SetTarget(this).SetLink(Node);

    protected override void OnDestroy()
    {
        if (World.Current != null) Tweens.Kill(this);
    }
}
