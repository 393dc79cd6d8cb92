namespace Penalty.Server.Social;

/// <summary>
/// What stands between a password guesser and the social login: a limit on wrong passwords per name and per
/// address within a window, and a bound on the password hashes worked out at once, so that guessing cannot take
/// the server's threads from the game. Kept in memory.
/// </summary>
public sealed class SignInGuard(TimeProvider clock)
{
    /// <summary>Wrong passwords a name, and an address, may have within <see cref="Window"/>; past them every
    /// sign-in of that name, or from that address, is refused until the oldest leaves the window.</summary>
    public const int WrongPerName = 5, WrongPerAddress = 20;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    /// <summary>How long a sign-in waits for its turn to hash before it is turned away.</summary>
    public static readonly TimeSpan HashWait = TimeSpan.FromSeconds(5);

    /// <summary>The most names and addresses remembered; past it the expired ones are let go.</summary>
    const int MaxRemembered = 100_000;

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<long>> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Queue<long>> byAddress = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> pendingByName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, int> pendingByAddress = new(StringComparer.Ordinal);
    readonly SemaphoreSlim hashing = new(HashesAtOnce);

    /// <summary>How many hashes are worked out at once: a quarter of the processors.</summary>
    public static int HashesAtOnce { get; } = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>Reserves a sign-in of the name from the address before its hash is worked out: false, and nothing
    /// reserved, when the wrong passwords in the window and the sign-ins still under way reach either limit. So
    /// guesses sent all at once are counted like guesses sent one after another. Each reservation is ended with
    /// <see cref="End"/>.</summary>
    public bool TryBegin(string name, string address)
    {
        lock (gate)
        {
            var since = Now - (long)Window.TotalMilliseconds;
            if (Recent(byName, name, since) + pendingByName.GetValueOrDefault(name) >= WrongPerName
                || Recent(byAddress, address, since) + pendingByAddress.GetValueOrDefault(address) >= WrongPerAddress)
                return false;
            pendingByName[name] = pendingByName.GetValueOrDefault(name) + 1;
            pendingByAddress[address] = pendingByAddress.GetValueOrDefault(address) + 1;
            return true;
        }
    }

    /// <summary>Ends a reservation of <see cref="TryBegin"/>, counting a wrong password when it was one.</summary>
    public void End(string name, string address, bool wrong)
    {
        lock (gate)
        {
            Release(pendingByName, name);
            Release(pendingByAddress, address);
            if (!wrong) return;
            var now = Now;
            if (byName.Count + byAddress.Count > MaxRemembered) Forget(now - (long)Window.TotalMilliseconds);
            Add(byName, name, now);
            Add(byAddress, address, now);
        }
    }

    static void Release(Dictionary<string, int> pending, string key)
    {
        if (pending.TryGetValue(key, out var count) && count > 1) pending[key] = count - 1;
        else pending.Remove(key);
    }

    /// <summary>Works out a hash in its turn; false when no turn came within <see cref="HashWait"/>.</summary>
    public async Task<(bool Done, T Result)> HashAsync<T>(Func<T> work)
    {
        if (!await hashing.WaitAsync(HashWait).ConfigureAwait(false)) return (false, default!);
        try
        {
            return (true, work());
        }
        finally
        {
            hashing.Release();
        }
    }

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    static int Recent(Dictionary<string, Queue<long>> times, string key, long since)
    {
        if (!times.TryGetValue(key, out var queue)) return 0;
        while (queue.Count > 0 && queue.Peek() <= since) queue.Dequeue();
        if (queue.Count == 0) times.Remove(key);
        return queue.Count;
    }

    static void Add(Dictionary<string, Queue<long>> times, string key, long now)
    {
        if (!times.TryGetValue(key, out var queue)) times[key] = queue = new Queue<long>();
        queue.Enqueue(now);
    }

    void Forget(long since)
    {
        foreach (var times in new[] { byName, byAddress })
            foreach (var key in times.Keys.ToList())
                Recent(times, key, since);
    }
}
