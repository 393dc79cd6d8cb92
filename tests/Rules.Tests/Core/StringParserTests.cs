/*
 * Checks StringParser, which applies a JSON list of path and data pairs to an account. A path
 * walks members by name, in any case, and list elements by index in brackets. The whole list
 * applies or none of it does: on success the caller's reference is replaced by a changed copy, and
 * on failure it still points at the untouched original. The log lines are checked too, because
 * they are what tells one failure from another.
 */
using System.Text.Json.Nodes;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;

namespace Penalty.Tests.Rules.Core;

public class StringParserTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the lines of one case never
    /// show up in another.
    /// </summary>
    readonly ListLogger log = new();

    /// <summary>
    /// The friend gives paths such as friendList[0] an element to reach, since a first account has
    /// none, and level 2 differs from the levels the changes set.
    /// </summary>
    static UserDetails Account()
    {
        var account = UserRepository.Instance.CreateFirstUser("player-1");
        account.level = 2;
        account.friendList = [new UserFriend("f1", "p", "Ann", 1, false)];
        return account;
    }

    static string Changes(params (string Path, object? Data)[] changes) =>
        Json.Write(changes.Select(c => new UserInfoKeyWise(c.Path, c.Data)).ToList());

    bool Apply(ref UserDetails account, string json) => StringParser.TryParse(ref account, json, log);

    [Fact]
    public void AServerShapedGzipAccountThenAKeyPathListApplyToAFirstAccount()
    {
        var first = UserRepository.Instance.CreateFirstUser("player-1");
        // The account goes through a JSON object so that a key unknown to UserDetails can be
        // added; it must be ignored when the bytes are read back.
        var server = JsonNode.Parse(Json.Write(first))!.AsObject();
        server["currentCoins"] = 7000;
        server["extraServerKey"] = "ignored";
        var account = ByteConverter.DecompressByteArrayToObject<UserDetails>(
            ByteConverter.CompressObjectToByteArray(server))!;

        // Five billion is beyond a 32-bit integer, so currentCoins must take the whole 64-bit
        // value. XPFILL shows that path names match in any case.
        var changes = """
            [{"path":"level","data":12},{"path":"XPFILL","data":37.5},{"path":"currentCoins","data":5000000000},
             {"path":"bagDetails.bags[1].locked_status","data":1},{"path":"bagDetails.bags[1].bagType","data":"PRO"},
             {"path":"userPlayingAttributes.power.cards","data":3},{"path":"isNewPlayer","data":false}]
            """;
        Assert.True(Apply(ref account, changes));

        Assert.Equal(12, account.level);
        Assert.Equal(37.5f, account.xpFill);
        Assert.Equal(5_000_000_000, account.currentCoins);
        Assert.Equal(1, account.bagDetails!.bags![1].locked_status);
        Assert.Equal("PRO", account.bagDetails.bags[1].bagType);
        Assert.Equal(3, account.userPlayingAttributes!.power!.cards);
        Assert.False(account.isNewPlayer);
        Assert.Equal(first.userName, account.userName);
        Assert.Contains("Path is: level", log.Lines);
        // Whole numbers are read as Int64 even for an int member, so the parser has to narrow
        // them, which fails when the value is too large.
        Assert.Contains("Data is: 12 which is of typeInt64", log.Lines);
    }

    [Fact]
    public void WholeRecordsAndListElementsAreReplacedFromObjectsOrFromTheirText()
    {
        var account = Account();
        const string ball = """{"id":"888x","level":4,"stats":{"power":3}}""";
        // BALL is a placeholder that is replaced with the ball's JSON in both spots. The data for
        // unexploredAssetList is a text holding JSON, which must be read like a plain list.
        var changes = """
            [{"path":"ballDetails","data":{"ballDetailsContent":[BALL],"selectedBall":BALL}},
             {"path":"freeRewardsData","data":{"freeCoinsTime":77}},
             {"path":"bagDetails.bags[2]","data":{"bagId":"b3","bagType":"BASIC"}},
             {"path":"unexploredAssetList","data":"[\"104a\"]"},{"path":"friendList[0]","data":{"userId":"f9"}}]
            """.Replace("BALL", ball, StringComparison.Ordinal);

        Assert.True(Apply(ref account, changes));

        Assert.Equal(4, account.ballDetails!.selectedBall!.level);
        Assert.Equal(3, account.ballDetails.ballDetailsContent![0].stats!.power);
        Assert.Equal(77, account.freeRewardsData!.freeCoinsTime);
        Assert.Equal("b3", account.bagDetails!.bags![2].bagId);
        Assert.Equal(["104a"], account.unexploredAssetList!);
        Assert.Equal("f9", account.friendList![0].userId);
    }

    [Fact]
    public void APathThatNamesNoMemberOnTheWayIsPassedOver()
    {
        var account = Account();

        // A name that matches nothing on the way is skipped and the walk stays where it is, so
        // nothing.level sets the account's own level to 9. Only the last name of a path has to
        // exist.
        Assert.True(Apply(ref account, Changes(("nothing.level", 9L), ("userName", null))));

        Assert.Equal(9, account.level);
        Assert.Null(account.userName);
    }

    /// <summary>
    /// Each entry pairs a change list with a part of the expected log line. 2147483648 is one more
    /// than an int can hold, index 7 is past the four bags, and 99999999999 does not fit an int
    /// index. The text "3" is not turned into a number.
    /// </summary>
    public static TheoryData<string, string> FailingChanges => new()
    {
        { """[{"path":"level","data":3},{"path":"noSuchMember","data":1}]""", "does not exist" },
        { """[{"path":"level","data":2147483648}]""", "Arithmetic" },
        { """[{"path":"level","data":"3"}]""", "does not fit" },
        { """[{"path":"currentCoins","data":1.5}]""", "does not fit" },
        { """[{"path":"ballDetails","data":5}]""", "Error Found" },
        { """[{"path":"ballDetails","data":null}]""", "does not fit" },
        { """[{"path":"bagDetails.bags[7].locked_status","data":0}]""", "Index out of range" },
        { """[{"path":"bagDetails.bags[x].locked_status","data":0}]""", "Contains non number values" },
        { """[{"path":"bagDetails.bags[99999999999].locked_status","data":0}]""", "Could not parse" },
        { """[{"path":"bagDetails.missing[0]","data":0}]""", "The property does not exist" },
        { """[{"path":"bagDetails.bags[1]","data":"not a bag"}]""", "Error Found" },
        { """[{"path":"freeRewardsData.freeCoinsTime","data":1}]""", "does not exist" },
        { """[{"path":"unclaimedSpinRewards.type","data":1}]""", "The record in hand is absent" },
        { """[{"data":1}]""", "does not exist" },
        { """[null]""", "not a list" },
        { """{"path":"level"}""", "do not read" },
        { "not json", "do not read" },
    };

    [Theory]
    [MemberData(nameof(FailingChanges))]
    public void AChangeThatDoesNotApplyLeavesTheAccountAsItWas(string changes, string logged)
    {
        var original = Account();
        var account = original;
        var before = Json.Write(original);
        // These two valid changes run before the failing one, so the test sees whether work
        // already done is dropped. Both edit list elements, which a DeepCopy would share with the
        // original, so working on such a copy would let the changes leak.
        const string prepend =
            """[{"path":"bagDetails.bags[0].locked_status","data":2},{"path":"friendList[0].starLevel","data":8},""";
        // The opening bracket of the case is cut off because the prefix brings its own. Inputs
        // that are not a list of changes, and the list with a lone null, are sent as they stand.
        var json = changes.StartsWith('[') && changes != "[null]" ? prepend + changes[1..] : changes;

        Assert.False(Apply(ref account, json));

        // The reference must be the same object and its content unchanged; either check alone
        // would miss a swap for an equal copy or an edit in place.
        Assert.Same(original, account);
        Assert.Equal(before, Json.Write(account));
        Assert.True(log.Has(logged), string.Join("\n", log.Lines));
    }

    [Fact]
    public void AnEmptyListGivesAnUnchangedCopy()
    {
        var original = Account();
        var account = original;

        Assert.True(Apply(ref account, "[]"));

        // Even with nothing to apply, success hands back a new object, so callers must not rely on
        // older references to the account.
        Assert.NotSame(original, account);
        Assert.Equal(Json.Write(original), Json.Write(account));
    }

    [Fact]
    public void ChangesRoundTripAsPathAndData()
    {
        var json = Changes(("level", 3L), ("bagDetails", new BagDetails { bagsCount = 1 }), ("userName", null));

        // The expected text is wrapped only for reading; ReplaceLineEndings joins it again, since
        // the written JSON is compact and on one line.
        Assert.Equal(
            """
            [{"path":"level","data":3},{"path":"bagDetails","data":{"bagsCount":1,"bags":null,"bagLogicInfo":null,
            "cards":null}},{"path":"userName","data":null}]
            """.ReplaceLineEndings(""),
            json);
    }
}
