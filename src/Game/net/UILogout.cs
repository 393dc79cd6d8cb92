using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Net;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>Logs the shared client out when its scene starts and hears the confirmation itself.</summary>
public sealed class UILogout : Component
{
    GameServerClient? client;

    protected override void Start()
    {
        client = GameServerConnection.Connection;
        if (client == null) return;
        client.AddEventListener<LogoutEvent>(OnLogout);
        client.Logout();
    }

    protected override void Update() => client?.ProcessEvents();

    protected override void OnDestroy() => client?.RemoveEventListener<LogoutEvent>(OnLogout);

    void OnLogout(LogoutEvent e) => GameLog.Info("Logout executed!");
}
