using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// Other players' pictures by the key their record carries. A built-in avatar comes from the game's own art; any
/// other key is looked up in the picture store only when it is a plain file name, so a key from another player can
/// never name something outside the store; a bad or missing key gives the default picture.
/// </summary>
public static class FriendPictures
{
    public const string Default = "default";
    const int MaxKeyLength = 128;

    /// <summary>Whether <paramref name="key"/> is worth fetching at all.</summary>
    public static bool IsFetchable(string? key) => !string.IsNullOrEmpty(key) && key != Default;

    /// <summary>Whether the key is a plain name inside the picture store.</summary>
    public static bool IsStoreKey(string key) =>
        key.Length <= MaxKeyLength && key[0] != '.' && !key.Contains("..", StringComparison.Ordinal)
        && key.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.' or ' ');

    /// <summary>The picture for a key; the default picture for one that is bad or has nothing behind it.</summary>
    public static async Task<Sprite?> Load(string? key)
    {
        if (!IsFetchable(key)) return S3ProfileImageManager.DefaultPicture();
        if (FSProfileImages.IsBuiltIn(key)) return Penalty.Game.Ui.Art.Sprite(key!);
        if (!IsStoreKey(key!) || S3ProfileImageManager.Instance is not { } store)
            return S3ProfileImageManager.DefaultPicture();
        return await store.FetchImageLeaderboard(key) ?? S3ProfileImageManager.DefaultPicture();
    }
}
