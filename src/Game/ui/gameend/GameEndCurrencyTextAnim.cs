/*
 * Counts an amount down on one text and up on another over the same time, using the values given
 * to Initialize. StartAnimation runs the routine, which raises stopSpawning once the final figures
 * stand.
 */
using System.Collections;
using System.Globalization;
using Penalty.Game.Economy;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>The count of coins won through a rewarded ad: the button's amount counts down while the player's
/// card counts up by the same amount.</summary>
public sealed class GameEndCurrencyTextAnim : CurrencyTextAnimation
{
    public override void StartAnimation() => StartRoutine(Count());

    IEnumerator Count()
    {
        // With 500 counting to 0 and a card at 1000, the card runs from 1000 to 1500; halfway the
        // texts show 250 and 1250.
        var targetStart = targetInitialValue + endValue;
        var targetEnd = targetInitialValue + startValue;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0, 1);
            var counted = Math.Ceiling(startValue + (endValue - startValue) * t);
            var total = Math.Ceiling(targetStart + (targetEnd - targetStart) * t);
            startPointText!.Content = "<sprite=0> " + Digits((long)counted);
            endPointText!.Content = "<sprite=0>\n" + Digits((long)total);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The loop stops short of the full share, and a zero duration skips it, so the end figures
        // are written here.
        startPointText!.Content = "<sprite=0> " + Digits(endValue);
        endPointText!.Content = "<sprite=0>\n" + Digits(targetEnd);
        stopSpawning = true;
    }

    static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}
