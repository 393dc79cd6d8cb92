/*
 * Pins the JSON shape of the account record and the sharing rules of its two kinds of copy. The
 * JSON tests compare key order, nulls and hidden members, since accounts are stored and exchanged
 * in this form. The copy tests start from Sample, change the copy and look at the source: DeepCopy
 * shares list elements with its source, while DetachedCopy does not. The last tests cover the
 * friend picture lookup and the reading of spin rewards by kind.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Social;

namespace Penalty.Tests.Rules.Core;

public class AccountRecordTests
{
    /// <summary>
    /// The test compares this list with the written keys as a sequence, so a public member added,
    /// renamed or moved in UserDetails needs the same change here at the same position.
    /// </summary>
    static readonly string[] AccountKeys =
    [
        "userId", "deviceId", "userName", "language", "profileImage", "selectedGender", "xpFill", "timerForSpinList",
        "cash", "level", "userXP", "localWinStreak", "winStreak", "totalCoins", "totalWinings", "currentCoins",
        "totalMatchPlayed", "rankingForMatchMaking", "abTestingGroupId", "isDuplicateClean", "showRewardedBag",
        "isNewPlayer", "totalNumOfBagsReceived", "challengeEnabled", "country", "city", "continent", "countryCode",
        "unexploredAssetList", "selectedKitType", "maleGoalie", "femaleGoalie", "maleStriker", "femaleStriker",
        "friendList", "rewardAdList", "bagDetails", "ballDetails", "userPlayingAttributes", "freeRewardsData",
        "unseenFriendRequestCount", "unclaimedSpinRewards", "isAdDisabled", "medalsCount",
    ];

    /// <summary>
    /// The property is not public, so it is reached by reflection. Its name is plain text here and
    /// in the reader below, so a rename is not caught by the compiler and makes both helpers fail
    /// at run time.
    /// </summary>
    static void SetPotentialSpinRewards(UserDetails account, DeserialiseReward reward) =>
        typeof(UserDetails).GetProperty("potentialSpinRewards", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(account, reward);

    static object? PotentialSpinRewards(UserDetails account) =>
        typeof(UserDetails).GetProperty("potentialSpinRewards", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(account);

    [Fact]
    public void AnEmptyAccountWritesItsPublicMembersInOrderWithNullsAndNeverThePrivateOne()
    {
        var account = new UserDetails();
        // Nulls are written too, but a real value makes it plain that the key is left out because
        // the member is private and not because it is empty.
        SetPotentialSpinRewards(account, new DeserialiseReward("{}", 1));

        var written = JsonNode.Parse(Json.Write(account))!.AsObject();

        Assert.Equal(AccountKeys, written.Select(p => p.Key));
        // The indexer gives null for a missing key as well, so it is the key comparison above that
        // proves the key is present with a JSON null.
        Assert.Null(written["friendList"]);
        Assert.Null(written["userId"]);
        Assert.Equal(0, (int)written["level"]!);
    }

    [Fact]
    public void ReadingFillsNamedMembersInAnyCaseAndLeavesTheRestEmpty()
    {
        // The input mixes a key in other casing, the name of the private member and an unknown
        // key. Only the first and medalsCount may have an effect.
        var account = Json.Read<UserDetails>("""{"USERID":"abc","medalsCount":3,"potentialSpinRewards":{},"x":1}""")!;

        Assert.Equal("abc", account.userId);
        Assert.Equal(3, account.medalsCount);
        // Comparing the whole JSON with that of a fresh record holding the same two values shows
        // that no other public member was filled.
        Assert.Equal(Json.Write(new UserDetails { userId = "abc", medalsCount = 3 }), Json.Write(account));
        Assert.Null(PotentialSpinRewards(account));
    }

    [Fact]
    public void RecordsWithPlainOrPrivateMembersWriteOnlyWhatTheyShow()
    {
        // The second constructor argument, 5, does not appear in the output, because only what the
        // record shows publicly is written.
        Assert.Equal("""{"id":"i"}""", Json.Write(new EnabledIdsContent("i", 5)));
        Assert.Equal("""{"freeCoinsTime":7}""", Json.Write(new FreeRewardData(7)));
        Assert.Equal("""{"rewardJson":"{}","type":2}""", Json.Write(new DeserialiseReward("{}", 2)));
        Assert.Equal("x", Json.Read<FriendInfo>("""{"userid":"x"}""")!.userId);
    }

    static UserDetails Sample()
    {
        // One ball object serves as both the list element and the selected ball, so the copy tests
        // can tell the two places apart by changing only one of them.
        var ball = new BallDetailsContent("777a", "Wave", "url", 1, "STANDARD", new BallStats(1, 1, 1), 1, 2, 2000, 1);
        var account = new UserDetails
        {
            userId = "u",
            timerForSpinList = 99,
            medalsCount = 4,
            unclaimedSpinRewards = new DeserialiseReward("{}", 0),
            friendList = [new UserFriend("f", "p", "n", 3, true)],
            ballDetails = new BallDetails([ball], ball, 1, 0, 0, 0),
            bagDetails = new BagDetails(0, [new BagDetailsContent()], null, []),
            maleStriker = new PlayerKitAttributes { shirt = new SelectedAndEnabledIds("shirt", "104a", ["104a"]) },
        };
        SetPotentialSpinRewards(account, new DeserialiseReward("{}", 1));
        return account;
    }

    [Fact]
    public void ADeepCopyOwnsItsMembersAndListsButSharesTheRecordsInTheLists()
    {
        var source = Sample();
        var copy = source.DeepCopy();

        Assert.Equal(Json.Write(source), Json.Write(copy));
        // Reward records are carried over by reference even in a deep copy, the private one
        // included.
        Assert.Same(source.unclaimedSpinRewards, copy.unclaimedSpinRewards);
        Assert.Same(PotentialSpinRewards(source), PotentialSpinRewards(copy));
        Assert.Null(copy.freeRewardsData);
        Assert.Null(copy.maleGoalie);

        // These three edits reach the copy's own list, shirt slot and selected ball, so the source
        // keeps one friend, shirt 104a and ball level 1.
        copy.friendList!.Add(new UserFriend());
        copy.maleStriker!.shirt!.selectedId = "104b";
        copy.ballDetails!.selectedBall!.level = 5;
        Assert.Single(source.friendList!);
        Assert.Equal("104a", source.maleStriker!.shirt!.selectedId);
        Assert.Equal(1, source.ballDetails!.selectedBall!.level);

        // The lists are separate but their elements are the same objects, so a change made through
        // the copy shows in the source. Code that edits elements needs DetachedCopy instead.
        copy.friendList[0].starLevel = 9;
        copy.bagDetails!.bags![0].locked_status = 2;
        Assert.Equal(9, source.friendList![0].starLevel);
        Assert.Equal(2, source.bagDetails!.bags![0].locked_status);
    }

    [Fact]
    public void ADetachedCopySharesNoListElement()
    {
        var source = Sample();
        var copy = source.DetachedCopy();

        // The same element edits as in the test above, plus one on a listed ball, now leave the
        // source at its starting values 3, 0 and 1.
        copy.friendList![0].starLevel = 9;
        copy.bagDetails!.bags![0].locked_status = 2;
        copy.ballDetails!.ballDetailsContent![0].level = 7;

        Assert.Equal(3, source.friendList![0].starLevel);
        Assert.Equal(0, source.bagDetails!.bags![0].locked_status);
        Assert.Equal(1, source.ballDetails!.ballDetailsContent![0].level);
        Assert.Same(source.unclaimedSpinRewards, copy.unclaimedSpinRewards);
    }

    [Theory]
    [InlineData("b", "pb")]
    [InlineData("B", "")]
    [InlineData("zz", "")]
    [InlineData(null, "")]
    public void FriendListPictureIsTheFirstExactMatch(string? id, string expected)
    {
        // The entry with a null id shows that a null lookup gives an empty text and does not match
        // it. The two entries with id b show that the first one wins, and B finds nothing because
        // case counts.
        var list = new FriendsDetails("me", [
            new FriendInfo(1, 1, 0, "n", null, "pnull"), new FriendInfo(1, 1, 0, "n", "b", "pb"),
            new FriendInfo(1, 1, 0, "n", "b", "second")]);

        Assert.Equal(expected, list.GetUrl(id));
    }

    [Fact]
    public void ASpinRewardReadsAsTheRecordOfItsKind()
    {
        var log = new ListLogger();

        // The number given to the constructor picks the record, not the type inside the JSON: that
        // type is 1 here, yet kind 0 gives a CurrencyReward. An unknown kind such as 5 gives null
        // and a log line.
        Assert.Equal(250, Assert.IsType<CurrencyReward>(
            new DeserialiseReward("""{"amount":250,"type":1,"stack":2}""", 0).GetReward(log)).amount);
        var bag = new DeserialiseReward("""{"type":"PRO"}""", 1).GetReward(log);
        Assert.Equal("PRO", Assert.IsType<BagReward>(bag).type);
        Assert.Null(new DeserialiseReward("{}", 5).GetReward(log));
        Assert.Contains("type value incorrect", log.Lines);
    }
}
