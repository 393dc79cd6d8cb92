/*
 * Asks the player to confirm quitting: QuitPanel builds the dialog and adds to it a component that
 * passes each button's click to the action its caller gave.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The quit question: stay closes it, quit leaves the game.</summary>
public sealed class PauseMenu : Component
{
    public required Button CloseButton { get; init; }
    public required Button QuitButton { get; init; }
    public Action? closeAction, quitAction;

    protected override void Awake()
    {
        // The action is read at the click, not here, so one assigned later still runs and a null
        // one does nothing.
        CloseButton.OnClick.AddListener(() => closeAction?.Invoke());
        QuitButton.OnClick.AddListener(() => quitAction?.Invoke());
    }

    /// <summary>The panel, built from the kit.</summary>
    public static Node QuitPanel(Action close, Action quit)
    {
        var panel = Ui.Dialog(Ui.Banner("QUIT GAME?"), Ui.Body("Your progress is saved. See you on the pitch!"),
            Ui.Row(Ui.Button("STAY", out var stay, Look.Main), Ui.Button("QUIT", out var leave, Look.Danger)));
        panel.Add(new PauseMenu { CloseButton = stay, QuitButton = leave, closeAction = close, quitAction = quit });
        return panel;
    }
}
