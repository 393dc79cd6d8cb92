namespace Penalty.Game.Customisation;

/// <summary>The customise screens' own picture names; <see cref="SetStrings"/> fills the two that are in use.
/// </summary>
public sealed class CustomiseAssets
{
    public const string location = "Sprites/GameStart/Customise/";

    public string? BackButton { get; set; }
    public string? Ball { get; set; }
    public string? SelectedBox { get; set; }
    public string? KeeperToggle { get; set; }
    public string? UnselectedBox { get; set; }
    public string? MyStyleBox { get; set; }
    public string? SelectedOutLine { get; set; }
    public string? SelectedClothing { get; set; }
    public string? SelectedStriker { get; set; }

    public void SetStrings()
    {
        BackButton = location + "back_button.png";
        Ball = location + "ball_menu.png";
    }
}
