using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Boot;

/// <summary>A returning player whose cache files were cut short or overwritten still gets into the game.</summary>
public class DamagedFilesTests
{
    static readonly string[] CacheFiles =
        ["userDetails.json", "userCurrency.json", "serverExtraData.json", "customisationData.json", "shopData.json"];

    static readonly string[] Garbage = ["{\"version\": 3, \"data\": {\"userName\": \"Str", "\u0000\u0001PK\u0003", "[]"];

    [Fact]
    public void AStartOnDamagedCacheFilesSetsThemAsideAndReachesNameEntry() => Scenario.Headless(game =>
    {
        game.Until(() => game.World.Find<EditProfileScript>(includeInactive: true)?.panel is { ActiveInHierarchy: true },
            20);
        var folder = game.World.Service<BootSettings>().DataFolder;
        // Each file that the start read is kept aside under a new name (and may have been written afresh); the rest
        // wait untouched for their reader.
        Assert.Single(Directory.GetFiles(folder, "userDetails.json.bad-*"));
        for (var i = 0; i < CacheFiles.Length; i++)
        {
            var path = Path.Combine(folder, CacheFiles[i]);
            var setAside = Directory.GetFiles(folder, CacheFiles[i] + ".bad-*").Length == 1;
            var now = File.Exists(path) ? File.ReadAllText(path) : null;
            Assert.True(setAside ? now != Garbage[i % Garbage.Length] : now == Garbage[i % Garbage.Length],
                CacheFiles[i]);
        }
    }, new LaunchOptions
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N")),
        Offline = true,
    }, options =>
    {
        Directory.CreateDirectory(options.DataFolder!);
        var stored = new Settings(options.DataFolder!);
        stored.SetString(PlayerPrefsConstant.GuestUserID, "7f3a90c2e1");
        stored.Save();
        for (var i = 0; i < CacheFiles.Length; i++)
            File.WriteAllText(Path.Combine(options.DataFolder!, CacheFiles[i]), Garbage[i % Garbage.Length]);
        return GameWorld.Create(options);
    });
}
