using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Services.Pictures;
using Prefs = Penalty.Game.Core.PlayerPrefsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// Moves pictures in and out of the picture store: uploads the player's own, fetches pictures by key for the
/// header and for other players, brings the social login's picture over into the store, and remembers where the
/// player's own picture comes from. Players' pictures are under "user-profile-images/" and their user id; during a
/// live bot match the opponent's picture is under "bot-profile-names/" and the bot's name.
/// </summary>
public sealed class S3ProfileImageManager : Singleton<S3ProfileImageManager>
{
    public const string PlayerFolder = "user-profile-images/";
    public const string BotFolder = "bot-profile-names/";
    public const string BotSuffix = ".jpg";
    const int Ok = 200;

    int profileStatus;

    public ProfileType ProfileStatus => (ProfileType)profileStatus;

    protected override void Start() => profileStatus = StoredSettings.Current.GetInt(Prefs.ProfileStatus);

    /// <summary>Takes the player's picture as uploaded when the account names it, though this device has not
    /// uploaded it.</summary>
    public void AdoptUploaded()
    {
        if (ProfileStatus != ProfileType.Default) return;
        profileStatus = (int)ProfileType.S3;
        StoredSettings.Current.SetInt(Prefs.ProfileStatus, profileStatus);
    }

    /// <summary>Forgets the picture status, as after an account deletion.</summary>
    public void ResetStatus() => profileStatus = (int)ProfileType.Default;

    static bool LiveBotMatch => DataManager.GamePlayData.IsBotGame && !UI.isAsyncBotMatch;

    /// <summary>Uploads the player's own picture. A store that cannot be reached changes nothing and logs the
    /// upload warning.</summary>
    public void UploadProfileImageToS3(byte[] data, ProfileType profileType)
    {
        var account = UI.playerDetails;
        var userId = account.userId;
        if (PictureServices.Store(World) is not { } store || string.IsNullOrEmpty(userId))
        {
            World.Log.Warn("Upload to S3 failed.");
            return;
        }
        OnMain(store.PutAsync(PlayerFolder + userId, data), put =>
        {
            if (!put.IsCompletedSuccessfully)
            {
                World.Log.Warn("Upload to S3 failed. " + put.Exception?.GetBaseException().Message);
                return;
            }
            if (put.Result != Ok)
            {
                account.profileImage = "";
                World.Log.Warn("Upload to S3 failed.");
                return;
            }
            World.Log.Info("Upload to S3 successful!");
            account.profileImage = userId;
            profileStatus = (int)profileType;
            StoredSettings.Current.SetInt(Prefs.ProfileStatus, profileStatus);
            LocalData.Current?.User.UpdateUserDetails(account);
            TryUpdateUrl();
        });
    }

    /// <summary>Runs <paramref name="then"/> on the main thread, in a frame of this world, once the task ends.
    /// </summary>
    void OnMain<T>(Task<T> task, Action<Task<T>> then)
    {
        var world = World;
        task.ContinueWith(done => world.MainThread.Enqueue(() =>
        {
            if (IsAlive) then(done);
        }), TaskScheduler.Default);
    }

    /// <summary>Tells the server once that the player's picture is in the store.</summary>
    public static void TryUpdateUrl()
    {
        if (StoredSettings.Current.GetInt(Prefs.UploadedImageS3) == 0)
            RequestHandlerManager.SendRequest("profile_image_update");
    }

    /// <summary>
    /// A picture by key. The player's own status decides only for the player's own picture: without one the
    /// default picture comes back, and one still coming from the social login is brought over again. Other
    /// players' pictures are always fetched; <paramref name="botGame"/> marks the opponent's, which during a live
    /// bot match is the bot's picture.
    /// </summary>
    public void FetchImage(string objectKey, Action<Sprite?>? callback, bool botGame)
    {
        var own = !botGame && objectKey == UI.playerDetails.userId;
        if (own && ProfileStatus == ProfileType.Default)
        {
            Answer(callback, DefaultPicture());
            return;
        }
        if (own && ProfileStatus == ProfileType.Facebook)
        {
            StartRoutine(FetchFacebookProfile());
            return;
        }
        var key = botGame && LiveBotMatch ? BotFolder + UI.OName + BotSuffix : PlayerFolder + objectKey;
        OnMain(FetchImageAsync(key), fetched =>
        {
            if (!fetched.IsCompletedSuccessfully)
            {
                World.Log.Warn("Error: " + fetched.Exception?.GetBaseException().Message + " setting default profile");
                Answer(callback, DefaultPicture());
                return;
            }
            if (fetched.Result is not { } sprite) return;
            if (callback == null)
            {
                World.Log.Warn("null callback");
                return;
            }
            callback(sprite);
            if (own) TryUpdateUrl();
        });
    }

    /// <summary>A picture for a row of a list; null when there is none or it cannot be fetched.</summary>
    public async Task<Sprite?> FetchImageLeaderboard(string? objectKey, bool opponent = false)
    {
        if (string.IsNullOrEmpty(objectKey)) return null;
        try
        {
            return await FetchImageAsync(PlayerFolder + objectKey);
        }
        catch (PictureStoreException e)
        {
            World.Log.Warn("Error: " + e.Message + " setting default profile");
            return null;
        }
    }

    /// <summary>The picture under a whole key; fails with <see cref="PictureStoreException"/> when the store has
    /// none, cannot be reached, or holds no readable picture.</summary>
    public Task<Sprite?> FetchImageAsync(string objectKey) => Fetch(PictureServices.Store(World), objectKey);

    static async Task<Sprite?> Fetch(IPictureStore? store, string objectKey)
    {
        if (store == null) throw new PictureStoreException("No picture store offline");
        var bytes = await store.GetAsync(objectKey).ConfigureAwait(false);
        return PictureCodec.Sprite(bytes, objectKey) ?? throw new PictureStoreException("Not a picture: " + objectKey);
    }

    /// <summary>Brings the social login's picture over: shows it at once, then uploads it as the player's own.
    /// A picture already uploaded is never replaced.</summary>
    public IEnumerator FetchFacebookProfile()
    {
        if (ProfileStatus == ProfileType.S3) yield break;
        profileStatus = (int)ProfileType.Facebook;
        StoredSettings.Current.SetInt(Prefs.ProfileStatus, profileStatus);
        var download = PictureServices.Download(UI.PimageUrl ?? "", World.Log);
        yield return Wait.Until(() => download.IsCompleted);
        if (download.Result is not { } bytes || PictureCodec.Decode(bytes, out _) is not { } image)
        {
            World.Log.Warn("facebook image url error");
            yield break;
        }
        var square = PictureCodec.Scale(image, PictureCodec.Side, PictureCodec.Side);
        image.Dispose();
        ProfilePicture.Arrived(new Sprite(square, name: "Social picture"));
        yield return null;
        UploadProfileImageToS3(PictureCodec.Jpeg(square), ProfileType.S3);
    }

    /// <summary>The default picture, or the first built-in face where the game has no picture of that name.
    /// </summary>
    public static Sprite? DefaultPicture() =>
        Ui.Art.Sprite(Ui.Art.Has(NonRetina.defaultProfile) ? NonRetina.defaultProfile : FSProfileImages.Profile(1));

    void Answer(Action<Sprite?>? callback, Sprite? sprite)
    {
        if (callback == null) World.Log.Warn("null callback");
        else callback(sprite);
    }
}
