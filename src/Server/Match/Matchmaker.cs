using Microsoft.Extensions.Logging;
using Penalty.Rules.Core;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Content;
using Penalty.Server.Storage;
using Penalty.Server.Zones;
using C = Penalty.Rules.Match.MatchCommands;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Server.Match;

/// <summary>
/// Pairs the players of the game zone: by tier group and a game mode both accept, or a friendly pair by challenge
/// key. A player alone when the wait runs out gets a bot. Fees are taken when the pair is made, after both
/// announced themselves in the room; until then either may cancel and nothing is owed. The fees' commit is awaited
/// outside the matchmaker's lock, so that pairing never holds other players up while the disk syncs.
/// </summary>
public sealed class Matchmaker(Zone zone, ZoneServices services, Action<ZoneSession, MatchRoom, int> matched)
{
    readonly Lock gate = new();
    /// <summary>The tickets that wait, oldest first.</summary>
    readonly List<Ticket> waiting = [];
    /// <summary>Every player's one ticket, waiting or starting: paired, with the fees on their way to disk and the
    /// match made once they are.</summary>
    readonly Dictionary<string, Ticket> tickets = new(StringComparer.Ordinal);
    /// <summary>The players whose match is made and not yet settled, from whichever connection: an account holds
    /// one ticket or one match at a time, never a fee in two.</summary>
    readonly HashSet<string> playing = new(StringComparer.Ordinal);
    readonly ILogger log = services.Logs.CreateLogger("Matchmaking");
    readonly Random random = new();

    MatchTable Table => services.Content.Match;

    public void JoinRoom(ZoneSession session, ParamObject p)
    {
        if (p.GetUtfString(K.UserId) is { } named && named != session.UserId)
        {
            Refuse(session, "'user_id' names another player");
            return;
        }
        var account = services.Database.Read(tx => tx.Find(session.UserId));
        if (account == null)
        {
            Refuse(session, "no account");
            return;
        }
        var ticket = p.GetUtfString(K.GroupId) == MatchTable.FriendlyGroup || p.GetBool(K.IsFriendlyMatch)
            ? FriendlyTicket(session, account, p)
            : RankedTicket(session, account, p);
        if (ticket == null) return;
        lock (gate)
        {
            if (tickets.ContainsKey(session.UserId) || playing.Contains(session.UserId))
            {
                Refuse(session, "already looking for a match or in one");
                return;
            }
            Ticket? partner = null;
            foreach (var t in waiting)
            {
                if (t.Partner != null || !Fits(t, ticket)) continue;
                partner = t;
                break;
            }
            if (partner != null)
            {
                (partner.Partner, ticket.Partner, ticket.RoomName) = (ticket, partner, partner.RoomName);
                // A partner who never announces itself in the room must not hold the other one for ever.
                ticket.PairedAt = services.Clock.GetTimestamp();
                services.Stalls.Watch();
                ticket.Timer = services.Clock.CreateTimer(_ => PartnerSilent(ticket, partner), null,
                    TimeSpan.FromSeconds(Table.timing.botAfterSeconds), Timeout.InfiniteTimeSpan);
            }
            else
            {
                ticket.RoomName = "match-" + Guid.NewGuid().ToString("N");
                var wait = ticket.Friendly ? Table.timing.friendWaitSeconds : Table.timing.botAfterSeconds;
                if (ticket.WantsBot) wait = 0;
                ticket.Timer = services.Clock.CreateTimer(_ => WaitOver(ticket), null, TimeSpan.FromSeconds(wait),
                    Timeout.InfiniteTimeSpan);
            }
            waiting.Add(ticket);
            tickets[session.UserId] = ticket;
            if (ticket.Tier is { } tier) services.Presence.PlaceInTier(session, tier.tier);
            if (zone.Rooms.Join(session, ticket.RoomName) is { } id) ticket.PlayerId = id;
            else Drop(ticket);
        }
    }

    /// <summary>"player_joined": the player is in the room and listens.</summary>
    public void PlayerJoined(ZoneSession session)
    {
        lock (gate)
        {
            if (Waiting(session) is not { } ticket) return;
            ticket.Joined = true;
            if (ticket.Partner is { Joined: true } partner) Pair(ticket, partner);
            else if (ticket.BotDue && ticket.Partner == null) PairWithBot(ticket);
        }
    }

