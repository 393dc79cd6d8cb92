/*
 * Checks the holder of an opened bag's details: exact bag type names, copying of the cards, and
 * the fallback and reset values. Each test makes its own OpenBagData around the log, whose lines
 * show which bad input was reported.
 */
using Penalty.Engine;
using Penalty.Game.Economy;
using Penalty.Rules.Economy;

namespace Penalty.Tests.Game.Economy;

public class OpenBagDataTests
{
    readonly Log log = new();

    [Theory]
    [InlineData("BASIC", 0)]
    [InlineData("ADVANCE", 1)]
    [InlineData("PRO", 2)]
    [InlineData("Advance", -1)]
    [InlineData("basic", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void BagTypesAreNamedExactly(string? name, int expected)
    {
        // An expected -1 stands for a refusal, not for a returned value. Names are case-sensitive,
        // so "Advance" throws just as null does.
        if (expected >= 0) Assert.Equal(expected, OpenBagData.GetBagType(name));
        else Assert.Equal("Unknown Bag Type has been passed in OpenBagData.GetBagType()",
            Assert.Throws<ArgumentException>(() => OpenBagData.GetBagType(name)).Message);
    }

    [Fact]
    public void EachReaderGetsItsOwnCopyOfTheCards()
    {
        var bag = new OpenBagData(log);
        var given = new List<CardDetailsContent> { new("coin", "201a", "50") };
        bag.SetBagCards(given);
        // The list is changed after it was handed in, and again after it was read. The value stays
        // "50" only if cards are copied both ways.
        given[0].value = "9";

        var first = bag.Cards!;
        first[0].value = "0";

        Assert.Equal("50", bag.Cards![0].value);
        Assert.NotSame(bag.Cards, bag.Cards);
    }

    [Fact]
    public void AWrongTypeBecomesBasicAndClearingForgetsEverything()
    {
        var bag = new OpenBagData(log);

        // Null cards become an empty list and type 7 becomes 0, each with its own log line.
        bag.SetOpenBagData(null, OpenBagData.BagSource.SEASON_BAG, 7);

        Assert.Equal((OpenBagData.BagSource.SEASON_BAG, (short)0), (bag.Source, bag.BagType));
        Assert.Empty(bag.Cards!);
        Assert.Contains("bagType provided is not Correct in OpenBagData.SetOpenBagData()", log.Lines);
        Assert.Contains("Set Cards is null at OpenBagData.SetOpenBagData()", log.Lines);

        // Type 2 gives the clearing something to reset. Clearing leaves the cards null, not empty.
        bag.SetBagType(2);
        bag.ClearOpenBagDetails();
        Assert.Null(bag.Cards);
        Assert.Equal((OpenBagData.BagSource.DEFAULT, (short)0), (bag.Source, bag.BagType));
    }
}
