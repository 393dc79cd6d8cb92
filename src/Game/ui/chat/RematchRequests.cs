using Penalty.Game.Net;
using Penalty.Rules.Net;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ui;

/// <summary>The lobby requests of a rematch: the ask (to a friend, or to the bot that stood in for one), the
/// acceptance and the refusal, all on the challenge module of "update_data".</summary>
public static class RematchRequests
{
    const string Command = "update_data";
    const string Module = "availibility_and_challenge_status_operation";

    public static void Send(string name)
    {
        var me = UI.playerDetails.userId ?? UI.user_id ?? "";
        var body = new ParamObject()
            .PutUtfString(LobbyConstants.MODULE, Module)
            .PutUtfString(LobbyConstants.OPERATION, name);
        switch (name)
        {
            case "rematch":
                body.PutUtfString("challenged_id", UI.OUserId ?? "").PutUtfString("challenge_initiated_id", me)
                    .PutInt("receiver_type", UI.challengedFriendCategory);
                break;
            case "async_bot_rematch":
                body.PutUtfString("challenged_id", UI.OUserId ?? "").PutUtfString("challenge_initiated_id", me);
                break;
            default:
                body.PutUtfString("challenged_id", me)
                    .PutUtfString("challenge_initiated_id", UI.challengeInitiatedID ?? "");
                break;
        }
        LobbySend.Send(Command, body);
    }
}
