using Microsoft.Data.Sqlite;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Storage;
using Penalty.Server.Zones;

namespace Penalty.Server.Lobby;

/// <summary>One request on its way through an operation: who sent it, what it says, and the open transaction.</summary>
public sealed class LobbyCall(ZoneSession session, ParamObject request, SqliteTransaction tx, ZoneServices services)
{
    UserDetails? account;

    public ZoneSession Session { get; } = session;
    public ParamObject Request { get; } = request;
    public SqliteTransaction Tx { get; } = tx;
    public ZoneServices Services { get; } = services;
    public ServerContent Content => Services.Content;
    public TimeProvider Clock => Services.Clock;

    /// <summary>The sender, as the connection's identity names them; never a value from the request.</summary>
    public string UserId => Session.UserId;

    /// <summary>Work that may only happen once the transaction is committed, such as telling other players.</summary>
    public List<Action> AfterCommit { get; } = [];

    /// <summary>Takes one from the sender's budget for passing this kind of message on to another player; false
    /// when it is spent, and the message is then dropped.</summary>
    public bool MayRelay(string kind) => Services.MayRelay(UserId, kind);

    /// <summary>The sender's account, read once per call.</summary>
    public UserDetails Account => account ??= Tx.Find(UserId) ?? throw new Refusal("the player has no account");

    public void Save(UserDetails changed)
    {
        account = changed;
        Tx.Save(changed, Clock);
    }

    /// <summary>
    /// Moves coins and gems on the sender's account once for what they are for: the ledger row and the balance
    /// change together, and false (nothing moved) when <paramref name="reason"/> and <paramref name="forKey"/> were
    /// granted before. Coins gained count into the lifetime total unless <paramref name="countInTotal"/> is false.
    /// The caller saves the account.
    /// </summary>
    public bool Grant(string reason, string forKey, long coins, int gems, bool countInTotal = true) =>
        Tx.Move(Account, reason, forKey, coins, gems, Clock, countInTotal);

    public static ParamObject Ok() => new ParamObject().PutInt(LobbyKeys.AckMessage, AckCodes.Success);

    /// <summary>An acknowledged reply with the sender's whole account, as the game reads it under "json".</summary>
    public ParamObject OkWithAccount() =>
        Ok().PutByteArray(LobbyKeys.Json, ByteConverter.CompressObjectToByteArray(Account));

    /// <summary>A text the request must carry, with at most <paramref name="maxLength"/> characters.</summary>
    public string Text(string key, int maxLength) =>
        Request.GetUtfString(key) is { } text && text.Length <= maxLength
            ? text
            : throw new Refusal($"'{key}' is missing or longer than {maxLength}");
}
