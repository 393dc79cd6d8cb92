namespace Penalty.Game.SignIn;

/// <summary>The name panel without avatars: the first name entry, and on the home scene the leaderboard's
/// prompt for a name.</summary>
public sealed class NameFirstLogin : NameEntry
{
    public override void HomeScreenNameEdit()
    {
        checkToggle?.Node.SetActive(false);
        if (descriptionText != null) descriptionText.Content = "Add your name to see your\nrank in Leaderboard";
        closeButton?.OnClick.AddListener(() =>
        {
            Competition.LeaderboardManager.Instance?.RequestLeaderboard();
            Core.FirebaseUtilsUI.LeaderboardEvents.NamePushEvent(0);
        });
        BindEntry();
        saveButton?.OnClick.AddListener(() =>
        {
            if (RefusedName() || savePressed) return;
            savePressed = true;
            var name = Entered;
            SaveName(name);
            Ui.TopPanel.instance?.UpdateName();
            Core.FirebaseUtilsUI.LeaderboardEvents.NamePushEvent(1);
            StartDots();
            // The server has the name before the board is asked for, so the board shows it and the next account
            // reply keeps it.
            ChangeUserNameImage.SendName(name);
            Competition.LeaderboardManager.Instance?.RequestLeaderboard();
        });
    }
}
