using Microsoft.Extensions.Logging;
using Penalty.Rules.Net;

namespace Penalty.Server.Zones;

/// <summary>
/// The zone of matchmaking and matches. Players log in here as in the lobby and may join rooms of two; the match
/// messages themselves have no handler yet and are logged and passed over.
/// </summary>
public sealed class GameZone(ZoneServices services) : Zone(Name, services, RoomSize)
{
    public new const string Name = "FootballExtension";
    const int RoomSize = 2;

    public override Task HandleAsync(ZoneSession session, ExtensionRequest request)
    {
        Log.LogInformation("{Command} from {User} has no handler in this zone", request.Command, session.UserId);
        return Task.CompletedTask;
    }
}
