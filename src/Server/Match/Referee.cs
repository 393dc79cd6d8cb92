using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Zones;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Server.Match;

/// <summary>
/// The rules and the clock of one match. It is told what the players send and what time it is (seconds on the
/// match's own clock), and answers with messages in <see cref="Drain"/>. Nothing a device claims decides anything:
/// shots and saves are computed here, turns time out here, and the result is this object's alone. Single-threaded:
/// the match's owner loop is its only caller.
/// </summary>
public sealed class Referee
{
    public const int LastChatId = 10;

    /// <summary>What "tlct" always says: the ring runs its full time from the record's arrival.</summary>
    const long TurnMilliseconds = 7500;

    /// <summary>One side-step of the keeper, in metres, and how many the bar allows each way.</summary>
    const float StepLength = 0.2f;
    const int MostSteps = 5;

    /// <summary>How far past his last step a keeper's stated place may be: a step's last frame can carry him on a
    /// little, and a swipe may come mid-step.</summary>
    const float StepOvershoot = 0.05f;

    enum Phase
    {
        WaitingReady,
        Starting,
        Turn,
        Flight,
        Between,
        Ended,
    }

    readonly MatchSetup setup;
    readonly MatchTable table;
    readonly ShotJudge judge;
    readonly Random random;
    readonly IMatchLedger ledger;
    readonly ModeRules rules;
    readonly Timers timers = new();
    readonly List<Outgoing> outbox = [];
    readonly Dictionary<int, MoveStock> stocks;
    /// <summary>Purchases whose debit is not decided yet, by player and move: one of each at a time.</summary>
    readonly HashSet<(int Player, int Move)> buying = [];
    /// <summary>Each sender's chats and side-steps left, a budget for each kind.</summary>
    readonly RelayBudget<(int Player, string Kind)> relayBudget = new();

    /// <summary>Side-steps have a budget of their own, which no honest keeper's taps reach.</summary>
    readonly RelayBudget<int> stepBudget = new(RelayBudget<int>.StepBurst, RelayBudget<int>.StepsPerSecond);
    /// <summary>The purchases asked for in this match, which number each one's ledger row.</summary>
    int purchases;
    /// <summary>The inventory's moves used up in this match, which number each one's ledger row.</summary>
    int itemsUsed;
    Phase phase = Phase.WaitingReady;
    TurnState? turn;
    double now;

    public Referee(MatchSetup setup, MatchTable table, ShotJudge judge, Random random, IMatchLedger ledger,
        double createdAt)
    {
        (this.setup, this.table, this.judge, this.random, this.ledger) = (setup, table, judge, random, ledger);
        rules = ModeRules.For(setup.Mode, table.rules);
        stocks = new()
        {
            [1] = Stock(setup.First),
            [2] = Stock(setup.Second),
        };
        now = createdAt;
        // A bot needs no "ready"; a player who never sends it is not waited for beyond the limit.
        timers.At(createdAt + table.timing.readyWaitSeconds, StartMatch);
        if (setup.First.IsBot && setup.Second.IsBot) StartMatch();
    }

    public MatchSetup Setup => setup;

    /// <summary>A side's moves: a player brings what their inventory holds, each taken from it once used.</summary>
    MoveStock Stock(MatchSide side) => new(table.moves, side.Level, side.IsBot ? null : side.OwnedMoves,
        id => ledger.UseConsumable(side.UserId, $"{setup.MatchId}:{id}:{++itemsUsed}", id));

    public MatchOutcome? Outcome { get; private set; }

    public bool Started => phase != Phase.WaitingReady;

    public bool Ended => phase == Phase.Ended;

    /// <summary>The turn being played, for tests and logs.</summary>
    public int TurnCount => turn?.TurnCount ?? 0;

    /// <summary>When <see cref="Tick"/> must next be called, if anything is waiting.</summary>
    public double? NextDeadline => timers.Next;

    public IReadOnlyList<Outgoing> Drain()
    {
        var sent = outbox.ToList();
        outbox.Clear();
        return sent;
    }

    public void Tick(double time)
    {
        now = Math.Max(now, time);
        timers.RunDue(now);
    }

