/*
 * Drives player 1 by hand and checks what the referee accepts, corrects, drops or passes on.
 * AtFirstTurn brings a match to player 1's first striker turn; a test then queues messages with
 * Send, lets Run deliver them, and reads what each player was sent. Player 2 stays scripted, so it
 * still answers shots as keeper and takes its own turns. The later tests follow moves through
 * offer, purchase, use and the next offer, with the rig acting as the ledger for gems and
 * inventory.
 */
using System.Numerics;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server.Match;

/// <summary>A device that lies or plays tricks gains nothing; the moves it buys it can use, once.</summary>
public sealed class RefereeHonestyTests
{
    /// <summary>
    /// An ordinary swipe with finite values, which the tests send as it is or spoil one field at a
    /// time with a copy.
    /// </summary>
    static readonly StrikerInputValues Straight = new()
    {
        StartCoordinate = new Vector2(0.5f, 0.15f),
        MedianCoordinate = new Vector2(0.5f, 0.35f),
        EndCoordinate = new Vector2(0.7f, 0.6f),
        DrawSpeed = 3f,
        DrawLength = 0.5f,
        BallCurvePoint = 0.5f,
        ShotType = SHOT_TYPES.MID_AIR,
        BallFinalPos = new Vector3(2f, 1.5f, 52.45f),
    };

    /// <summary>A match at player 1's first striker turn, with player 1 driven by hand.</summary>
    static MatchRig AtFirstTurn(int gems = 100, IReadOnlyDictionary<int, int>? ownedMoves = null)
    {
        var rig = new MatchRig(gems: gems, ownedMoves: ownedMoves);
        // Player 1 leaves the script before anything is sent; otherwise the rig would swipe for it
        // a second into the turn.
        rig.Scripted.Remove(1);
        rig.Send(1, C.Ready, new ParamObject());
        rig.Send(2, C.Ready, new ParamObject());
        // Stops as soon as the turn is sent, so nearly the whole striker clock is left for the
        // test.
        rig.Run(10, () => rig.To(1, C.SwitchTurn).Any());
        return rig;
    }

    /// <summary>
    /// A round is two turns, so the round number is (turnCount + 1) / 2 in whole numbers: turns 1
    /// and 2 give 1, turn 3 gives 2.
    /// </summary>
    static ParamObject Swipe(int turnCount, StrikerInputValues swipe, params int[] moves) =>
        ShotWire.WriteRequest(new StrikerRequest((turnCount + 1) / 2, turnCount, swipe, moves));

    /// <summary>
    /// Demands exactly one shot sent to player 2 since the match began, so it has to be called
    /// before a second turn's shot goes out.
    /// </summary>
    static StrikerOutputValues OnlyShot(MatchRig rig) =>
        ShotWire.ReadShot(Assert.Single(rig.To(2, C.StrikerResponse)).Params);

    [Fact]
    public void OnlyTheStrikerShootsOnlyOnceAndOnlyInItsOwnTurn()
    {
        var rig = AtFirstTurn();
        // Turn 1 belongs to player 1, so player 2's swipe has the wrong sender and player 1's next
        // one names the wrong turn. Neither may produce a shot.
        rig.Send(2, C.StrikerResponse, Swipe(1, Straight));
        rig.Send(1, C.StrikerResponse, Swipe(2, Straight));
        rig.Run(1);
        Assert.Empty(rig.To(2, C.StrikerResponse));
        rig.Send(1, C.StrikerResponse, Swipe(1, Straight));
        // The same swipe comes again 0.2 seconds after the accepted one, and must not produce a
        // second shot.
        rig.Send(1, C.StrikerResponse, Swipe(1, Straight), delay: 0.2);
        rig.Run(1);
        OnlyShot(rig);
        Assert.Single(rig.To(1, C.StrikerResponse));
    }

    [Fact]
    public void NumbersThatAreNotNumbersMakeASoundShotAndASoundSave()
    {
        var rig = AtFirstTurn();
        var nan = Straight with
        {
            DrawSpeed = float.NaN,
            DeltaX = float.PositiveInfinity,
            BallFinalPos = new Vector3(float.NaN, float.NegativeInfinity, float.NaN)
        };
        var p = Swipe(1, nan);
        // Puts text where a number belongs, so a field of the wrong type is tried along with the
        // values that are not finite.
        p.PutUtfString(K.DrawLength, "lots");
        rig.Send(1, C.StrikerResponse, p);
        rig.Run(8, () => rig.To(1, C.KeeperResponse).Any());
        var shot = OnlyShot(rig);
        // The length of the velocity is finite only when its three parts are, so one check covers
        // the vector.
        Assert.True(float.IsFinite(shot.velocity.Length()) && float.IsFinite(shot.shotDuration));
        var save = KeeperWire.ReadReply(Assert.Single(rig.To(1, C.KeeperResponse)).Params);
        Assert.InRange(save.Keeper.save, -6, 1);
    }

