using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>The back key twice within half a second quits; once shows a hint for that half second.</summary>
public sealed class ExitGame : Component
{
    const double PressWindowSeconds = 0.5;

    /// <summary>The hint shown after the first press.</summary>
    public Text? exitGameMessage;

    /// <summary>Back presses in the current half second.</summary>
    int click;

    protected override void Update()
    {
        if (!Penalty.Game.Ui.BackKey.Pressed(World)) return;
        click++;
        StartRoutine(ForgetPress());
        if (click == 1) exitGameMessage?.Node.SetActive(true);
        else if (click > 1)
        {
            exitGameMessage?.Node.SetActive(false);
            World.Log.Info("Exit Game!");
            click = 0;
            World.Quit();
        }
    }

    IEnumerator ForgetPress()
    {
        yield return Wait.Seconds(PressWindowSeconds);
        click = 0;
        exitGameMessage?.Node.SetActive(false);
    }
}
