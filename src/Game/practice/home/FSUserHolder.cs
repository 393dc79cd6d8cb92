using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Practice;

/// <summary>The name and picture on the practice home's profile button. The picture may still be on its way: it
/// is looked for at once, a second later, and then every five seconds until it is there.</summary>
public sealed class FSUserHolder : Component
{
    public const float FirstRetry = 1;
    public const float Retry = 5;

    public Text? userNameField;
    public float rate = 1;
    public Image? userImage;

    bool looking;

    public void SetUserDetails(string userName, string? url)
    {
        userNameField ??= Node.Children[1].Get<Text>();
        userImage ??= Node.Children[0].Children[0].Children[0].Get<Image>();
        if (userImage is { Sprite: null }) RacerArt.SetPicture(userImage, null);
        if (userNameField != null)
        {
            userNameField.Content = userName;
            userNameField.Content = UI.playerDetails.userName ?? userName;
        }
        StopAllRoutines();
        // Filled while the home is being made, the holder looks for the picture once it runs.
        looking = true;
        if (IsActiveAndEnabled) StartRoutine(Picture());
    }

    protected override void OnEnable()
    {
        if (looking) StartRoutine(Picture());
    }

    public void UpdateName(string name)
    {
        if (userNameField != null) userNameField.Content = name;
    }

    IEnumerator Picture()
    {
        if (!Show())
        {
            yield return Wait.Seconds(FirstRetry);
            while (!Show()) yield return Wait.Seconds(Retry);
        }
        looking = false;
    }

    bool Show()
    {
        if (UI.playerProfile is not { } picture) return false;
        if (userImage != null) RacerArt.SetPicture(userImage, picture);
        return true;
    }
}
