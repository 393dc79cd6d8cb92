namespace Penalty.Rules.Net.Lobby;

/// <summary>A ball unlocked by a rewarded video, by its id; the device equips it. No reply is read.</summary>
public static class NewBall
{
    public static readonly LobbyExchange Exchange = new("nballA", "update_data", "user_operation");

    public const string NewBallInfo = "newBI";

    public static ParamObject Request(string? userId, string ballId) =>
        Exchange.Request(userId).PutUtfString(NewBallInfo, ballId);

    public static string ReadRequest(ParamObject request) => request.GetUtfString(NewBallInfo) ?? "";
}
