using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Penalty.Rules.SignIn;

namespace Penalty.Game.Competition;

/// <summary>One attribute row of a profile: its name, its value and a bar from empty to the attribute's most.
/// </summary>
public sealed record ProfileAttributeRow(Text Name, Text Value, Node Bar, Image Icon);

/// <summary>
/// Another player's profile: picture and level, name, medals and coins, a rating per attribute and six career
/// figures, and a friend button. Shared by the leaderboard's and the friends' profile popups. The name is drawn as
/// written, and a picture key that could reach outside the picture store shows the default picture.
/// </summary>
public sealed class LeaderboardProfileSetter : Component
{
    public required ProfileImageLevelSetter Picture { get; init; }
    public required Text NameText { get; init; }
    public required Text Medals { get; init; }
    public required Text TotalCoins { get; init; }
    public required Text CurrentCoins { get; init; }
    public required Button FriendButton { get; init; }
    public required Text FriendLabel { get; init; }
    public required Text TotalRating { get; init; }
    public required IReadOnlyList<ProfileAttributeRow> Attributes { get; init; }
    /// <summary>Matches, win rate, streak, wins, coins won and highest level, in that order.</summary>
    public required IReadOnlyList<Text> Career { get; init; }
    public IReadOnlyList<ScreenAnimations> Shows { get; init; } = [];

    public ProfileData? info { get; private set; }

    public void SetLeaderboard(ProfileData data)
    {
        info = data;
        if (data.profileInfoData is { } profile) SetProfileInfo(profile, data.userId);
        SetPlayerRatingInfo(data.skillsData ?? []);
        if (data.profileStatsData is { } stats) SetPlayerCareerInfo(stats);
        SetAnimations();
    }

    public void SetProfileInfo(ProfileInfoData profile, string? userId)
    {
        Picture.SetLevel(profile.level);
        if (IsPictureKey(profile.imageURL)) Picture.SetImage(profile.imageURL);
        NameText.RichText = false;
        NameText.Content = profile.name ?? "";
        // Figures are written as the header writes the player's own coins.
        Medals.Content = "<sprite=3> " + TopPanel.Format(profile.medalsEarned);
        TotalCoins.Content = "<sprite=0> " + TopPanel.Format(profile.totalCoins);
        CurrentCoins.Content = "<sprite=0>" + TopPanel.Format(profile.currentCoins);
        if (LeaderboardManager.Instance is not null) SetFriendButton(userId);
        else FriendButton.Node.SetActive(false);
    }

    /// <summary>A key names one picture of the store: one plain segment, not the built-in picture's word.</summary>
    public static bool IsPictureKey(string? key) => key is not "default" && PictureKey.IsPlainSegment(key);

    public void SetPlayerRatingInfo(IReadOnlyList<SkillsData> attributes)
    {
        var total = 0;
        for (var i = 0; i < attributes.Count; i++)
        {
            var value = attributes[i].playerAttr + attributes[i].ballAttr;
            total += value;
            if (i < Attributes.Count) SetStats(attributes[i], Attributes[i]);
            World.Log.Info("skill " + value.ToString(CultureInfo.InvariantCulture));
        }
        TotalRating.Content = TopPanel.Format(total);
    }

    public static void SetStats(SkillsData data, ProfileAttributeRow row)
    {
        var value = data.playerAttr + data.ballAttr;
        row.Name.Content = LanguageTable.Get(data.title ?? "");
        if (Skills.attributesLocaliseKey.ToList().IndexOf(data.title ?? "") is >= 0 and var icon)
            row.Icon.Sprite = Art.Sprite(Icons.AttributeIcons[icon]);
        row.Value.Content = TopPanel.Format(value);
        // An attribute with no most shows an empty bar.
        var fill = data.totalAttr > 0 ? Math.Clamp((float)value / data.totalAttr, 0, 1) : 0;
        row.Bar.LocalScale = new Vector3(fill, 1, 1);
    }

    public void SetPlayerCareerInfo(ProfileStatsData stats)
    {
        string[] figures =
        [
            TopPanel.Format(stats.totalMatches), TopPanel.Format(stats.winRatio) + "%", TopPanel.Format(stats.streak),
            TopPanel.Format(stats.matchesWon), TopPanel.Format(stats.totalCoinsWon),
            TopPanel.Format(stats.highestLevel),
        ];
        for (var i = 0; i < Career.Count && i < figures.Length; i++) Career[i].Content = figures[i];
    }

    void SetAnimations()
    {
        Node.Rect().Rebuild();
        foreach (var show in Shows) show.PlayAnim();
    }

    public void SetFriendButton(string? userId)
    {
        SetFriendButton(LeaderboardManager.Instance?.FriendRequestType(userId), FriendButton);
        FriendButton.OnClick.RemoveAllListeners();
        FriendButton.OnClick.AddListener(() =>
        {
            if (LeaderboardManager.Instance is not { } screen || userId is null) return;
            screen.FriendRequest(userId);
            SetFriendButton(FriendType.REQUESTED, FriendButton);
            AudioManager.Instance?.Play(AudioConstants.SOCIAL);
            screen.UpdateLeaderboardCard(userId);
            if (screen.GetLeaderboardContent() is { } content && Find(content, userId) is { } entry)
                FirebaseUtilsUI.LeaderboardEvents.LeaderboardFriendEvent(entry, content, 1);
        });
    }

    public void SetFriendButton(FriendType? type, Button friendButton)
    {
        if (info?.userId is { } id && id == DataManager.UIData.user_id || type is not { } state)
        {
            friendButton.Node.SetActive(false);
            return;
        }
        friendButton.Node.SetActive(true);
        friendButton.Interactable = state == FriendType.CAN_SEND;
        FriendLabel.Color = state == FriendType.CAN_SEND
            ? UIConstants.ColourPallet.ButtonEnabledText
            : UIConstants.ColourPallet.ButtonDisabledText;
        FriendLabel.Content = UIConstants.friendButtonText[(int)state];
    }

    static LeaderDetails? Find(LeaderboardContent content, string userId) =>
        (content.Top100 ?? []).Concat(content.Upper ?? []).Concat(content.Lower ?? [])
            .FirstOrDefault(d => d.userId == userId);
}
