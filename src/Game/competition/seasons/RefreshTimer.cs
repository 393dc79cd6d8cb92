using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.GameStart.Seasons;

/// <summary>
/// The season's time left, written once when set: "{0}d {1}h" from a whole day on, "{0}h {1}m" below. It does not
/// count down while shown.
/// </summary>
public sealed class RefreshTimer : Component
{
    public Text? timerText { get; set; }

    /// <summary>Finds the text when the layout left it unassigned: the area's first child, its third child.</summary>
    public void Init()
    {
        if (timerText is not null) return;
        var area = Node.Children.Count > 0 ? Node.Children[0] : null;
        timerText = area is { Children.Count: > 2 } ? area.Children[2].Get<Text>() : null;
    }

    /// <summary>Writes the time left until <paramref name="timeLeftInMillis"/>, a moment in Unix milliseconds.
    /// </summary>
    public void SetTimer(long timeLeftInMillis)
    {
        Init();
        StopAllRoutines();
        if (timerText is not null) timerText.Content = GetTimeLeftText(TimeSpan.FromMilliseconds(GetTimeLeft(timeLeftInMillis)));
    }

    /// <summary>The moment minus now, in milliseconds.</summary>
    public float GetTimeLeft(long timeInMillisec) =>
        timeInMillisec - (World.Current?.Clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A moment already past shows "0h 0m" rather than negative hours and minutes.</summary>
    public static string GetTimeLeftText(TimeSpan timeLeft)
    {
        if (timeLeft < TimeSpan.Zero) timeLeft = TimeSpan.Zero;
        return timeLeft.Days < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", timeLeft.Hours, timeLeft.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", timeLeft.Days, timeLeft.Hours);
    }
}
