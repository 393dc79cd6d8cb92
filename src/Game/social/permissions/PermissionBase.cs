using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

/// <summary>One prompt of the permission chain: whether it is due, the popup it opens and how it fills it.</summary>
public abstract class PermissionBase
{
    public required PermissionManager manager { get; init; }

    public abstract bool CanShowPopup();

    public abstract UiTemplate? GetPopupCategory();

    public abstract void SetPopup(Node popup);

    public void ShowNext() => manager.ShowNext();
}
