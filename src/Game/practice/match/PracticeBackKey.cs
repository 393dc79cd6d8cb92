using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The back key closes the popup on top (the rating prompt over the level end, say), as a tap beside it
/// would; with none open it leaves practice, as the HUD's back button does.</summary>
public sealed class PracticeBackKey : Component
{
    protected override void Update()
    {
        if (!BackKey.Pressed(World)) return;
        if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
        else Node.Get<PracticeModeManager>()?.BackButtonFunction();
    }
}
