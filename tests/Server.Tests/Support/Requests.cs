/*
 * Builds request bodies on the three fields that Standard sets, to which ReadUserDetails adds the
 * app version.
 */
using Penalty.Rules.Net;

namespace Penalty.Tests.Server;

/// <summary>Request bodies as the game builds them.</summary>
public static class Requests
{
    public const string Version = "3.08.03";

    /// <summary>
    /// TestPlayer.Ask waits for a reply named after the operation given here, unless told another
    /// name.
    /// </summary>
    public static ParamObject Standard(string userId, string module, string operation) => new ParamObject()
        .PutUtfString("user_id", userId)
        .PutUtfString("database_operation_on_module", module)
        .PutUtfString("database_operation_type", operation);

    public static ParamObject ReadUserDetails(string userId, string version = Version) =>
        Standard(userId, "user_operation", "read_user_details").PutUtfString("app_version", version);
}
