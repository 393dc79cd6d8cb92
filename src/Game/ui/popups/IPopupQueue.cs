namespace Penalty.Game.Ui;

/// <summary>The home popup queue as the popups it shows see it: each tells it once that it has gone.</summary>
public interface IPopupQueue
{
    /// <summary>The shown popup has gone; the queue may show the next one.</summary>
    void ShowNextPopup();
}
