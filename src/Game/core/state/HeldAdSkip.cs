using Penalty.Services.GameServer;

namespace Penalty.Game.Core;

/// <summary>A bag's skip that a watched rewarded ad paid for, kept until the server has answered it, in the
/// device's stored data too, so that a quit before the answer does not lose it.</summary>
public sealed class HeldAdSkip(string bag, string key)
{
    /// <summary>The skip of an ad watched now, with a key of its own.</summary>
    public HeldAdSkip(string bag) : this(bag, Guid.NewGuid().ToString("N"))
    {
    }

    public string Bag { get; } = bag;

    /// <summary>The watched ad's own key, sent with the skip every time: the server grants it once.</summary>
    public string Key { get; } = key;

    /// <summary>Whether the skip has gone to the server, and on which connection.</summary>
    public bool Sent { get; private set; }

    public GameServerClient? SentOn { get; private set; }

    /// <summary>Whether the skip waits to go on <paramref name="connection"/>: it has not gone, or the connection it
    /// went on is not that one, which took the skip's answer with it.</summary>
    public bool WaitsFor(GameServerClient? connection) => !Sent || SentOn != connection;

    public void Went(GameServerClient? connection) => (Sent, SentOn) = (true, connection);
}