    /// <summary>A message from player 1 or 2 of this match.</summary>
    public void Receive(int from, string command, ParamObject p, double time)
    {
        Tick(time);
        if (phase == Phase.Ended || from is not (1 or 2)) return;
        var side = setup.Side(from);
        if (side.IsBot || side.Gone) return;
        switch (command)
        {
            case C.Ready:
                side.Ready = true;
                if (new[] { setup.First, setup.Second }.All(s => s.IsBot || s.Ready || s.Gone)) StartMatch();
                break;
            case C.StrikerResponse:
                StrikerSwipe(side, ShotWire.ReadRequest(p));
                break;
            case C.KeeperResponse:
                KeeperSwiped(side, KeeperWire.ReadRequest(p));
                break;
            case C.InGameChat when Started && p.GetInt(K.ChatId) is >= 0 and <= LastChatId:
                Relay(side, C.InGameChat, new ParamObject().PutInt(K.ChatId, p.GetInt(K.ChatId)));
                break;
            case C.KeeperPosition when Started && p.GetInt(K.KeeperPos) is -1 or 1:
                KeeperStep(side, p.GetInt(K.KeeperPos));
                break;
            case C.EquipSpecialEffect:
                EquipEffect(side, p.GetInt(K.SpecialEffectUsed));
                break;
            case C.Purchase:
                Purchase(side, p.GetInt(K.ConsumableToPurchase));
                break;
            case C.SyncTime:
                Resume(side);
                break;
            case C.GoHome:
                Leave(from, time);
                break;
        }
        timers.RunDue(now);
    }

    /// <summary>The player left before the end: by going home, logging out or losing the connection.</summary>
    public void Leave(int playerId, double time)
    {
        Tick(time);
        var side = setup.Side(playerId);
        if (phase == Phase.Ended || side.Gone) return;
        side.Gone = true;
        var other = setup.Other(side);
        if (!Started) End(other.PlayerId, isVoid: true, forfeit: false);
        else End(other.PlayerId, isVoid: false, forfeit: true);
    }

    /// <summary>The match cannot go on, its owner having failed: it ends void, as an unplayed match does, and each
    /// player still there hears that nobody won. One already over keeps its end.</summary>
    public void Abandon(double time)
    {
        now = Math.Max(now, time);
        if (phase != Phase.Ended) End(0, isVoid: true, forfeit: false);
    }

    void StartMatch()
    {
        if (phase != Phase.WaitingReady) return;
        phase = Phase.Starting;
        Send(Outgoing.Both, C.Start, MatchWire.WriteStart(new StartInfo(setup.FirstStriker, setup.BotGame,
            table.rules.keeperTimeControl)));
        timers.At(now + table.timing.startToFirstTurnSeconds, () => BeginTurn(1));
    }

    void BeginTurn(int turnCount)
    {
        var striker = StrikerOf(turnCount);
        var keeper = setup.Other(striker);
        var level = Math.Min(setup.First.Level, setup.Second.Level);
        var plan = TurnPlan.Draw(table.conditions, level, setup.Mode == GameModes.BULLS_EYE,
            table.rules.bullsEyeTargets, judge.Goal, random);
        var t = turn = new TurnState(turnCount, striker, keeper, plan, now);
        phase = Phase.Turn;
        t.StrikerRecord = Record(t, withMoves: !striker.IsBot);
        Send(striker.PlayerId, C.SwitchTurn, MatchWire.WriteSwitchTurn(t.StrikerRecord));
        Send(keeper.PlayerId, C.SwitchTurn, MatchWire.WriteSwitchTurn(Record(t, withMoves: false)));
        t.TimeoutAt = now + table.timing.timeoutAfterSeconds;
        timers.At(t.TimeoutAt, () => TimeOut(t));
        if (striker.IsBot)
            timers.At(now + Between(table.timing.botShotSeconds), () =>
                Shoot(t, BotStriker.Swipe(striker, plan, table.bot, ShotTuning.Default, random), []));
    }

    MatchSide StrikerOf(int turnCount)
    {
        var first = setup.Side(setup.FirstStriker);
        return turnCount % 2 == 1 ? first : setup.Other(first);
    }

    MatchSide FirstStriker => setup.Side(setup.FirstStriker);