    [Fact]
    public void MovesAPlayerLacksAreDroppedAndABoughtMoveIsUsedOnce()
    {
        var rig = AtFirstTurn(gems: 10);
        var power = (int)ShotType.PowerShot;
        var offer = rig.Turns(1).First().AvailableMoves.Single(m => m.consumableId == power);
        Assert.Equal(MoveStock.ForSale, offer.status);

        rig.Send(1, C.Purchase, new ParamObject().PutInt(K.ConsumableToPurchase, power));
        rig.Run(0.2);
        var bought = Json(rig.To(1, C.Purchase).Last());
        Assert.Equal((power, MoveStock.Owned), (bought.consumableId, bought.status));
        // The price comes from the offer the player saw, so the offer and the debit must agree.
        Assert.Equal(10 - offer.price, rig.Gems);

        // Names the bought move twice, one the player does not have, and 99. Only a single use of
        // the bought move may remain in the shot.
        rig.Send(1, C.StrikerResponse, Swipe(1, Straight, power, power, (int)ShotType.Hologram, 99));
        rig.Run(1);
        Assert.Equal([power], OnlyShot(rig).move ?? []);
        // Player 1 strikes on odd turns, so its third turn message opens its second striker turn,
        // where moves are offered again.
        rig.Run(60, () => rig.Turns(1).Count() == 3);
        var later = rig.Turns(1).Last().AvailableMoves.Single(m => m.consumableId == power);
        Assert.Equal(MoveStock.ForSale, later.status);
    }

    [Fact]
    public void AMoveFromTheInventoryIsOfferedAsOwnedAndTakenFromItOnlyWhenShot()
    {
        var (curve, rabona) = ((int)ShotType.CurveShot, (int)ShotType.Rabona);
        var rig = AtFirstTurn(gems: 0, ownedMoves: new Dictionary<int, int> { [curve] = 1, [rabona] = 1 });
        var offer = rig.Turns(1).First().AvailableMoves;
        // With no gems in the rig, this status can only come from the inventory passed in.
        Assert.Equal(MoveStock.Owned, offer.Single(m => m.consumableId == curve).status);

        // The rabona's free use in the match goes first; the one in the inventory stays there.
        rig.Send(1, C.StrikerResponse, Swipe(1, Straight, curve, rabona));
        rig.Run(1);
        Assert.Equal([rabona, curve], (OnlyShot(rig).move ?? []).Order());
        // Both moves are in the shot, but the ledger hears of the curve alone. That is why the
        // curve is for sale in the next offer while the rabona is still owned.
        Assert.Equal([("player-1", curve)], rig.ItemsUsed.Select(u => (u.UserId, u.Move)));
        rig.Run(60, () => rig.Turns(1).Count() == 3);
        var later = rig.Turns(1).Last().AvailableMoves;
        Assert.Equal(MoveStock.ForSale, later.Single(m => m.consumableId == curve).status);
        Assert.Equal(MoveStock.Owned, later.Single(m => m.consumableId == rabona).status);
    }

    [Fact]
    public void APurchaseAskedAgainWhileItsDebitIsPendingIsChargedOnce()
    {
        var rig = AtFirstTurn(gems: 100);
        // Debits now wait in the rig, which leaves the first purchase open while the repeat
        // arrives 0.1 seconds later.
        rig.HoldDebits = true;
        var power = (int)ShotType.PowerShot;
        rig.Send(1, C.Purchase, new ParamObject().PutInt(K.ConsumableToPurchase, power));
        rig.Send(1, C.Purchase, new ParamObject().PutInt(K.ConsumableToPurchase, power), delay: 0.1);
        rig.Run(0.3);
        // The repeat hears the move as it stands, still for sale; the first waits for its debit.
        Assert.Equal(MoveStock.ForSale, Json(Assert.Single(rig.To(1, C.Purchase))).status);

        // Runs every debit held so far. Had the repeat queued its own, the gems would fall by a
        // second price as long as enough were left.
        rig.DecideDebits();
        Assert.Equal(MoveStock.Owned, Json(rig.To(1, C.Purchase).Last()).status);
        var price = rig.Table.Move(power)!.price;
        Assert.Equal(100 - price, rig.Gems);
    }

