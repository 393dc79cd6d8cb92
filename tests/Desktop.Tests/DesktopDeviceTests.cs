/*
 * Checks how DesktopDevice reads memory and battery from the proc and sys folders it is given, and
 * which profile names DataFolder accepts. Write lays out made-up system files under a temporary
 * root; xUnit builds a new instance for each test case and disposes it afterwards, so no case sees
 * another's files.
 */
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Tests.Desktop;

public sealed class DesktopDeviceTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("device").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        // WriteAllText creates no folders, so nested ones such as BAT0 must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void MemoryAndBatteryComeFromTheSystemFiles()
    {
        Write("proc/meminfo", "MemTotal:       16318480 kB\nMemFree:         1000000 kB\nMemAvailable:    8159240 kB\n");
        Write("sys/class/power_supply/AC/type", "Mains\n");
        Write("sys/class/power_supply/BAT0/type", "Battery\n");
        Write("sys/class/power_supply/BAT0/capacity", "57\n");
        var device = new DesktopDevice(Path.Combine(root, "proc"), Path.Combine(root, "sys"));
        Assert.Equal(DevicePlatform.Android, device.Platform);
        // The file counts in units of 1024 bytes: 16318480 kB must come back as 16710123520 bytes.
        Assert.Equal(16318480L * 1024, device.MemoryTotalBytes);
        // The expected figure is MemAvailable, not the smaller MemFree.
        Assert.Equal(8159240L * 1024, device.MemoryAvailableBytes);
        Assert.Equal(0.57f, device.BatteryLevel!.Value, 3);
        Assert.False(string.IsNullOrWhiteSpace(device.Model));
    }

    [Fact]
    public void WithoutABatteryOrSystemFilesTheDeviceStillAnswers()
    {
        Write("sys/class/power_supply/AC/type", "Mains\n");
        var device = new DesktopDevice(Path.Combine(root, "proc"), Path.Combine(root, "sys"));
        Assert.Null(device.BatteryLevel);
        // No meminfo was written here, so the total has to come from elsewhere.
        Assert.True(device.MemoryTotalBytes > 0);
        Assert.InRange(device.MemoryAvailableBytes, 0, device.MemoryTotalBytes);
        // A total without MemAvailable gives null, not a half-filled result.
        Assert.Null(DesktopDevice.ParseMeminfo("MemTotal: 100 kB\n"));
    }

    [Theory]
    [InlineData("second", true)]
    [InlineData("Player_2.b-c", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData(".config", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("名前", false)]
    public void AProfileNameStaysInsideTheDataFolder(string name, bool valid) =>
        Assert.Equal(valid, DataFolder.IsValidProfileName(name));
}
