using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>
/// Marks a popup shown from the home popup queue and releases the queue exactly once, whichever way the popup
/// goes: its own buttons (<see cref="Release"/>), a tap outside, the back key or its scene being unloaded.
/// </summary>
public sealed class QueuedPopup : Component
{
    public required IPopupQueue Queue { get; init; }

    public bool IsReleased { get; private set; }

    /// <summary>Tells the queue the popup is done, the first time only.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Queue.ShowNextPopup();
    }

    /// <summary>Called once the popup has gone, after the queue has been released.</summary>
    public Action? Gone { get; set; }

    protected override void OnDestroy()
    {
        Release();
        Gone?.Invoke();
    }

    /// <summary>Ties <paramref name="popup"/> to <paramref name="queue"/>; a popup already tied keeps its tie.
    /// </summary>
    public static QueuedPopup Tie(Node popup, IPopupQueue queue) =>
        popup.Get<QueuedPopup>() ?? popup.Add(new QueuedPopup { Queue = queue });
}
