using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;

namespace Penalty.Services.GameServer;

/// <summary>Listeners by event kind, each kept once, called in the order they were added.</summary>
sealed class EventListeners(ILogger log)
{
    readonly Dictionary<Type, List<(Delegate Original, Action<ServerEvent> Call)>> byKind = [];

    public void Add<T>(Action<T> listener) where T : ServerEvent
    {
        if (!byKind.TryGetValue(typeof(T), out var list)) byKind[typeof(T)] = list = [];
        if (list.All(entry => !entry.Original.Equals(listener))) list.Add((listener, e => listener((T)e)));
    }

    public void Remove<T>(Action<T> listener) where T : ServerEvent
    {
        if (byKind.TryGetValue(typeof(T), out var list)) list.RemoveAll(entry => entry.Original.Equals(listener));
    }

    public void Clear() => byKind.Clear();

    /// <summary>Calls every listener of the event's kind; one that fails is logged and the others still run.</summary>
    public void Raise(ServerEvent e)
    {
        if (!byKind.TryGetValue(e.GetType(), out var list)) return;
        foreach (var (_, call) in list.ToArray())
        {
            try
            {
                call(e);
            }
            catch (Exception failure)
            {
                log.LogError(failure, "A listener of {Event} failed", e.GetType().Name);
            }
        }
    }
}
