using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Competition;

/// <summary>The achievement bag's family: the zone's request with the standard body, and the reply, whichever way
/// the request went. The card claims by the login controller's own request, which names the achievement.</summary>
public sealed class ChallengesRequestHandler : IProcessing
{
    public void SendRequest(string name)
    {
        if (name == BagOpenOnAchievement.Exchange.Name)
            LobbySend.Send(name, BagOpenOnAchievement.Exchange.Request(DataManager.UIData.user_id));
    }

    public void ReceiveResponse(ParamObject parameters, string name) =>
        GameLog.Error(name + " received in request class, this behaviour is not accepted");
}

/// <summary>Reads the achievement bag's reply.</summary>
public sealed class ChallengesResponseHandler : IProcessing
{
    public void SendRequest(string name) => GameLog.Error("This class does not handle Responses");

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (name == BagOpenOnAchievement.Exchange.Name) ChallengeReplies.ClaimedAchievementBag(parameters);
    }
}
