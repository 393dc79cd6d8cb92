using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;

namespace Penalty.Game.Competition;

/// <summary>The rank a board ended on, with its crown, and the button that collects the reward bag.</summary>
public sealed class LeaderboardRewardPopup : Component, ILeaderboardRewardPopup
{
    public required Text _descriptionText { get; init; }
    public required Text _contentHeader { get; init; }
    public required Image _crownImage { get; init; }
    public required Text _crownRankText { get; init; }
    public required Button _button { get; init; }
    /// <summary>The bag the rank wins, when the layout shows it.</summary>
    public Image? BagImage { get; init; }

    /// <summary>The rank and board the popup was filled with last.</summary>
    public (int Rank, int State)? Shown { get; private set; }

    public void SetPopup(int rank, int state, Action collect)
    {
        Shown = (rank, state);
        var board = state == ILeaderboardRewardPopup.ShowingWeekly ? BoardKind.Name(BoardKind.Weekly)
            : BoardKind.Name(BoardKind.Daily);
        _crownImage.Sprite = BoardArt.Sprite(Crown(rank));
        var number = rank.ToString(CultureInfo.InvariantCulture);
        _crownRankText.Content = number;
        _contentHeader.Content = board + " rank";
        _descriptionText.Content =
            $"You have secured rank {number} in {board} leaderboard challenge.<br>Collect your rewards!";
        if (BagImage != null) BagImage.Sprite = LeaderboardRankSetter.GetSprite(rank);
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => collect?.Invoke());
    }

    public static string Crown(int rank) => NonRetina.LeaderboardCrown[rank is >= 1 and <= 3 ? rank - 1 : 3];
}
