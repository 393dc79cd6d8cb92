using Penalty.Rules.Net;
using Penalty.Server.Storage;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby.Operations;

/// <summary>
/// A quick-chat line after a match, passed to the opponent of the sender's last match wherever they are logged in to
/// the lobby. The sender hears nothing back: a reply would show their own line as the opponent's. Lines beyond the
/// sender's relay budget are dropped, so that a flood never fills the opponent's outbox.
/// </summary>
public sealed class GameEndChat : ILobbyOperation
{
    /// <summary>The game-end phrases are numbered from 0 to this.</summary>
    const int LastChatId = 7;

    public string Name => "game_end_chat";

    /// <summary>The phrase and the budget are weighed before the database is read: a flood's lines past the budget
    /// are dropped at the cost of a look at the budget.</summary>
    public bool Admits(ZoneSession session, ParamObject request, ZoneServices services)
    {
        var chatId = request.GetInt("chat_id");
        if (chatId is < 0 or > LastChatId) throw new Refusal($"chat id {chatId} is not a phrase");
        return services.MayRelay(session.UserId, Name);
    }

    public ParamObject? Run(LobbyCall call)
    {
        _ = call.Account;
        if (call.Tx.LastMatch(call.UserId)?.OpponentId is not { } opponent) return null;
        var chatId = call.Request.GetInt("chat_id");
        var line = new ExtensionResponse(Name,
            LobbyCall.Ok().PutInt("chat_id", chatId).PutUtfString("user_id", call.UserId));
        call.AfterCommit.Add(() =>
        {
            foreach (var session in call.Services.Presence.SessionsOf(opponent, LobbyKeys.Zone)) session.Send(line);
        });
        return null;
    }
}
