/*
 * Reads the system description and memory total from the .NET runtime; a container's memory limit
 * lowers that total.
 */
namespace Penalty.Services;

/// <summary>The computer the game runs on.</summary>
public sealed class DesktopDevice : IDevice
{
    const long BytesPerMegabyte = 1024 * 1024;

    public string Model => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public long SystemMemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;
}
