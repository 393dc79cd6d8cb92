using Penalty.Game.Core;
using Penalty.Rules.Net;
using N = Penalty.Game.Net.NetworkConstants;

namespace Penalty.Game.Net;

/// <summary>Reads the social replies. Of the link, logout, friend request and busy status the acknowledgement is
/// all there is; the other replies wait for their screens.</summary>
public sealed class FriendsResponseHandler : IProcessing
{
    public void SendRequest(string name) =>
        GameLog.Info($"{name} received in request class, this behaviour is not accepted");

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        switch (name)
        {
            case N.GET_FRIEND_PROFILE:
                ProfileRequests.Received(parameters, name);
                break;
            case N.ADD_FRIEND_TWO_WAY_BY_CATEGORY:
                FriendsRequestHandler.UpdateFriendsAndGetLatest();
                break;
        }
    }
}
