using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Storage;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>An attribute bought in the lobby changes the flights the match server makes of the same swipes.</summary>
public sealed class UpgradedShotTests : GameZoneFloor
{
    const string Power = "301xum0tnx4ss", Curve = "3010sqmzxds9d";

    /// <summary>A swipe drawn faster than any power reaches, so the flight has the power's top speed.</summary>
    static readonly StrikerInputValues Hard = new()
    {
        StartCoordinate = new Vector2(0.5f, 0.15f),
        MedianCoordinate = new Vector2(0.5f, 0.35f),
        EndCoordinate = new Vector2(0.5f, 0.6f),
        DrawSpeed = 100f,
        DrawLength = 0.5f,
        BallCurvePoint = 0.5f,
        ShotType = SHOT_TYPES.MID_AIR,
        BallFinalPos = new Vector3(1f, 1.2f, 52.45f),
    };

    /// <summary>The same swipe bent sideways, which the curve turns into a sideways pull.</summary>
    static readonly StrikerInputValues Bent = Hard with { DeltaX = 0.05f };

    /// <summary>The sideways distance the curve adds over the flight: the pull is -6·d/t² for a flight of t s.</summary>
    static float CurveDistance(StrikerOutputValues shot) =>
        -shot.acceleration.X * shot.shotDuration * shot.shotDuration / 6;

    /// <summary>One match against the server's bot: the hard swipe in the player's first striker turn, the bent one
    /// in the second, then home (a loss). Returns the two flights the server made.</summary>
    (StrikerOutputValues Hard, StrikerOutputValues Bent) Match(MatchDevice me)
    {
        me.Seek("tier1", [1, 0, 0]);
        var before = Results(me)[0]?.MatchId;
        foreach (var swipe in new[] { Hard, Bent })
        {
            var shots = me.MyShots.Count;
            var turns = me.Heard.Count(h => h == C.SwitchTurn);
            Drive(() => me.Turn is { } t && t.turnId == me.MyId && me.Heard.Count(h => h == C.SwitchTurn) > turns);
            me.SendRoom(C.StrikerResponse, ShotWire.WriteRequest(new StrikerRequest(me.Turn!.roundCount,
                me.Turn.turnCount, swipe, [])));
            Drive(() => me.MyShots.Count > shots, maxSeconds: 5);
        }
        me.SendRoom(C.GoHome, new ParamObject());
        Drive(() => Results(me)[0]?.MatchId != before);
        return (me.MyShots[0], me.MyShots[1]);
    }

    [Fact]
    public async Task A_power_and_a_curve_bought_in_the_lobby_raise_the_flights_of_the_same_swipes_by_their_table_steps()
    {
        var me = await Device();
        me.Plays = false;
        Books.Set(server.Database, me.Player.UserId, 10_000);
        server.Database.Write(tx =>
        {
            var a = tx.Find(me.Player.UserId)!;
            a.userPlayingAttributes!.power!.cards = 2;
            a.userPlayingAttributes.curve!.cards = 2;
            a.ballDetails!.selectedBall!.stats = new BallStats(1, 1, 1);
            tx.Save(a, clock);
        });

        var before = Match(me);
        using (var lobby = await TestPlayer.JoinAsync(server, identity: me.Player.Identity))
            foreach (var item in new[] { Power, Curve })
                Assert.True(lobby.Ask("transaction_object", CustomisationTransaction.Request(me.Player.UserId, item))
                    .GetBool("result"));
        // The next match is played from the player's next connection, as the home comes back after a match.
        var again = await Device(me.Player.Identity);
        again.Plays = false;
        var after = Match(again);

        Assert.Equal((21f, 22.5f), (before.Hard.ballActualSpeed, after.Hard.ballActualSpeed));
        Assert.Equal(0f, before.Hard.acceleration.X);
        Assert.Equal(1.5f / 1.4f, CurveDistance(after.Bent) / CurveDistance(before.Bent), 3);
        AssertBalanced(me);
    }
}