    SwitchTurn Record(TurnState t, bool withMoves) => new()
    {
        ballPos = new Vector3D(t.Plan.BallPosition.X, t.Plan.BallPosition.Y, t.Plan.BallPosition.Z),
        stopperData = new StopperData
        {
            showStopper = t.Plan.Stoppers.Count > 0,
            stoppersPos = [.. t.Plan.Stoppers.Select(s => new Vector3D(s.X, s.Y, s.Z))],
        },
        firstPlayerScoreList = rules.Shown(setup.First, t.TurnCount),
        secondPlayerScoreList = rules.Shown(setup.Second, t.TurnCount),
        availableMoves = withMoves ? stocks[t.Striker.PlayerId].Offer() : [],
        bullsEyePosList = [.. t.Plan.Targets.Select(p => new Point2D(p.X, p.Y))],
        turnCount = t.TurnCount,
        roundCount = (t.TurnCount + 1) / 2,
        turnId = t.Striker.PlayerId,
        turnIndex = t.TurnCount - 1,
        isBotGame = setup.BotGame,
        wind = t.Plan.Wind,
        decisiveShot = rules.Decisive(FirstStriker, setup.Other(FirstStriker), t.Striker),
        fogStatus = t.Plan.Fog,
        switchTurnTimeStamp = Milliseconds(t.OpenedAt),
        timeLeftInCurrentTurn = TurnMilliseconds,
    };

    void StrikerSwipe(MatchSide side, StrikerRequest request)
    {
        if (phase != Phase.Turn || turn is not { Open: true } t || t.Striker != side || request.TurnCount != t.TurnCount
            || now > t.TimeoutAt)
            return;
        var stock = stocks[side.PlayerId];
        var moves = request.MovesUsed.Distinct().Where(stock.Usable).Select(id => table.Move(id)!).ToList();
        Shoot(t, request.Swipe, moves);
    }

    void Shoot(TurnState t, StrikerInputValues swipe, IReadOnlyList<MoveRow> moves)
    {
        if (turn != t || !t.Open) return;
        StrikerOutputValues shot;
        try
        {
            shot = judge.Shoot(swipe, t.Striker, t.Plan, moves, random);
        }
        catch (Exception e) when (e is ArithmeticException or ArgumentException or InvalidOperationException)
        {
            return;
        }
        foreach (var m in moves) stocks[t.Striker.PlayerId].UseUp(m.id);
        t.Striker.MovesUsed += moves.Count;
        (t.Shot, t.ShotAt, t.Moves) = (shot, now, moves);
        (t.FewestSinceKick, t.MostSinceKick) = (t.Steps, t.Steps);
        t.RunUp = table.timing.runUpSeconds[Math.Clamp((int)shot.strikerAnim, 0, table.timing.runUpSeconds.Count - 1)];
        t.Striker.MissedTurns = 0;
        phase = Phase.Flight;
        Send(Outgoing.Both, C.StrikerResponse, ShotWire.WriteShot(shot));
        if (t.Keeper.IsBot)
        {
            var (output, ratio) = judge.BotSave(shot, t.Striker, moves.Sum(m => m.keeperHindrance), random);
            timers.At(now + Between(table.timing.botKeeperSeconds),
                () => Answer(t, output, shot.ballKeeperPlanePosition.X, ratio));
        }
        else
        {
            var silentUntil = now + t.RunUp + shot.shotDuration + table.timing.keeperGraceSeconds;
            timers.At(silentUntil, () =>
            {
                var verdict = judge.Judge(shot, KeeperSwipe.Untouched(shot.keeperShotDuration, 0), t.Keeper);
                Answer(t, verdict.Output, verdict.KeeperPlanePosition.X, 0);
            });
        }
    }

    /// <summary>
    /// The keeper's side-step, as the mover bar makes it: one step of <see cref="StepLength"/>, at most
    /// <see cref="MostSteps"/> each way from the spot, until the turn's result. Only a step the bar could make, and
    /// within the keeper's budget of steps, is counted, and each step counted is passed on to the striker: the keeper
    /// is judged where the striker sees him.
    /// </summary>
    void KeeperStep(MatchSide side, int direction)
    {
        if (phase is not (Phase.Turn or Phase.Flight) || turn is not { Answered: false } t || t.Keeper != side
            || Math.Abs(t.Steps + direction) > MostSteps || !stepBudget.Spend(side.PlayerId, now))
            return;
        t.Steps += direction;
        if (!t.Open)
            (t.FewestSinceKick, t.MostSinceKick) = (Math.Min(t.FewestSinceKick, t.Steps),
                Math.Max(t.MostSinceKick, t.Steps));
        PassOn(side, C.KeeperPosition, new ParamObject().PutInt(K.KeeperPos, direction));
    }

