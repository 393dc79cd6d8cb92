namespace Penalty.Rules.Net.Lobby;

/// <summary>Today's daily challenges as the server holds them, JSON text; asked for by the name
/// "ui_challenge_completed".</summary>
public static class GetChallenges
{
    public static readonly LobbyExchange Exchange = new("get_challenges", "user_operation");

    /// <summary>The name a screen asks for it by.</summary>
    public const string AskedAs = "ui_challenge_completed";

    public const string Today = GetNewChallengesByGem.NewChallenges;

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(string challengesJson) => LobbyWire.Ok().PutUtfString(Today, challengesJson);
}
