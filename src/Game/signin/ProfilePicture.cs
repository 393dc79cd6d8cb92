using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The player's own picture as the header shows it.</summary>
public static class ProfilePicture
{
    /// <summary>Whether the account names no picture at all yet, so that a built-in avatar may be chosen for it.
    /// A key of an uploaded picture is a picture, even before it has been fetched.</summary>
    public static bool IsUnset(string? profileImage) =>
        string.IsNullOrEmpty(profileImage) || profileImage == DefaultValuesConstants.User.DEFAULT_IMAGE;

    /// <summary>Shows the built-in avatar at <paramref name="path"/> as the player's picture; false when the path
    /// names none.</summary>
    public static bool Show(string? path)
    {
        if (!FSProfileImages.IsBuiltIn(path) || Art.Sprite(path!) is not { } sprite) return false;
        UI.playerProfile = sprite;
        return true;
    }

    /// <summary>The player's own picture has come, from the store or a social login: every place that shows it
    /// takes it, the header and the practice home's plate.</summary>
    public static void Arrived(Sprite picture)
    {
        UI.playerProfile = picture;
        TopPanel.instance?.topPanelUserSetter?.UpdateUserImageSpriteAndName();
        Practice.StarHome.Instance?.UpdateUserDetails();
    }

    public static Texture ToTexture(Sprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        return Texture.FromBitmap(bitmap, sprite.Name);
    }
}
