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

    /// <summary>The dot and the label are lit only for a friend who is online: a lit dot beside "Offline" or
    /// "In Game" would tell the player the friend can be challenged when they cannot.</summary>
    public void SetStatus(int status)
    {
        var colour = status == (int)OnlineStatus.ONLINE ? Status.OnlineColor : Status.OfflineColor;
        _statusDot.Color = colour;
        _statusLabel.Color = colour;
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
