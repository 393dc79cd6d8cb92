namespace Penalty.Game.SignIn;

/// <summary>The name panel without avatars: the first name entry, and on the home scene the leaderboard's
/// prompt for a name.</summary>
public sealed class NameFirstLogin : NameEntry
{
    public override void HomeScreenNameEdit()
    {
        checkToggle?.Node.SetActive(false);
        if (descriptionText != null) descriptionText.Content = "Add your name to see your\nrank in Leaderboard";
        closeButton?.OnClick.AddListener(() => Core.FirebaseUtilsUI.LeaderboardEvents.NamePushEvent(0));
        BindEntry();
        saveButton?.OnClick.AddListener(() =>
        {
            if (RefusedName() || savePressed) return;
            savePressed = true;
            SaveName(Entered);
            Ui.TopPanel.instance?.UpdateName();
            Core.FirebaseUtilsUI.LeaderboardEvents.NamePushEvent(1);
            StartDots();
        });
    }
}
