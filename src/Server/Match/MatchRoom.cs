using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Storage;
using Penalty.Server.Zones;

namespace Penalty.Server.Match;

/// <summary>
/// One match's owner: a loop of its own that alone drives the referee, fed through a bounded inbox, so that
/// matches never wait on each other and a player who floods the inbox loses only their own messages. What the match
/// writes (gems spent, the settlement) is awaited, never waited for on a thread: the loop goes on when it is on disk.
/// When the match ends the loop settles it, once, before the end is sent, and stays to answer the players'
/// end-of-match requests. Work of the loop that fails ends the match void for both players, as an unplayed one.
/// </summary>
public sealed class MatchRoom : IMatchLedger
{
    const int InboxCapacity = 256;

    /// <summary>How long an ended match waits for its players' end-of-match requests.</summary>
    static readonly TimeSpan Linger = TimeSpan.FromMinutes(2);

    /// <summary>The players' messages, at most <see cref="InboxCapacity"/> of each player's waiting, and the
    /// match's own work (a connection gone, a debit decided; from player 0), which is never dropped.</summary>
    readonly Channel<(Action Work, int From)> inbox =
        Channel.CreateUnbounded<(Action, int)>(new UnboundedChannelOptions { SingleReader = true });

    /// <summary>Each player's messages waiting, by player id: one who floods fills only their own share.</summary>
    readonly int[] waitingFrom = new int[3];

    readonly ZoneServices services;
    readonly MatchTable table;
    readonly Random random;
    readonly ILogger log;
    readonly Dictionary<int, ZoneSession?> sessions;
    readonly long startedAt;
    readonly HashSet<string> answered = new(StringComparer.Ordinal);
    Dictionary<string, LevelAndBags>? replies;
    readonly TaskCompletionSource settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>Set once the loop's work has failed and the match was ended for it.</summary>
    bool failed;

    public MatchRoom(MatchSetup setup, int roomId, IReadOnlyDictionary<int, ZoneSession?> sessions,
        ZoneServices services, Random random, ILogger log)
    {
        (this.services, this.random, this.log, RoomId) = (services, random, log, roomId);
        table = services.Content.Match;
        this.sessions = new(sessions);
        startedAt = services.Clock.GetTimestamp();
        var judge = new ShotJudge(Rules.Mechanics.ShotTuning.Default, services.Content.BotKeeper, table.bot,
            table.rules.keeperTimeControl);
        Referee = new Referee(setup, table, judge, random, this, Now);
        Completion = Task.Run(RunAsync);
        services.Track(Completion);
    }

    public int RoomId { get; }

    public MatchSetup Setup => Referee.Setup;

    /// <summary>The referee; only the loop may call it.</summary>
    Referee Referee { get; }

    public Task Completion { get; }

    /// <summary>Done once the match is settled (or could not be), when its players are free for another.</summary>
    public Task Settled => settled.Task;

    double Now => services.Clock.GetElapsedTime(startedAt).TotalSeconds;

    public void Receive(int playerId, string command, ParamObject p) =>
        Post(playerId, () => Referee.Receive(playerId, command, p, Now));

    public void Leave(int playerId) => PostOwn(() =>
    {
        log.LogInformation("Match {Match}: player {Player} left, the match {State}", Setup.MatchId, playerId,
            Referee.Ended ? "over" : Referee.Started ? "under way" : "not started");
        sessions[playerId] = null;
        Referee.Leave(playerId, Now);
    });

    /// <summary>The player's end-of-match request, answered from the match's own settlement.</summary>
    public void AnswerEnd(ZoneSession session, int playerId) => Post(playerId, () =>
    {
        var reply = replies?.GetValueOrDefault(session.UserId);
        var p = reply != null ? MatchWire.WriteLevelAndBags(reply)
            : new ParamObject().PutUtfString(MatchKeys.UpdatedInfo, "").PutInt(MatchKeys.DeltaCash, 0)
                .PutInt(MatchKeys.MedalsEarned, 0);
        session.Send(new ExtensionResponse(MatchCommands.UpdateLevelAndBags, p));
        answered.Add(session.UserId);
    });

    public void DebitGems(string userId, string forKey, int gems, Action<bool> paid) =>
        services.Database.WriteAsync(tx =>
    {
        if (tx.Find(userId) is not { } account || account.cash < gems) return false;
        if (!tx.Move(account, Ledger.MatchMove, forKey, 0, -gems, services.Clock)) return false;
        tx.Save(account, services.Clock);
        return true;
    }).ContinueWith(debit =>
    {
        if (debit.Exception is { } e) log.LogError(e, "Match {Match}: gems could not be taken", Setup.MatchId);
        PostOwn(() => paid(debit.IsCompletedSuccessfully && debit.Result));
    }, TaskScheduler.Default);

    public void UseConsumable(string userId, string forKey, int moveId) =>
        services.Database.WriteAsync(tx =>
    {
        if (tx.Record(userId, Ledger.MatchItem, forKey, 0, 0, services.Clock)) tx.TakeConsumable(userId, moveId);
        return true;
    }).ContinueWith(use =>
    {
        if (use.Exception is { } e) log.LogError(e, "Match {Match}: a move could not be taken", Setup.MatchId);
    }, TaskScheduler.Default);

