using Penalty.Engine;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Desktop.Device;

/// <summary>Puts the desktop's device services into a world, for the window and for headless runs alike.</summary>
public static class DeviceServices
{
    public static void Install(World world, LaunchOptions options, IVibration vibration, IAppProcess process)
    {
        world.SetService<IDevice>(new DesktopDevice());
        world.SetService<IDataFolder>(new DataFolder(options.DataFolder));
        world.SetService<IReachability>(new ServerReachability(options));
        world.SetService(vibration);
        world.SetService(process);
        world.SetService<IWebPage>(new SystemWebPage());
        world.SetService(options);
    }
}
