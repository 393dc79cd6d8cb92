using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;
using Penalty.Tests.Server.Match;

namespace Penalty.Tests.Server;

/// <summary>
/// An account seeking matches from several connections at once, and asking for free coins while its fees are held,
/// gains nothing: one match at a time, and held fees are still the player's own.
/// </summary>
public sealed class CoinsFromNothingTests : GameZoneFloor
{
    long Held(string userId) => server.Database.Read(tx => tx.HeldFees(userId));

    [Fact]
    public async Task A_second_connection_of_a_player_in_a_match_cannot_hold_a_second_fee()
    {
        var first = await Device();
        var second = await Device(first.Player.Identity);
        first.Seek("tier1", [1, 0, 0]);
        Drive(() => first.Opponent != null);

        second.Seek("tier1", [1, 0, 0]);
        // Refused at once: no wait of the server's in it.
        WithoutTime(() => second.Cancelled);

        Assert.Null(second.Opponent);
        Assert.Equal((StartingCoins - 400, 400L), (Account(first).currentCoins, Held(first.Player.UserId)));
        AssertBalanced(first);
    }

    [Fact]
    public async Task Free_coins_count_the_fees_a_match_holds_and_a_void_match_gives_back_only_the_fee()
    {
        var me = await Device();
        using var lobby = await TestPlayer.JoinAsync(server, identity: me.Player.Identity);
        // The free coins of the day are taken: from here only a low balance would bring them early.
        Assert.NotNull(FreeCoins.ReadReply(lobby.Ask(FreeCoins.Exchange.Command, FreeCoins.Request(me.Player.UserId))));
        Books.Set(server.Database, me.Player.UserId, 700);
        me.Seek("tier1", [1, 0, 0]);
        Drive(() => me.Opponent != null);
        Assert.Equal(300, Account(me).currentCoins);

        var asked = lobby.Ask(FreeCoins.Exchange.Command, FreeCoins.Request(me.Player.UserId));
        me.Player.Client.Disconnect();
        Drive(() => Held(me.Player.UserId) == 0, 60);

        Assert.Null(FreeCoins.ReadReply(asked));
        Assert.Equal(700, Account(me).currentCoins);
        AssertBalanced(me);
    }
}