    /// <summary>The player's cancel: granted while no match is made; a made match goes on.</summary>
    public void Cancel(ZoneSession session)
    {
        bool granted;
        lock (gate)
        {
            var ticket = Waiting(session);
            granted = ticket != null;
            if (ticket != null) Drop(ticket);
            if (granted) services.Presence.LeaveTier(session);
        }
        session.Send(new ExtensionResponse(C.CancelMatchmaking, new ParamObject().PutBool(K.CancelStatus, granted)));
    }

    /// <summary>The player left the zone while waiting.</summary>
    public void Gone(ZoneSession session)
    {
        lock (gate)
        {
            if (Waiting(session) is { } ticket)
            {
                log.LogInformation("Matchmaking for {User}: gone while waiting", session.UserId);
                Drop(ticket);
            }
            else if (tickets.GetValueOrDefault(session.UserId) is { Starting: true } made && made.Session == session)
            {
                log.LogInformation("Matchmaking for {User}: gone while the match was being made", session.UserId);
                made.Left = true;
            }
        }
    }

    Ticket? RankedTicket(ZoneSession session, UserDetails account, ParamObject p)
    {
        if (Table.TierByGroup(p.GetUtfString(K.GroupId)) is not { } tier)
            return Refused(session, "no such tier");
        var level = Math.Max(1, account.level);
        if (level < tier.minLevel) return Refused(session, $"tier {tier.tier} opens at level {tier.minLevel}");
        if (account.currentCoins < tier.fee) return Refused(session, "not enough coins for the fee");
        var selected = p.GetIntArray(K.SelectedGameModes) ?? [];
        var states = services.Content.GameModes.StatesFor(level);
        List<GameModes> modes = [.. Enum.GetValues<GameModes>().Where(m => (int)m < selected.Length
            && selected[(int)m] == 1 && states[(int)m] == GameModeTable.Active)];
        if (modes.Count == 0) modes.Add(GameModes.CLASSIC);
        return new Ticket(session, account, tier.groupId, modes, tier);
    }

    Ticket? FriendlyTicket(ZoneSession session, UserDetails account, ParamObject p)
    {
        var key = p.GetUtfString(K.ChallengeKey);
        var initiator = p.GetUtfString(K.ChallengeInitiatedId);
        var challenged = p.GetUtfString(K.ChallengedId);
        if (string.IsNullOrEmpty(key) || (initiator != session.UserId && challenged != session.UserId))
            return Refused(session, "a friendly match needs its challenge key and the player in it");
        // Only a key the lobby gave out on an acceptance, for these two: a made-up one would be a match free of
        // fees that still counts toward the day's and the week's challenges.
        if (!services.Challenges.Holds(key, initiator ?? "", challenged ?? "",
            services.Clock.GetUtcNow().ToUnixTimeMilliseconds()))
            return Refused(session, "no accepted challenge of that key between the two");
        // A bot plays in the other player's name.
        var standIn = p.GetBool(K.IsAsyncBotChallenge) ? (initiator == session.UserId ? challenged : initiator) : null;
        return new Ticket(session, account, MatchTable.FriendlyGroup, [GameModes.CLASSIC], tier: null)
        {
            ChallengeKey = key,
            Pair = (initiator ?? "", challenged ?? ""),
            WantsBot = p.GetBool(K.IsBotFriend) || p.GetBool(K.IsAsyncBotChallenge),
            StandInFor = standIn,
        };
    }

    /// <summary>The session's ticket while it waits to be paired, or null.</summary>
    Ticket? Waiting(ZoneSession session) =>
        tickets.GetValueOrDefault(session.UserId) is { Starting: false } t && t.Session == session ? t : null;

    bool IsWaiting(Ticket ticket) => !ticket.Starting && tickets.GetValueOrDefault(ticket.Session.UserId) == ticket;

    static bool Fits(Ticket waiting, Ticket arriving) =>
        waiting.Session.UserId != arriving.Session.UserId && waiting.Group == arriving.Group
        && waiting.ChallengeKey == arriving.ChallengeKey && waiting.Pair == arriving.Pair
        && !waiting.WantsBot && !arriving.WantsBot
        && waiting.Modes.Any(arriving.Modes.Contains);

    void WaitOver(Ticket ticket)
    {
        lock (gate)
        {
            if (!IsWaiting(ticket) || ticket.Partner != null) return;
            if (ticket.Friendly && !ticket.WantsBot)
            {
                Drop(ticket);
                FriendDidNotJoin(ticket, "never came");
                return;
            }
            ticket.BotDue = true;
            if (ticket.Joined) PairWithBot(ticket);
        }
    }

