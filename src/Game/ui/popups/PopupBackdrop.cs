using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The full-screen shade behind a popup opened over another one; it catches the taps beside the popup.
/// </summary>
public sealed class PopupBackdrop : Component
{
    public static Node Build() =>
        new Node("PopUpBg").With(new Image { Color = Look.Ink }).With(new PopupBackdrop()).Stretch();
}
