using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>The header of the home and game-end screens.</summary>
public sealed class TopPanel : Component
{
    /// <summary>The landing-page option chosen last: 0 the profile, 2 the gifts.</summary>
    public static int landingPageOptionClicked;
}
