using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>
/// The device's copies of the account, of its currencies and match count, and of the login extras. The account
/// file is written whenever the account changes; the small currency file whenever coins, gems or the match count
/// do. At start the currency file overrides the account's values only when it was written strictly later.
/// </summary>
public sealed class UserLocalDataUtil(LocalDataManager store, Log log, TimeProvider clock)
{
    public const string UPDATE_TIME_IN_MILLIS = "update_time_in_millis";
    const byte FileVersion = 1;
    const string CurrentCoins = "currentCoins", TotalCoins = "totalCoins", Cash = "cash", MatchesPlayed = "tmp1";
    const string BagSkipTime = "brt", PracticeMode = "ipma", TierVisible = "itvnu";
    const string CustomisationVersion = "cdv", ShopVersion = "sdv";

    const byte SkipsVersion = 1;
    const string SkipsAccount = "account";

    static readonly string[] AccountKeys = [UPDATE_TIME_IN_MILLIS];
    static readonly string[] CurrencyKeys = [CurrentCoins, TotalCoins, Cash, MatchesPlayed, UPDATE_TIME_IN_MILLIS];

    /// <summary>Saves the whole account, stamped with the time of writing.</summary>
    public bool UpdateUserDetails(UserDetails account)
    {
        log.Info("Dorvel 1 Updating user details to local");
        var wrapper = new DataWrapper<UserDetails> { Version = FileVersion, Data = account };
        wrapper.OptionalData[UPDATE_TIME_IN_MILLIS] = GetCurrentTimeInString();
        return store.SaveData(LocalDataConstants.USER_DETAILS_DATA_JSON, wrapper);
    }

    /// <summary>Saves the account's coins, gems and match count, stamped with the time of writing.</summary>
    public bool UpdateCurrencyAndMatchesForUser(UserDetails account)
    {
        var wrapper = new DataWrapper<object> { Version = FileVersion };
        wrapper.OptionalData[CurrentCoins] = Text(account.currentCoins);
        wrapper.OptionalData[TotalCoins] = Text(account.totalCoins);
        wrapper.OptionalData[Cash] = Text(account.cash);
        wrapper.OptionalData[MatchesPlayed] = Text(account.totalMatchPlayed);
        wrapper.OptionalData[UPDATE_TIME_IN_MILLIS] = GetCurrentTimeInString();
        log.Info("Dorvel 1 Updating currency to local");
        return store.SaveData(LocalDataConstants.USER_CURRENCY_DATA_JSON, wrapper);
    }

    public bool UpdateExtraDataFromUserLogin(ServerExtraData extras)
    {
        log.Info("Dorvel 1 Updating extra details to local");
        var wrapper = new DataWrapper<object> { Version = FileVersion };
        wrapper.OptionalData[BagSkipTime] = Text(extras.BagSkipTimeInMinutes);
        wrapper.OptionalData[PracticeMode] = extras.IsPracticeModeAvailable.ToString();
        wrapper.OptionalData[TierVisible] = extras.IsTierVisible.ToString();
        wrapper.OptionalData[CustomisationVersion] = Text(extras.CustomisationDataVersion);
        wrapper.OptionalData[ShopVersion] = Text(extras.ShopDataVersion);
        return store.SaveData(LocalDataConstants.SERVER_EXTRA_DATA_JSON, wrapper);
    }

    /// <summary>
    /// The login extras last saved, each absent one at its default; null when there is no usable file. A start
    /// whose account read from the server is late falls back on these.
    /// </summary>
    public ServerExtraData? LoadExtraData()
    {
        var file = LocalDataConstants.SERVER_EXTRA_DATA_JSON;
        var wrapper = store.LoadData<object>(file, FileVersion, null);
        if (wrapper is null) return null;
        var d = ServerExtraData.Defaults;
        if (TryRead(wrapper, BagSkipTime, d.BagSkipTimeInMinutes, out var bagSkip)
            && TryRead(wrapper, PracticeMode, d.IsPracticeModeAvailable, out var practice)
            && TryRead(wrapper, TierVisible, d.IsTierVisible, out var tiers)
            && TryRead(wrapper, CustomisationVersion, d.CustomisationDataVersion, out var cdv)
            && TryRead(wrapper, ShopVersion, d.ShopDataVersion, out var sdv))
            return new ServerExtraData(bagSkip, practice, tiers, cdv, sdv);
        store.SetAside(file, "a login extra does not read");
        return null;
    }

