using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The practice HUD's wind panel: the shared panel showing the level's wind.</summary>
public sealed class FSWindPanel : Component
{
    public required WindPanel panel { get; init; }
    public required StarWindManager wind { get; init; }

    /// <summary>Shows the wind when the level has one, hides the panel when not.</summary>
    public void ShowWind(bool windStatus)
    {
        panel.Node.SetActive(windStatus);
        if (windStatus) Show();
    }

    public void Show() => panel.Show(wind.WindSpeed);

    public void Reset() => panel.Reset();

    public void ShowWindRunAnimation() => panel.ShowWindRunAnimation();
}
