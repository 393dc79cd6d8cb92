using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Status = Penalty.Game.Core.UIConstants.ColourPallet;

namespace Penalty.Game.Social;

/// <summary>A friend as a ranked row: picture, rank and name from the ranked row, then the friend's availability
/// and the challenge button.</summary>
public sealed class FriendsRankSetter : RankSetter
{
    public Button? _challengeButton { get; set; }
    public required Text _challengeLabel { get; init; }
    public required Image _statusDot { get; init; }
    public required Text _statusLabel { get; init; }

    /// <summary>Finds the challenge button among the row's children when the template did not give it.</summary>
    public Func<Button?>? FindChallengeButton { get; init; }

    public void SetRankData(FriendCardData data, int rank)
    {
        SetRankData(GenerateLeaderDetails(data, rank));
        SetStatus(data.onlineStatus);
    }

    public static LeaderDetails GenerateLeaderDetails(FriendCardData data, int rank) => new()
    {
        userId = data.uid,
        xp = 0,
        weeklyXp = 0,
        numCoins = 0,
        level = data.level,
        name = data.userName,
        country = "",
        profileImage = data.uid,
        rank = rank,
    };

    public void SetStatus(int status)
    {
        _statusDot.Color = status > 0 ? Status.OnlineColor : Status.OfflineColor;
        _statusLabel.Color = status < 2 ? Status.OnlineColor : Status.OfflineColor;
        _statusLabel.Content = status switch
        {
            (int)OnlineStatus.ONLINE => "Online",
            (int)OnlineStatus.IN_GAME => "In Game",
            _ => "Offline",
        };
    }

    public void SetChallengeButton(ChallengeStatus state)
    {
        if (state == ChallengeStatus.WAITING || _challengeButton is not { } button) return;
        button.Interactable = state == ChallengeStatus.ENABLED;
        _challengeLabel.Content = state == ChallengeStatus.CHALLENGED ? "Sent" : "Play";
    }

    public override void Init()
    {
        base.Init();
        _challengeButton ??= FindChallengeButton?.Invoke();
    }
}
