using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// A score multiplier such as "2X" that rises a metre from where the ball ended and is gone a second later. Both
/// practice boards float theirs this way.
/// </summary>
public sealed class MultiplierFloat(Component owner)
{
    public const float Shown = 1;

    /// <summary>The world-space holder of the text; none leaves the boards without it.</summary>
    public Node? Text { get; set; }

    public float multiplierAnimationDuration = 1.25f;
    public float multiplierAnimationStartTime;
    public bool isMultiplierAnimating;

    Vector3 from;

    public void Hide() => Text?.SetActive(false);

    public void Show(int multiplier, Vector3 ballFinalPosition) => owner.StartRoutine(Float(multiplier, ballFinalPosition));

    IEnumerator Float(int multiplier, Vector3 ballFinalPosition)
    {
        foreach (var text in Text?.GetAllInChildren<Text>(includeInactive: true) ?? [])
            text.Content = multiplier.ToString(CultureInfo.InvariantCulture) + "X";
        from = ballFinalPosition;
        Text?.SetActive(true);
        if (Text != null) Text.Position = from;
        isMultiplierAnimating = true;
        multiplierAnimationStartTime = (float)owner.Time.Now;
        yield return Wait.Seconds(Shown);
        isMultiplierAnimating = false;
        Hide();
    }

    /// <summary>Moves the text on; the owner calls it every frame.</summary>
    public void Update()
    {
        if (!isMultiplierAnimating || Text == null) return;
        var e = (float)owner.Time.Now - multiplierAnimationStartTime;
        Text.Position = from + Vector3.UnitY * Math.Clamp(e / multiplierAnimationDuration, 0, 1);
        if (e < multiplierAnimationDuration - 0.25f) return;
        var alpha = 1 - Math.Clamp((e - multiplierAnimationDuration - 0.25f) * 4, 0, 1);
        foreach (var words in Text.GetAllInChildren<Text>()) words.Color = words.Color.WithAlpha((byte)(alpha * 255));
    }
}
