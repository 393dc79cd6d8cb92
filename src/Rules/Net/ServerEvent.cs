namespace Penalty.Rules.Net;

/// <summary>
/// What a game-server client reports to the game, queued from its socket and handed out on the game's thread once a
/// frame. The kinds below are the whole list.
/// </summary>
public abstract record ServerEvent;

/// <summary>The outcome of a connection attempt; <paramref name="Unauthorized"/>: the server refused the identity
/// token that the handshake carried, or that it carried none.</summary>
public sealed record ConnectionEvent(bool Success, bool Unauthorized = false) : ServerEvent;

/// <summary>
/// An open connection has ended; <paramref name="Reason"/> is one of <see cref="DisconnectReasons"/>.
/// </summary>
public sealed record ConnectionLostEvent(string Reason) : ServerEvent;

public sealed record LoginEvent(UserInfo User, string Zone) : ServerEvent;

public sealed record LoginErrorEvent(string ErrorMessage) : ServerEvent;

public sealed record LogoutEvent(string Zone) : ServerEvent;

public sealed record ExtensionResponseEvent(string Cmd, ParamObject Params, int? RoomId) : ServerEvent;

public sealed record RoomJoinEvent(RoomInfo Room) : ServerEvent;

public sealed record RoomJoinErrorEvent(string ErrorMessage) : ServerEvent;

public sealed record UserEnterRoomEvent(UserInfo User, int RoomId) : ServerEvent;

public sealed record UserExitRoomEvent(UserInfo User, int RoomId) : ServerEvent;
