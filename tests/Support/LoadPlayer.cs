using System.Diagnostics;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Server.Content;
using Penalty.Server.Match;
using Penalty.Server.Zones;
using Penalty.Services.GameServer;
using Penalty.Services.Identity;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Testing;

/// <summary>
/// A device in the game zone over loopback, as the load and the attack measure it: it seeks a match (with another
/// load player in tier 1, or against the server's bot: a friendly match with a friend of the house, challenged in
/// the lobby first as a device does, whose acceptance gives the room's key), says it is ready, swipes a moment into each of its striker
/// turns and dives when the ball would reach the keeper. Every striker swipe is timed to the shot record coming
/// back to it.
/// </summary>
sealed class LoadPlayer
{
    /// <summary>Players do not act in step: each swipe comes this long into its turn, at random within the range.
    /// </summary>
    const double ThinksAtLeast = 0.6, ThinksAtMost = 2.4;

    /// <summary>A key of the house's friend older than this at the seek is asked for again first: half the window
    /// the lobby gives a key for, the rest left to a server far behind with its reading.</summary>
    static readonly TimeSpan KeyFreshFor = TimeSpan.FromMilliseconds(Penalty.Server.Lobby.Challenges.JoinWindowMs / 2);

    readonly ServerContent content;
    readonly IdentityCredential identity;
    readonly int port;
    GameServerClient? lobby;
    string houseFriend = "";
    readonly Random random;
    readonly List<(long At, string Command, ParamObject Params, bool InRoom)> due = [];
    readonly List<ServerEvent> events = [];
    int roomId, myId;
    long keyAt;
    /// <summary>A seek against the bot held back until the house's friend accepts again.</summary>
    ParamObject? heldSeek;
    SwitchTurn? turn;
    long swipedAt;

    public LoadPlayer(IdentityCredential identity, int port, ServerContent content, int seed, bool againstBot)
    {
        AgainstBot = againstBot;
        this.content = content;
        this.identity = identity;
        this.port = port;
        random = new Random(seed);
        UserId = identity.UserId;
        Client = Loopback(identity, port, GameZone.Name);
        Client.AddEventListener<LoginEvent>(_ => LoggedIn = true);
        Client.AddEventListener<RoomJoinEvent>(e =>
        {
            Heard("joined");
            events.Add(e);
        });
        Client.AddEventListener<ConnectionLostEvent>(_ => Heard("connection lost"));
        Client.AddEventListener<ExtensionResponseEvent>(e =>
        {
            Heard(e.Cmd);
            // The arrival is timed here, before anything else the pump does.
            if (e.Cmd == C.StrikerResponse && swipedAt != 0)
            {
                Replies.Add(Stopwatch.GetElapsedTime(swipedAt).TotalMilliseconds);
                Swiped.Add(swipedAt);
                swipedAt = 0;
            }
            events.Add(e);
        });
    }

    public GameServerClient Client { get; }
    public string UserId { get; }
    public bool LoggedIn { get; private set; }
    public bool Ended { get; private set; }
    public bool AgainstBot { get; }
    public List<double> Replies { get; } = [];

    /// <summary>When the player asked for its match, when the server last said anything to it in the game zone,
    /// and when its match ended (<see cref="Stopwatch"/> timestamps, 0 until then); what it last heard, and how many
    /// turns its match has switched to.</summary>
    public long SoughtAt { get; private set; }
    public long LastHeardAt { get; private set; }
    public long EndedAt { get; private set; }
    public string LastHeard { get; private set; } = "";
    public int Turns { get; private set; }

    /// <summary>Seconds since the server last said anything to the player, counted from its seek at the latest.
    /// </summary>
    public double QuietSeconds => Stopwatch.GetElapsedTime(LastHeardAt).TotalSeconds;

    void Heard(string what)
    {
        LastHeardAt = Stopwatch.GetTimestamp();
        LastHeard = what;
    }

    /// <summary>The friendly room's key for a match against the bot, once the house's friend has accepted.</summary>
    public string? Key { get; private set; }

    /// <summary>Challenges <paramref name="friend"/>, one of the house's friends and already the player's, in the
    /// lobby; the acceptance comes back at once with <see cref="Key"/>, and the lobby connection closes.</summary>
    public void ChallengeHouseFriend(string friend)
    {
        houseFriend = friend;
        lobby = Loopback(identity, port, LobbyWire.Zone);
        lobby.AddEventListener<LoginEvent>(_ => lobby.Send(new ExtensionRequest(FriendChallenge.Exchange.Command,
            FriendChallenge.Request(UserId, friend, 1))));
        lobby.AddEventListener<ExtensionResponseEvent>(e =>
        {
            if (e.Cmd != ChallengeAnswer.Accepted.Name) return;
            Key = ChallengeAnswer.ReadAccepted(e.Params).Key;
            keyAt = Stopwatch.GetTimestamp();
        });
        lobby.Connect();
    }

    /// <summary>When each timed swipe went out (<see cref="Stopwatch"/> timestamps), in step with
    /// <see cref="Replies"/>.</summary>
    public List<long> Swiped { get; } = [];

