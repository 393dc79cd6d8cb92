using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Practice;

/// <summary>The racers' pictures and the place badges of practice.</summary>
public static class RacerPictures
{
    public const string Folder = "Sprites/NonRetina/PracticeMode/";
    public static readonly IReadOnlyList<string> RankBadges =
        [Folder + "Gold_Badge", Folder + "Silver_Badge", Folder + "Bronze_Badge"];

    /// <summary>The badge of a finishing place 1 to 3; none for any other.</summary>
    public static Sprite? RankBadge(int rank) => rank is >= 1 and <= 3 ? Art.Sprite(RankBadges[rank - 1]) : null;

    /// <summary>The player's picture: the built-in face the account names, else the loaded picture, else none.
    /// </summary>
    public static Sprite? Player()
    {
        var path = UI.playerDetails.profileImage;
        if (FSProfileImages.IsBuiltIn(path)) return Art.Sprite(path!);
        return UI.playerProfile;
    }

    /// <summary>A picture for the interface from a material's texture, whose rows run bottom up.</summary>
    public static Sprite FromTexture(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var row = texture.Width * 4;
        var pixels = new byte[texture.Pixels.Length];
        for (var y = 0; y < texture.Height; y++)
            Array.Copy(texture.Pixels, y * row, pixels, (texture.Height - 1 - y) * row, row);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return new Sprite(SKImage.FromBitmap(bitmap), name: texture.Name);
    }
}
