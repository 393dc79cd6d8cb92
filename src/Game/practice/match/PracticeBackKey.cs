using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>The back key leaves practice, as the HUD's back button does.</summary>
public sealed class PracticeBackKey : Component
{
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Back)) Node.Get<PracticeModeManager>()?.BackButtonFunction();
    }
}
