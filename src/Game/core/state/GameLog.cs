using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>
/// The running world's log for static code, which outlives any one world. Nothing is written while no world runs.
/// </summary>
public static class GameLog
{
    /// <summary>A log whose lines go to whichever world is running when they are written.</summary>
    public static Log Relay { get; } = CreateRelay();

    public static void Info(string message) => World.Current?.Log.Info(message);

    public static void Warn(string message) => World.Current?.Log.Warn(message);

    public static void Error(string message) => World.Current?.Log.Error(message);

    /// <summary>An error caught by code that goes on: its message, a line break and its stack trace.</summary>
    public static void Exception(Exception e) => Error(e.Message + "\n" + e.StackTrace);

    static Log CreateRelay()
    {
        var relay = new Log();
        relay.AddSink((level, message) => World.Current?.Log.Write(level, message));
        return relay;
    }
}
