using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Match;
using Penalty.Testing;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Tests.Server.Match;

/// <summary>
/// A player's device in the game zone over real sockets, on the test's clock: it joins the room it is put in,
/// says it is ready, swipes a second into its striker turns, submits its keeper swipe when a device would, and
/// closes the match with "update_data".
/// </summary>
public sealed class MatchDevice(TestPlayer player, Func<double> now)
{
    readonly List<(double At, string Command, ParamObject Params, bool Room)> due = [];
    readonly Random random = new(7);

    public TestPlayer Player { get; } = player;
    public int RoomId { get; private set; }
    public int MyId { get; private set; }
    public SwitchTurn? Turn { get; private set; }
    public GameEndInfo? End { get; private set; }
    public ParamObject? Settled { get; private set; }
    public ParamObject? Opponent { get; private set; }

    /// <summary>The last answer to a purchase of a special move.</summary>
    public GameplayConsumableObject? Bought { get; private set; }
    public bool Cancelled { get; private set; }
    public List<string> Heard { get; } = [];

    /// <summary>The flights the server made of this device's own swipes, as it sent them back.</summary>
    public List<StrikerOutputValues> MyShots { get; } = [];

    /// <summary>Off, the device stays silent in the match (a paused or stuck player).</summary>
    public bool Plays { get; set; } = true;

    /// <summary>Off, the device joins the room but never says it listens.</summary>
    public bool Announces { get; set; } = true;

    public void Seek(string group, int[] modes) => Player.Client.Send(new ExtensionRequest(C.JoinRoom,
        new ParamObject().PutUtfString(K.GroupId, group).PutIntArray(K.SelectedGameModes, modes)
            .PutUtfString(K.UserId, Player.UserId).PutUtfString(K.PlayerName, "user_name1")
            .PutBool(K.SlowInternet, false)));

    public void SeekFriendly(string key, string initiator, string challenged, bool botFriend = false) =>
        Player.Client.Send(new ExtensionRequest(C.JoinRoom, new ParamObject().PutUtfString(K.GroupId, "friendly")
            .PutUtfString(K.UserId, Player.UserId).PutUtfString(K.ChallengeKey, key)
            .PutBool(K.IsFriendlyMatch, true).PutUtfString(K.ChallengeInitiatedId, initiator)
            .PutUtfString(K.ChallengedId, challenged).PutBool(K.IsBotFriend, botFriend)));

    public void SendRoom(string command, ParamObject p) =>
        Player.Client.Send(new ExtensionRequest(command, p, RoomId));

    public void SendZone(string command, ParamObject p) => Player.Client.Send(new ExtensionRequest(command, p));

    /// <summary>Forgets the last match, so that the same connection can seek the next one.</summary>
    public void ForgetMatch()
    {
        due.Clear();
        (RoomId, MyId, Turn, End, Settled, Opponent, Bought, Cancelled) = (0, 0, null, null, null, null, null, false);
    }

    public void Pump()
    {
        var t = now();
        foreach (var m in due.Where(d => d.At <= t).ToList())
        {
            due.Remove(m);
            if (m.Room) SendRoom(m.Command, m.Params);
            else SendZone(m.Command, m.Params);
        }
        foreach (var joined in Player.Take<RoomJoinEvent>())
        {
            RoomId = joined.Room.Id;
            MyId = joined.Room.Users.Single(u => u.Id == Player.Client.MySelf!.Id).PlayerId;
            if (Announces)
                SendRoom(C.PlayerJoined, new ParamObject().PutUtfString(K.UserId, Player.UserId).PutInt(K.Tier, 1));
        }
        foreach (var e in Player.Take<ExtensionResponseEvent>()) Handle(e.Cmd, e.Params, t);
    }

    void Handle(string command, ParamObject p, double t)
    {
        Heard.Add(command);
        if (command == C.StrikerResponse && Turn?.turnId == MyId) MyShots.Add(ShotWire.ReadShot(p));
        switch (command)
        {
            case C.OpponentJoined:
                Opponent = p;
                due.Add((t + 1, C.Ready, new ParamObject().PutInt(K.TurnCount, 0), true));
                break;
            case C.CancelMatchmaking when p.GetBool(K.CancelStatus):
            case C.FriendDidNotJoin:
                Cancelled = true;
                break;
            case C.SwitchTurn:
                Turn = MatchWire.ReadSwitchTurn(p);
                if (Plays && Turn.turnId == MyId)
                    due.Add((t + 1, C.StrikerResponse, ScriptedMoves.StrikerSwipe(Turn, Side, MatchRig.Content.Match.bot,
                        random), true));
                break;
            case C.StrikerResponse when Plays && Turn is { } turn && turn.turnId != MyId:
                var shot = ShotWire.ReadShot(p);
                var runUp = 0.77 + 0.1 * (int)shot.strikerAnim;
                due.Add((t + runUp + 0.8 * shot.shotDuration, C.KeeperResponse,
                    ScriptedMoves.KeeperSwipe(turn, shot, random), true));
                break;
            case C.GameEnd:
                End = MatchWire.ReadGameEnd(p);
                SendZone(C.UpdateData, new ParamObject().PutUtfString(K.UserId, Player.UserId).PutInt(K.Tier, 1)
                    .PutBool(K.IsFriendly, false).PutBool(K.Win, true)
                    .PutUtfString(K.OperationModule, "user_operation")
                    .PutUtfString(K.OperationType, C.UpdateLevelAndBags).PutUtfString(K.PlayerOpponentGoals, "5-0"));
                break;
            case C.UpdateLevelAndBags:
                Settled = p;
                break;
            case C.Purchase:
                Bought = Json.Read<List<GameplayConsumableObject>>(p.GetUtfString(K.UpdatedConsumables)!)![0];
                break;
        }
    }

    MatchSide Side => new(MyId, Player.UserId, MatchRig.Account(Player.UserId, 1), isBot: false);
}
