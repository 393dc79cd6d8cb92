using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Penalty.Rules.Net;

namespace Penalty.Services.GameServer;

/// <summary>
/// A connection to one zone of the game server. Everything but the socket runs on the game's thread: calls are made
/// there, and <see cref="ProcessEvents"/>, called once a frame, hands the queued events to the listeners there and
/// keeps the client's state (connected, zone, rooms) in step with the events it has handed out. A request sent while
/// not connected is dropped.
/// </summary>
public sealed class GameServerClient(GameServerSettings settings, string zone, ILogger? log = null) : IDisposable
{
    readonly ILogger log = log ?? NullLogger.Instance;
    readonly ConcurrentQueue<ServerEvent> events = new();
    readonly List<RoomInfo> rooms = [];
    EventListeners? listeners;
    ZoneSocket? socket;

    public GameServerSettings Settings { get; } = settings;

    /// <summary>The zone this client was made for.</summary>
    public string Zone { get; } = zone;

    public bool IsConnected { get; private set; }

    /// <summary>The zone logged in to, or null.</summary>
    public string? CurrentZone { get; private set; }

    /// <summary>This client's user in the zone, once logged in.</summary>
    public UserInfo? MySelf { get; private set; }

    public RoomInfo? LastJoinedRoom => rooms.Count > 0 ? rooms[^1] : null;

    /// <summary>While held, <see cref="ProcessEvents"/> hands out nothing, the rest of its batch included: the
    /// events wait in order for the listeners of whoever takes the connection over and calls <see cref="Release"/>.
    /// </summary>
    public bool Held { get; private set; }

    EventListeners Listeners => listeners ??= new EventListeners(this.log);

    /// <summary>
    /// Starts connecting; a <see cref="ConnectionEvent"/> follows. Ignored while a connection is live.
    /// </summary>
    public void Connect()
    {
        if (socket != null) return;
        socket = new ZoneSocket(Settings, events, log);
        socket.Start();
    }

    /// <summary>
    /// Logs in to this client's zone; <paramref name="seed"/> is the device's own account, if it has one.
    /// </summary>
    public void Login(string userName, byte[]? seed = null) => Write(new LoginRequest(Zone, userName, seed));

    public void Logout() => Write(new LogoutRequest());

    public void Send(ExtensionRequest request) => Write(request);

    public void JoinRoom(string roomName) => Write(new JoinRoomRequest(roomName));

    public void LeaveRoom(int roomId) => Write(new LeaveRoomRequest(roomId));

    /// <summary>
    /// Closes the connection; an open one reports <see cref="DisconnectReasons.Manual"/> as its loss.
    /// </summary>
    public void Disconnect() => socket?.Close();

    public void AddEventListener<T>(Action<T> listener) where T : ServerEvent => Listeners.Add(listener);

    public void RemoveEventListener<T>(Action<T> listener) where T : ServerEvent => Listeners.Remove(listener);

    public void RemoveAllEventListeners() => Listeners.Clear();

    /// <summary>Keeps the events from here on for the connection's next owner; see <see cref="Held"/>.</summary>
    public void Hold() => Held = true;

    /// <summary>The next <see cref="ProcessEvents"/> hands out what waited while the events were held.</summary>
    public void Release() => Held = false;

    /// <summary>Hands every event queued so far to its listeners, in arrival order. Events that arrive meanwhile,
    /// such as the reply to a request a listener sent, wait for the next call: a frame never depends on how fast
    /// the server answers, and a steady stream of events cannot hold it up.</summary>
    public void ProcessEvents()
    {
        for (var queued = events.Count; queued > 0 && !Held && events.TryDequeue(out var e); queued--)
        {
            Apply(e);
            Listeners.Raise(e);
        }
    }

    public void Dispose()
    {
        RemoveAllEventListeners();
        Disconnect();
    }

    void Write(WireMessage message)
    {
        if (!IsConnected || socket == null)
        {
            log.LogDebug("Not connected: {Message} dropped", message.GetType().Name);
            return;
        }
        if (!socket.TrySend(message))
            log.LogInformation("Not sent, the connection is closing: {Message}", message.GetType().Name);
    }

    void Apply(ServerEvent e)
    {
        switch (e)
        {
            case ConnectionEvent { Success: true }:
                IsConnected = true;
                break;
            case ConnectionEvent:
            case ConnectionLostEvent:
                IsConnected = false;
                CurrentZone = null;
                MySelf = null;
                rooms.Clear();
                socket = null;
                break;
            case LoginEvent login:
                CurrentZone = login.Zone;
                MySelf = login.User;
                break;
            case LogoutEvent:
                CurrentZone = null;
                rooms.Clear();
                break;
            case RoomJoinEvent joined:
                rooms.RemoveAll(r => r.Id == joined.Room.Id);
                rooms.Add(joined.Room);
                break;
            case UserExitRoomEvent exit when exit.User.Id == MySelf?.Id:
                rooms.RemoveAll(r => r.Id == exit.RoomId);
                break;
        }
    }
}
