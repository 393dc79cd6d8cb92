using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The gold, silver and bronze badges of the first three places of a practice race.</summary>
public static class RacerBadge
{
    public const string Folder = "Sprites/NonRetina/PracticeMode/";

    public static readonly IReadOnlyList<string> Names = [Folder + "Gold_Badge", Folder + "Silver_Badge", Folder + "Bronze_Badge"];

    public static Sprite? For(int rank) => rank is >= 1 and <= 3 ? Art.Sprite(Names[rank - 1]) : null;
}
