using System.Text.Json;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.SignIn;
using N = Penalty.Game.Net.NetworkConstants;

namespace Penalty.Game.Net;

/// <summary>
/// Another player's profile: the open profile popup that asks under a request name, the request's body and the
/// reply handed back to that popup. A player who is gone comes back as an empty text, which the popup shows as a
/// deleted profile rather than loading for ever.
/// </summary>
public static class ProfileRequests
{
    /// <summary>The open popup that asks under <paramref name="request"/>, if any.</summary>
    public static ProfileManager? Asking(string request) =>
        World.Current?.FindAll<ProfileManager>().FirstOrDefault(p => p.ProfileRequest == request);

    /// <summary>The viewer is the player; "user_id" names the player viewed.</summary>
    public static ParamObject Body(ProfileManager screen, string module, string name) => new ParamObject()
        .PutUtfString(N.VIEWER_ID, DataManager.UIData.user_id ?? "")
        .PutUtfString(N.USER_ID, screen.ProfileUserID ?? "")
        .PutUtfString(N.DATABASE_OPERATION_ON_MODULE, module)
        .PutUtfString(N.DATABASE_OPERATION_TYPE, name);

    public static void Received(ParamObject parameters, string name)
    {
        if (Asking(name) is not { } screen) return;
        var text = parameters.GetUtfString(N.LEADER_PROFILE);
        if (string.IsNullOrEmpty(text))
        {
            screen.ReceiveData(null);
            return;
        }
        try
        {
            screen.ReceiveData(Json.Read<ProfileData>(text));
        }
        catch (JsonException e)
        {
            GameLog.Error("The profile does not read: " + e.Message);
            screen.ReceiveData(null);
        }
    }
}
