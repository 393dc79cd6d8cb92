/*
 * Plays matches against a running server and compares coins, gems, experience and refusals with
 * what storage and the devices hold. A test has its devices seek, then waits in Drive, which moves
 * the clock in 50 ms steps, or in WithoutTime, which leaves it standing; the first suits an
 * outcome that needs a turn or a wait to run out, the second one that must come without that. Both
 * waits pump the devices, which sends their due moves and fills Opponent, Turn, End and Settled,
 * so these fields do not change outside a wait. xUnit builds a new instance for each test, so
 * clock, server and devices are not shared between them.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using Penalty.Testing;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>Matches over real sockets, on a clock the test moves, with fees and prizes checked in storage.</summary>
public sealed class GameZoneScenarioTests : GameZoneFloor
{
    [Fact]
    public async Task APlayerAloneGetsABotAndIsPaidOnceFromTheServersRecord()
    {
        var me = await Device();
        me.Seek("tier1", [1, 1, 1]);
        Drive(() => me.Opponent != null);
        Assert.True(me.Opponent!.GetBool("bG"));
        // The fee is already gone once the opponent is known, before a ball is shot: 5000 - 400 =
        // 4600.
        Assert.Equal(StartingCoins - 400, Account(me).currentCoins);
        Drive(() => me.Settled != null);

        var won = me.End!.Winner == me.MyId;
        var account = Account(me);
        // A win pays 800 on top of the fee taken earlier, so the account ends at 5400; a loss
        // leaves it at 4600.
        Assert.Equal(StartingCoins - 400 + (won ? 800 : 0), account.currentCoins);
        Assert.Equal(1, account.totalMatchPlayed);
        // The device claimed a win and a score; only the server's record counts.
        var paths = Json.Read<List<UserInfoKeyWise>>(me.Settled!.GetUtfString(MatchKeys.UpdatedInfo)!)!;
        Assert.Contains(paths, p => p.path == "currentCoins" && Convert.ToInt64(p.data) == account.currentCoins);
        // The copy starts with no experience, so the value compared below can only have come from
        // the update the server sent.
        var copy = new UserDetails { userXP = 0 };
        Assert.True(StringParser.TryParse(ref copy, me.Settled.GetUtfString(MatchKeys.UpdatedInfo),
            Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance));
        Assert.Equal(account.userXP, copy.userXP);

        // The device already sent its own claim when it heard the end, so this is the second for
        // the same match. The wait is for a second answer, and the coins must not have moved by
        // then.
        me.SendZone(C.UpdateData, new Penalty.Rules.Net.ParamObject().PutBool("win", true));
        Drive(() => me.Heard.Count(h => h == C.UpdateLevelAndBags) == 2);
        Assert.Equal(account.currentCoins, Account(me).currentCoins);
        Assert.Single(Results(me));
        AssertBalanced(me);
    }

    [Fact]
    public async Task ALobbyLoginWhileTheMatchLeftIsOnItsWayHasTheLossInTheAccountItReads()
    {
        var me = await Device();
        me.Seek("tier1", [1, 1, 1]);
        Drive(() => me.Turn != null);

        // The home logs in to the lobby at once, and the leaving sent through the game zone before it may reach the
        // match after the login: the account read once the login is done has the loss in it all the same.
        var home = Task.Run(async () =>
        {
            // This is a second connection of the same player, in the lobby, while the first is
            // still in its match.
            using var lobby = await TestPlayer.JoinAsync(server, identity: me.Player.Identity);
            return Account(me);
        });
        // The half second is real time and the server's clock does not move, so the login gets
        // well ahead of the leaving without any turn running out.
        await Task.Delay(500);
        me.SendRoom(C.GoHome, new ParamObject());
        var read = await home;

        // One match played and none won is the loss, booked before the login was answered; the fee
        // stays paid.
        Assert.Equal((1, 0), (read.totalMatchPlayed, read.totalWinings));
        Assert.Equal(StartingCoins - 400, read.currentCoins);
        AssertBalanced(me);
    }

    /// <summary>
    /// With 10 gems the price of 3 is taken, 7 are left and the move is owned; with 2 gems nothing
    /// is taken and it stays for sale.
    /// </summary>
    [Theory]
    [InlineData(10, 7, MoveStock.Owned)]
    [InlineData(2, 2, MoveStock.ForSale)]
    public async Task ASpecialMoveBoughtOnTheStrikersTurnIsPaidForInGemsOnlyWhenThePurseHoldsItsPrice(int gems,
        int left, int status)
    {
        var me = await Device();
        Books.Set(server.Database, me.Player.UserId, StartingCoins, gems);
        me.Seek("tier1", [1, 1, 1]);
        // A turn belongs to the striker, so the device's own id in it means that it is the one to
        // shoot.
        Drive(() => me.Turn is { } turn && turn.turnId == me.MyId);

        // The accuracy move costs 3 gems and has no free use.
        me.SendRoom(C.Purchase, new ParamObject().PutInt(MatchKeys.ConsumableToPurchase, 3));
        // The device swipes by itself a second into its turn, so the answer is given no more of
        // the server's time than that.
        Drive(() => me.Bought != null, maxSeconds: 1);
        Assert.Equal((3, status), (me.Bought!.consumableId, me.Bought.status));
        Assert.Equal(left, Account(me).cash);
        AssertBalanced(me);
    }

    [Fact]
    public async Task ASpecialShotBoughtInTheShopIsThePlayersInTheMatchAndIsGoneOnceShot()
    {
        var me = await Device();
        Books.Set(server.Database, me.Player.UserId, StartingCoins, 20);
        // The lobby connection is closed before the match is sought, so what was bought can reach
        // the match only through the server.
        using (var lobby = await TestPlayer.JoinAsync(server, identity: me.Player.Identity))
            lobby.Ask("transaction_handler", Penalty.Rules.Net.Lobby.ShopTransaction.Request(me.Player.UserId, "4", 0, 0, 1));
        const int Switch = 4;
        // The same number indexes the stored counts, finds the move in the turn's list and goes
        // into the shot's MovesUsed.
        Assert.Equal(3, server.Database.Read(tx => tx.ConsumableCounts(me.Player.UserId))[Switch]);

        // The device would otherwise send a swipe of its own without the move, and the turn could
        // be spent on that one.
        me.Plays = false;
        me.Seek("tier1", [1, 0, 0]);
        Drive(() => me.Turn is { } turn && turn.turnId == me.MyId);
        Assert.Equal(MoveStock.Owned, me.Turn!.AvailableMoves.Single(m => m.consumableId == Switch).status);
        // The scripted swipe is a complete message, so it is read back into a request, given the
        // move and written again; the fixed seed keeps the swipe the same on each run.
        var swipe = ScriptedMoves.StrikerSwipe(me.Turn, new MatchSide(me.MyId, me.Player.UserId,
            MatchRig.Account(me.Player.UserId, 1), false), MatchRig.Content.Match.bot, new Random(3));
        var request = ShotWire.ReadRequest(swipe);
        me.SendRoom(C.StrikerResponse, ShotWire.WriteRequest(request with { MovesUsed = [Switch] }));
        // Shooting takes one of the three held, so the count in storage falls to 2.
        Drive(() => server.Database.Read(tx => tx.ConsumableCounts(me.Player.UserId))[Switch] == 2, maxSeconds: 5);
        // The 6 gems went in the shop; using the move costs nothing more, so 14 remain.
        Assert.Equal(20 - 6, Account(me).cash);
        AssertBalanced(me);
    }

    [Fact]
    public async Task AStopCutsAMatchOffUnsettledAndItsLoopEndsWithIt()
    {
        var me = await Device();
        me.Seek("tier1", [1, 1, 1]);
        Drive(() => me.Opponent != null);
        // A zero timeout gives the match no time to play itself out.
        await server.Running.StopAsync(TimeSpan.Zero);

        // Were the match still running, its turns would time out and it would be settled.
        clock.Advance(TimeSpan.FromMinutes(30));
        // The clock jumps at once, but a loop still alive would do its work in real time, so it
        // gets a moment to show before storage is read.
        Thread.Sleep(200);
        // The fee is still out, with neither prize nor refund written.
        Assert.Equal(StartingCoins - 400, Account(me).currentCoins);
        Assert.Equal([null], Results(me));
    }

    [Fact]
    public async Task PlayersOnlineCountTheLobbyUnderTheFirstTierAndEachMatchUnderItsOwn()
    {
        using var lobby = await TestPlayer.JoinAsync(server);
        int[] PerTier() => lobby.Ask("online_players_count", new ParamObject()).GetIntArray("pcsgpz")!;
        // The player in the lobby is counted in the first place, though no match is on.
        Assert.Equal([1, 0, 0, 0, 0], PerTier());

        var me = await Device();
        me.Seek("tier2", [1, 0, 0]);
        Drive(() => me.Opponent != null);
        // The match in tier2 adds one in the second place. Its opponent adds nothing, as nobody
        // else was there to be paired.
        Assert.Equal([1, 1, 0, 0, 0], PerTier());
    }

    [Fact]
    public async Task AfterAMatchFalseCoinTotalsForAnAdEarnOnlyTheMatchsFeeOrPrizeOnce()
    {
        var me = await Device();
        me.Seek("tier2", [1, 0, 0]);
        Drive(() => me.Settled != null);
        // The balance is read after settlement, so what the claim adds can be told from what the
        // match itself paid.
        var before = Account(me).currentCoins;
        var won = me.End!.Winner == me.MyId;
        using var lobby = await TestPlayer.JoinAsync(server, identity: me.Player.Identity);
        var claim = Requests.Standard(me.Player.UserId, "user_operation", "coins_delta_change_update")
            .PutLong("current_coins", 99_999_999).PutLong("total_coins", 99_999_999);
        Assert.Equal(200, lobby.Ask("update_data", claim).GetInt("ack_message"));
        // The totals in the claim are ignored: it adds 2000 after a win and 1000 after a loss.
        Assert.Equal(before + (won ? 2000 : 1000), Account(me).currentCoins);
        // The very same claim sent again is turned down, and the balance stays where the first one
        // left it.
        Assert.NotEqual(200, lobby.Ask("update_data", claim).GetInt("ack_message"));
        Assert.Equal(before + (won ? 2000 : 1000), Account(me).currentCoins);
        AssertBalanced(me);
    }

    [Fact]
    public async Task TwoPlayersArePairedAndTheLoserPaysTheWinner()
    {
        var (a, b) = (await Device(), await Device());
        // The two lists share only their first mode, which is why CLASSIC is the one expected.
        SeekEachOther(a, b, bModes: [1, 1, 0]);
        Assert.False(a.Opponent!.GetBool("bG"));
        Assert.Equal(GameModes.CLASSIC, (GameModes)a.Opponent.GetInt(MatchKeys.CurrentGameMode));
        Drive(() => a.Settled != null && b.Settled != null);

        Assert.Equal(a.End!.Winner, b.End!.Winner);
        var (winner, loser) = a.End.Winner == a.MyId ? (a, b) : (b, a);
        // Each paid 400 and the winner got 800, so the two end at 5400 and 4600.
        Assert.Equal(StartingCoins + 400, Account(winner).currentCoins);
        Assert.Equal(StartingCoins - 400, Account(loser).currentCoins);
        AssertBalanced(a, b);
    }

    [Fact]
    public async Task AFloodOfFalseMessagesInOneMatchHarmsNeitherItNorAnother()
    {
        var (liar, honest) = (await Device(), await Device());
        liar.Seek("tier1", [1, 0, 0]);
        // The liar must be in its match before the honest one seeks, or the two could be paired
        // with each other.
        Drive(() => liar.Opponent != null);
        honest.Seek("tier1", [1, 0, 0]);
        Drive(() => honest.Opponent != null);
        Assert.True(honest.Opponent!.GetBool("bG"));
        var lie = Penalty.Rules.Match.ShotWire.WriteRequest(new Penalty.Rules.Match.StrikerRequest(1, 99,
            default, [7, 7, 11]));
        // Both commands carry the same shot request, so as a purchase it is also a message of the
        // wrong kind.
        for (var i = 0; i < 1000; i++) liar.SendRoom(i % 2 == 0 ? C.StrikerResponse : C.Purchase, lie);
        // A liar that floods faster than it reads may be cut off; its match is settled all the same.
        Drive(() => Results(liar)[0] != null && honest.Settled != null);
        Assert.Equal(1, Account(liar).totalMatchPlayed);
        Assert.Equal(1, Account(honest).totalMatchPlayed);
    }

    [Fact]
    public async Task APartnerWhoNeverSaysItListensIsDroppedAndTheOtherGetsABot()
    {
        var (a, b) = await PairedWithASilentOne();
        // The limit covers both steps on the server's clock: dropping the silent one and finding
        // the other a new opponent.
        Drive(() => b.Cancelled && a.Opponent != null, 30);
        Assert.True(a.Opponent!.GetBool("bG"));
        Assert.Null(b.Opponent);
        // The dropped device never got as far as a match, so it has paid no fee.
        Assert.Equal(StartingCoins, Account(b).currentCoins);
    }

    [Fact]
    public async Task AFriendWhoCancelsIsReportedToTheOneWaitingAtOnce()
    {
        var (a, b) = (await Device(), await Device());
        // A pair starts once both say they listen; b's silence holds the room open so that there
        // is still something to cancel.
        b.Announces = false;
        var key = await FriendlyKeys.Accepted(server, a.Player.Identity, b.Player.UserId, b.Player.Identity);
        a.SeekFriendly(key, a.Player.UserId, b.Player.UserId);
        WithoutTime(() => a.RoomId != 0);
        b.SeekFriendly(key, a.Player.UserId, b.Player.UserId);
        WithoutTime(() => b.RoomId != 0);
        b.SendZone(C.CancelMatchmaking, new Penalty.Rules.Net.ParamObject().PutUtfString("user_id", b.Player.UserId));
        // At once: the one waiting hears it with the server's clock standing still, long before any wait of the
        // server's could run out.
        WithoutTime(() => a.Cancelled);
        // Cancelled is also set by a plain cancel of matchmaking, so the command itself is looked
        // for to tell the two apart.
        Assert.Contains(C.FriendDidNotJoin, a.Heard);
        Assert.Null(a.Opponent);
    }

    [Fact]
    public async Task AFriendlyRoomOpensOnlyOnceAndOnlyForAKeyTheLobbyGaveTheTwo()
    {
        var (me, third) = (await Device(), await Device());
        const string House = FriendlyKeys.HouseFriend;
        // A made-up key with the bot flag would be a free match that counts toward the day's challenges.
        me.SeekFriendly("made-up", me.Player.UserId, House, botFriend: true);
        WithoutTime(() => me.Cancelled);
        var key = await FriendlyKeys.Accepted(server, me.Player.Identity, House);
        // The key is real but was given to another player, and naming itself as the initiator does
        // not help the third one.
        third.SeekFriendly(key, third.Player.UserId, House, botFriend: true);
        WithoutTime(() => third.Cancelled);
        Assert.Null(third.Opponent);

        // The refusal left Cancelled set; it is cleared so that the later wait for it is not met
        // by this old one.
        me.ForgetMatch();
        me.SeekFriendly(key, me.Player.UserId, House, botFriend: true);
        Drive(() => me.Settled != null, 1200);
        Assert.True(server.Database.Read(tx => tx.LastMatch(me.Player.UserId))!.Friendly);
        // The opponent of the match just played would otherwise still stand and fail the null
        // check after the second try.
        me.ForgetMatch();
        me.SeekFriendly(key, me.Player.UserId, House, botFriend: true);
        WithoutTime(() => me.Cancelled);
        Assert.Null(me.Opponent);
        // The third player's refused try has left no match in storage.
        Assert.Null(server.Database.Read(tx => tx.LastMatch(third.Player.UserId)));
    }

    [Fact]
    public async Task ACancelBeforePairingCostsNothing()
    {
        var me = await Device();
        me.Seek("tier2", [1, 0, 0]);
        // The cancel reaches the server before its wait for a bot could run out.
        WithoutTime(() => me.RoomId != 0);
        me.SendZone(C.CancelMatchmaking, new Penalty.Rules.Net.ParamObject().PutUtfString("user_id", me.Player.UserId));
        WithoutTime(() => me.Cancelled);
        // The clock runs on past 20 s, so that an opponent arriving late, after the cancel, would
        // be seen.
        Drive(() => false || elapsed > 20, 30);
        Assert.Null(me.Opponent);
        Assert.Equal(StartingCoins, Account(me).currentCoins);
    }

    [Fact]
    public async Task AClientKilledMidMatchForfeitsAndTheOtherIsPaidAndEnded()
    {
        var (a, b) = (await Device(), await Device());
        SeekEachOther(a, b);
        Drive(() => a.Turn is { turnCount: 3 });
        // Experience is noted while the match is still on, so that any change found later comes
        // from its settlement.
        var xp = (Account(a).userXP, Account(b).userXP);
        b.Player.Client.Disconnect();
        Drive(() => a.Settled != null, 30);
        Assert.Equal(a.MyId, a.End!.Winner);
        // Leaving is settled as a loss: the winner gets the full prize and the other one's fee is
        // not given back.
        Assert.Equal(StartingCoins + 400, Account(a).currentCoins);
        Assert.Equal(StartingCoins - 400, Account(b).currentCoins);
        // The winner gains experience; the one who left gains none and is not raised a level behind his back.
        Assert.True(Account(a).userXP > xp.Item1);
        Assert.Equal(xp.Item2, Account(b).userXP);
    }

    [Fact]
    public async Task APlayerWhoLeavesWhileThePairsFeesAreWrittenVoidsTheMatchOnceItIsMade()
    {
        var (a, b) = (await Device(), await Device());
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The next commit is the pair's fees: it waits on the disk until the test lets it go.
        server.Database.BeforeCommit = () =>
        {
            writing.Set();
            release.Wait();
        };
        a.Seek("tier1", [1, 0, 0]);
        b.Seek("tier1", [1, 0, 0]);
        // The clock stands still: the pair is made once both say they listen, not on a wait running out.
        WithoutTime(() => writing.IsSet);
        b.Player.Client.Disconnect();
        // Out of the room means the server has seen b go, while the match is still being made.
        Drive(() => a.Player.Take<UserExitRoomEvent>().Count > 0);
        // The hook comes off before the release, so that later commits do not reach for events
        // that are disposed when the test ends.
        server.Database.BeforeCommit = null;
        release.Set();

        Drive(() => a.Settled != null, 60);
        // Both fees, 400 each, have come back, to the one who left as well, and no match is left
        // open.
        Assert.Equal((StartingCoins, StartingCoins), (Account(a).currentCoins, Account(b).currentCoins));
        Assert.Equal(0L, server.Database.Read(tx => tx.Scalar("SELECT COUNT(*) FROM open_matches")));
        AssertBalanced(a, b);
    }

    [Fact]
    public async Task ATierAboveThePlayersLevelOrPurseIsRefused()
    {
        var me = await Device();
        server.Database.Write(tx =>
        {
            var account = tx.Find(me.Player.UserId)!;
            account.level = 2;
            tx.Save(account, clock);
        });
        // The purse still holds 5000 here, so it is the level of 2 that this try is refused for.
        me.Seek("tier3", [1, 0, 0]);
        // Refused at once, with no wait of the server's in it.
        WithoutTime(() => me.Cancelled);
        me.Cancelled.GetHashCode();
        server.Database.Write(tx =>
        {
            var account = tx.Find(me.Player.UserId)!;
            // 100 coins do not cover the 400 that tier1 takes.
            account.currentCoins = 100;
            tx.Save(account, clock);
        });
        var again = me;
        again.Seek("tier1", [1, 0, 0]);
        // Cancelled is still set from the first refusal, so the second is told by counting the
        // cancels heard.
        WithoutTime(() => again.Heard.Count(h => h == C.CancelMatchmaking) == 2);
        Assert.Null(me.Opponent);
    }

    [Fact]
    public async Task ARatedMatchScoresEachPlayersExperienceOnBothBoards()
    {
        var (a, b) = (await Device(), await Device());
        SeekEachOther(a, b, bModes: [1, 1, 0]);
        Drive(() => a.Settled != null && b.Settled != null);

        var (winner, loser) = a.End!.Winner == a.MyId ? (a, b) : (b, a);
        // A player with no row on the board makes the cast throw, so a missing score fails the
        // test instead of passing for zero.
        long Score(MatchDevice d, int board) => server.Database.Read(tx => (long)tx.Scalar(
            "SELECT score FROM board_scores WHERE board = $b AND user_id = $u",
            ("$b", board), ("$u", d.Player.UserId))!);
        // Tier 1 pays 68 experience for a win and 16 for a loss.
        Assert.Equal((68L, 68L, 16L, 16L), (Score(winner, 0), Score(winner, 1), Score(loser, 0), Score(loser, 1)));
    }
}
