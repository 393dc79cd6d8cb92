namespace Penalty.Services.Ads;

/// <summary>Runs <paramref name="action"/> on the game's main thread once <paramref name="delay"/> of game time has
/// passed, and never in the frame that asked. The stand-in services answer through it, as a phone's would answer
/// a frame or more later.</summary>
public delegate void Later(TimeSpan delay, Action action);