    [Fact]
    public void APurchaseWithoutTheGemsIsRefusedAndCostsNothing()
    {
        var rig = AtFirstTurn(gems: 1);
        rig.Send(1, C.Purchase, new ParamObject().PutInt(K.ConsumableToPurchase, (int)ShotType.Smoke));
        rig.Run(0.2);
        // A refusal is still answered, with the move as it stands, so the device is not left
        // waiting.
        Assert.Equal(MoveStock.ForSale, Json(Assert.Single(rig.To(1, C.Purchase))).status);
        Assert.Equal(1, rig.Gems);
    }

    [Fact]
    public void AnEffectIsConfirmedToBothOnlyWhenThePlayerHasIt()
    {
        var rig = AtFirstTurn();
        var smoke = (int)ShotType.Smoke;
        rig.Send(1, C.EquipSpecialEffect, new ParamObject().PutInt(K.SpecialEffectUsed, smoke));
        rig.Run(0.2);
        // The refusal is -1 in place of the effect's id and goes to the asker alone; the opponent
        // must not see an effect that was not granted.
        Assert.Equal(-1, Assert.Single(rig.To(1, C.EquipSpecialEffect)).Params.GetInt(K.SpecialEffectUsed));
        Assert.Empty(rig.To(2, C.EquipSpecialEffect));

        rig.Send(1, C.Purchase, new ParamObject().PutInt(K.ConsumableToPurchase, smoke));
        // Sent after the purchase, whose debit the rig decides at once, so the move is owned by
        // the time this arrives.
        rig.Send(1, C.EquipSpecialEffect, new ParamObject().PutInt(K.SpecialEffectUsed, smoke), delay: 0.1);
        rig.Run(0.3);
        Assert.Equal(smoke, Assert.Single(rig.To(2, C.EquipSpecialEffect)).Params.GetInt(K.SpecialEffectUsed));
    }

    [Fact]
    public void ChatAndKeeperStepsReachTheOtherPlayerOnlyWithIdsInRange()
    {
        var rig = AtFirstTurn();
        rig.Send(1, C.InGameChat, new ParamObject().PutInt(K.ChatId, 10));
        rig.Send(1, C.InGameChat, new ParamObject().PutInt(K.ChatId, 11));
        rig.Send(1, C.InGameChat, new ParamObject().PutInt(K.ChatId, -1));
        rig.Send(2, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, 1));
        rig.Run(0.2);
        // Of the ids 10, 11 and -1 only the first gets through, which puts 10 inside the range and
        // 11 just past it.
        Assert.Equal([10], rig.To(2, C.InGameChat).Select(m => m.Params.GetInt(K.ChatId)));
        // Chat and keeper steps go to the other player and are not echoed to their sender.
        Assert.Empty(rig.To(1, C.InGameChat));
        Assert.Single(rig.To(1, C.KeeperPosition));
        Assert.Empty(rig.To(2, C.KeeperPosition));
    }

    [Fact]
    public void AResumedStrikerGetsTheTurnOnceMoreWithAFreshClockAndAPauseIsNotAnswered()
    {
        var rig = AtFirstTurn();
        rig.Send(1, C.AppPaused, new ParamObject().PutInt(K.TurnCount, 1));
        rig.Run(3);
        rig.Send(1, C.SyncTime, new ParamObject().PutInt(K.TurnCount, 1));
        rig.Send(1, C.SyncTime, new ParamObject().PutInt(K.TurnCount, 1), delay: 1);
        // Ten seconds have now passed since the turn opened, past the eight a silent striker gets,
        // but only seven since the resume. The missing timeout therefore shows that the clock was
        // restarted.
        rig.Run(7);
        // The first message and one repeat; the second sync, a second after the first, brings no
        // further copy.
        Assert.Equal(2, rig.To(1, C.SwitchTurn).Count());
        Assert.Empty(rig.To(1, C.Timeout));
        rig.Send(1, C.StrikerResponse, Swipe(1, Straight));
        rig.Run(1);
        OnlyShot(rig);
    }

    /// <summary>
    /// Reads the move list carried as JSON text in a purchase reply and demands exactly one entry.
    /// The reader's class is named in full because this method takes the short name.
    /// </summary>
    static GameplayConsumableObject Json(Outgoing m) =>
        Assert.Single(Penalty.Rules.Core.Json.Read<List<GameplayConsumableObject>>(
            m.Params.GetUtfString(K.UpdatedConsumables)!)!);
}
