using System.Numerics;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Rules.Match;

/// <summary>A keeper's swipe as the device sends it. Points are screen pixels; (0.5, 0.5) is no swipe.</summary>
public sealed record KeeperRequest(int RoundCount, int TurnCount, Vector2 Start, Vector2 End, float ShotDuration,
    float SwipeTime, float KeeperX);

/// <summary>The server's save: the keeper's record, the ball's x at the keeper plane, and a bot's save ratio.</summary>
public sealed record KeeperReply(KeeperOutputValues Keeper, float BallKeeperPlaneX, float BotSaveRatio);

/// <summary>The keeper's messages in the one form both ends read and write.</summary>
public static class KeeperWire
{
    public static ParamObject WriteRequest(KeeperRequest r) => new ParamObject()
        .PutInt(K.RoundCount, r.RoundCount)
        .PutInt(K.TurnCount, r.TurnCount)
        .PutFloat(K.StartPosX, r.Start.X).PutFloat(K.StartPosY, r.Start.Y)
        .PutFloat(K.EndPosX, r.End.X).PutFloat(K.EndPosY, r.End.Y)
        .PutFloat(K.ShotDuration, r.ShotDuration)
        .PutFloat(K.SwipeTime, r.SwipeTime)
        .PutFloat(K.KeeperPos, r.KeeperX);

    public static KeeperRequest ReadRequest(ParamObject p) => new(p.GetInt(K.RoundCount), p.GetInt(K.TurnCount),
        new Vector2(p.GetFloat(K.StartPosX), p.GetFloat(K.StartPosY)),
        new Vector2(p.GetFloat(K.EndPosX), p.GetFloat(K.EndPosY)),
        p.GetFloat(K.ShotDuration), p.GetFloat(K.SwipeTime), p.GetFloat(K.KeeperPos));

    public static ParamObject WriteReply(KeeperReply r) => new ParamObject()
        .PutInt(K.Save, r.Keeper.save)
        .PutInt(K.FinalQuad, r.Keeper.animIndex)
        .PutFloat(K.SwipeAngle, r.Keeper.swipeAngle)
        .PutFloat(K.TimeDuration, r.Keeper.swipeTime)
        .PutInt(K.Swipe, r.Keeper.swipe)
        .PutInt(K.Timing, r.Keeper.timing)
        .PutFloat(K.PosX, r.Keeper.posX)
        .PutFloat(K.BallKeeperPlane + K.X, r.BallKeeperPlaneX)
        .PutFloat(K.BotSaveRatio, r.BotSaveRatio);

    public static KeeperReply ReadReply(ParamObject p) => new(
        new KeeperOutputValues(p.GetInt(K.Save), p.GetInt(K.FinalQuad), p.GetFloat(K.SwipeAngle),
            p.GetFloat(K.TimeDuration), p.GetInt(K.Swipe), p.GetInt(K.Timing), p.GetFloat(K.PosX)),
        p.GetFloat(K.BallKeeperPlane + K.X), p.GetFloat(K.BotSaveRatio));
}
