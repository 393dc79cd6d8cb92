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
}
