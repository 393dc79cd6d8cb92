using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

public static class ButtonEvents
{
    /// <summary>Makes <paramref name="onClick"/> the button's one handler added by code; earlier ones go.
    /// </summary>
    public static void AddSingleEvent(this Button button, Action onClick)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }
}
