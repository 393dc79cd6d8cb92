using Microsoft.Extensions.Logging;
using Penalty.Server.Content;
using Penalty.Server.Storage;

namespace Penalty.Server.Zones;

/// <summary>What every zone works with.</summary>
public sealed record ZoneServices(Database Database, ServerContent Content, TimeProvider Clock, Presence Presence,
    ILoggerFactory Logs)
{
    /// <summary>The players' pictures, when this server keeps them.</summary>
    public Pictures.PictureStore? Pictures { get; init; }
    /// <summary>Rematch requests between players of a friendly match that just ended.</summary>
    public Lobby.Challenges Challenges { get; } = new();
}
