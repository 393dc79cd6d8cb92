using Microsoft.Extensions.Logging;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Zones;

/// <summary>What every zone works with.</summary>
public sealed record ZoneServices(Database Database, ServerContent Content, TimeProvider Clock, Presence Presence,
    ILoggerFactory Logs)
{
    /// <summary>How long the server has been behind with its work, which its waits for a player count out.</summary>
    public Stalls Stalls { get; } = new(Clock);

    /// <summary>The players' pictures, when this server keeps them.</summary>
    public Pictures.PictureStore? Pictures { get; init; }
    /// <summary>Rematch requests between players of a friendly match that just ended.</summary>
    public Lobby.Challenges Challenges { get; } = new();
    /// <summary>Run by every match's loop with each round of its work, given the match's id; unset in the game. Tests
    /// make a match's loop fail through it.</summary>
    public Action<string>? MatchRound { get; init; }
    /// <summary>The daily challenges and achievements that the season's replies carry.</summary>
    public Lobby.Seasons.IChallengeSource ChallengeSource { get; init; } = Lobby.Progress.ChallengeBookSource.Instance;
    /// <summary>What each player may pass on to other players through the lobby, a budget for each kind of message.
    /// </summary>
    public RelayBudget<(string User, string Kind)> LobbyRelays { get; } = new();

    /// <summary>Takes one from the player's budget for passing this kind of message on; false when it is spent.
    /// </summary>
    public bool MayRelay(string userId, string kind) =>
        LobbyRelays.Spend((userId, kind), Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0);

    /// <summary>How long a lobby login waits for the player's match to be settled: a device that leaves a match
    /// for the lobby has sent its leaving already, and reads its account only once the login is done.</summary>
    public static readonly TimeSpan SettlementWait = TimeSpan.FromSeconds(3);

    readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task> unsettled = new(StringComparer.Ordinal);

    /// <summary>The player is in a match until <paramref name="settled"/> completes.</summary>
    public void Playing(string userId, Task settled)
    {
        unsettled[userId] = settled;
        settled.ContinueWith(_ => unsettled.TryRemove(new(userId, settled)), TaskScheduler.Default);
    }

    /// <summary>The settlement of the player's match made and not yet settled; none when there is no such match.
    /// </summary>
    public Task? Unsettled(string userId) => unsettled.GetValueOrDefault(userId);

    readonly CancellationTokenSource stopping = new();
    readonly System.Collections.Concurrent.ConcurrentDictionary<Task, byte> running = new();

    /// <summary>Set when the server stops: the matches' loops end, and nothing writes after the stop.</summary>
    public CancellationToken Stopping => stopping.Token;

    /// <summary>Keeps a match's loop until it ends, so that a stop can wait for it.</summary>
    public void Track(Task loop)
    {
        running.TryAdd(loop, 0);
        loop.ContinueWith(done => running.TryRemove(done, out _), TaskScheduler.Default);
    }

    /// <summary>The server is stopping, by a stop call or a signal: the matches end first, unsettled, then every
    /// connection closes at once, so that no peer holds the stop up until the host's own time-out.</summary>
    public void EndAll(TimeSpan grace)
    {
        StopMatchesAsync(grace).GetAwaiter().GetResult();
        Presence.CloseAll("the server is stopping");
    }

    /// <summary>Ends the matches' loops and waits, within <paramref name="grace"/>, for them to finish.</summary>
    public async Task StopMatchesAsync(TimeSpan grace)
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        var loops = running.Keys.ToArray();
        if (loops.Length == 0) return;
        await Task.WhenAny(Task.WhenAll(loops), Task.Delay(grace)).ConfigureAwait(false);
    }
}
