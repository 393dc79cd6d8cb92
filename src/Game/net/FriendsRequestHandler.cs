using Penalty.Game.Core;
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>
/// The social side's requests. So far it sends the social login's two: the link of the social identity to the
/// player ("fb_login") and the logout ("facebook_logout"); the friends screens' requests join it with their screens.
/// </summary>
public sealed class FriendsRequestHandler : IProcessing
{
    const string UserModule = "user_operation";
    const string UpdateData = "update_data";

    public void ReceiveResponse(ParamObject parameters, string name) => throw new NotImplementedException();

    public void SendRequest(string name)
    {
        GameLog.Info("##ESending Requeest" + name);
        switch (name)
        {
            case "fb_login":
                // The picture address carries the social network's access token, which never leaves the device.
                LobbySend.Send(UpdateData, LobbySend.Standard(DataManager.UIData.guest_userId, UserModule, name)
                    .PutUtfString("facebook_id", DataManager.UIData.user_id ?? "")
                    .PutUtfString("user_name", DataManager.UIData.PName ?? "")
                    .PutUtfString("player_img_url", SignIn.FacebookLogin.WithoutToken(DataManager.UIData.PimageUrl)));
                break;
            case "facebook_logout":
                LobbySend.Send(name, LobbySend.Standard(DataManager.UIData.user_id, UserModule, name));
                break;
            default:
                GameLog.Info($"No sender for the request {name} yet; dropped");
                break;
        }
    }
}
