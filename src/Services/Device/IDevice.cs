namespace Penalty.Services;

/// <summary>What the game may ask of the device it runs on.</summary>
public interface IDevice
{
    string Model { get; }
}
