using Penalty.Game.Core;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Game.Net;

/// <summary>"ready": the match scene is up and listens.</summary>
public sealed record StartReadyMessageBuilder : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.TurnCount, 0);
}

/// <summary>"app_paused", with the current turn's count.</summary>
public sealed record AppPauseMessageBuilder(int turnCount) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.TurnCount, turnCount);
}

/// <summary>"sync_time", with the current turn's count: the app is back.</summary>
public sealed record AppResumeMessageBuilder(int turnCount) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.TurnCount, turnCount);
}

public sealed record ChatMessageBuilder(int chatId) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.ChatId, chatId);
}

/// <summary>"keeper_pos": the keeper's side-step direction.</summary>
public sealed record KeeperMovedMessageBuilder(int direction) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.KeeperPos, direction);
}

/// <summary>"igcp": buy a special move (a shot type) for gems.</summary>
public sealed record PurchaseMessageBuilder(int shotType) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.ConsumableToPurchase, shotType);
}

/// <summary>"ess": equip a special effect (a shot type).</summary>
public sealed record SpecialEffectMessageBuilder(int shotType) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject().PutInt(K.SpecialEffectUsed, shotType);
}

/// <summary>
/// "update_data", to the zone at the end of a match. The server pays from its own record of the match; the result
/// and score here are the device's view only.
/// </summary>
public sealed record SendLevelBagDataMessageBuilder(int gameResult) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject()
        .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
        .PutInt(K.Tier, DataManager.UIData.tierNumber)
        .PutBool(K.IsFriendly, DataManager.UIData.isFriendlyMatch)
        .PutBool(K.Win, gameResult == 1)
        .PutUtfString(K.OperationModule, "user_operation")
        .PutUtfString(K.OperationType, "updateLevelAndBags")
        .PutUtfString(K.PlayerOpponentGoals, Score());

    /// <summary>The number of goals (entries equal to 1) in a list of per-shot results.</summary>
    public static int CalculateScore(IEnumerable<int>? results) => Rules.Match.MatchWire.CountGoals(results);

    internal static string Score()
    {
        var (own, theirs) = (DataManager.GamePlayData.playerGoals, DataManager.GamePlayData.opponentGoals);
        return FormattableString.Invariant($"{CalculateScore(own)}-{CalculateScore(theirs)}");
    }
}

/// <summary>"user_win_history", to the zone at the end of a match.</summary>
public sealed record SendWinHistoryMessageBuilder(int gameResult) : IMessageBuilder
{
    public ParamObject Build() => new ParamObject()
        .PutBool(K.Win, gameResult == 1)
        .PutBool(K.IsFriendly, DataManager.UIData.isFriendlyMatch)
        .PutInt(K.Tier, DataManager.UIData.tierNumber)
        .PutInt(K.OpponentLevel, DataManager.UIData.opponentDetails.level)
        .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
        .PutUtfString(K.PlayerOpponentGoals, SendLevelBagDataMessageBuilder.Score())
        .PutUtfString(K.OperationType, "update_user_win_history")
        .PutUtfString(K.OperationModule, "win_history_table_operation");

    public static int CalculateScore(IEnumerable<int>? results) =>
        SendLevelBagDataMessageBuilder.CalculateScore(results);
}
