using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Customisation;

/// <summary>
/// The top panel of a customise sub-screen. Its back button, and the back key while it is shown, leave the
/// sub-screen for the practice home: the account is saved to the local files and what the player changed is sent
/// to the server, or kept for the next connection when the lobby is down.
/// </summary>
public sealed class CustomiseTopPanel : Component
{
    public required Button backButton { get; init; }

    /// <summary>The sub-screen the panel leaves: its parent unless set.</summary>
    public Node? subScreen;

    bool listening;

    protected override void Awake() => backButton.AddSingleEvent(SubPanelBackButtonPressed);

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    void Listen(bool on)
    {
        if (DependencyManager.instance?.backButtonListener is not { } listener || on == listening) return;
        if (on) listener.backButtonPressed += OnBack;
        else listener.backButtonPressed -= OnBack;
        listening = on;
    }

    /// <summary>A popup over the sub-screen takes the back key first.</summary>
    void OnBack()
    {
        if (DependencyManager.instance is { IsOpen: true } layer) layer.DismissPopup();
        else SubPanelBackButtonPressed();
    }

    public void SubPanelBackButtonPressed()
    {
        LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
        RequestHandlerManager.SendRequest(Rules.Net.Lobby.SelectedCostumeSave.SaveName);
        var registry = GameStartDependencyManager.Instance;
        registry?.TopPanel?.Node.SetActive(true);
        registry?.BottomPanel?.SetActive(true);
        registry?.CurrentPanel?.SetActive(true);
        if (TabSwitch.Instance is { } tabs)
        {
            // The tab screen the sub-screen replaced is gone: the next tap on its tab loads it again.
            tabs.currentTab = null;
            tabs.ShowStarHome(true);
        }
        AudioManager.Instance?.Play(AudioConstants.BACK);
        Destroy(subScreen ?? Node.Parent ?? Node);
        World.TryService<AssetCatalog>()?.UnloadUnused();
    }
}
