/*
 * Shows a picture given by user id, as a ready sprite or by web address; each way ends in
 * CallBack, which keeps the current picture when the image or the sprite is missing.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>Shows a player's picture, fetched by user id from the picture store or downloaded from an address.
/// </summary>
public class ProfileImageSetter : Component
{
    public Image? ProfileImage;

    public virtual void Init() =>
        ProfileImage ??= Node.Children.FirstOrDefault()?.Children.FirstOrDefault()?.Get<Image>();

    public void SetImage(string? uid)
    {
        Init();
        if (string.IsNullOrEmpty(uid)) return;
        S3ProfileImageManager.Instance?.FetchImage(uid, CallBack, false);
    }

    /// <summary>
    /// Does not run Init, so ProfileImage must already be set for the sprite to show.
    /// </summary>
    public void SetImage(Sprite? sprite) => CallBack(sprite);

    public virtual void CallBack(Sprite? sprite)
    {
        if (ProfileImage != null && sprite != null) ProfileImage.Sprite = sprite;
    }

    public IEnumerator FetchImage(string uri)
    {
        var download = PictureServices.Download(uri, World.Log);
        // Yields until the download is done, so reading Result below cannot block the main thread.
        yield return Wait.Until(() => download.IsCompleted);
        if (download.Result is { } bytes && PictureCodec.Sprite(bytes, "Downloaded picture") is { } sprite)
            CallBack(sprite);
        else World.Log.Warn("Failed to download Image. Error: no picture");
    }
}
