using System.Collections;
using System.Globalization;
using System.Text;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Competition;

/// <summary>The countdown to a board's reset, ticking once a second, with a clock that turns faster in the last
/// hour.</summary>
public sealed class RefreshTimer : Component
{
    const float SlowClock = 0.5f, FastClock = 1.0f;

    long _timeOfRefresh;
    public Text? _refreshesInText { get; init; }
    public required Text _timerText { get; init; }
    /// <summary>The clock's turning, at the speed the countdown sets.</summary>
    public Action<float>? _timerAnimator { get; init; }
    Routine? ticking;

    public void SetTimer(long timeDifference)
    {
        Stop();
        _timeOfRefresh = GetTimeOfRefreshSeconds(timeDifference);
        var span = TimeSpan.FromSeconds(timeDifference);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Span: Day{0} Hours: {1} Minutes: {2} Seconds: {3}",
            span.Days, span.Hours, span.Minutes, span.Seconds));
        ticking = StartRoutine(Tick());
    }

    public void RefreshDaily()
    {
        Stop();
        _timeOfRefresh = GetLongTimeOfRefreshDaily();
        ticking = StartRoutine(Tick());
    }

    public void CleanUp()
    {
        _timerText.Content = "";
        Stop();
    }

    void Stop()
    {
        if (ticking != null) StopRoutine(ticking);
        ticking = null;
    }

    IEnumerator Tick()
    {
        while (true)
        {
            var span = GetTimeSpanSeconds(_timeOfRefresh);
            _timerText.Content = GetDisplayString(span);
            _timerAnimator?.Invoke(GetClockSpeed(span));
            yield return Wait.Seconds(1);
        }
    }

    long NowSeconds => (World?.Clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();

    public long GetTimeOfRefreshSeconds(long timeSpan) => NowSeconds + timeSpan;

    public long GetLongTimeOfRefreshDaily()
    {
        var now = (World?.Clock ?? TimeProvider.System).GetUtcNow();
        return new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1).ToUnixTimeSeconds();
    }

    public TimeSpan GetTimeSpanSeconds(long timeOfRefresh) => TimeSpan.FromSeconds(timeOfRefresh - NowSeconds);

    /// <summary>The two largest units that are due: days and hours always when present, minutes and seconds only
    /// while at most one unit is written before them. Zero or less is empty.</summary>
    public static string GetDisplayString(TimeSpan span)
    {
        if (span <= TimeSpan.Zero) return "";
        var text = new StringBuilder();
        var written = 0;
        void Unit(int value, string mark, bool due)
        {
            if (!due) return;
            text.Append(value.ToString(CultureInfo.InvariantCulture)).Append(mark).Append(' ');
            written++;
        }
        Unit(span.Days, "d", span.Days >= 1);
        Unit(span.Hours, "h", span.Hours >= 1);
        Unit(span.Minutes, "m", span.Minutes > 0 && written <= 1);
        Unit(span.Seconds, "s", span.Seconds > 0 && written <= 1);
        return text.ToString();
    }

    public static float GetClockSpeed(TimeSpan span) => span.Hours > 0 || span.Days >= 1 ? SlowClock : FastClock;
}
