using MessagePack;

namespace Penalty.Rules.Net;

/// <summary>
/// One message of a zone connection, in either direction. Each travels as one binary WebSocket message; the
/// union number in front of it names its kind and is part of the protocol.
/// </summary>
[Union(0, typeof(LoginRequest))]
[Union(1, typeof(LogoutRequest))]
[Union(2, typeof(ExtensionRequest))]
[Union(3, typeof(JoinRoomRequest))]
[Union(4, typeof(LeaveRoomRequest))]
[Union(10, typeof(LoginOk))]
[Union(11, typeof(LoginError))]
[Union(12, typeof(LogoutOk))]
[Union(13, typeof(ExtensionResponse))]
[Union(14, typeof(RoomJoined))]
[Union(15, typeof(RoomJoinError))]
[Union(16, typeof(UserEnteredRoom))]
[Union(17, typeof(UserLeftRoom))]
public abstract record WireMessage;

/// <summary>
/// Logs in to a zone. The player is named by the identity token of the connection's handshake, not by the user name,
/// which the game leaves empty. <paramref name="Seed"/> is the account the device rolled for itself, as gzip JSON, so
/// that the server can adopt its random picks the first time it sees this identity; it may be absent.
/// </summary>
[MessagePackObject]
public sealed record LoginRequest(
    [property: Key(0)] string Zone,
    [property: Key(1)] string UserName,
    [property: Key(2)] byte[]? Seed) : WireMessage;

[MessagePackObject]
public sealed record LogoutRequest : WireMessage;

/// <summary>
/// A named command with its parameters, for the zone (<paramref name="RoomId"/> null) or for one room.
/// </summary>
[MessagePackObject]
public sealed record ExtensionRequest(
    [property: Key(0)] string Command,
    [property: Key(1)] ParamObject Params,
    [property: Key(2)] int? RoomId = null) : WireMessage;

[MessagePackObject]
public sealed record JoinRoomRequest([property: Key(0)] string RoomName) : WireMessage;

[MessagePackObject]
public sealed record LeaveRoomRequest([property: Key(0)] int RoomId) : WireMessage;

[MessagePackObject]
public sealed record LoginOk([property: Key(0)] string Zone, [property: Key(1)] UserInfo User) : WireMessage;

[MessagePackObject]
public sealed record LoginError([property: Key(0)] string ErrorMessage) : WireMessage;

[MessagePackObject]
public sealed record LogoutOk([property: Key(0)] string Zone) : WireMessage;

/// <summary>
/// A reply or a message of the server; <paramref name="RoomId"/> names the room it came from, if any.
/// </summary>
[MessagePackObject]
public sealed record ExtensionResponse(
    [property: Key(0)] string Command,
    [property: Key(1)] ParamObject Params,
    [property: Key(2)] int? RoomId = null) : WireMessage;

[MessagePackObject]
public sealed record RoomJoined([property: Key(0)] RoomInfo Room) : WireMessage;

[MessagePackObject]
public sealed record RoomJoinError([property: Key(0)] string ErrorMessage) : WireMessage;

[MessagePackObject]
public sealed record UserEnteredRoom([property: Key(0)] int RoomId, [property: Key(1)] UserInfo User) : WireMessage;

[MessagePackObject]
public sealed record UserLeftRoom([property: Key(0)] int RoomId, [property: Key(1)] UserInfo User) : WireMessage;
