using Penalty.Game.Core;
using Penalty.Game.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Net;

/// <summary>Finishes setting up the account once it was received or loaded from the device.</summary>
public static class UserDetailsUtil
{
    /// <summary>An account from the server replaces the player's, with practice's rating and medals laid back over
    /// it: the server never hears of practice.</summary>
    public static void TakeFromServer(Rules.Core.UserDetails account)
    {
        Bots.PracticeStandingStore.ApplyTo(account);
        UI.playerDetails = account;
    }

    /// <summary>The outfit of the chosen kit becomes the player's striker; the picture is fetched once a run.
    /// </summary>
    public static void SetUpUser()
    {
        UI.Set_PStrikerModelProperties();
        UI.Set_PKeeperModelProperties();
        if (UI.isProfilePicUpdated) return;
        UI.isProfilePicUpdated = true;
        var account = UI.playerDetails;
        if (ProfilePicture.Show(account.profileImage)) return;
        if (string.IsNullOrEmpty(account.userId) || account.profileImage != account.userId ||
            S3ProfileImageManager.Instance is not { } pictures)
            return;
        // The account itself says its picture is in the store, as after a sign-in on another device.
        pictures.AdoptUploaded();
        pictures.FetchImage(account.userId, sprite =>
        {
            if (sprite != null) ProfilePicture.Arrived(sprite);
        }, botGame: false);
    }
}
