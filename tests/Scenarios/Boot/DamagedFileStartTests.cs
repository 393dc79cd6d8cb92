using Penalty.Desktop;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Services;
using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Boot;

/// <summary>
/// A returning player whose device holds one damaged cache file starts the game offline: the start reaches the
/// screen it would reach anyway, says in its log which file was damaged, and keeps that file's bytes aside where
/// no later save writes over them.
/// </summary>
public class DamagedFileStartTests
{
    const string PlayerId = "b81c04e7d2";

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[]
                 {
                     LocalDataConstants.USER_DETAILS_DATA_JSON, LocalDataConstants.USER_CURRENCY_DATA_JSON,
                     LocalDataConstants.SERVER_EXTRA_DATA_JSON, LocalDataConstants.CUSTOMISATION_DATA_JSON,
                     LocalDataConstants.SHOP_DATA_JSON,
                 })
            foreach (var damage in new[] { "truncated", "emptied", "noise" })
                data.Add(file, damage);
        return data;
    }

    static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "emptied" => [],
        _ => [.. Enumerable.Range(0, 400).Select(i => (byte)(i * 73 % 256))],
    };

    /// <summary>The files a previous run left: an account that has been through name entry, a newer currency
    /// file, the login extras, the built-in catalogue and a shop table.</summary>
    static void SaveEveryFile(string folder)
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 5, 2, 18, 30, 0, TimeSpan.Zero));
        var files = new LocalData(folder, new Log(), clock);
        var account = UserRepository.Instance.CreateFirstUser(PlayerId);
        account.isNewPlayer = false;
        account.userName = "Returning";
        files.User.UpdateUserDetails(account);
        clock.Now += TimeSpan.FromMinutes(3);
        account.currentCoins = 7_250;
        files.User.UpdateCurrencyAndMatchesForUser(account);
        files.User.UpdateExtraDataFromUserLogin(new ServerExtraData(45, true, false, 1, 1));
        var repository = CustomisationTableRepository.GetInstance();
        files.Custom.UpdateCustomisationTable(repository.CreateTable(), repository.CUSTOMISATION_TABLE_VERSION);
        files.Shop.ReceiveShopDetailsResponse("[[]]", "pro.pass", 1);
        var stored = new Settings(folder);
        stored.SetString(PlayerPrefsConstant.UserID, PlayerId);
        stored.SetString(PlayerPrefsConstant.GuestUserID, PlayerId);
        stored.Save();
    }

    static bool AtHome => GameSceneManager.Instance is { ActiveScene: GameSceneManager.Scenes.GAME_START } scenes
        && !scenes.IsChanging && TabSwitch.Instance != null;

    static bool AtNameEntry =>
        LoadingDependencyManager.Instance?.canvasManager?.NamePanel is { ActiveInHierarchy: true };

    [Theory]
    [MemberData(nameof(Damages))]
    public void AStartOnOneDamagedFileGoesOnAndKeepsItAside(string file, string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "penalty-scenarios", Guid.NewGuid().ToString("N"));
        var bad = Array.Empty<byte>();
        var log = new List<string>();
        Scenario.Headless(game =>
        {
            // Without an account the start makes a first one and asks for a name; with one it goes home.
            var accountLost = file == LocalDataConstants.USER_DETAILS_DATA_JSON;
            game.Until(() => accountLost ? AtNameEntry : AtHome, 60);
            // The shop table is read by the first online home step, which an offline start never takes.
            var read = file != LocalDataConstants.SHOP_DATA_JSON;
            var path = Path.Combine(folder, file);
            var aside = Directory.GetFiles(folder, file + LocalDataManager.BadFileMarker + "*");
            lock (log)
            {
                Assert.Equal(read, log.Any(l => l.Contains(file + " is damaged", StringComparison.Ordinal)));
            }
            if (!read)
            {
                Assert.Empty(aside);
                Assert.Equal(bad, File.ReadAllBytes(path));
                return;
            }
            Assert.Equal(bad, File.ReadAllBytes(Assert.Single(aside)));
            if (File.Exists(path)) Assert.NotEqual(bad, File.ReadAllBytes(path));
            var player = DataManager.UIData.playerDetails;
            Assert.Equal(PlayerId, player.userId);
            // A first account, made afresh for the same player, stands in for the lost one.
            Assert.Equal(accountLost ? UserRepository.GuestPrefix + PlayerId[..4] : "Returning", player.userName);
            if (accountLost) return;
            // The cached account is set up as a server's would be: the striker wears its outfit.
            var kit = player.selectedKitType == 0 ? player.maleStriker : player.femaleStriker;
            Assert.Equal(kit!.model!.selectedId, DataManager.UIData.Get_PStrikerModelProperties().skin_id);
            // A damaged currency file leaves the account's own coins; a sound one, being newer, wins.
            Assert.Equal(file == LocalDataConstants.USER_CURRENCY_DATA_JSON ? 4000 : 7250, player.currentCoins);
            // Damaged login extras give way to the defaults, sound ones are restored.
            Assert.Equal(file == LocalDataConstants.SERVER_EXTRA_DATA_JSON ? 180 : 45,
                DataManager.UIData.bagSkipTimeInMinutes);
        }, new LaunchOptions { DataFolder = folder, Offline = true }, options =>
        {
            SaveEveryFile(folder);
            var path = Path.Combine(folder, file);
            bad = Damage(File.ReadAllBytes(path), damage);
            File.WriteAllBytes(path, bad);
            var world = GameWorld.Create(options);
            world.Log.AddSink((_, line) =>
            {
                lock (log) log.Add(line);
            });
            return world;
        }, [file, damage]);
    }
}
