using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;
using Penalty.Server.Accounts;
using Penalty.Server.Storage;

namespace Penalty.Server.Zones;

/// <summary>
/// A zone of the game server. Logging in is the same in every zone: the player is the identity of the handshake, and
/// the first time the server sees that identity it makes the account, adopting what the device rolled for itself.
/// </summary>
public abstract class Zone(string name, ZoneServices services, int roomCapacity)
{
    public string Name { get; } = name;

    public Rooms Rooms { get; } = new(roomCapacity);

    protected ZoneServices Services { get; } = services;

    protected ILogger Log { get; } = services.Logs.CreateLogger("Zone." + name);

    /// <summary>Logs the session in, or says why not.</summary>
    public virtual async Task<string?> LoginAsync(ZoneSession session, LoginRequest request)
    {
        var made = await Services.Database.WriteAsync(tx =>
        {
            if (!tx.IsLive(session.UserId)) return (bool?)null;
            if (tx.Find(session.UserId) != null) return false;
            var lobby = Services.Content.Lobby;
            var account = FirstAccounts.Adopt(session.UserId, request.Seed, lobby, Services.Clock, Log);
            tx.Save(account, Services.Clock);
            // The starting balance is the account's first row, so that its rows always add up to what it owns.
            tx.Record(session.UserId, Ledger.Opening, "account", account.currentCoins, account.cash, Services.Clock);
            return true;
        }).ConfigureAwait(false);
        if (made == null) return "this identity is no longer valid";
        if (made == true) Log.LogInformation("New account {User}", session.UserId);
        session.UserName = request.UserName;
        return null;
    }

    public virtual void LoggedOut(ZoneSession session) => Rooms.LeaveAll(session);

    /// <summary>A room the player asked to join by name.</summary>
    public virtual void JoinRoom(ZoneSession session, string name) => Rooms.Join(session, name);

    public abstract Task HandleAsync(ZoneSession session, ExtensionRequest request);
}
