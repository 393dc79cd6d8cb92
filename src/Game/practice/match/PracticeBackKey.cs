using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>The back key leaves practice, as the HUD's back button does.</summary>
public sealed class PracticeBackKey : Component
{
    protected override void Update()
    {
        if (Penalty.Game.Ui.BackKey.Pressed(World)) Node.Get<PracticeModeManager>()?.BackButtonFunction();
    }
}
