using System.Collections;
using System.Globalization;
using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>
/// Counts over the run's duration: the start text (with the currency's inline icon) from the start value to
/// the end value, the end text from the balance plus the end value to the balance plus the start value. With a
/// reward R as start value and 0 as end value, the reward counts down to 0 while the balance counts up by R.
/// </summary>
public sealed class NormalCurrencyTextAnimation : CurrencyTextAnimation
{
    public override void StartAnimation() => StartRoutine(Count());

    IEnumerator Count()
    {
        var from = targetInitialValue + endValue;
        var to = targetInitialValue + startValue;
        var tag = isCoinAnim ? "<sprite=0>" : "<sprite=1>";
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0, 1);
            Show(tag, Math.Ceiling(startValue + (endValue - startValue) * (double)t),
                Math.Ceiling(from + (to - from) * (double)t));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        Show(tag, endValue, to);
        stopSpawning = true;
    }

    void Show(string tag, double start, double end)
    {
        if (startPointText != null) startPointText.Content = tag + " " + start.ToString("n0", CultureInfo.InvariantCulture);
        if (endPointText != null) endPointText.Content = end.ToString("n0", CultureInfo.InvariantCulture);
    }
}
