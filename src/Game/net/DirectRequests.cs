using Penalty.Game.Core;
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>The two requests the login controllers build themselves, sent to the shared client's last joined
/// room, and the chat that comes back the same way.</summary>
public static class DirectRequests
{
    public const string GameEndChat = "game_end_chat";

    static string OwnId => DataManager.UIData.playerDetails.userId ?? "";

    public static void SendChat(int id)
    {
        GameLog.Info("Sent chat; " + id);
        LobbySend.Send(GameEndChat, new ParamObject().PutInt("chat_id", id)
            .PutUtfString(LobbyConstants.USER_ID, OwnId), toRoom: true);
    }

    /// <summary>The achievement's bag, sent to the last joined room; the lobby has none, so it reaches the zone,
    /// whose reply the achievement bag's family reads.</summary>
    public static void GetAchievementBag(string achievementId, int achievementTotalParts)
    {
        GameLog.Info("Claim achievement bag called");
        LobbySend.Send(Rules.Net.Lobby.BagOpenOnAchievement.Exchange.Command,
            Rules.Net.Lobby.BagOpenOnAchievement.Request(OwnId, achievementId, achievementTotalParts), toRoom: true);
    }

    public static void ReceiveChat(ParamObject parameters)
    {
        // The reply logs the same words as the request.
        var id = parameters.GetInt("chat_id");
        GameLog.Info("Sent chat; " + id);
        Ui.GameEnd.CanvasManager.Instance?.SetOpponentChat(id);
    }
}
