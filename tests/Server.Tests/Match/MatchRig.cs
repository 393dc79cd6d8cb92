using System.Numerics;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Tests.Server.Match;

/// <summary>
/// A referee on a hand-stepped clock, with scripted players that answer as a device would: "ready" at once, a
/// swipe a second into their striker turns, and a keeper swipe when their device would submit it.
/// </summary>
public sealed class MatchRig : IMatchLedger
{
    public const double Step = 0.05;

    static readonly Lazy<ServerContent> Shared = new(() => ServerContent.Load(ServerContent.DefaultFolder));

    readonly List<(double At, int From, string Command, ParamObject Params)> pending = [];
    readonly Random players;

    public MatchRig(GameModes mode = GameModes.CLASSIC, bool secondIsBot = false, int seed = 1, int firstStriker = 1,
        MatchTable? table = null, int gems = 100, int level = 12, IReadOnlyDictionary<int, int>? ownedMoves = null)
    {
        Table = table ?? Content.Match;
        players = new Random(seed + 1000);
        Gems = gems;
        var first = new MatchSide(1, "player-1", Account("player-1", level), isBot: false)
        {
            OwnedMoves = ownedMoves ?? new Dictionary<int, int>(),
        };
        var second = new MatchSide(2, secondIsBot ? "bot-1" : "player-2", Account("player-2", level), secondIsBot);
        Setup = new MatchSetup("match-1", mode, Table.Tier(1), Friendly: false, first, second, firstStriker);
        var judge = new ShotJudge(ShotTuning.Default, Content.BotKeeper, Table.bot, Table.rules.keeperTimeControl);
        Referee = new Referee(Setup, Table, judge, new Random(seed), this, createdAt: 0);
    }

    public static ServerContent Content => Shared.Value;

    public MatchTable Table { get; }
    public MatchSetup Setup { get; }
    public Referee Referee { get; }
    public double Now { get; private set; }
    public int Gems { get; set; }

    /// <summary>Everything sent, with its time and receiver.</summary>
    public List<(double At, Outgoing Message)> Sent { get; } = [];

    /// <summary>Players that follow the script; take one out to make it silent.</summary>
    public HashSet<int> Scripted { get; } = [1, 2];

    /// <summary>Player ids whose keeper swipes are made to be good ones.</summary>
    public Func<int, StrikerOutputValues, KeeperSwipe>? KeeperPolicy { get; set; }

    /// <summary>When set, debits wait for <see cref="DecideDebits"/>, as a server's wait for its disk.</summary>
    public bool HoldDebits { get; set; }

    readonly List<Action> heldDebits = [];

    public void DebitGems(string userId, string forKey, int gems, Action<bool> paid)
    {
        void Decide()
        {
            var enough = Gems >= gems;
            if (enough) Gems -= gems;
            paid(enough);
        }
        if (HoldDebits) heldDebits.Add(Decide);
        else Decide();
    }

    /// <summary>The inventory's moves the match took, by player and move, with the key of each.</summary>
    public List<(string UserId, string ForKey, int Move)> ItemsUsed { get; } = [];

    public void UseConsumable(string userId, string forKey, int moveId) => ItemsUsed.Add((userId, forKey, moveId));

    /// <summary>Decides the debits held so far, in order, and hands on what the referee answers.</summary>
    public void DecideDebits()
    {
        foreach (var decide in heldDebits) decide();
        heldDebits.Clear();
        Flush();
    }

    public void Send(int from, string command, ParamObject p, double delay = 0) =>
        pending.Add((Now + delay, from, command, p));

    /// <summary>Steps the clock until the match ends or <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds = 600, Func<bool>? until = null)
    {
        var end = Now + seconds;
        Flush();
        while (Now < end && !Referee.Ended && !(until?.Invoke() ?? false))
        {
            Now += Step;
            foreach (var m in pending.Where(m => m.At <= Now).ToList())
            {
                pending.Remove(m);
                Referee.Receive(m.From, m.Command, m.Params, Now);
                Flush();
            }
            Referee.Tick(Now);
            Flush();
        }
    }

    public IEnumerable<Outgoing> To(int player, string command) =>
        Sent.Where(s => s.Message.To == player && s.Message.Command == command).Select(s => s.Message);

    public IEnumerable<SwitchTurn> Turns(int player) =>
        To(player, C.SwitchTurn).Select(m => MatchWire.ReadSwitchTurn(m.Params));

    void Flush()
    {
        foreach (var m in Referee.Drain())
        {
            Sent.Add((Now, m));
            if (Scripted.Contains(m.To)) React(m);
        }
    }

    void React(Outgoing m)
    {
        var side = Setup.Side(m.To);
        switch (m.Command)
        {
            case C.Start:
                break;
            case C.SwitchTurn:
                var turn = MatchWire.ReadSwitchTurn(m.Params);
                if (turn.turnId == m.To)
                {
                    var swipe = BotStriker.Swipe(side, Plan(turn), Table.bot, ShotTuning.Default, players);
                    Send(m.To, C.StrikerResponse, ShotWire.WriteRequest(new StrikerRequest(turn.roundCount,
                        turn.turnCount, swipe, [])), delay: 1);
                }
                break;
            case C.StrikerResponse when LastTurn(m.To) is { } current && current.turnId != m.To:
                var shot = ShotWire.ReadShot(m.Params);
                var runUp = Table.timing.runUpSeconds[(int)shot.strikerAnim];
                var keeper = KeeperPolicy?.Invoke(m.To, shot) ?? KeeperSwipe.Untouched(shot.keeperShotDuration, 0);
                Send(m.To, C.KeeperResponse, KeeperWire.WriteRequest(new KeeperRequest(current.roundCount,
                    current.turnCount, keeper.Start, keeper.End, shot.shotDuration, keeper.SwipeTime, keeper.KeeperX)),
                    delay: runUp + 0.8 * shot.shotDuration);
                break;
        }
    }

    SwitchTurn? LastTurn(int player) => Turns(player).LastOrDefault();

    static TurnPlan Plan(SwitchTurn t) => new(t.GetBallPos(), t.wind, t.fogStatus,
        t.StopperData.GetStopperPosList(), [.. t.BullsEyePosList.Select(p => p.GetVector())]);

    public static UserDetails Account(string id, int level) => new()
    {
        userId = id,
        userName = id,
        level = level,
        rankingForMatchMaking = 1500,
        cash = 100,
        currentCoins = 5000,
    };

    /// <summary>The scripted players' "ready", as both devices send it when the match scene starts.</summary>
    public void BothReady()
    {
        foreach (var id in Scripted) Send(id, C.Ready, new ParamObject().PutInt("tc", 0));
    }

    public static Vector2 Pixels(float x, float y) => new(x, y);
}
