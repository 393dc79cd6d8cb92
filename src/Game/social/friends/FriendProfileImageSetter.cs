using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// A picture widget for another player: the player's own picture at once, or a friend's fetched by its key and
/// kept as the opponent's picture for a friendly match that follows. A key that is not a plain name in the picture
/// store fetches nothing and leaves the picture as it was.
/// </summary>
public sealed class FriendProfileImageSetter : Component
{
    public required Image profileImage { get; init; }

    public void SetImageAndLevel(string? userId, bool isPlayer) => FetchAndApplyImage(userId, isPlayer);

    public void FetchAndApplyImage(string? key, bool isPlayer)
    {
        if (isPlayer)
        {
            profileImage.Sprite = UI.playerProfile;
            return;
        }
        if (key is not { Length: > 0 } || !FriendPictures.IsStoreKey(key)) return;
        S3ProfileImageManager.Instance?.FetchImage(key, picture =>
        {
            if (picture == null || !IsAlive) return;
            profileImage.Sprite = picture;
            UI.opponentProfile = picture;
        }, botGame: true);
    }

    public void FetchAndApplyImage(string? objectKey, Action<Sprite?> callback)
    {
        if (objectKey is not { Length: > 0 } || !FriendPictures.IsStoreKey(objectKey)) return;
        S3ProfileImageManager.Instance?.FetchImage(objectKey, callback, botGame: false);
    }

    public void SetOpponentImage(Sprite? picture)
    {
        if (picture != null) profileImage.Sprite = picture;
    }
}
