using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Desktop.Device;

/// <summary>
/// The desktop's vibration: the window jumps a few pixels from side to side, once a frame so the shake shows at any
/// frame rate, and settles where it was. A phone's buzz of a few milliseconds is stretched so the eye catches it.
/// </summary>
sealed class WindowShake(Func<(int X, int Y)> getPosition, Action<(int X, int Y)> setPosition, Log log) : IVibration
{
    const double ShortestSeconds = 0.15;
    const double Amplitude = 6;

    (int X, int Y) home;
    double remaining;
    double length;
    int side = 1;

    public void Vibrate(int milliseconds)
    {
        log.Info($"Vibrate for {milliseconds} ms");
        if (remaining <= 0) home = getPosition();
        length = Math.Max(milliseconds / 1000.0, ShortestSeconds);
        remaining = length;
    }

    /// <summary>Moves the window for this frame; called by the host on the main thread.</summary>
    public void Tick(double seconds)
    {
        if (remaining <= 0) return;
        remaining -= seconds;
        if (remaining <= 0)
        {
            setPosition(home);
            return;
        }
        side = -side;
        var dx = Math.Max(1, Math.Round(Amplitude * remaining / length));
        setPosition((home.X + side * (int)dx, home.Y));
    }
}
