using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>The seventh day's card, with a slot for each of its rewards.</summary>
public sealed class DailyRewardMultiCard : Component
{
    public Panel cardBorder = null!;
    public Text bottomText = null!;
    public Node overlay = null!;
    public Node tickIcon = null!;
    public (Node Slot, Text Title, Image Picture)[] slots = [];

    public void GetCardDetails(DailyRewardObject day, CardStatus status, int cardIndex)
    {
        SetItemData(day);
        SetCardStatus(status, cardIndex);
    }

    /// <summary>Each reward in its slot, by its own kind; slots beyond the rewards stay hidden.</summary>
    public void SetItemData(DailyRewardObject day)
    {
        var rewards = day.rewardValue ?? [];
        for (var j = 0; j < slots.Length; j++)
        {
            slots[j].Slot.SetActive(j < rewards.Count);
            if (j < rewards.Count) DailyRewardFace.Show(rewards[j], multi: true, slots[j].Title, slots[j].Picture);
        }
    }

    public void SetCardStatus(CardStatus status, int index) =>
        DailyRewardFace.ShowStatus(status, index, cardBorder, bottomText, overlay, tickIcon);
}
