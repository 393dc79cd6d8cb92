namespace Penalty.Services;

public interface IVibration
{
    /// <summary>A short buzz the player notices; very short requests are stretched so they can be felt.</summary>
    void Vibrate(int milliseconds);
}
