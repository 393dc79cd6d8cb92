/*
 * Wires the retry button while the panel is enabled and lets one press per showing reload the
 * bootstrap scene.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Popup = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.SignIn;

/// <summary>The no-internet panel's retry: the first press of each showing starts the game's flow over.</summary>
public sealed class NoInternetPanel : Component
{
    public Button? tryAgain;
    bool inputReceived;

    protected override void OnEnable()
    {
        inputReceived = false;
        // Removing first keeps a single listener however often the panel is enabled.
        tryAgain?.OnClick.RemoveListener(Retry);
        tryAgain?.OnClick.AddListener(Retry);
    }

    protected override void OnDisable() => tryAgain?.OnClick.RemoveListener(Retry);

    void Retry()
    {
        // Further presses are ignored until OnEnable clears the flag at the next showing.
        if (inputReceived) return;
        inputReceived = true;
        GameSceneManager.Instance?.LoadBootStrapScene();
        Popup.PopupEvent(Popup.PopupName.NETWORK_ERROR, Popup.ButtonClick.LEFT_MOST);
    }
}
