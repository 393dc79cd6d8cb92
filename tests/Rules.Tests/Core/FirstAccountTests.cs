/*
 * Checks the account that UserRepository builds for a new player, along with the random helpers it
 * relies on. The repository takes its randomness and its clock from outside, so a seed and a fixed
 * time make each run repeatable. The main test reads one account from its fixed starting values
 * through outfit, attributes and balls to bags, and the smaller tests cover short ids, the drawing
 * of items and attribute names.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Tests.Rules.Core;

public class FirstAccountTests
{
    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    static readonly DateTimeOffset Now = new(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);

    static UserRepository Repository(int seed) => new(new Random(seed), new FixedClock(Now));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFirstAccountHasTheFixedStartAndAWellFormedRandomOutfitAndBalls(int seed)
    {
        var account = Repository(seed).CreateFirstUser("Xy7kq0abcdef");

        Assert.Equal("Guest_Xy7k", account.userName);
        // The device id is a shuffle of the user id, so sorting the characters of both must give
        // the same sequence.
        Assert.Equal("Xy7kq0abcdef".Order(), account.deviceId!.Order());
        Assert.Equal((4000L, 4000L, 20, 1, 1500), (account.currentCoins, account.totalCoins, account.cash,
            account.level, account.rankingForMatchMaking));
        // The spin timer starts at the clock's current time in Unix milliseconds, which only a
        // fixed clock lets the test state exactly.
        Assert.Equal(Now.ToUnixTimeMilliseconds(), account.timerForSpinList);
        Assert.True(account.isNewPlayer && account.challengeEnabled && account.isDuplicateClean);
        Assert.Equal(("english", "default", "male", ""), (account.language, account.profileImage,
            account.selectedGender, account.country));
        Assert.Equal(0, account.freeRewardsData!.freeCoinsTime);

        var kit = account.maleStriker!;
        // Striker and goalie hold the very same outfit object, so a change made through one shows
        // in the other until the account is copied or sent as JSON.
        Assert.Same(kit, account.maleGoalie);
        Assert.Same(account.femaleStriker, account.femaleGoalie);
        Assert.Equal(IdConstants.Kits.KIT_IDS[1], kit.model!.enabledIds!);
        Assert.Equal(["102iqs3ijpwsd"], account.femaleStriker!.model!.enabledIds!);
        // The male and female outfits are separate objects with their own models, yet they share
        // slot objects such as the shirt.
        Assert.Same(kit.shirt, account.femaleStriker.shirt);
        foreach (var slot in new[] { kit.hair, kit.beard, kit.shirt, kit.pant, kit.socks, kit.shoes, kit.gloves,
                     kit.accessories, kit.flags, kit.tattoes })
        {
            Assert.Equal(4, slot!.enabledIds!.Distinct().Count());
            Assert.Equal(slot.selectedId, slot.enabledIds![0]);
            var category = IdConstants.Kits.KITS.ToList().IndexOf(slot.type!);
            // Each slot's type gives its category by position in KITS, and its ids must sit among
            // the first ten of that category. An id from another category gives index -1 and fails
            // the range.
            Assert.All(slot.enabledIds, id => Assert.InRange(IdConstants.Kits.KIT_IDS[category].ToList().IndexOf(id),
                0, 9));
        }

        var journey = account.userPlayingAttributes!.attributeJourney!;
        // The journey order is random, so the names are compared sorted, but goalkeeping must come
        // last.
        Assert.Equal(["accuracy", "curve", "goalkeeping", "power"], journey.Order());
        Assert.Equal("goalkeeping", journey[^1]);
        Assert.Equal(6, account.userPlayingAttributes.goalKeeping!.totalLevel);

        var balls = account.ballDetails!.ballDetailsContent!;
        Assert.Equal(["PREMIUM", "STANDARD", "STANDARD", "STANDARD"], balls.Select(b => b.type).Order());
        Assert.Equal(4, balls.Select(b => b.id).Distinct().Count());
        // The selected ball equals the first listed ball in content; comparing the JSON leaves
        // open whether they are one object.
        Assert.Equal(Json.Write(balls[0]), Json.Write(account.ballDetails.selectedBall));
        // Only the first seven standard ids and the first three premium ids may be drawn for a new
        // account.
        Assert.All(balls.Where(b => b.type == "STANDARD"), b => Assert.Contains(b.id,
            IdConstants.Balls.STANDARD_BALLS_IDS.Take(7)));
        Assert.Contains(balls.Single(b => b.type == "PREMIUM").id, IdConstants.Balls.PREMIUM_BALL_IDS.Take(3));

        Assert.Equal(4, account.bagDetails!.bags!.Count);
        // The four bag slots exist from the start, and a null bagId marks each as holding no bag.
        Assert.All(account.bagDetails.bags, b => Assert.Null(b.bagId));
        Assert.Empty(account.friendList!);
    }

    [Theory]
    [InlineData("ab", "Guest_ab")]
    [InlineData("", "Guest_")]
    [InlineData(null, "Guest_")]
    public void AShortUserIdIsUsedWhole(string? id, string name) =>
        Assert.Equal(name, UserRepository.Instance.CreateFirstUser(id).userName);

    /// <summary>
    /// GetRandomItems changes the list it is given: drawing 4 of 10 leaves 6, and none of the drawn
    /// items remain in it. Callers that still need the full list must pass a copy.
    /// </summary>
    [Fact]
    public void RandomItemsAreDistinctAndTakenOutOfTheList()
    {
        var list = Enumerable.Range(0, 10).ToList();

        var chosen = Repository(5).GetRandomItems(list, 4);

        Assert.Equal(4, chosen.Distinct().Count());
        Assert.Equal(6, list.Count);
        Assert.Empty(chosen.Intersect(list));
        // Asking for as many items as the list holds is already an error, so the count must be
        // strictly smaller than the list.
        var error = Assert.Throws<ArgumentException>(() =>
            Repository(5).GetRandomItems([.. Enumerable.Range(0, 10)], 10));
        Assert.StartsWith("List size should be greater than the number of items chosen.", error.Message);
    }

    /// <summary>
    /// With no characters, or only equal ones, a shuffle has a single possible result, so the check
    /// holds for any seed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("aaaa")]
    public void RandomizeStringKeepsTextsWithoutChoice(string text) =>
        Assert.Equal(text, CommonLogicUtils.RandomizeString(text, new Random(1)));

    [Theory]
    [InlineData("CURVE", PlayerAttributeTypeEnum.Curve)]
    [InlineData("goalkeeping", PlayerAttributeTypeEnum.GoalKeeping)]
    [InlineData("speed", null)]
    [InlineData(null, null)]
    public void AttributeNamesMapBackInAnyCase(string? text, PlayerAttributeTypeEnum? expected) =>
        Assert.Equal(expected, PlayerAttributeTypeEnumExtensions.FromValue(text));
}
