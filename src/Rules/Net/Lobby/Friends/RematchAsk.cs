namespace Penalty.Rules.Net.Lobby;

/// <summary>Another friendly match with the last opponent, asked from the game end: of a friend, or of the bot that
/// stood in for one. It names the asker as the initiator, and is answered like a friend's challenge.</summary>
public static class RematchAsk
{
    public static readonly LobbyExchange Friend = new("rematch", "update_data", FriendsWire.StatusModule);

    public static readonly LobbyExchange AsyncBot =
        new("async_bot_rematch", "update_data", FriendsWire.StatusModule);

    /// <summary>The friend's category travels with the ask of a friend only.</summary>
    public static ParamObject Request(LobbyExchange ask, string? ownId, string? opponentId, int category)
    {
        var body = new ParamObject()
            .PutUtfString(LobbyWire.Module, ask.Module)
            .PutUtfString(LobbyWire.Operation, ask.Name)
            .PutUtfString(FriendChallenge.ChallengedId, opponentId ?? "")
            .PutUtfString(FriendChallenge.InitiatedId, ownId ?? "");
        return ask == Friend ? body.PutInt(FriendsWire.ReceiverType, category) : body;
    }
}
