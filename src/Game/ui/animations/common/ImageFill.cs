using System.Collections;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Fills an image from empty to full, or empties it.</summary>
public sealed class ImageFill : ProgressAnimation
{
    public float AnimDuration;

    /// <summary>False fills as soon as the component is created.</summary>
    public bool IsTrigger = true;

    public Image? _image;

    protected override void Awake() => _image = Node.Get<Image>();

    /// <summary>An untriggered fill plays once the component runs, in its first frame.</summary>
    protected override void Start()
    {
        if (!IsTrigger) PlayAnim();
    }

    protected override IEnumerator Play() => Fill(0, 1);

    protected override IEnumerator Reset() => Fill(1, 0);

    IEnumerator Fill(float from, float to)
    {
        _image ??= Node.Get<Image>();
        var image = _image;
        if (image is null) yield break;
        image.FillAmount = from;
        yield return Progress(AnimDuration, p => image.FillAmount = from + (to - from) * p);
        image.FillAmount = to;
    }
}
