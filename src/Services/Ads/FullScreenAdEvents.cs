namespace Penalty.Services.Ads;

/// <summary>What the screen reports while it shows a full-screen ad, each on the main thread: opened, then
/// counted, perhaps clicked, perhaps rewarded, then closed.</summary>
public sealed class FullScreenAdEvents
{
    public Action? Opened { get; init; }
    public Action? Impression { get; init; }
    public Action? Clicked { get; init; }

    /// <summary>A rewarded ad watched to its end.</summary>
    public Action? Rewarded { get; init; }

    public Action? Closed { get; init; }
}
