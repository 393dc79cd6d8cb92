using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Desktop.Device;

/// <summary>Vibration without a window (headless runs): the log says it happened, and how often.</summary>
public sealed class LoggedVibration(Log log) : IVibration
{
    public int Count { get; private set; }

    public void Vibrate(int milliseconds)
    {
        Count++;
        log.Info($"Vibrate for {milliseconds} ms");
    }
}
