namespace Penalty.Services.Ads;

/// <summary>The first ad service's events for one kind of ad, each raised on the main thread with the ad unit.
/// </summary>
public sealed class FirstAdUnitEvents
{
    public event Action<string, FirstAdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, FirstAdInfo>? Displayed;
    public event Action<string, AdError, FirstAdInfo>? DisplayFailed;
    public event Action<string, FirstAdInfo>? Hidden;
    public event Action<string, FirstAdInfo>? Clicked;
    public event Action<string, FirstAdInfo>? RevenuePaid;
    public event Action<string, FirstAdInfo>? RewardReceived;

    internal void RaiseLoaded(string unit, FirstAdInfo info) => Loaded?.Invoke(unit, info);
    internal void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);
    internal void RaiseDisplayed(string unit, FirstAdInfo info) => Displayed?.Invoke(unit, info);
    internal void RaiseDisplayFailed(string unit, AdError e, FirstAdInfo info) => DisplayFailed?.Invoke(unit, e, info);
    internal void RaiseHidden(string unit, FirstAdInfo info) => Hidden?.Invoke(unit, info);
    internal void RaiseClicked(string unit, FirstAdInfo info) => Clicked?.Invoke(unit, info);
    internal void RaiseRevenuePaid(string unit, FirstAdInfo info) => RevenuePaid?.Invoke(unit, info);
    internal void RaiseRewardReceived(string unit, FirstAdInfo info) => RewardReceived?.Invoke(unit, info);

    /// <summary>How many handlers are attached, for checks that a reset removed them all.</summary>
    public int HandlerCount => new Delegate?[]
    {
        Loaded, LoadFailed, Displayed, DisplayFailed, Hidden, Clicked, RevenuePaid, RewardReceived,
    }.Sum(d => d?.GetInvocationList().Length ?? 0);
}
