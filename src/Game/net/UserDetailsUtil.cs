using Penalty.Game.Core;

namespace Penalty.Game.Net;

/// <summary>Finishes setting up the account once it was received or loaded from the device.</summary>
public static class UserDetailsUtil
{
    /// <summary>The outfit of the chosen kit becomes the player's striker; the picture is fetched once a run.
    /// </summary>
    public static void SetUpUser()
    {
        DataManager.UIData.Set_PStrikerModelProperties();
        DataManager.UIData.Set_PKeeperModelProperties();
        // The picture fetch joins here with the profile-image store; until then the run counts it as done.
        DataManager.UIData.isProfilePicUpdated = true;
    }
}