    /// <summary>How many of its waits a pair is held at most, counted from the pairing, however often the server
    /// falls behind meanwhile: a server that slips every few seconds would otherwise hold a silent partner for
    /// ever. The one who announced itself may have waited nearly a wait alone before the pairing, so two leave the
    /// device, which gives up some twenty seconds after it asked, time to hear of the bot that takes the silent
    /// one's place.</summary>
    public const int SilentWaitsAtMost = 2;

    /// <summary>The pair's wait ran out with one of them still silent in the room: the silent one is dropped, and
    /// the one who announced itself goes on as if alone. The wait counts from when the server could have heard
    /// them: from the pairing, or from the last moment the server was behind with its work, whichever came later (an
    /// announcement sent meanwhile may still be on its way through the server), and ends
    /// <see cref="SilentWaitsAtMost"/> waits after the pairing all the same.</summary>
    void PartnerSilent(Ticket a, Ticket b)
    {
        lock (gate)
        {
            if (a.Partner != b || !IsWaiting(a) || !IsWaiting(b)) return;
            var wait = TimeSpan.FromSeconds(Table.timing.botAfterSeconds);
            var paired = services.Clock.GetElapsedTime(a.PairedAt);
            var waited = TimeSpan.FromTicks(Math.Min(paired.Ticks, services.Stalls.KeptUpFor.Ticks));
            var cap = wait * SilentWaitsAtMost - paired;
            if (waited < wait && cap > TimeSpan.Zero)
            {
                a.Timer?.Change(TimeSpan.FromTicks(Math.Min((wait - waited).Ticks, cap.Ticks)),
                    Timeout.InfiniteTimeSpan);
                return;
            }
            foreach (var silent in new[] { a, b }.Where(t => !t.Joined).ToList())
            {
                Drop(silent);
                silent.Session.Send(new ExtensionResponse(C.CancelMatchmaking,
                    new ParamObject().PutBool(K.CancelStatus, true)));
            }
        }
    }

    void PairWithBot(Ticket ticket)
    {
        var friend = ticket.StandInFor is { } id ? services.Database.Read(tx => tx.Find(id)) : null;
        var bot = friend ?? BotProfiles.For(ticket.Account, Table.bot, services.Content.BotNames, random);
        Start(ticket, null, bot, ticket.Modes[random.Next(ticket.Modes.Count)]);
    }

    void Pair(Ticket a, Ticket b)
    {
        var shared = a.Modes.Intersect(b.Modes).ToList();
        Start(a, b, null, shared[random.Next(shared.Count)]);
    }

    /// <summary>Makes the match: the fees go in one transaction, then both hear of their opponent.</summary>
    void Start(Ticket a, Ticket? b, UserDetails? bot, GameModes mode)
    {
        waiting.Remove(a);
        if (b != null) waiting.Remove(b);
        // Each side keeps the player id its room gave it; a bot takes the other one.
        var first = b == null || a.PlayerId == 1 ? a : b;
        var second = first == a ? b : a;
        var human = new MatchSide(first.PlayerId, first.Session.UserId, first.Account, isBot: false);
        var other = second != null ? new MatchSide(3 - first.PlayerId, second.Session.UserId, second.Account, false)
            : new MatchSide(3 - first.PlayerId, bot!.userId!, bot, isBot: true);
        var (one, two) = human.PlayerId == 1 ? (human, other) : (other, human);
        var setup = new MatchSetup("m" + Guid.NewGuid().ToString("N"), mode, a.Tier, a.Friendly, one, two,
            FirstStriker: random.Next(1, 3));
        Ticket[] players = second != null ? [first, second] : [first];
        foreach (var t in players) t.Starting = true;
        if (a.ChallengeKey is { } key) services.Challenges.Spend(key);
        var roomSeed = random.Next();
        _ = OpenAsync(setup, a.RoomName, players, roomSeed);
    }