    /// <summary>The keeper's stated place, kept within the places his steps since the kick can have taken him.
    /// </summary>
    static float KeeperX(TurnState t, float stated)
    {
        var spot = Rules.Core.Constants.KEEPER_POSITION.X;
        var (low, high) = (spot + t.FewestSinceKick * StepLength - StepOvershoot,
            spot + t.MostSinceKick * StepLength + StepOvershoot);
        return float.IsFinite(stated) ? Math.Clamp(stated, low, high) : spot + t.Steps * StepLength;
    }

    void KeeperSwiped(MatchSide side, KeeperRequest request)
    {
        if (phase != Phase.Flight || turn is not { Shot: { } shot, Answered: false } t || t.Keeper != side
            || request.TurnCount != t.TurnCount)
            return;
        var verdict = judge.Judge(shot, new Rules.Mechanics.KeeperSwipe(request.Start, request.End, request.SwipeTime,
            KeeperX(t, request.KeeperX)), side);
        Answer(t, verdict.Output, verdict.KeeperPlanePosition.X, 0);
    }

    void Answer(TurnState t, KeeperOutputValues output, float keeperPlaneX, float saveRatio)
    {
        if (turn != t || t.Answered || t.Shot is not { } shot) return;
        t.Answered = true;
        var bullsEye = setup.Mode == GameModes.BULLS_EYE;
        var code = ShotJudge.Code((SaveType)output.save, shot, bullsEye);
        output.save = (int)code;
        output.timing = (int)HouseTiming(code);
        var sendAt = Math.Max(now, t.ShotAt + table.timing.keeperReplyMinSeconds);
        timers.At(sendAt, () =>
        {
            if (turn != t) return;
            Send(Outgoing.Both, C.KeeperResponse, KeeperWire.WriteReply(new KeeperReply(output, keeperPlaneX,
                saveRatio)));
            t.Striker.Results.Add(ShotJudge.Entry(code, bullsEye));
            if (code == SaveType.SAVE) t.Keeper.Saves++;
            phase = Phase.Between;
            var flight = t.RunUp + shot.shotDuration;
            var timing = table.timing;
            var next = t.ShotAt + timing.strikerReplayDelaySeconds + flight + timing.keeperReplyMinSeconds
                + timing.resultSeconds;
            // A late answer holds the striker's replay; its kick and flight start again from here.
            if (sendAt > t.ShotAt + timing.strikerReplayDelaySeconds + t.RunUp)
                next = Math.Max(next, sendAt + flight + timing.keeperReplyMinSeconds + timing.resultSeconds);
            timers.At(next, () => AfterTurn(t));
        });
    }

    static JumpTimingEnum HouseTiming(SaveType code) =>
        Penalty.Rules.Bots.HousePlayer.GetJumpTimingBasedOnSaveType(code);

    void TimeOut(TurnState t)
    {
        if (turn != t || !t.Open || now < t.TimeoutAt) return;
        t.TimedOut = true;
        phase = Phase.Between;
        Send(Outgoing.Both, C.Timeout, new ParamObject());
        t.Striker.Results.Add(0);
        t.Striker.MissedTurns++;
        if (!t.Striker.IsBot && t.Striker.MissedTurns >= table.rules.forfeitAfterMissedTurns)
        {
            // The silent player is still there: both hear the end, and the match is settled as a forfeit.
            End(setup.Other(t.Striker).PlayerId, isVoid: false, forfeit: true, missedTurns: true);
            return;
        }
        timers.At(now + table.timing.afterTimeoutSeconds, () => AfterTurn(t));
    }

    void AfterTurn(TurnState t)
    {
        if (turn != t || phase == Phase.Ended) return;
        if (rules.Winner(FirstStriker, setup.Other(FirstStriker)) is { } winner)
            End(winner.PlayerId, isVoid: false, forfeit: false);
        else
            BeginTurn(t.TurnCount + 1);
    }

