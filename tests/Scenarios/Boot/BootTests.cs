/*
 * Boots the game without a window and waits, first for the loading scene and then for its texts,
 * before checking the device services that the world provides.
 */
using Penalty.Game.Core;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Boot;

public class BootTests
{
    [Fact]
    public void AFreshInstallBootsHeadlessToTheLoadingSceneWithTheDeviceServices() => Scenario.Headless(game =>
    {
        game.Until(() => game.World.IsLoaded((int)GameSceneManager.Scenes.LOADING), 5);
        game.Until(() => game.Shows("PENALTY") && game.Shows("Loading..."), 2);
        // The headless run reports itself as an Android device on a local network.
        Assert.Equal(DevicePlatform.Android, game.World.Service<IDevice>().Platform);
        Assert.True(Directory.Exists(game.World.Service<IDataFolder>().Path));
        Assert.Equal(NetworkReachability.ViaLocalNetwork, game.World.Service<IReachability>().Current);
    });
}
