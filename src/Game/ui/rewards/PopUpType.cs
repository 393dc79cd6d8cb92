namespace Penalty.Game.Ui;

/// <summary>Which feature opened a reward popup, and the heading that follows from it.</summary>
public static class PopUpType
{
    public enum PopUpTypeEnum
    {
        SPIN_WHEEL = 0,
        DAILY_REWARDS = 1,
        FREE_REWARDS = 2,
    }

    public static string GetPopUpHeading(PopUpTypeEnum popUpTypeEnum) => popUpTypeEnum switch
    {
        PopUpTypeEnum.DAILY_REWARDS => "DAILY REWARDS",
        PopUpTypeEnum.FREE_REWARDS => "FREE REWARDS",
        _ => "YOU GOT",
    };
}
