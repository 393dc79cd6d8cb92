namespace Penalty.Game.Tutorial;

/// <summary>The tutorial's pictures in the asset catalogue.</summary>
public static class TutorialArt
{
    public const string Folder = "Sprites/NonRetina/Tutorial/";
    public const string Hand = Folder + "hand";
    public const string StraightSwipe = Folder + "swipe_straight";
    public const string CurvedSwipe = Folder + "swipe_curved";
}