    /// <summary>Saves the rewarded skips still unanswered, each bag with its ad's key, and the account they were
    /// watched on.</summary>
    public bool SaveHeldAdSkips(string? account, IEnumerable<HeldAdSkip> skips)
    {
        var wrapper = new DataWrapper<List<string[]>>
        {
            Version = SkipsVersion,
            Data = [.. skips.Select(s => new[] { s.Bag, s.Key })],
        };
        wrapper.OptionalData[SkipsAccount] = account;
        return store.SaveData(LocalDataConstants.HELD_AD_SKIPS_JSON, wrapper);
    }

    /// <summary>The rewarded skips saved unanswered, in the order watched, and their account; null when none were
    /// ever saved or the file does not read.</summary>
    public (string? Account, List<HeldAdSkip> Skips)? LoadHeldAdSkips()
    {
        var file = LocalDataConstants.HELD_AD_SKIPS_JSON;
        if (!store.Has(file)) return null;
        var wrapper = store.LoadData<List<string[]>>(file, SkipsVersion, null);
        if (wrapper is null) return null;
        if (wrapper.Data is not { } kept || kept.Any(s => s is not [{ Length: > 0 }, { Length: > 0 }]))
        {
            store.SetAside(file, "a skip does not read");
            return null;
        }
        return (wrapper.GetValue(SkipsAccount), [.. kept.Select(s => new HeldAdSkip(s[0], s[1]))]);
    }

    /// <summary>
    /// The cached account, with the currency file's values when that file is strictly newer; false when there is
    /// no usable account file.
    /// </summary>
    public bool LoadReadUserDetails([NotNullWhen(true)] out UserDetails? account)
    {
        account = LoadUserDetails(out var savedAt);
        if (account is null) return false;
        LoadCurrencyAndMatchesData(account, savedAt);
        return true;
    }

    UserDetails? LoadUserDetails(out DateTimeOffset savedAt)
    {
        savedAt = default;
        var file = LocalDataConstants.USER_DETAILS_DATA_JSON;
        var wrapper = store.LoadData<UserDetails>(file, FileVersion, AccountKeys);
        if (wrapper is null) return null;
        var time = wrapper.GetValue(UPDATE_TIME_IN_MILLIS)!;
        log.Info("User key value: " + time);
        if (wrapper.Data is null)
        {
            store.SetAside(file, "it holds no account");
            return null;
        }
        if (!TryParseTime(time, out savedAt))
        {
            store.SetAside(file, "its write time does not read");
            return null;
        }
        log.Info("Dorvel 1 Loading user details from local");
        return wrapper.Data;
    }

    /// <summary>Overrides the four values only when the file is strictly newer and every value in it reads.</summary>
    bool LoadCurrencyAndMatchesData(UserDetails account, DateTimeOffset userUpdateTime)
    {
        var file = LocalDataConstants.USER_CURRENCY_DATA_JSON;
        var wrapper = store.LoadData<object>(file, FileVersion, CurrencyKeys);
        if (wrapper is null) return false;
        if (!TryParseTime(wrapper.GetValue(UPDATE_TIME_IN_MILLIS), out var written))
        {
            store.SetAside(file, "its write time does not read");
            return false;
        }
        if (!CompareTime(written, userUpdateTime)) return true;
        if (!TryRead(wrapper, CurrentCoins, account.currentCoins, out var coins)
            || !TryRead(wrapper, TotalCoins, account.totalCoins, out var total)
            || !TryRead(wrapper, Cash, account.cash, out var gems)
            || !TryRead(wrapper, MatchesPlayed, account.totalMatchPlayed, out var matches))
        {
            store.SetAside(file, "a currency value does not read");
            return false;
        }
        (account.currentCoins, account.totalCoins, account.cash, account.totalMatchPlayed) =
            (coins, total, gems, matches);
        log.Info("Dorvel 1 Loading currency and match data from local");
        return true;
    }

    /// <summary>The current UTC time as ISO 8601 round-trip text with a "+00:00" offset.</summary>
    string GetCurrentTimeInString() => clock.GetUtcNow().ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);

    /// <summary>True only when <paramref name="time1"/> is a later instant; equal times give false.</summary>
    static bool CompareTime(DateTimeOffset time1, DateTimeOffset userUpdateTime) => time1 > userUpdateTime;

    static bool TryParseTime(string? text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);

    /// <summary>An optional whole number: absent gives <paramref name="fallback"/>, unreadable gives false.</summary>
    static bool TryRead<T, TData>(DataWrapper<TData> wrapper, string key, T fallback, out T value)
        where T : struct, IBinaryInteger<T>
    {
        var text = wrapper.GetValue(key);
        value = fallback;
        return text is null || T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>An optional flag written as "True" or "False", read the same way as a number.</summary>
    static bool TryRead<TData>(DataWrapper<TData> wrapper, string key, bool fallback, out bool value)
    {
        var text = wrapper.GetValue(key);
        value = fallback;
        return text is null || bool.TryParse(text, out value);
    }

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
