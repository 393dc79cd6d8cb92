using Penalty.Engine;
using Penalty.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The name panel with the avatar list: the first name entry, and the profile editor of the home
/// scene, which closes through the popup layer.</summary>
public sealed class EditProfileScript : NameEntry
{
    public Node? parentPanel;
    public AvatarScrollViewManager? avatarScrollViewManager;

    protected override void SaveChoices() => avatarScrollViewManager?.OnSaveButtonClicked();

    public override void HomeScreenNameEdit()
    {
        closeButton?.OnClick.AddListener(Close);
        inputField?.SetValueWithoutNotify(UI.playerDetails.userName ?? "");
        checkToggle?.Node.SetActive(false);
        if (descriptionText != null) descriptionText.Content = "Name must have a length between 3 and 10 characters";
        BindEntry();
        saveButton?.OnClick.AddListener(() =>
        {
            if (RefusedName() || savePressed) return;
            savePressed = true;
            SaveChoices();
            SaveName(Entered);
            Core.FirebaseUtilsUI.LeaderboardEvents.NamePushEvent(1);
            StartDots();
            Close();
        });
    }

    /// <summary>The practice home made way for the editor: it comes back with the new name and picture.</summary>
    protected override void OnDestroy()
    {
        if (Core.GameSceneManager.Instance?.ActiveScene == Core.GameSceneManager.Scenes.GAME_START)
            Practice.StarHome.ProfileClosed();
    }

    void Close()
    {
        if (parentPanel != null) World.Find<DependencyManager>()?.ClosePopup(parentPanel);
    }
}
