namespace Penalty.Game.Ui;

/// <summary>A popup that closes its own way when the player dismisses it (a tap outside, the back key), so a
/// dismissal runs the same path as the popup's close button.</summary>
public interface IPopupDismissHandler
{
    void OnDismissRequested();
}
