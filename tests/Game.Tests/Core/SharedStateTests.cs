/*
 * Checks the static state the game shares through UIData: currency balances with their events and
 * saved file, the medal bar, bag lookups and the outfits copied out for strikers and keepers. That
 * state outlives a test, so each test sets the values it relies on, and the fixture's Dispose or
 * the test's closing lines put fresh player details back. The currency tests build a
 * CurrencyFixture, make a change through UIData, then compare the balance, the events heard and
 * the JSON file on disk.
 */
using System.Text.Json;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Tests.Game.Support;
using UIData = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Core;

public class SharedStateTests
{
    /// <summary>A world with a data folder, a fresh account of 1,000 coins (5,000 earned) and 20 gems, and a
    /// subscriber on each currency event that records what it hears.</summary>
    sealed class CurrencyFixture : IDisposable
    {
        public readonly TestWorld Test = new();
        public readonly List<long> Coins = [], Gems = [];

        public CurrencyFixture()
        {
            // The boot settings point at the test's own folder, so the save that follows a change
            // lands where SavedCurrency looks for it.
            Test.World.SetService(new BootSettings(Test.Folder.Path));
            UIData.playerDetails = new UserDetails { currentCoins = 1000, totalCoins = 5000, cash = 20 };
            // Delegates made from the same list and method compare equal, so the separate
            // Coins.Add in Dispose still removes this one.
            UIData.coinChange += Coins.Add;
            UIData.gemChange += Gems.Add;
        }

        /// <summary>The currency file's values, or none when it was never written.</summary>
        public Dictionary<string, string>? SavedCurrency()
        {
            // Null means only that no file exists. The values must be JSON strings: GetString
            // throws on a number, so reading the file also checks how it was written.
            var path = Path.Combine(Test.Folder.Path, "userCurrency.json");
            if (!File.Exists(path)) return null;
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            return json.RootElement.GetProperty("OptionalData").EnumerateObject()
                .ToDictionary(p => p.Name, p => p.Value.GetString()!);
        }

        public void Dispose()
        {
            // The events are static, so a subscriber left behind would go on hearing the changes
            // of later tests.
            UIData.coinChange -= Coins.Add;
            UIData.gemChange -= Gems.Add;
            UIData.playerDetails = new UserDetails();
            Test.Dispose();
        }
    }

