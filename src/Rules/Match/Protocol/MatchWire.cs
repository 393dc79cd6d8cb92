using Penalty.Rules.Core;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Rules.Match;

/// <summary>"start": who shoots first, whether the opponent is a bot, and the keepers' timing control (0..1).</summary>
public sealed record StartInfo(int FirstStriker, bool BotGame, float KeeperTimeControl);

/// <summary>"game_end": the winner's player id and both players' goals and per-shot results; whether the loser
/// forfeited by missing turn after turn, so both can be told why it ended.</summary>
public sealed record GameEndInfo(int Winner, int FirstPlayerGoals, int SecondPlayerGoals, int[] FirstPlayerScores,
    int[] SecondPlayerScores, bool MissedTurnsForfeit = false);

/// <summary>"updateLevelAndBags": the account's key-path changes, the level-up reward and the medals earned.</summary>
public sealed record LevelAndBags(IReadOnlyList<UserInfoKeyWise> Changes, int DeltaCash, int MedalsEarned);

/// <summary>The match's other messages in the one form both ends read and write.</summary>
public static class MatchWire
{
    public static ParamObject WriteStart(StartInfo s) => new ParamObject()
        .PutInt(K.FirstStriker, s.FirstStriker).PutBool(K.BotGame, s.BotGame)
        .PutFloat(K.KeeperTimeControl, s.KeeperTimeControl);

    public static StartInfo ReadStart(ParamObject p) =>
        new(p.GetInt(K.FirstStriker), p.GetBool(K.BotGame), p.GetFloat(K.KeeperTimeControl));

    public static ParamObject WriteSwitchTurn(SwitchTurn turn) => new ParamObject().PutByteArray(K.Json, turn.Encode());

    /// <exception cref="InvalidDataException">The record is missing or does not read.</exception>
    public static SwitchTurn ReadSwitchTurn(ParamObject p) =>
        SwitchTurn.Decode(p.GetByteArray(K.Json) ?? throw new InvalidDataException("no turn record"));

    public static ParamObject WriteGameEnd(GameEndInfo g) => new ParamObject()
        .PutInt(K.Winner, g.Winner)
        .PutInt(K.FirstPlayerGoals, g.FirstPlayerGoals).PutInt(K.SecondPlayerGoals, g.SecondPlayerGoals)
        .PutIntArray(K.FirstPlayerScores, g.FirstPlayerScores).PutIntArray(K.SecondPlayerScores, g.SecondPlayerScores)
        .PutBool(K.MissedTurnsForfeit, g.MissedTurnsForfeit);

    public static GameEndInfo ReadGameEnd(ParamObject p) => new(p.GetInt(K.Winner),
        p.GetInt(K.FirstPlayerGoals), p.GetInt(K.SecondPlayerGoals),
        p.GetIntArray(K.FirstPlayerScores) ?? [], p.GetIntArray(K.SecondPlayerScores) ?? [],
        p.TypeOf(K.MissedTurnsForfeit) == ParamType.Bool && p.GetBool(K.MissedTurnsForfeit));

    public static ParamObject WriteLevelAndBags(LevelAndBags l) => new ParamObject()
        .PutUtfString(K.UpdatedInfo, Json.Write(l.Changes))
        .PutInt(K.DeltaCash, l.DeltaCash)
        .PutInt(K.MedalsEarned, l.MedalsEarned);

    public static ParamObject WriteConsumables(IEnumerable<GameplayConsumableObject> moves) =>
        new ParamObject().PutUtfString(K.UpdatedConsumables, Json.Write(moves.ToList()));

    /// <summary>The number of goals (entries equal to 1) in a list of per-shot results.</summary>
    public static int CountGoals(IEnumerable<int>? results) => results?.Count(r => r == 1) ?? 0;
}
