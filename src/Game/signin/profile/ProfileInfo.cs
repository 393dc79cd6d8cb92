using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The identity part of the profile: the player's own picture, name, level and currencies, and the edit
/// button that opens the profile editor (one handler, however often the part is filled).</summary>
public sealed class ProfileInfo : Component
{
    public required Image profile { get; init; }
    public required Button editUserDetailsButton { get; init; }
    public required Text playerName { get; init; }
    public required Text playerLevel { get; init; }
    public required Text medals { get; init; }
    public required Text totalCoins { get; init; }
    public required Text currentCoins { get; init; }

    // Plain digits without grouping; the invariant culture writes them as "en-US" does.
    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    public void UpdateProfileInfo(ProfileInfoData data)
    {
        editUserDetailsButton.OnClick.RemoveAllListeners();
        editUserDetailsButton.OnClick.AddListener(EditUserDetailsButtonFunction);
        if (UI.playerProfile is { } picture) profile.Sprite = picture;
        playerName.Content = data.name ?? "";
        playerLevel.Content = data.level.ToString(Digits);
        medals.Content = data.medalsEarned.ToString(Digits);
        totalCoins.Content = data.totalCoins.ToString(Digits);
        currentCoins.Content = data.currentCoins.ToString(Digits);
    }

    public void EditUserDetailsButtonFunction()
    {
        if (DependencyManager.instance is not { } layer) return;
        var editor = layer.Open(ChangeUserNameImageLayout.Build());
        editor.Require<ChangeUserNameImage>().SetProfileUserImageAndName(profile, playerName);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
    }
}
