/*
 * Translates a striker's turn to and from ParamObject fields, in two pairs of methods. A swipe
 * goes through WriteRequest and comes back through ReadRequest; the calculated shot goes through
 * WriteShot and comes back through ReadShot. Within a pair, each field must keep the same key and
 * the same kind of value on both sides, so a new field has to be added to both methods. Vectors of
 * the shot pass through PutVector and GetVector, which split them into three floats. The class
 * holds no state.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Rules.Match;

/// <summary>A striker's swipe as the device sends it: the turn it belongs to and the special moves in use.</summary>
public sealed record StrikerRequest(int RoundCount, int TurnCount, StrikerInputValues Swipe, int[] MovesUsed);

/// <summary>
/// The striker's messages in the one form both ends read and write: the device's swipe ("striker_response" sent)
/// and the server's shot ("striker_response" received).
/// </summary>
public static class ShotWire
{
    /// <summary>
    /// Flattens the swipe into single numbers, the shot type as its enum number. The round and turn
    /// counts go along so that the receiver can tell which turn the swipe belongs to.
    /// </summary>
    public static ParamObject WriteRequest(StrikerRequest request)
    {
        var s = request.Swipe;
        return new ParamObject()
            .PutInt(K.RoundCount, request.RoundCount)
            .PutInt(K.TurnCount, request.TurnCount)
            .PutInt(K.ShotType, (int)s.ShotType)
            .PutFloat(K.StartX, s.StartCoordinate.X).PutFloat(K.StartY, s.StartCoordinate.Y)
            .PutFloat(K.MedianX, s.MedianCoordinate.X).PutFloat(K.MedianY, s.MedianCoordinate.Y)
            .PutFloat(K.EndX, s.EndCoordinate.X).PutFloat(K.EndY, s.EndCoordinate.Y)
            .PutFloat(K.DrawSpeed, s.DrawSpeed)
            .PutFloat(K.BallX, s.BallFinalPos.X).PutFloat(K.BallY, s.BallFinalPos.Y).PutFloat(K.BallZ, s.BallFinalPos.Z)
            .PutFloat(K.DeltaX, s.DeltaX).PutFloat(K.DeltaY, s.DeltaY)
            .PutFloat(K.DrawLength, s.DrawLength)
            .PutFloat(K.CurvePoint, s.BallCurvePoint)
            .PutIntArray(K.MoveUsed, request.MovesUsed);
    }

    /// <summary>Reads a swipe; values of the wrong kind read as 0, which the shot calculation makes neutral.</summary>
    public static StrikerRequest ReadRequest(ParamObject p)
    {
        // The shot type is the one field checked here: a number that SHOT_TYPES does not define
        // becomes MID_AIR, so later code gets a defined member. The coordinates and speeds are
        // taken as they were read.
        var swipe = new StrikerInputValues
        {
            ShotType = Enum.IsDefined((SHOT_TYPES)p.GetInt(K.ShotType)) ? (SHOT_TYPES)p.GetInt(K.ShotType)
                : SHOT_TYPES.MID_AIR,
            StartCoordinate = new Vector2(p.GetFloat(K.StartX), p.GetFloat(K.StartY)),
            MedianCoordinate = new Vector2(p.GetFloat(K.MedianX), p.GetFloat(K.MedianY)),
            EndCoordinate = new Vector2(p.GetFloat(K.EndX), p.GetFloat(K.EndY)),
            DrawSpeed = p.GetFloat(K.DrawSpeed),
            BallFinalPos = new Vector3(p.GetFloat(K.BallX), p.GetFloat(K.BallY), p.GetFloat(K.BallZ)),
            DeltaX = p.GetFloat(K.DeltaX),
            DeltaY = p.GetFloat(K.DeltaY),
            DrawLength = p.GetFloat(K.DrawLength),
            BallCurvePoint = p.GetFloat(K.CurvePoint),
        };
        // A request without a move list yields an empty array, so callers can go through MovesUsed
        // without a null check.
        return new StrikerRequest(p.GetInt(K.RoundCount), p.GetInt(K.TurnCount), swipe,
            p.GetIntArray(K.MoveUsed) ?? []);
    }

    /// <summary>
    /// Writes the shot in the form ReadShot expects. A null move list is sent as an empty array, so
    /// the difference between no list and an empty one is lost on the way.
    /// </summary>
    public static ParamObject WriteShot(StrikerOutputValues shot)
    {
        var p = new ParamObject();
        // PutVector returns nothing, so the four vectors are written as separate statements before
        // the chain. This works because the Put calls change p itself.
        PutVector(p, K.Acceleration, shot.acceleration);
        PutVector(p, K.Velocity, shot.velocity);
        PutVector(p, K.BallFinal, shot.ballFinalPosition);
        PutVector(p, K.BallKeeperPlane, shot.ballKeeperPlanePosition);
        return p.PutFloat(K.CurvePoint, shot.curvePoint)
            .PutFloat(K.GameGravity, shot.gameGravity)
            .PutFloat(K.ShotDuration, shot.shotDuration)
            .PutFloat(K.KeeperShotDuration, shot.keeperShotDuration)
            .PutInt(K.StrikeType, shot.strikeType)
            .PutBool(K.StopperCollision, shot.stopperCollision)
            .PutInt(K.StopperHitIndex, shot.stopperHitIndex)
            .PutInt(K.StopperHitSpeed, shot.stopperHitSpeed)
            .PutInt(K.BullsEyeTargetIndex, shot.bullsTargetIndex)
            .PutBool(K.BullsEyeHit, shot.willBullsEyeHit)
            .PutFloat(K.WindAcceleration, shot.windAcc)
            .PutIntArray(K.Move, shot.move ?? [])
            .PutInt(K.StrikerAnimation, (int)shot.strikerAnim)
            .PutInt(K.MockSpeed, shot.ballMockSpeed)
            .PutFloat(K.ActualSpeed, shot.ballActualSpeed)
            .PutFloat(K.MagnusY, shot.ballYMagnus);
    }

    /// <summary>
    /// Rebuilds the shot through its builder, one With call for each field that WriteShot puts.
    /// Some builder names differ from the properties they fill, so pair them by key:
    /// WithIsStopperCollision takes what stopperCollision wrote. The animation number is cast to
    /// ShotType, not to the SHOT_TYPES used in a request.
    /// </summary>
    public static StrikerOutputValues ReadShot(ParamObject p) => StrikerOutputValues.CreateBuilder()
        .WithAcceleration(GetVector(p, K.Acceleration))
        .WithVelocity(GetVector(p, K.Velocity))
        .WithBallFinalPosition(GetVector(p, K.BallFinal))
        .WithBallKeeperPlanePosition(GetVector(p, K.BallKeeperPlane))
        .WithCurvePoint(p.GetFloat(K.CurvePoint))
        .WithGameGravity(p.GetFloat(K.GameGravity))
        .WithShotDuration(p.GetFloat(K.ShotDuration))
        .WithKeeperShotDuration(p.GetFloat(K.KeeperShotDuration))
        .WithStrikeType(p.GetInt(K.StrikeType))
        .WithIsStopperCollision(p.GetBool(K.StopperCollision))
        .WithStopperHitIndex(p.GetInt(K.StopperHitIndex))
        .WithStopperHitSpeed(p.GetInt(K.StopperHitSpeed))
        .WithBullsTargetIndex(p.GetInt(K.BullsEyeTargetIndex))
        .WithWillBullEyeHit(p.GetBool(K.BullsEyeHit))
        .WithWindAccleration(p.GetFloat(K.WindAcceleration))
        .WithMove(p.GetIntArray(K.Move))
        .WithStrikerAnim((ShotType)p.GetInt(K.StrikerAnimation))
        .WithBallMockSpeed(p.GetInt(K.MockSpeed))
        .WithBallActualSpeed(p.GetFloat(K.ActualSpeed))
        .WithBallYMagnus(p.GetFloat(K.MagnusY))
        .Build();

    /// <summary>
    /// Stores a vector as three floats whose keys are the given key plus a suffix: "acc" with (1,
    /// 2, 3) gives accX = 1, accY = 2 and accZ = 3. The bare key itself is not written, so a reader
    /// cannot use it to test whether the vector is there.
    /// </summary>
    public static void PutVector(ParamObject p, string key, Vector3 v) =>
        p.PutFloat(key + K.X, v.X).PutFloat(key + K.Y, v.Y).PutFloat(key + K.Z, v.Z);

    /// <summary>
    /// Joins the three floats again under the suffixes PutVector used; a change to the suffixes or
    /// their order must be made in both.
    /// </summary>
    public static Vector3 GetVector(ParamObject p, string key) =>
        new(p.GetFloat(key + K.X), p.GetFloat(key + K.Y), p.GetFloat(key + K.Z));
}
