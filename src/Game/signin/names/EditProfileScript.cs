using Penalty.Engine;
using Penalty.Game.Ui;
using Name = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;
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
            Name.LoginNameEvent(Name.LoginNameEventType.USERNAME_SAVE, Entered);
            StartDots();
            Close();
        });
    }

    void Close()
    {
        if (parentPanel != null) World.Find<DependencyManager>()?.ClosePopup(parentPanel);
    }
}