    public void SeekWithin(double seconds)
    {
        LastHeardAt = Stopwatch.GetTimestamp();
        var join = new ParamObject().PutUtfString(K.UserId, UserId).PutUtfString(K.PlayerName, "load")
            .PutBool(K.SlowInternet, false);
        if (AgainstBot)
            join.PutUtfString(K.GroupId, MatchTable.FriendlyGroup).PutBool(K.IsFriendlyMatch, true)
                .PutUtfString(K.ChallengeKey, Key ?? "").PutUtfString(K.ChallengeInitiatedId, UserId)
                .PutUtfString(K.ChallengedId, houseFriend).PutBool(K.IsBotFriend, true);
        else join.PutUtfString(K.GroupId, "tier1").PutIntArray(K.SelectedGameModes, [1, 1, 1]);
        Later(TimeSpan.FromSeconds(random.NextDouble() * seconds), C.JoinRoom, join, inRoom: false);
    }

    public void Pump()
    {
        if (lobby != null)
        {
            lobby.ProcessEvents();
            if (Key != null)
            {
                lobby.Dispose();
                lobby = null;
                if (heldSeek is { } seek)
                {
                    heldSeek = null;
                    Seek(seek.PutUtfString(K.ChallengeKey, Key));
                }
            }
        }
        Client.ProcessEvents();
        foreach (var e in events) Handle(e);
        events.Clear();
        var now = Stopwatch.GetTimestamp();
        for (var i = due.Count - 1; i >= 0; i--)
        {
            if (due[i].At > now) continue;
            var (_, command, p, inRoom) = due[i];
            due.RemoveAt(i);
            if (command == C.StrikerResponse) swipedAt = Stopwatch.GetTimestamp();
            if (command != C.JoinRoom) Client.Send(inRoom ? new ExtensionRequest(command, p, roomId) : new ExtensionRequest(command, p));
            else if (AgainstBot && Stopwatch.GetElapsedTime(keyAt) > KeyFreshFor)
            {
                // Set up long before on a busy machine: a device seeks at once after the acceptance.
                (heldSeek, Key) = (p, null);
                ChallengeHouseFriend(houseFriend);
            }
            else Seek(p);
        }
    }

    void Handle(ServerEvent e)
    {
        if (e is RoomJoinEvent joined)
        {
            roomId = joined.Room.Id;
            myId = joined.Room.Users.Single(u => u.Id == Client.MySelf!.Id).PlayerId;
            Later(TimeSpan.Zero, C.PlayerJoined, new ParamObject().PutUtfString(K.UserId, UserId).PutInt(K.Tier, 1));
            return;
        }
        if (e is not ExtensionResponseEvent { Cmd: var command, Params: var p }) return;
        switch (command)
        {
            case C.OpponentJoined:
                Later(TimeSpan.Zero, C.Ready, new ParamObject().PutInt(K.TurnCount, 0));
                break;
            case C.SwitchTurn:
                Turns++;
                turn = MatchWire.ReadSwitchTurn(p);
                if (turn.turnId == myId)
                    Later(TimeSpan.FromSeconds(ThinksAtLeast + random.NextDouble() * (ThinksAtMost - ThinksAtLeast)),
                        C.StrikerResponse, ScriptedMoves.StrikerSwipe(turn, Side, content.Match.bot, random));
                break;
            case C.StrikerResponse when turn is { } current && current.turnId != myId:
                var shot = ShotWire.ReadShot(p);
                var runUp = content.Match.timing.runUpSeconds[(int)shot.strikerAnim];
                Later(TimeSpan.FromSeconds(runUp + 0.8 * shot.shotDuration), C.KeeperResponse,
                    ScriptedMoves.KeeperSwipe(current, shot, random));
                break;
            case C.GameEnd:
                Ended = true;
                EndedAt = Stopwatch.GetTimestamp();
                break;
        }
    }

    void Seek(ParamObject join)
    {
        SoughtAt = Stopwatch.GetTimestamp();
        Client.Send(new ExtensionRequest(C.JoinRoom, join));
    }

    void Later(TimeSpan wait, string command, ParamObject p, bool inRoom = true) =>
        due.Add((Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency), command, p, inRoom));

    MatchSide Side => new(myId, UserId, new() { userId = UserId, level = 12 }, isBot: false);

    /// <summary>A client of one zone on the server over loopback that logs in, with an empty name as devices do,
    /// once it is connected. Thousands of connections opened at once can overflow the listening queue; as a device
    /// does, it tries again.</summary>
    internal static GameServerClient Loopback(IdentityCredential identity, int port, string zone)
    {
        var client = new GameServerClient(new GameServerSettings
        {
            Host = "127.0.0.1",
            Port = port,
            Token = () => identity.Token,
        }, zone);
        client.AddEventListener<ConnectionEvent>(e =>
        {
            if (e.Success) client.Login("");
            else client.Connect();
        });
        return client;
    }
}
