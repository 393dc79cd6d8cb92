using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>The built-in avatars as the game shows them: each row of the table drawn once at its size.</summary>
public static class AvatarArt
{
    public const int Size = AvatarSvg.Size;

    /// <summary>Puts every built-in avatar into the catalogue under its resource path.</summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var row in AvatarTable.Rows)
            catalog.Register(FSProfileImages.Profile(row.Number), () => Sprite.FromSvg(AvatarSvg.Svg(row), Size, Size));
    }
}
