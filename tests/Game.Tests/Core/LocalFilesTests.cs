/*
 * Checks how the game's cached data files are written, read back, versioned and recovered, using
 * real files in a temporary folder. Each test saves through the utilities of a LocalFolder, may
 * then change the bytes on disk directly, and loads again to see what survives. The clock is set
 * by hand, because the choice between the account file and the currency file depends on their
 * written times. Log lines are checked beside the results, as a load that gives nothing can mean a
 * missing file, a damaged one or another version.
 */
using System.Text;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Game.Core;

public sealed class LocalFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with an
    /// empty folder of its own and Dispose removes it.
    /// </summary>
    readonly LocalFolder folder = new();

    public void Dispose() => folder.Dispose();

    static UserDetails FirstAccount() => UserRepository.Instance.CreateFirstUser("device-user-1");

    /// <summary>
    /// Loads the account and fails the test if nothing loads, giving the log as the failure message
    /// so that the reason is visible.
    /// </summary>
    UserDetails Load()
    {
        Assert.True(folder.User.LoadReadUserDetails(out var account), string.Join("\n", folder.Log.Lines));
        return account;
    }

    [Fact]
    public void AFirstAccountIsSavedAndReadBackWhole()
    {
        var account = FirstAccount();

        Assert.True(folder.User.UpdateUserDetails(account));

        var text = File.ReadAllBytes(folder.File(LocalDataConstants.USER_DETAILS_DATA_JSON));
        // 0xEF is the first byte of a UTF-8 byte order mark, so this shows the file is written
        // without one.
        Assert.NotEqual(0xEF, text[0]);
        Assert.StartsWith("""{"Version":1,"Data":{"userId":"device-user-1",""", Encoding.UTF8.GetString(text));
        // The time is the start value of LocalFolder's clock in round-trip format, which keeps the
        // offset and seven decimals of a second.
        Assert.EndsWith(""","OptionalData":{"update_time_in_millis":"2026-03-01T10:00:00.0000000+00:00"}}""",
            Encoding.UTF8.GetString(text));
        // Comparing the written JSON compares the whole object tree, including nested records,
        // without needing equality on the types.
        Assert.Equal(Json.Write(account), Json.Write(Load()));
        Assert.True(folder.Logged("Dorvel 1 Loading user details from local"));
    }

    [Fact]
    public void AnOptionalValueIsReadWhateverTheFilesVersion()
    {
        var file = LocalDataConstants.USER_DETAILS_DATA_JSON;
        // Version 9 differs from the version 1 that account saves write, yet the optional value
        // must still be found, as this lookup does not depend on the version.
        var wrapper = new DataWrapper<UserDetails> { Version = 9, Data = FirstAccount() };
        wrapper.OptionalData["note"] = "kept";
        folder.Store.SaveData(file, wrapper);

        Assert.Equal("kept", folder.Store.GetOptionalDataValue<UserDetails>(file, "note"));
        Assert.Null(folder.Store.GetOptionalDataValue<UserDetails>(file, "absent"));
        Assert.True(folder.Logged("Key 'absent' not found in optional data."));
        Assert.Null(folder.Store.GetOptionalDataValue<UserDetails>("missing.json", "note"));
        Assert.True(folder.Logged("missing.json file not found!"));
    }

    [Fact]
    public void WithoutAnAccountFileNothingLoads()
    {
        Assert.False(folder.User.LoadReadUserDetails(out _));
        Assert.True(folder.Logged("userDetails.json file not found!"));
    }

    /// <summary>
    /// The currency file is written at the account's time plus the given minutes. Five minutes
    /// later its values win; at the same time or a minute earlier the account's own values stay.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void TheCurrencyFileWinsOnlyWhenWrittenStrictlyLater(int minutesLater, bool wins)
    {
        var account = FirstAccount();
        folder.User.UpdateUserDetails(account);
        folder.Now += TimeSpan.FromMinutes(minutesLater);
        // The copy keeps the account's values unchanged, so that the two possible outcomes can be
        // told apart below. Its ten billion coins also exceed a 32-bit integer, which shows that
        // the count survives as a long.
        var changed = account.DeepCopy();
        (changed.currentCoins, changed.totalCoins, changed.cash, changed.totalMatchPlayed) = (10_000_000_000, 1, 2, 3);
        folder.User.UpdateCurrencyAndMatchesForUser(changed);

        var loaded = Load();

        var expected = wins ? changed : account;
        Assert.Equal((expected.currentCoins, expected.totalCoins, expected.cash, expected.totalMatchPlayed),
            (loaded.currentCoins, loaded.totalCoins, loaded.cash, loaded.totalMatchPlayed));
    }

    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string>();
        // Six files with four kinds of damage give 24 cases. A new cache file belongs in this list
        // and also in SaveEveryFile, because the test reads the file's good bytes before damaging
        // them.
        foreach (var file in new[]
                 {
                     LocalDataConstants.USER_DETAILS_DATA_JSON, LocalDataConstants.USER_CURRENCY_DATA_JSON,
                     LocalDataConstants.SERVER_EXTRA_DATA_JSON, LocalDataConstants.CUSTOMISATION_DATA_JSON,
                     LocalDataConstants.SHOP_DATA_JSON, LocalDataConstants.HELD_AD_SKIPS_JSON,
                 })
            foreach (var damage in new[] { "truncated", "emptied", "noise", "null" })
                data.Add(file, damage);
        return data;
    }

    /// <summary>
    /// Writes all six files, with the currency file stamped one minute after the account file so
    /// that its 999 coins win on load. The account file is written before the coins change and so
    /// keeps the first account's amount. The versions used here, 1 for the catalogue and 2 for the
    /// shop, are the ones the tests pass when loading.
    /// </summary>
    void SaveEveryFile(UserDetails account)
    {
        folder.User.UpdateUserDetails(account);
        folder.Now += TimeSpan.FromMinutes(1);
        account.currentCoins = 999;
        folder.User.UpdateCurrencyAndMatchesForUser(account);
        folder.User.UpdateExtraDataFromUserLogin(new ServerExtraData(30, false, true, 4, 5));
        folder.Custom.UpdateCustomisationTable(CustomisationTableRepository.GetInstance().CreateTable(), 1);
        folder.Shop.ReceiveShopDetailsResponse("[[]]", "pro.pass", 2);
        folder.User.SaveHeldAdSkips(account.userId, [new HeldAdSkip("bag-1", "key-1")]);
    }

    /// <summary>
    /// Builds the bad content from the good bytes or from nothing. The noise is repeatable: 37 is
    /// odd, so the sequence runs through all 256 byte values before it repeats. The last arm writes
    /// the word null, which is valid JSON but holds no wrapper, so parsing alone would not reject
    /// it.
    /// </summary>
    static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "emptied" => [],
        "noise" => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 256))],
        _ => "null"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsLoggedKeptAsideAndTreatedAsAbsent(string file, string damage)
    {
        var account = FirstAccount();
        SaveEveryFile(account);
        var path = folder.File(file);
        var bad = Damage(File.ReadAllBytes(path), damage);
        File.WriteAllBytes(path, bad);

        // Every loader runs, whichever file is damaged, so the checks below show both that the
        // damaged one gives nothing and that the other files still load.
        var loaded = folder.User.LoadReadUserDetails(out var loadedAccount);
        var extras = folder.User.LoadExtraData();
        var table = folder.Custom.LoadCustomisationTable(1);
        var shop = folder.Shop.LoadShopData(2);
        var skips = folder.User.LoadHeldAdSkips();

        Assert.Equal(file != LocalDataConstants.USER_DETAILS_DATA_JSON, loaded);
        // Without the currency file the account's own 4000 coins are used, not the 999 saved
        // later.
        if (file == LocalDataConstants.USER_CURRENCY_DATA_JSON) Assert.Equal(4000, loadedAccount!.currentCoins);
        if (file == LocalDataConstants.USER_DETAILS_DATA_JSON) Assert.Null(loadedAccount);
        else Assert.Equal("device-user-1", loadedAccount!.userId);
        Assert.Equal(file != LocalDataConstants.SERVER_EXTRA_DATA_JSON, extras is not null);
        Assert.Equal(file != LocalDataConstants.CUSTOMISATION_DATA_JSON, table is not null);
        Assert.Equal(file != LocalDataConstants.SHOP_DATA_JSON, shop is not null);
        if (file != LocalDataConstants.HELD_AD_SKIPS_JSON)
            Assert.Equal(("device-user-1", "bag-1", "key-1"), (skips!.Value.Account, skips.Value.Skips[0].Bag,
                skips.Value.Skips[0].Key));
        else Assert.Null(skips);

        Assert.True(folder.Logged(file + " is damaged"), string.Join("\n", folder.Log.Lines));
        Assert.False(File.Exists(path));
        // Exactly one file may carry the marker after the damaged file's name, and it must hold
        // the bad bytes unchanged.
        var aside = Assert.Single(folder.Names(), n => n.StartsWith(file + LocalDataManager.BadFileMarker,
            StringComparison.Ordinal));
        Assert.Equal(bad, File.ReadAllBytes(folder.File(aside)));

        // A new round of saves must leave the set-aside copy alone and put a readable account back
        // in place.
        SaveEveryFile(FirstAccount());
        Assert.Equal(bad, File.ReadAllBytes(folder.File(aside)));
        Assert.True(folder.User.LoadReadUserDetails(out _));
    }

    /// <summary>
    /// Each value is text where a time or a number is expected. The last one is a well-formed
    /// number but has twenty digits, more than a 64-bit integer can hold.
    /// </summary>
    [Theory]
    [InlineData(LocalDataConstants.USER_DETAILS_DATA_JSON, "update_time_in_millis", "yesterday")]
    [InlineData(LocalDataConstants.USER_CURRENCY_DATA_JSON, "update_time_in_millis", "soon")]
    [InlineData(LocalDataConstants.USER_CURRENCY_DATA_JSON, "cash", "12x")]
    [InlineData(LocalDataConstants.USER_CURRENCY_DATA_JSON, "currentCoins", "99999999999999999999")]
    public void AValueThatDoesNotReadSetsItsFileAside(string file, string key, string value)
    {
        var account = FirstAccount();
        SaveEveryFile(account);
        var path = folder.File(file);
        // Reading the record as a plain object lets one test rewrite any of the files while
        // keeping the record itself as it was.
        var wrapper = Json.Read<DataWrapper<object>>(File.ReadAllText(path))!;
        wrapper.OptionalData[key] = value;
        File.WriteAllText(path, Json.Write(wrapper));

        var loaded = folder.User.LoadReadUserDetails(out var loadedAccount);

        // A bad currency file costs only its own values, so the account loads with its 4000 coins
        // and 20 cash; a bad account file means no account at all.
        Assert.Equal(file == LocalDataConstants.USER_CURRENCY_DATA_JSON, loaded);
        if (loaded) Assert.Equal((4000L, 20), (loadedAccount!.currentCoins, loadedAccount.cash));
        Assert.False(File.Exists(path));
        Assert.True(folder.Logged(file + " is damaged"));
    }

    /// <summary>
    /// These files keep what matters in Data, so a null there counts as damage. The login extras
    /// are different: they live in the optional data and load with a null record, as the test of
    /// their defaults shows.
    /// </summary>
    [Theory]
    [InlineData(LocalDataConstants.USER_DETAILS_DATA_JSON)]
    [InlineData(LocalDataConstants.CUSTOMISATION_DATA_JSON)]
    [InlineData(LocalDataConstants.SHOP_DATA_JSON)]
    public void AFileWhoseRecordIsNullIsSetAsideAndTreatedAsAbsent(string file)
    {
        SaveEveryFile(FirstAccount());
        var path = folder.File(file);
        var wrapper = Json.Read<DataWrapper<object>>(File.ReadAllText(path))!;
        wrapper.Data = null;
        File.WriteAllText(path, Json.Write(wrapper));

        var account = folder.User.LoadReadUserDetails(out _);
        var table = folder.Custom.LoadCustomisationTable(1);
        var shop = folder.Shop.LoadShopData(2);

        Assert.Equal((file != LocalDataConstants.USER_DETAILS_DATA_JSON, file != LocalDataConstants.CUSTOMISATION_DATA_JSON,
            file != LocalDataConstants.SHOP_DATA_JSON), (account, table is not null, shop is not null));
        Assert.True(folder.Logged(file + " is damaged"), string.Join("\n", folder.Log.Lines));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AKillDuringASaveLeavesTheOldAccountWhole()
    {
        var old = FirstAccount();
        folder.User.UpdateUserDetails(old);
        var newer = FirstAccount();
        newer.level = 30;
        // Half of a valid newer account stands under the temporary name, as if the process had
        // stopped before the finished file could replace the old one.
        var half = Json.WriteUtf8(new DataWrapper<UserDetails> { Version = 1, Data = newer });
        var temp = folder.File(LocalDataConstants.USER_DETAILS_DATA_JSON + AtomicFile.TemporarySuffix);
        File.WriteAllBytes(temp, half[..(half.Length / 2)]);

        // The load must read only the real file and ignore the leftover. The next save must then
        // work in spite of it and leave no temporary file behind.
        Assert.Equal(Json.Write(old), Json.Write(Load()));

        Assert.True(folder.User.UpdateUserDetails(newer));
        Assert.Equal(30, Load().level);
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndKeepsTheOldFile()
    {
        var old = FirstAccount();
        folder.User.UpdateUserDetails(old);
        // A folder where the temporary file must go makes the write fail.
        Directory.CreateDirectory(folder.File(LocalDataConstants.USER_DETAILS_DATA_JSON + AtomicFile.TemporarySuffix));
        var newer = FirstAccount();
        newer.level = 30;

        // A failed save reports false instead of throwing, and the old account must still load
        // whole afterwards.
        Assert.False(folder.User.UpdateUserDetails(newer));

        Assert.True(folder.Logged("userDetails.json could not be saved"));
        Assert.Equal(Json.Write(old), Json.Write(Load()));
    }

    [Fact]
    public void ACatalogueOfAnotherVersionStaysUntilTheNextSave()
    {
        // The reply arrives compressed; the call unpacks it, stores it under version 2 and returns
        // the table, so the returned and the reloaded table can be compared.
        var table = folder.Custom.ReceiveCustomiseDetailsResponse(
            ByteConverter.CompressObjectToByteArray(CustomisationTableRepository.GetInstance().CreateTable()), 2);

        Assert.Equal(Json.Write(table), Json.Write(folder.Custom.LoadCustomisationTable(2)));
        Assert.Null(folder.Custom.LoadCustomisationTable(1));
        Assert.True(folder.Logged("Version mismatch!"));
        // Another version is not damage: the file keeps its name and no set-aside copy appears
        // beside it.
        Assert.Equal([LocalDataConstants.CUSTOMISATION_DATA_JSON], folder.Names());
    }

    [Fact]
    public void ACatalogueReplyThatDoesNotReadSavesNothing()
    {
        Assert.Null(folder.Custom.ReceiveCustomiseDetailsResponse("not gzip"u8.ToArray(), 2));
        // The folder may not exist when nothing was saved, and listing a missing directory throws,
        // so its existence is tested first.
        Assert.False(Directory.Exists(folder.Path) && folder.Names().Length > 0);
    }

    [Fact]
    public void TheShopNeedsItsProductId()
    {
        folder.Shop.ReceiveShopDetailsResponse("""[[{"id":1}]]""", "pro.pass", 3);
        Assert.Equal(new CachedShop("""[[{"id":1}]]""", "pro.pass"), folder.Shop.LoadShopData(3));

        // With a null product id the key is missing from the optional data, and the shop then
        // counts as absent although its version matches.
        folder.Shop.ReceiveShopDetailsResponse("[]", null, 3);
        Assert.Null(folder.Shop.LoadShopData(3));
        Assert.True(folder.Logged("Key 'premium_pass_iap' not found in optional data."));
    }

    [Fact]
    public void LoginExtrasReadBackWithDefaultsForWhatIsMissing()
    {
        // With no file the result is null rather than the defaults, which only fill gaps in a file
        // that exists.
        Assert.Null(folder.User.LoadExtraData());

        folder.User.UpdateExtraDataFromUserLogin(new ServerExtraData(30, false, true, 4, 255));
        Assert.Equal(new ServerExtraData(30, false, true, 4, 255), folder.User.LoadExtraData());
        // The flag is stored as the text "False" rather than as a JSON boolean.
        Assert.Contains("\"ipma\":\"False\"", File.ReadAllText(folder.File(LocalDataConstants.SERVER_EXTRA_DATA_JSON)),
            StringComparison.Ordinal);

        var path = folder.File(LocalDataConstants.SERVER_EXTRA_DATA_JSON);
        // Only one value is present, under its short key, so 45 must replace the default skip time
        // while the other values come from Defaults.
        File.WriteAllText(path, """{"Version":1,"Data":null,"OptionalData":{"brt":"45"}}""");
        Assert.Equal(ServerExtraData.Defaults with { BagSkipTimeInMinutes = 45 }, folder.User.LoadExtraData());
    }
}