    async Task OpenAsync(MatchSetup setup, string roomName, Ticket[] players, int roomSeed)
    {
        (UserDetails Account, Dictionary<int, int> Moves)[] fresh;
        try
        {
            fresh = await services.Database.WriteAsync(tx =>
            {
                // The cards show the accounts as they are now, fees taken; a player brings their special moves.
                var now = Settlement.TakeFees(tx, setup, services.Clock);
                return new[] { setup.First, setup.Second }
                    .Select(s => s.IsBot ? (s.Account, new Dictionary<int, int>())
                        : (now.GetValueOrDefault(s.UserId) ?? s.Account, tx.ConsumableCounts(s.UserId))).ToArray();
            }).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            if (e is InvalidOperationException) log.LogInformation("Match {Match} not made: {Reason}", setup.MatchId, e.Message);
            else log.LogError(e, "Match {Match} not made: its fees could not be taken", setup.MatchId);
            lock (gate)
                foreach (var t in players)
                    tickets.Remove(t.Session.UserId);
            foreach (var t in players) Refuse(t.Session, e.Message);
            return;
        }
        setup = setup with
        {
            First = new MatchSide(1, setup.First.UserId, fresh[0].Account, setup.First.IsBot)
            {
                OwnedMoves = fresh[0].Moves,
            },
            Second = new MatchSide(2, setup.Second.UserId, fresh[1].Account, setup.Second.IsBot)
            {
                OwnedMoves = fresh[1].Moves,
            },
        };
        var roomId = zone.Rooms.IdOf(roomName) ?? 0;
        var sessions = new Dictionary<int, ZoneSession?> { [1] = null, [2] = null };
        foreach (var t in players) sessions[t.PlayerId] = t.Session;
        var room = new MatchRoom(setup, roomId, sessions, services, new Random(roomSeed),
            services.Logs.CreateLogger("Match"));
        Ticket[] left;
        lock (gate)
        {
            foreach (var t in players)
            {
                tickets.Remove(t.Session.UserId);
                playing.Add(t.Session.UserId);
                services.Playing(t.Session.UserId, room.Settled);
                services.Presence.SetBusy(t.Session.UserId);
                matched(t.Session, room, t.PlayerId);
            }
            left = [.. players.Where(t => t.Left)];
        }
        _ = room.Settled.ContinueWith(_ =>
        {
            lock (gate)
                foreach (var t in players)
                    playing.Remove(t.Session.UserId);
        }, TaskScheduler.Default);
        foreach (var t in players)
            t.Session.Send(new ExtensionResponse(C.OpponentJoined, Announcement(setup, roomName,
                t.PlayerId == 1 ? 2 : 1), roomId));
        // One who left while the fees were written leaves the match as if it had been made already.
        foreach (var t in left) room.Leave(t.PlayerId);
        log.LogInformation("Match {Match}: {Mode}, tier {Tier}, bot {Bot}", setup.MatchId, setup.Mode,
            setup.Tier?.tier, setup.BotGame);
    }

    ParamObject Announcement(MatchSetup setup, string roomName, int opponent)
    {
        var p = new ParamObject()
            .PutInt(K.PlayerIndex, opponent)
            .PutBool(K.BotGameShort, setup.BotGame)
            .PutUtfString(K.RoomName, roomName)
            .PutUtfString(K.AbTestGroupName, services.Content.Lobby.abTestGroup)
            .PutUtfString(K.AbTestExperimentName, services.Content.Lobby.abTestExperiment)
            .PutInt(K.CurrentGameMode, (int)setup.Mode)
            .PutInt(K.FirstStriker, setup.FirstStriker);
        PlayerCard.Put(p, setup.First);
        PlayerCard.Put(p, setup.Second);
        return p;
    }

    void Drop(Ticket ticket)
    {
        waiting.Remove(ticket);
        tickets.Remove(ticket.Session.UserId);
        ticket.Timer?.Dispose();
        if (ticket.Partner is { } partner)
        {
            (partner.Partner, ticket.Partner) = (null, null);
            if (partner.Friendly && !partner.WantsBot)
            {
                // A friend who left will not come back: the one who waited hears so at once.
                Drop(partner);
                FriendDidNotJoin(partner, "left before the match was made");
            }
            else
            {
                // The one left behind waits on alone, and gets a bot if nobody else comes.
                partner.BotDue = true;
                if (partner.Joined) PairWithBot(partner);
            }
        }
        if (zone.Rooms.IdOf(ticket.RoomName) is { } id) zone.Rooms.Leave(ticket.Session, id);
    }

    void FriendDidNotJoin(Ticket waited, string why)
    {
        log.LogInformation("Friendly match for {User}: the friend {Why}", waited.Session.UserId, why);
        waited.Session.Send(new ExtensionResponse(C.FriendDidNotJoin, new ParamObject()));
    }

    void Refuse(ZoneSession session, string reason)
    {
        log.LogInformation("Matchmaking for {User} refused: {Reason}", session.UserId, reason);
        session.Send(new ExtensionResponse(C.CancelMatchmaking, new ParamObject().PutBool(K.CancelStatus, true)));
    }

    Ticket? Refused(ZoneSession session, string reason)
    {
        Refuse(session, reason);
        return null;
    }
}
