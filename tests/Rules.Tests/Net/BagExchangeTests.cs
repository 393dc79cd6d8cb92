/*
 * Tests the bag messages by building a request or reply and reading it back with the matching
 * reader. Missing, mistyped or damaged fields have to read as empty values instead of throwing.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Tests.Rules.Net;

/// <summary>The bag exchanges read what they pack, and a refusal reads as one whatever it carries.</summary>
public sealed class BagExchangeTests
{
    static readonly BagDetails Bags = new(1, [new BagDetailsContent { bagId = "b1", locked_status = 2 }], null, []);

    [Fact]
    public void Requests_carry_their_keys_and_read_back()
    {
        var open = OpenBag.Request("p1", 48, rewarded: true, "b1", shownGems: 7);
        var read = ReadCardsDetails.Request("p1", 3, "b2", "{}");

        Assert.Equal(("b1", true, 7, (string?)null), OpenBag.ReadRequest(open));
        // Without the optional adSkip the reader gives null, as above; here it is passed and must
        // come back.
        Assert.Equal("k1", OpenBag.ReadRequest(OpenBag.Request("p1", 0, true, "b1", 0, adSkip: "k1")).AdSkip);
        Assert.Equal((48, "open_bag", "user_operation"), (open.GetInt("cash"),
            open.GetUtfString(LobbyWire.Operation), open.GetUtfString(LobbyWire.Module)));
        // ReadRequest returns just the bag id here, so the tier and the JSON text are read from
        // the message by key.
        Assert.Equal(("b2", 3, "{}"), (ReadCardsDetails.ReadRequest(read), read.GetInt("tier"),
            read.GetUtfString("json")));
        Assert.Equal("b3", UnlockBag.ReadRequest(UnlockBag.Request("p1", "b3")));
        // The bag id is stored as an integer, not text: it reads as null, and the absent fields
        // take their defaults.
        Assert.Equal(((string?)null, false, 0, (string?)null),
            OpenBag.ReadRequest(new ParamObject().PutInt("bagId", 1)));
    }

    [Fact]
    public void Replies_read_back_and_a_refusal_carries_the_servers_bags()
    {
        var (result, gems, bags) = OpenBag.ReadReply(OpenBag.Reply(true, 12, Bags));
        // A refusal still delivers the bags packed with it, so a reader must not take their
        // presence for success.
        var refused = OpenBag.ReadReply(LobbyWire.WithResult(false).PutByteArray("json", LobbyWire.Pack(Bags)));
        // Three bytes that do not unpack leave the bags null but keep the true result.
        var broken = UnlockBag.ReadReply(LobbyWire.WithResult(true).PutByteArray("json", [1, 2, 3]));

        Assert.Equal((true, 12, "b1"), (result, gems, bags!.bags![0].bagId));
        Assert.Equal((false, "b1"), (refused.Result, refused.Bags?.bags![0].bagId));
        Assert.Equal((true, null), broken);
        // Unlike the bag replies, a refused card read gives no object at all.
        Assert.Null(ReadCardsDetails.ReadReply(LobbyWire.WithResult(false)));
        Assert.Equal(5, ReadCardsDetails.ReadReply(ReadCardsDetails.Reply(new UserDetails { cash = 5 }))!.cash);
    }
}
