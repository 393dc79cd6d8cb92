using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>One of the six single-reward day cards: its first reward, and its status.</summary>
public sealed class DailyRewardSingleCard : Component
{
    public Panel cardBorder = null!;
    public Text titleText = null!;
    public Image cardImage = null!;
    public Node overlay = null!;
    public Node tickIcon = null!;
    public Text bottomText = null!;

    /// <exception cref="ArgumentOutOfRangeException">The day's kind is not one of the four a single card shows.
    /// </exception>
    public void GetCardDetails(DailyRewardObject day, CardStatus status, int cardIndex)
    {
        if (day.rewardType is < (int)DailyRewardType.COINS or > (int)DailyRewardType.CONSUMABLES)
            throw new ArgumentOutOfRangeException(nameof(day), day.rewardType, "daily reward type");
        if (day.rewardValue is [var first, ..]) DailyRewardFace.Show(first, multi: false, titleText, cardImage);
        SetCardStatus(status, cardIndex);
    }

    public void SetCardStatus(CardStatus status, int index) =>
        DailyRewardFace.ShowStatus(status, index, cardBorder, bottomText, overlay, tickIcon);
}
