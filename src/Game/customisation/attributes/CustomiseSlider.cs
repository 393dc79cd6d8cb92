using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Customisation;

/// <summary>
/// The cards-owned bar of a card: "owned/needed", the partial or the full fill, and an upgrade icon that bobs and
/// pulses while enough cards are owned. However often it is set, one animation runs, and it stops when the widget
/// is disabled; a card that needs no cards shows a full bar.
/// </summary>
public sealed class CustomiseSlider : Component
{
    const float Bob = 2, BobSeconds = 0.35f, Pulse = 1.05f, PulseSeconds = 0.175f;

    public Sprite? PartialFillSprite, FilledSprite;
    public required Image fill { get; init; }
    public required Text sliderText { get; init; }
    public required Node upgradeIcon { get; init; }
    public Sequence? sequence { get; private set; }

    float restY;

    protected override void Awake() => restY = upgradeIcon.Rect().AnchoredPosition.Y;

    public void SetSlider(int current, int total)
    {
        var ready = current >= total;
        upgradeIcon.SetActive(ready);
        fill.Sprite = current < total ? PartialFillSprite : FilledSprite;
        fill.FillAmount = CustomisePopupAttribute.Share(current, total);
        sliderText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, total);
        if (ready) Animate();
        else Stop();
    }

    void Animate()
    {
        if (sequence is { IsActive: true }) return;
        var rect = upgradeIcon.Rect();
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = restY };
        Tweener<float> Move(float to) => Tweens.To(() => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, BobSeconds).SetEase(Ease.InOutSine);
        sequence = Tweens.Sequence()
            .Append(Move(restY + Bob))
            .Append(Move(restY - Bob))
            .Insert(BobSeconds, upgradeIcon.ScaleTo(new Vector3(Pulse), PulseSeconds).SetEase(Ease.InOutCubic))
            .Insert(BobSeconds + PulseSeconds, upgradeIcon.ScaleTo(Vector3.One, PulseSeconds).SetEase(Ease.InOutCubic));
        sequence.SetLoops(-1).SetLink(Node);
    }

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }

    protected override void OnDisable() => Stop();
}
