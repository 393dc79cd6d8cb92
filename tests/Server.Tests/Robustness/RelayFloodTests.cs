using Penalty.Rules.Net;
using Penalty.Tests.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server;

/// <summary>
/// A player who floods chat and side-steps reaches the other player with a trickle only: the excess is dropped
/// unannounced, and the other player's own messages and connection are untouched by it.
/// </summary>
public sealed class RelayFloodTests : GameZoneFloor
{
    /// <summary>A match at its first turn: player 1 strikes and sends by hand, player 2 keeps.</summary>
    static MatchRig FirstTurn()
    {
        var rig = new MatchRig(firstStriker: 1);
        rig.Scripted.Remove(1);
        rig.BothReady();
        rig.Send(1, C.Ready, new ParamObject());
        rig.Run(10, () => rig.To(1, C.SwitchTurn).Any());
        return rig;
    }

    [Fact]
    public void A_senders_relays_are_passed_on_within_a_budget_that_refills()
    {
        var rig = FirstTurn();
        for (var i = 0; i < 500; i++)
        {
            rig.Send(1, C.InGameChat, new ParamObject().PutInt(K.ChatId, 1), delay: i * 0.002);
            rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, i % 2 == 0 ? 1 : -1),
                delay: i * 0.002);
        }
        rig.Run(1);
        var (chats, steps) = (rig.To(2, C.InGameChat).Count(), rig.To(1, C.KeeperPosition).Count());
        rig.Send(1, C.InGameChat, new ParamObject().PutInt(K.ChatId, 2), delay: 2);
        rig.Run(2.2);

        // Chat: a dozen at once and four a second after, so the flood's second brings at most 12 + 4 + one more;
        // side-steps: forty at once and twenty a second after.
        Assert.InRange(chats, 12, 17);
        Assert.InRange(steps, 40, 61);
        Assert.Equal(2, rig.To(2, C.InGameChat).Last().Params.GetInt(K.ChatId));
    }

    [Fact]
    public void A_keeper_who_spent_his_chat_still_steps_where_the_striker_sees_him()
    {
        var rig = FirstTurn();
        for (var i = 0; i < 100; i++) rig.Send(2, C.InGameChat, new ParamObject().PutInt(K.ChatId, 1));
        for (var i = 0; i < 3; i++) rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, 1));
        rig.Run(0.1);

        // Every step the server counts for judging reaches the striker, however much the keeper chatted.
        Assert.Equal([1, 1, 1], rig.To(1, C.KeeperPosition).Select(m => m.Params.GetInt(K.KeeperPos)));
        Assert.InRange(rig.To(1, C.InGameChat).Count(), 1, 13);
    }

    [Fact]
    public void A_keeper_tapping_as_fast_as_a_thumb_goes_for_the_whole_turn_has_every_step_counted()
    {
        var rig = FirstTurn();
        // Twelve taps a second, back and forth, for five seconds of the striker's thinking.
        const int Taps = 60;
        for (var i = 0; i < Taps; i++)
            rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, i % 2 == 0 ? 1 : -1),
                delay: i / 12.0);
        rig.Run(Taps / 12.0 + 0.1);

        Assert.Equal(Taps, rig.To(1, C.KeeperPosition).Count());
    }

    /// <summary>The lines the flooder sends in all. Its client holds them all unsent if need be: the game's client
    /// gives its own connection up once 256 wait unsent, and on a busy machine its writer falls that far behind
    /// within a few steps, which would end the match by the flooder's own leaving rather than test the server.
    /// </summary>
    const int FloodLines = 50_000;

    [Fact]
    public async Task A_chat_flood_over_real_sockets_reaches_the_opponent_as_a_trickle_and_the_match_goes_on()
    {
        var (flooder, other) = (await Device(sendQueue: FloodLines), await Device());
        SeekEachOther(flooder, other);
        Drive(() => flooder.Turn != null && other.Turn != null);
        // A hundred lines at every step of the clock, as fast as its own connection takes them, to the last.
        var sent = 0;
        void Flood()
        {
            for (var i = 0; i < 100 && sent < FloodLines && flooder.Player.Client.IsConnected; i++, sent++)
                flooder.SendRoom(C.InGameChat, new ParamObject().PutInt(K.ChatId, sent % 11));
        }
        // The first lines get through before the clock moves: on a busy machine a racing clock would otherwise
        // run the turns out, and end the match, before the server has read a line of the flood.
        WithoutTime(() =>
        {
            Flood();
            return other.Heard.Contains(C.InGameChat);
        }, "the opponent heard none of the flood");
        Drive(() =>
        {
            Flood();
            return other.Settled != null;
        });
        Assert.InRange(other.Heard.Count(h => h == C.InGameChat), 1, 12 + 4 * (int)elapsed + 1);
        // Neither is cut off: the flood's excess is dropped, and nobody is told.
        Assert.Empty(other.Player.Take<ConnectionLostEvent>());
        Assert.Empty(flooder.Player.Take<ConnectionLostEvent>());
        Assert.Equal(1, Account(other).totalMatchPlayed);
    }
}
