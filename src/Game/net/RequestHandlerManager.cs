using Penalty.Game.Core;
using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>
/// Routes a lobby request, and later its reply, by name to the handler family whose list holds it. The lists are
/// tried in a fixed order and the first that holds the name wins. Each family object is made on first use and kept
/// for the run. A name that no list holds, or whose family is not part of the game yet, is dropped with a log line.
/// </summary>
public static class RequestHandlerManager
{
    static IProcessing? uiLobbyRequestHandler;
    static IProcessing? reLoginLobbyRequestHandler;
    static IProcessing? friendsRequestHandler;
    static IProcessing? loginRequestHandler;
    static IProcessing? friendsResponseHandler;
    static IProcessing? loginResponseHandler;
    static IProcessing? gameModeRequestHandler;
    static IProcessing? gameModeResponseHandler;
    static IProcessing? gameEndRequestHandler;
    static IProcessing? gameEndResponseHandler;

    public static IProcessing UILobbyRequestHandler => uiLobbyRequestHandler ??= new UILobbyRequestHandler();
    public static IProcessing ReLoginRequestHandler => reLoginLobbyRequestHandler ??= new ReLoginLobbyRequestHandler();
    public static IProcessing FriendsRequestHandler => friendsRequestHandler ??= new FriendsRequestHandler();
    public static IProcessing LoginRequestHander => loginRequestHandler ??= new LoginRequestHandler();
    public static IProcessing FriendsResponseHandler => friendsResponseHandler ??= new FriendsResponseHandler();
    public static IProcessing LoginResponseHandler => loginResponseHandler ??= new LoginResponseHandler();
    public static IProcessing GameModeRequestHandler => gameModeRequestHandler ??= new GameModeRequestHandler();
    public static IProcessing GameModeResponseHandler => gameModeResponseHandler ??= new GameModeResponseHandler();
    public static IProcessing GameEndRequestHandler => gameEndRequestHandler ??= new GameEndRequestHandler();
    public static IProcessing GameEndResponseHandler => gameEndResponseHandler ??= new GameEndResponseHandler();

    public static void SendRequest(string name)
    {
        if (RequestFamily(name) is { } family) family.SendRequest(name);
        else Drop(name, "request");
    }

    public static void ResponseReceived(ParamObject parameters, string name)
    {
        if (ResponseFamily(name) is { } family) family.ReceiveResponse(parameters, name);
        else Drop(name, "reply");
    }

    // Bags, the achievement bag and the shop have lists but no family object yet: their names are known and
    // dropped, and the server answers them with 404.
    static IProcessing? RequestFamily(string name) =>
        UIConstants.LoginRequests.Contains(name) ? LoginRequestHander
        : UIConstants.FriendRequests.Contains(name) ? FriendsRequestHandler
        : UIConstants.UIRequests.Contains(name) ? UILobbyRequestHandler
        : UIConstants.BagRequests.Contains(name) ? null
        : UIConstants.reloginRequest.Contains(name) ? ReLoginRequestHandler
        : UIConstants.ChallengesRequests.Contains(name) ? null
        : UIConstants.ShopRequests.Contains(name) ? null
        : UIConstants.GameModeRequests.Contains(name) ? GameModeRequestHandler
        : UIConstants.GameEndRequest.Contains(name) ? GameEndRequestHandler
        : null;

    static IProcessing? ResponseFamily(string name) =>
        UIConstants.LoginRequests.Contains(name) ? LoginResponseHandler
        : UIConstants.FriendRequests.Contains(name) ? FriendsResponseHandler
        : UIConstants.UIRequests.Contains(name) ? UILobbyRequestHandler
        : UIConstants.BagRequests.Contains(name) ? null
        : UIConstants.ChallengesRequests.Contains(name) ? null
        : UIConstants.ShopRequests.Contains(name) ? null
        : UIConstants.GameModeRequests.Contains(name) ? GameModeResponseHandler
        : UIConstants.GameEndRequest.Contains(name) ? GameEndResponseHandler
        : null;

    static void Drop(string name, string kind) => GameLog.Info($"No handler for the {kind} {name}; dropped");
}
