using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The feedback toast: an optional spinning icon (child 0), an animated line (child 1) and a message line
/// (child 2). It shows at a starting opacity and, when fading, waits, fades out over a second and goes.
/// </summary>
public sealed class FadingFeedback : Component
{
    const float FadeSeconds = 1;

    Text? infoText;
    Image? iconImage;

    public float initialAlphaValue { get; private set; } = 0.6f;

    public UiGroup popUpCanvasGroup => Node.Require<UiGroup>();

    public void SetValues(string animText, string info, bool isAnimating, bool isFading, float initialAlpha,
        float delay, Sprite? iconSprite)
    {
        infoText ??= Node.Children[2].Get<Text>();
        iconImage ??= Node.Children[0].Get<Image>();
        if (iconSprite != null && iconImage != null) iconImage.Sprite = iconSprite;
        if (infoText != null)
        {
            infoText.Node.SetActive(!string.IsNullOrEmpty(info));
            // The messages carry other players' names, which are shown as typed, never read as tags; only the
            // line breaks that the game's own messages are written with break the line.
            infoText.RichText = false;
            infoText.Content = LineBreaks(info);
        }
        if (Node.Get<LoadingAnimation>() is { } loading)
        {
            if (isAnimating) loading.SetAnimText(animText);
            else loading.StopAnimation(animText, isIconVisible: iconSprite != null, isAnimTextVisible: false);
        }
        initialAlphaValue = initialAlpha;
        popUpCanvasGroup.Alpha = initialAlpha;
        StopAllRoutines();
        if (isFading) StartRoutine(Fade(delay));
    }

    /// <summary>The message with each written line break as a new line, and none left at its end.</summary>
    public static string LineBreaks(string message) =>
        message.Replace("<br>", "\n", StringComparison.OrdinalIgnoreCase).TrimEnd('\n');

    IEnumerator Fade(float delay)
    {
        var elapsed = 0f;
        yield return Wait.Seconds(delay);
        while (elapsed <= FadeSeconds)
        {
            elapsed += Time.DeltaTime;
            var alpha = initialAlphaValue * (1 - Math.Clamp(elapsed / FadeSeconds, 0, 1));
            yield return Wait.EndOfFrame;
            popUpCanvasGroup.Alpha = alpha;
        }
        Node.SetActive(false);
        if (DependencyManager.instance is { } layer && Node.Parent == layer.uiFeedbackParent) Destroy(Node);
    }
}