    /// <summary>Ends the match; <paramref name="winner"/> is the player id the end names, which a void match's
    /// settlement does not pay.</summary>
    void End(int winner, bool isVoid, bool forfeit, bool missedTurns = false)
    {
        phase = Phase.Ended;
        timers.Clear();
        Outcome = new MatchOutcome(isVoid ? 0 : winner, isVoid, forfeit, [.. setup.First.Results],
            [.. setup.Second.Results]);
        Send(Outgoing.Both, C.GameEnd, MatchWire.WriteGameEnd(new GameEndInfo(winner, setup.First.Goals,
            setup.Second.Goals, [.. setup.First.Results], [.. setup.Second.Results], missedTurns)));
    }

    void EquipEffect(MatchSide side, int effect)
    {
        var usable = phase == Phase.Turn && turn is { Open: true } t && t.Striker == side
            && SpecialShots.GetCategory((ShotType)effect) == CategoryType.SPECIAL_EFFECTS
            && effect is >= (int)ShotType.Hologram and <= (int)ShotType.Wall && stocks[side.PlayerId].Usable(effect);
        if (usable) Send(Outgoing.Both, C.EquipSpecialEffect, new ParamObject().PutInt(K.SpecialEffectUsed, effect));
        else Send(side.PlayerId, C.EquipSpecialEffect, new ParamObject().PutInt(K.SpecialEffectUsed, -1));
    }

    void Purchase(MatchSide side, int moveId)
    {
        if (table.Move(moveId) is not { } move) return;
        var stock = stocks[side.PlayerId];
        var status = stock.Status(move);
        var onTurn = phase == Phase.Turn && turn is { Open: true } t && t.Striker == side;
        if (status == MoveStock.ForSale && onTurn && buying.Add((side.PlayerId, moveId)))
        {
            ledger.DebitGems(side.UserId, $"{setup.MatchId}:{moveId}:{++purchases}", move.price, paid =>
            {
                buying.Remove((side.PlayerId, moveId));
                if (paid) stock.AddBought(moveId);
                AnswerPurchase(side, stock, move);
            });
            return;
        }
        AnswerPurchase(side, stock, move);
    }

    void AnswerPurchase(MatchSide side, MoveStock stock, MoveRow move)
    {
        var answer = stock.Entry(move);
        if (answer.status == MoveStock.Free) answer.status = MoveStock.Owned;
        Send(side.PlayerId, C.Purchase, MatchWire.WriteConsumables([answer]));
    }

    /// <summary>A striker back from a pause who has not shot gets the turn's record again, once.</summary>
    void Resume(MatchSide side)
    {
        if (phase != Phase.Turn || turn is not { Open: true, Resent: false } t || t.Striker != side
            || t.StrikerRecord is not { } record)
            return;
        t.Resent = true;
        t.TimeoutAt = now + table.timing.timeoutAfterSeconds;
        timers.At(t.TimeoutAt, () => TimeOut(t));
        Send(side.PlayerId, C.SwitchTurn, MatchWire.WriteSwitchTurn(record));
    }

    /// <summary>Passes a player's chat line to the other, within the sender's budget: what a sender sends beyond it
    /// is dropped, and nobody is told, so that no flood reaches the other player.</summary>
    void Relay(MatchSide from, string command, ParamObject p)
    {
        if (Spend(from, command)) PassOn(from, command, p);
    }

    /// <summary>Takes one from the sender's budget for this kind of message, which refills with time; false when it
    /// is spent. Chat and side-steps have a budget each, so a chatting keeper still steps where he is seen.</summary>
    bool Spend(MatchSide from, string kind) => relayBudget.Spend((from.PlayerId, kind), now);

    void PassOn(MatchSide from, string command, ParamObject p)
    {
        var other = setup.Other(from);
        if (other.Listens) outbox.Add(new Outgoing(other.PlayerId, command, p));
    }

    void Send(int to, string command, ParamObject p)
    {
        foreach (var side in new[] { setup.First, setup.Second })
            if ((to == Outgoing.Both || to == side.PlayerId) && side.Listens)
                outbox.Add(new Outgoing(side.PlayerId, command, p));
    }

    double Between(IReadOnlyList<double> range) => range[0] + random.NextDouble() * (range[1] - range[0]);

    static long Milliseconds(double seconds) => (long)(seconds * 1000);
}
