using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Takes presses and taps on a popup so they stop there and never reach the close button of the
/// dimmer or backdrop behind it.</summary>
public sealed class PointerSink : Component, IPointerDownHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
    }
}
