namespace Penalty.Tests.Game.Support;

/// <summary>A wall clock that moves only when told to. Its local zone is ten hours ahead of UTC, so code that
/// mixes local and UTC times shows it.</summary>
sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    static readonly TimeZoneInfo zone =
        TimeZoneInfo.CreateCustomTimeZone("Test+10", TimeSpan.FromHours(10), "Test+10", "Test+10");

    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => zone;

    public void Advance(TimeSpan by) => Now += by;
}
