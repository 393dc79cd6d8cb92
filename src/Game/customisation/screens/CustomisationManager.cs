using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Customisation;

/// <summary>
/// The customise tab: the equipped ball as a card, the badges of what is new, the entries into My Styles, My
/// Attributes (through the ball card) and Consumables, and the four attribute cards. It refreshes and rewires
/// itself each time it is shown.
/// </summary>
public sealed class CustomisationManager : Component
{
    /// <summary>The four playing attributes, in the order every attribute row shows them.</summary>
    public enum Attributes
    {
        POWER = 0,
        ACCURACY = 1,
        CURVE = 2,
        GOALKEEPING = 3,
    }

    public required BallCard displayBallCard { get; init; }
    public required Button consumablesButton { get; init; }
    public required Button myStylesButton { get; init; }
    public required Image myStylesImage { get; init; }
    public required MySkillsManager skillsManager { get; init; }
    public required Node stylesNotifyButton { get; init; }
    public required Node ballsNotifyButton { get; init; }

    protected override void OnEnable()
    {
        // The model arrows record against a snapshot; one with changes unsent is kept.
        DataManager.UIData.customisationReader.SetDetails();
        SetNotify();
        skillsManager.GenerateCards();
        if (DataManager.UIData.playerDetails.ballDetails?.selectedBall is { } ball)
            displayBallCard.SetCardPopup(ball, false);
        var shirt = DataManager.UIData.playerDetails.maleStriker?.shirt?.selectedId ?? "";
        myStylesImage.Sprite = Ui.Art.Sprite(NonRetina.outfitsFolder + Rules.Customisation.ItemIds.Shirt + "/" + shirt);
        myStylesButton.AddSingleEvent(ShowSubStyles);
        consumablesButton.AddSingleEvent(ShowConsumables);
        displayBallCard.CardButtonClick(ShowSubSkills);
    }

    /// <summary>A body chosen on the tab itself reaches the server when the tab is left.</summary>
    protected override void OnDisable() =>
        Net.RequestHandlerManager.SendRequest(Rules.Net.Lobby.SelectedCostumeSave.SaveName);

    public void SetNotify()
    {
        CardParts.SetBadge(ballsNotifyButton, DataManager.UIData.GetUpdateBallsCount());
        CardParts.SetBadge(stylesNotifyButton, DataManager.UIData.playerDetails.unexploredAssetList?.Count ?? 0);
    }

    public void ShowSubStyles() => SwitchToCustomisationSubScreens(UIConstants.CustomScreens.MY_STYLES);

    public void ShowSubSkills()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        SwitchToCustomisationSubScreens(UIConstants.CustomScreens.MY_ATTRIBUTES);
    }

    public void ShowConsumables()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        SwitchToCustomisationSubScreens(UIConstants.CustomScreens.CONSUMABLES);
    }

    public static void SwitchToCustomisationSubScreens(UIConstants.CustomScreens cScreens)
    {
        if (GameStartDependencyManager.Instance is not { } registry) return;
        registry.BottomPanel?.SetActive(false);
        registry.CurrentPanel?.SetActive(false);
        registry.BackgroundManager?.SetBackground(Tabs.MY_STYLES);
        var sub = registry.SubPanel;
        if (cScreens is UIConstants.CustomScreens.MY_STYLES)
        {
            registry.TopPanel?.Node.SetActive(false);
            World.Current?.Find<CameraManager>()?.SetCameraPosition(Tabs.MY_STYLES);
            if (sub is not null) registry.screenTransitionManager?.SetScreen(Tabs.MY_STYLES, sub);
        }
        else
        {
            registry.Striker?.SetActive(false);
            registry.Keeper?.SetActive(false);
            registry.BackgroundManager?.SetBackground(Tabs.MY_ATTRIBUTES);
            var tab = cScreens is UIConstants.CustomScreens.MY_ATTRIBUTES ? Tabs.MY_ATTRIBUTES : Tabs.CONSUMABLES;
            if (sub is not null) registry.screenTransitionManager?.SetScreen(tab, sub);
            registry.TopPanel?.Node.SetActive(true);
        }
        FirebaseUtilsUI.ScreenEvents.LandingPageEvent((int)cScreens + 2);
    }
}
