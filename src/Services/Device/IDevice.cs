namespace Penalty.Services;

/// <summary>What the game may ask of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>The platform the game behaves as; the desktop reports the phone platform the game serves best.</summary>
    DevicePlatform Platform { get; }

    string Model { get; }

    /// <summary>Physical memory, in bytes.</summary>
    long MemoryTotalBytes { get; }

    /// <summary>Memory free for use now, in bytes.</summary>
    long MemoryAvailableBytes { get; }

    /// <summary>Charge from 0 to 1, or null when the device has no battery or does not say.</summary>
    float? BatteryLevel { get; }
}
