/*
 * Turns a login request name into a command and a parameter body and passes both to LobbySend.
 * RequestHandlerManager uses this class for sending only; the replies go to LoginResponseHandler.
 * The inputs are read from DataManager.UIData at the moment of the call, so the user id and any
 * new name or push token must be stored there first. A name outside the switch sends nothing.
 */
using Penalty.Game.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Net;

/// <summary>The requests that set up the player's online state: account, catalogue, name, push token, season
/// and league.</summary>
public sealed class LoginRequestHandler : IProcessing
{
    const string UserModule = "user_operation";

    public void ReceiveResponse(ParamObject parameters, string name) => throw new NotImplementedException();

    public void SendRequest(string name)
    {
        var uid = DataManager.UIData.user_id;
        switch (name)
        {
            // Goes out as the command InitialiseUI, with the request name as the operation in the
            // body.
            case "read_user_details":
                LobbySend.Send("InitialiseUI", LobbySend.Standard(uid, UserModule, name)
                    .PutUtfString("app_version", LobbyConstants.APP_VERSION));
                break;
            // The name is a member of the Exchange object, so a guard compares it where a constant
            // case cannot.
            case var catalogue when catalogue == CustomisationCatalogue.Exchange.Name:
                LobbySend.Send(CustomisationCatalogue.Exchange.Command, CustomisationCatalogue.Request(uid));
                break;
            case "update_name":
                LobbySend.Send(UpdateName.Exchange.Command,
                    UpdateName.Request(uid, DataManager.UIData.playerDetails.userName ?? ""));
                break;
            case "update_fcm":
                GameLog.Info("Updated FCM Request");
                LobbySend.Send(PushTokenUpdate.Exchange.Command,
                    PushTokenUpdate.Request(uid, DataManager.UIData.fcmID));
                break;
            case "get_season_details":
                GameLog.Info("challenges request sent ");
                LobbySend.Send(name, LobbySend.Standard(uid, "season_operation", name));
                break;
            case "get_league_details":
                GameLog.Info("league request sent");
                LobbySend.Send(LeagueDetails.Exchange.Command, LeagueDetails.Request(uid));
                break;
        }
    }
}