    void Post(int from, Action work)
    {
        from = from is 1 or 2 ? from : 0;
        if (Interlocked.Increment(ref waitingFrom[from]) > InboxCapacity)
        {
            Interlocked.Decrement(ref waitingFrom[from]);
            log.LogInformation("Match {Match}: player {Player}'s inbox full, a message dropped", Setup.MatchId, from);
            return;
        }
        inbox.Writer.TryWrite((work, from));
    }

    void PostOwn(Action work) => inbox.Writer.TryWrite((work, -1));

    async Task RunAsync()
    {
        DateTimeOffset? endedAt = null;
        while (true)
        {
            var wait = Referee.NextDeadline is { } due ? TimeSpan.FromSeconds(Math.Max(0, due - Now)) : Linger;
            using (var timeout = new CancellationTokenSource(wait, services.Clock))
            using (var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, services.Stopping))
            {
                try
                {
                    await inbox.Reader.WaitToReadAsync(either.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    // Time for the referee's next step, or the server stops.
                }
            }
            // A match cut off by a stop is never settled: its held fees go back at the next start.
            if (services.Stopping.IsCancellationRequested) return;
            try
            {
                while (inbox.Reader.TryRead(out var item))
                {
                    if (item.From >= 0) Interlocked.Decrement(ref waitingFrom[item.From]);
                    item.Work();
                }
                services.MatchRound?.Invoke(Setup.MatchId);
                Referee.Tick(Now);
                if (Referee.Ended && replies == null) await SettleAsync().ConfigureAwait(false);
                Flush();
            }
            catch (Exception e)
            {
                log.LogError(e, "Match {Match} failed", Setup.MatchId);
                if (!await EndFailedAsync().ConfigureAwait(false)) return;
            }
            if (replies == null) continue;
            endedAt ??= services.Clock.GetUtcNow();
            var waiting = new[] { Setup.First, Setup.Second }.Any(s => !s.IsBot && !answered.Contains(s.UserId)
                && sessions.GetValueOrDefault(s.PlayerId) is { Ending.IsCancellationRequested: false });
            if (!waiting || services.Clock.GetUtcNow() - endedAt > Linger) return;
        }
    }

    /// <summary>After the loop's work has failed, the match ends void for its players, settled once as any unplayed
    /// match (fees back) and its end sent, and the loop stays to answer their end-of-match requests; false when the
    /// loop should stop: a failure again, or one while the end itself was being sent.</summary>
    async Task<bool> EndFailedAsync()
    {
        if (failed) return false;
        failed = true;
        try
        {
            Referee.Abandon(Now);
            if (replies == null) await SettleAsync().ConfigureAwait(false);
            Flush();
            return true;
        }
        catch (Exception e)
        {
            log.LogError(e, "Match {Match}: its end could not be sent", Setup.MatchId);
            if (replies == null) await SettleAsync().ConfigureAwait(false);
            return false;
        }
    }

    async Task SettleAsync()
    {
        var outcome = Referee.Outcome ?? new MatchOutcome(0, Void: true, Forfeit: false, [], []);
        try
        {
            Dictionary<string, List<List<Rules.Competition.ChallengeNotified>>>? moved = null;
            replies = await services.Database.WriteAsync(tx =>
            {
                var settled = Settlement.Settle(tx, Setup, outcome, table, random, services.Clock);
                Lobby.BoardScores.AfterMatch(tx, Setup, outcome, services.Content.Boards, services.Clock);
                moved = Lobby.Progress.MatchChallenges.AfterMatch(tx, Setup, outcome, services.Content.Challenges,
                    services.Clock);
                return settled;
            }).ConfigureAwait(false);
            TellChallenges(moved);
            log.LogInformation("Match {Match} settled: winner {Winner}, void {Void}", Setup.MatchId, outcome.Winner,
                outcome.Void);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.LogError(e, "Match {Match} could not be settled", Setup.MatchId);
            replies = [];
        }
        foreach (var side in new[] { Setup.First, Setup.Second }.Where(s => !s.IsBot))
            services.Presence.ClearBusy(side.UserId);
        settled.TrySetResult();
    }

    /// <summary>The challenges a match moved reach each player in the match, before its end.</summary>
    void TellChallenges(Dictionary<string, List<List<Rules.Competition.ChallengeNotified>>>? moved)
    {
        foreach (var side in new[] { Setup.First, Setup.Second }.Where(s => !s.IsBot))
        {
            if (moved?.GetValueOrDefault(side.UserId) is not { } messages
                || sessions.GetValueOrDefault(side.PlayerId) is not { } session)
                continue;
            foreach (var message in messages)
                session.Send(new ExtensionResponse(Rules.Net.Lobby.NotifyDailyChallenges.Name,
                    Rules.Net.Lobby.NotifyDailyChallenges.Message(message), RoomId));
        }
    }

    void Flush()
    {
        foreach (var m in Referee.Drain())
            sessions.GetValueOrDefault(m.To)?.Send(new ExtensionResponse(m.Command, m.Params, RoomId));
    }
}
