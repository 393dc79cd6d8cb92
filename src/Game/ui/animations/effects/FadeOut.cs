using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Fades an image or a text to transparent, again every <see cref="animRepeatTime"/> seconds while
/// <see cref="isRepeating"/>; each fade starts from the colour the graphic has then.</summary>
public sealed class FadeOut : Component, IAnimations
{
    const float RandomStartMax = 5;

    public Image? image;
    public Text? text;
    public bool isImage;
    public bool isRepeating;
    public bool randomStartTime;
    public bool startsViaTrigger;
    public float animStartTime;
    public float animDuration;
    public float animRepeatTime;

    protected override void Awake()
    {
        if (isImage) isImage = Node.Get<Image>() != null;
        else text = Node.Get<Text>();
    }

    protected override void Start()
    {
        if (startsViaTrigger) return;
        if (randomStartTime) animStartTime = World.Random.NextSingle() * RandomStartMax;
        Invoke(PlayAnim, animStartTime);
    }

    public void PlayAnim() => StartRoutine(Fade());

    public void ResetAnim() => World.Log.Info("SYSTEM NOT IMPLEMENTED");

    IEnumerator Fade()
    {
        Graphic? graphic = isImage ? image : text;
        // An image fade on an object without an image has nothing to fade.
        if (graphic is null) yield break;
        var from = graphic.Color;
        var to = from.WithAlpha(0);
        var elapsed = 0f;
        while (elapsed < animDuration)
        {
            graphic.Color = UiColors.Lerp(from, to, Math.Clamp(elapsed / animDuration, 0, 1));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        if (!isRepeating) yield break;
        yield return Wait.Seconds(animRepeatTime);
        StartRoutine(Fade());
    }
}
