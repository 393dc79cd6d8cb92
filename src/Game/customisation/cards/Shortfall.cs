using Penalty.Game.Core;
using Penalty.Game.Net;

namespace Penalty.Game.Customisation;

/// <summary>A player short of coins for an upgrade: the secondary deals are asked for and the place is recorded
/// for the offer that shows them.</summary>
static class Shortfall
{
    public const int CoinsUsed = 3;

    public static void Coins(string location)
    {
        DataManager.UIData.currentCurrencyUsedType = CoinsUsed;
        RequestHandlerManager.SendRequest("secondary_deals_for_less_currency");
        DataManager.UIData.isNotEnoughMoneyTransaction = true;
        DataManager.UIData.notEnoughMoneyLocation = location;
    }
}
