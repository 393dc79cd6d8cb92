using Penalty.Game.Core;

namespace Penalty.Game.SignIn;

/// <summary>
/// A name the player chose while no lobby connection was open. The account reply of the next lobby login would
/// replace it, so it is kept here until the lobby has sent it as "update_name".
/// </summary>
public static class PendingName
{
    public const string Key = "pending_user_name";

    /// <summary>The name still to be sent, or none.</summary>
    public static string? Current =>
        StoredSettings.Current.GetString(Key) is { Length: > 0 } name ? name : null;

    public static void Keep(string name) => StoredSettings.Current.SetString(Key, name);

    /// <summary>Called once the server has the name.</summary>
    public static void Sent() => StoredSettings.Current.DeleteKey(Key);
}
