/*
 * Turns an icon and cycles dots after a word with two endless routines that run side by side on
 * the node's first two children. Enabling the component starts both afresh, SetAnimText restarts
 * them with a new word, and StopAnimation ends them and leaves a fixed text. The turn's progress
 * lives in a field, so a restart carries on from the angle reached, while the dots begin again.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// Spins the first child (the icon) and cycles dots after a word in the second child's text while enabled:
/// "Loading..", "Loading...", "Loading.", and so on every half second.
/// </summary>
public sealed class LoadingAnimation : Component
{
    const double DotSeconds = 0.5;
    static readonly string[] elipse = [".", "..", "..."];

    Node? image;
    Text? text;
    float progress;

    /// <summary>Shapes one turn when it has keys; a steady turn otherwise.</summary>
    public Curve? Animation { get; set; }

    /// <summary>Seconds per turn.</summary>
    public float Duration { get; set; } = 1;

    public string animText { get; private set; } = "Loading";

    protected override void OnEnable()
    {
        TakeWidgets();
        StopAllRoutines();
        Begin();
    }

    protected override void OnDisable() => TakeWidgets();

    public void SetAnimText(string newText)
    {
        animText = newText;
        image?.SetActive(true);
        text?.Node.SetActive(true);
        StopAllRoutines();
        // While inactive no routine is started here; OnEnable begins them later with the word just
        // stored.
        if (IsActiveAndEnabled) Begin();
    }

    public void StopAnimation(string newText, bool isIconVisible, bool isAnimTextVisible)
    {
        TakeWidgets();
        StopAllRoutines();
        image?.SetActive(isIconVisible);
        if (text == null) return;
        text.Node.SetActive(isAnimTextVisible);
        text.Content = newText;
    }

    void TakeWidgets()
    {
        if (Node.Children.Count > 0) image ??= Node.Children[0];
        if (Node.Children.Count > 1) text ??= Node.Children[1].Get<Text>();
    }

    void Begin()
    {
        StartRoutine(Spin());
        StartRoutine(Dots());
    }

    IEnumerator Dots()
    {
        var i = 0;
        while (true)
        {
            // The index moves before it is used, so a fresh start shows two dots, then three, then
            // one.
            i = (i + 1) % elipse.Length;
            if (text != null) text.Content = animText + elipse[i];
            yield return Wait.Seconds(DotSeconds);
        }
    }

    IEnumerator Spin()
    {
        var linear = Animation == null || Animation.Keys.Count == 0;
        yield return null;
        while (true)
        {
            // The floor of a millisecond keeps a zero Duration from dividing by zero, and the
            // remainder wraps the progress back below 1.
            progress = (progress + Time.DeltaTime / MathF.Max(Duration, 1e-3f)) % 1;
            var angle = 360 * Math.Clamp(linear ? progress : Animation!.Evaluate(progress), 0, 1);
            if (image != null) image.LocalRotation = EulerAngles.ToRotation(new Vector3(0, 0, -angle));
            yield return null;
        }
    }
}
