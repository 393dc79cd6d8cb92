/*
 * Tests the league, leader board and reward claim messages by writing a reply and reading it back.
 * Replies that are refused or inconsistent must read as null, so callers have one case to check
 * before using the values. Wire types are checked too, since the board mixes long and int fields.
 */
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Tests.Rules.Net;

public sealed class BoardExchangeTests
{
    /// <summary>
    /// Names and colours are counted separately so that a reply can be built in which the two lists
    /// do not match.
    /// </summary>
    static ParamObject League(int old, int now, int names = 3, int colours = 3) => LeagueDetails.Reply(
        new LeagueNetworkObject([.. Enumerable.Range(0, names).Select(i => "L" + i)],
            [.. Enumerable.Range(0, colours).Select(_ => "#F8F8F8")], old, now));

    /// <summary>
    /// With three leagues the valid indexes are 0 to 2, so 3 and -1 are refused in either place.
    /// Indexes 0 and 1 would fit two colours, but three names with two colours are still refused,
    /// and so is an empty ladder.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3, 3, true)]
    [InlineData(3, 0, 3, 3, false)]
    [InlineData(0, -1, 3, 3, false)]
    [InlineData(0, 1, 3, 2, false)]
    [InlineData(0, 0, 0, 0, false)]
    public void A_ladder_whose_indexes_name_no_league_does_not_read(int old, int now, int names, int colours,
        bool reads) => Assert.Equal(reads, LeagueDetails.ReadReply(League(old, now, names, colours)) is not null);

    [Fact]
    public void A_board_travels_with_64_bit_counts_and_seconds_and_its_top_rows_gzip()
    {
        // The rank and the player count are above the 32-bit range, so an int field would lose
        // them. The 86,399 seconds would fit an int but must still travel as a long.
        var reply = LeaderBoardList.Reply([new LeaderDetails("a", 7, 0, 0, 2, "A", "", "", 1)], 5_000_000_000L, 7,
            6_000_000_000L, 86_399);
        Assert.Equal((ParamType.Long, ParamType.Long, ParamType.Long, ParamType.Int, ParamType.Bytes),
            (reply.TypeOf("user_rank"), reply.TypeOf("total_players"), reply.TypeOf("leaderboard_reset_time"),
            reply.TypeOf("leader_user_xp"), reply.TypeOf("common_leaders")));
        var board = LeaderBoardList.ReadReply(reply)!;
        Assert.Equal((5_000_000_000L, 6_000_000_000L, 86_399L, 7, "A"), (board.UserRank, board.NumberOfPlayers,
            board.TimeDifference, board.UserCurrentXP, board.Top100![0].name));
        // No upper rows were given, and they read back as an empty list, not null.
        Assert.Empty(board.Upper!);
        // Both boards go out under the daily board's command and come back under their own names.
        Assert.Equal((LeaderBoardList.Daily.Command, "get_weekly_leader_board_list"),
            (LeaderBoardList.Weekly.Command, LeaderBoardList.Weekly.Name));
    }

    [Fact]
    public void A_refused_claim_carries_no_cards_and_reads_as_nothing()
    {
        Assert.Null(ClaimLeaderReward.ReadReply(ClaimLeaderReward.Refused()));
        // A granted claim returns the cards, the updated account and the bag name together. The
        // card's value stays text while the account's coins are a number.
        var granted = ClaimLeaderReward.ReadReply(ClaimLeaderReward.Reply("ADVANCE", [new("coin", "coin", "100")],
            new UserDetails { userId = "p", currentCoins = 100 }))!;
        Assert.Equal(("100", 100L, "ADVANCE"),
            (granted.Value.Cards[0].value, granted.Value.Account.currentCoins, granted.Value.BagName));
        // Of the three request arguments the reader returns only the second.
        Assert.Equal("42", ClaimLeaderReward.ReadRequest(ClaimLeaderReward.Request("p", "42", 3)));
    }
}
