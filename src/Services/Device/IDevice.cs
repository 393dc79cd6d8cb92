namespace Penalty.Services;

/// <summary>What the game may ask of the device it runs on.</summary>
public interface IDevice
{
    string Model { get; }

    /// <summary>The device's memory in megabytes, for choosing the picture quality.</summary>
    long SystemMemoryMegabytes { get; }
}