    /// <summary>
    /// Every row starts from 1000 coins, 5000 earned and 20 gems. A 0 in an event column means that
    /// no event may arrive, not an event carrying 0. Only "add 250 coins" moves the earned total,
    /// from 5000 to 5250; bought and removed coins leave it alone.
    /// </summary>
    public static TheoryData<string, long, long, int, long, long> Changes => new()
    {
        // change, coins, coins earned in all, gems, coin event, gem event
        { "add 250 coins", 1250, 5250, 20, 250, 0 },
        { "buy 250 coins", 1250, 5000, 20, 250, 0 },
        { "add 5 gems", 1000, 5000, 25, 0, 5 },
        { "remove 250 coins", 750, 5000, 20, -250, 0 },
        { "remove 5 gems", 1000, 5000, 15, 0, -5 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACurrencyChangeMovesTheBalanceTellsItsSubscribersAndIsSaved(string change, long coins, long total,
        int gems, long coinEvent, long gemEvent)
    {
        using var fixture = new CurrencyFixture();

        // The last arm takes whatever has no arm of its own, so a new row in Changes needs one
        // here or it will remove 5 gems.
        Action apply = change switch
        {
            "add 250 coins" => () => UIData.AddCoins(250),
            "buy 250 coins" => () => UIData.AddCoins(250, countInTotal: false),
            "add 5 gems" => () => UIData.AddGems(5),
            "remove 250 coins" => () => UIData.RemoveCoins(250),
            _ => () => UIData.RemoveGems(5),
        };
        apply();

        var player = UIData.playerDetails;
        Assert.Equal((coins, total, gems), (player.currentCoins, player.totalCoins, player.cash));
        // An expected 0 becomes an empty list, which also proves that a gem change is silent on
        // the coin event and the other way round.
        Assert.Equal(coinEvent == 0 ? [] : [coinEvent], fixture.Coins);
        Assert.Equal(gemEvent == 0 ? [] : [gemEvent], fixture.Gems);
        var saved = fixture.SavedCurrency()!;
        Assert.Equal((coins.ToString(), total.ToString(), gems.ToString()),
            (saved["currentCoins"], saved["totalCoins"], saved["cash"]));
    }

    [Fact]
    public void ASubscriberThatFailsStopsNeitherTheOthersNorTheSave()
    {
        using var fixture = new CurrencyFixture();
        Action<long> failing = _ => throw new InvalidOperationException("the header is gone");
        // The failing subscriber sits between two that record. A plain multicast call would end at
        // the throw, so the second 250 arrives only if each subscriber is called on its own.
        UIData.coinChange += failing;
        UIData.coinChange += fixture.Coins.Add;
        try
        {
            UIData.AddCoins(250);
        }
        finally
        {
            // Removing a delegate takes away its last match, so the fixture's first Coins.Add
            // stays subscribed until its own Dispose.
            UIData.coinChange -= failing;
            UIData.coinChange -= fixture.Coins.Add;
        }

        Assert.Equal([250, 250], fixture.Coins);
        Assert.Equal("1250", fixture.SavedCurrency()!["currentCoins"]);
        // Only the start of the entry is compared, because more text follows the message after the
        // line break.
        Assert.Contains(fixture.Test.World.Log.Lines,
            l => l.StartsWith("the header is gone\n", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMedalBarTheBagNamesAndTheOutfitReadTheSharedState()
    {
        using var test = new TestWorld();
        UIData.seasonObject = null;
        UIData.medalsCount = 7;
        // Without a season the bar measures against 25 medals: 7 / 25 = 0.28.
        Assert.Equal(("7 / 25", 0.28f), (UIData.GetSliderMedalText(), UIData.GetSliderFill()));
        UIData.seasonObject = new SeasonObject
        {
            seasonRewards = [.. Enumerable.Range(0, 30).Select(_ =>
            new SeasonRewardObject())]
        };
        // With 30 rewards, progress 29 is the last index, and the bar reads as complete although
        // medalsCount is still 7.
        UIData.seasonRewardProgress = 29;
        Assert.Equal(("Completed", 1f), (UIData.GetSliderMedalText(), UIData.GetSliderFill()));
        UIData.seasonObject = null;

        // The two lookups know different names: "Basic Bag" gives 0 from GetBagIndex but -1 from
        // GetBagType, so their arguments cannot be exchanged.
        Assert.Equal((3, 0), (UIData.GetBagIndex("BASIC"), UIData.GetBagIndex("Basic Bag")));
        Assert.Equal((-1, 2), (UIData.GetBagType("Basic Bag"), UIData.GetBagType("PRO")));
        Assert.Contains("invalid bag type", test.World.Log.Lines);

        // Only the middle value of the model is filled. It comes out as skin_id, and the nulls and
        // absent parts come out as empty strings.
        static PlayerKitAttributes Kit(string model) => new() { model = new(null, model, null) };
        UIData.playerDetails = new UserDetails
        {
            selectedKitType = 2,
            maleStriker = Kit("male"),
            femaleStriker = Kit("female"),
        };
        // Set copies the outfit out of playerDetails and Get reads that copy, so Set has to run
        // after the details change. Kit type 2 picks the female striker here.
        UIData.Set_PStrikerModelProperties();
        Assert.Equal(new Constants.ModelProperties("female", "", "", "", "", "", "", ""),
            UIData.Get_PStrikerModelProperties());
        UIData.playerDetails = new UserDetails();

        // The opponent always wears the male kit; keeper outfits are never filled.
        UIData.opponentDetails = new UserDetails
        {
            selectedKitType = 1,
            maleStriker = Kit("their male"),
            femaleStriker = Kit("their female"),
        };
        UIData.Set_OStrikerModelProperties();
        UIData.Set_PKeeperModelProperties();
        UIData.Set_OKeeperModelProperties();
        var none = new Constants.ModelProperties("", "", "", "", "", "", "", "");
        Assert.Equal(none with { skin_id = "their male" }, UIData.Get_OStrikerModelProperties());
        Assert.Equal((none, none), (UIData.Get_PKeeperModelProperties(), UIData.Get_OKeeperModelProperties()));
        UIData.opponentDetails = new UserDetails();
        // Blank details alone would leave "their male" in the copied properties, so the copy is
        // made again for the tests that follow.
        UIData.Set_OStrikerModelProperties();
    }
}
