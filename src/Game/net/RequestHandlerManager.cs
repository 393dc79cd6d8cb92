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
    static IProcessing? bagLobbyRequestHandler;
    static IProcessing? shopRequestHandler;
    static IProcessing? challengesRequestHandler;
    static IProcessing? challengesResponseHandler;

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
    public static IProcessing BagLobbyRequestHandler => bagLobbyRequestHandler ??= new BagLobbyRequestHandler();
    public static IProcessing ShopRequestHandler => shopRequestHandler ??= new Economy.ShopRequestHandler();
    public static IProcessing ChallengesRequestHandler =>
        challengesRequestHandler ??= new Competition.ChallengesRequestHandler();
    public static IProcessing ChallengesResponseHandler =>
        challengesResponseHandler ??= new Competition.ChallengesResponseHandler();

    public static void SendRequest(string name)
    {
        if (FamilyOf(name)?.Request?.Invoke() is { } family) family.SendRequest(name);
        else Drop(name, "request");
    }

    public static void ResponseReceived(ParamObject parameters, string name)
    {
        if (FamilyOf(name)?.Response?.Invoke() is { } family) family.ReceiveResponse(parameters, name);
        else Drop(name, "reply");
    }

    /// <summary>A routing list with the family objects that send its requests and read its replies.</summary>
    sealed record Family(IReadOnlyList<string> Names, Func<IProcessing>? Request, Func<IProcessing>? Response);

    // The re-login's reply has no reader.
    static readonly Family[] Families =
    [
        new(UIConstants.LoginRequests, () => LoginRequestHander, () => LoginResponseHandler),
        new(UIConstants.FriendRequests, () => FriendsRequestHandler, () => FriendsResponseHandler),
        new(UIConstants.UIRequests, () => UILobbyRequestHandler, () => UILobbyRequestHandler),
        new(UIConstants.BagRequests, () => BagLobbyRequestHandler, () => BagLobbyRequestHandler),
        new(UIConstants.reloginRequest, () => ReLoginRequestHandler, null),
        new(UIConstants.ChallengesRequests, () => ChallengesRequestHandler, () => ChallengesResponseHandler),
        new(UIConstants.ShopRequests, () => ShopRequestHandler, () => ShopRequestHandler),
        new(UIConstants.GameModeRequests, () => GameModeRequestHandler, () => GameModeResponseHandler),
        new(UIConstants.GameEndRequest, () => GameEndRequestHandler, () => GameEndResponseHandler),
    ];

    static Family? FamilyOf(string name) => Families.FirstOrDefault(f => f.Names.Contains(name));

    static void Drop(string name, string kind) => GameLog.Info($"No handler for the {kind} {name}; dropped");
}
