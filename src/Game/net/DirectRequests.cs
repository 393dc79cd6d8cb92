using Penalty.Game.Core;
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>The two requests the login controllers build themselves, sent to the shared client's last joined
/// room, and the chat that comes back the same way.</summary>
public static class DirectRequests
{
    public const string GameEndChat = "game_end_chat";
    const string AchievementBag = "bag_open_on_achievement";

    static string OwnId => DataManager.UIData.playerDetails.userId ?? "";

    public static void SendChat(int id)
    {
        GameLog.Info("Sent chat; " + id);
        LobbySend.Send(GameEndChat, new ParamObject().PutInt("chat_id", id)
            .PutUtfString(LobbyConstants.USER_ID, OwnId), toRoom: true);
    }

    public static void GetAchievementBag(string achievementId, int achievementTotalParts)
    {
        GameLog.Info("Claim achievement bag called");
        LobbySend.Send(AchievementBag, new ParamObject()
            .PutUtfString(LobbyConstants.USER_ID, OwnId)
            .PutUtfString("achievement_id", achievementId).PutInt("achievement_total_parts", achievementTotalParts)
            .PutUtfString(LobbyConstants.MODULE, "daily_challenge_module")
            .PutUtfString(LobbyConstants.OPERATION, AchievementBag), toRoom: true);
    }

    public static void ReceiveChat(ParamObject parameters)
    {
        // The reply logs the same words as the request.
        var id = parameters.GetInt("chat_id");
        GameLog.Info("Sent chat; " + id);
        Ui.GameEnd.CanvasManager.Instance?.SetOpponentChat(id);
    }
}
