using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using static Penalty.Game.Core.FirebaseUtilsUI.BagEvents;

namespace Penalty.Game.Net;

/// <summary>
/// The bag family, both ways: it sends the bag operation that the slots left in the shared state, takes the
/// server's bag records, gems or whole account from the reply, and tells the bag row. Every reply ends with both
/// header counters refreshed.
/// </summary>
public sealed class BagLobbyRequestHandler : IProcessing
{
    public void SendRequest(string name)
    {
        var operation = DataManager.UIData.bagOperationData;
        var pid = DataManager.UIData.playerDetails.userId;
        if (name == UnlockBag.Exchange.Name)
            LobbySend.Send(UnlockBag.Exchange.Command, UnlockBag.Request(pid, operation.bagId));
        else if (name == OpenBag.Exchange.Name)
            LobbySend.Send(OpenBag.Exchange.Command, OpenBag.Request(pid, operation.cost, operation.rewardedBad,
                operation.bagId, operation.shownGems, operation.adSkip));
        else if (name == ReadCardsDetails.Exchange.Name) SendBagOpenRequest(operation, pid);
    }

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        if (name == UnlockBag.Exchange.Name) UnlockBagResponse(parameters);
        else if (name == OpenBag.Exchange.Name) BagReadyResponse(parameters);
        else if (name == ReadCardsDetails.Exchange.Name) ReadCardDetailsResponse(parameters);
    }

    /// <summary>The account goes as it stands, then its card list is emptied for the coming bag's cards.</summary>
    static void SendBagOpenRequest(CurrentBagOperation operation, string? pid)
    {
        var account = DataManager.UIData.playerDetails;
        var json = Json.Write(account);
        account.bagDetails?.cards?.Clear();
        LobbySend.Send(ReadCardsDetails.Exchange.Command,
            ReadCardsDetails.Request(pid, operation.tier, operation.bagId, json));
    }

    static void UnlockBagResponse(ParamObject parameters)
    {
        var (result, bags) = UnlockBag.ReadReply(parameters);
        if (result && Take(bags)) LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
        RefreshHeader();
        BagsManager.Instance?.ReceiveBagUnlockResponse(result);
    }

    static void BagReadyResponse(ParamObject parameters)
    {
        var (result, gems, bags) = OpenBag.ReadReply(parameters);
        GameLog.Info("result" + result);
        var account = DataManager.UIData.playerDetails;
        if (result && gems is { } balance)
        {
            var before = account.cash;
            DataManager.UIData.SetGems(balance);
            if (Take(bags)) LocalData.Current?.User.UpdateUserDetails(account);
            if (balance < before) GemDrainBagOpen(before - balance);
        }
        // Refused: the row shows the server's record, the end of a timer by its clock included.
        else if (!result && bags is not null) Take(bags);
        RefreshHeader();
        BagsManager.Instance?.ReceiveBagReadyResponse(result);
    }

    static void ReadCardDetailsResponse(ParamObject parameters)
    {
        var account = ReadCardsDetails.ReadReply(parameters);
        if (account is not null)
        {
            var before = DataManager.UIData.playerDetails;
            var (coins, gems) = (before.currentCoins, before.cash);
            UserDetailsUtil.TakeFromServer(account);
            LocalData.Current?.User.UpdateUserDetails(account);
            if (account.currentCoins > coins) CoinGemChange(CurrencyType.COIN, account.currentCoins - coins);
            if (account.cash > gems) CoinGemChange(CurrencyType.GEM, account.cash - gems);
        }
        RefreshHeader();
        DataManager.UIData.openBagData.SetBagCards(DataManager.UIData.playerDetails.bagDetails?.cards);
        BagsManager.Instance?.ReceiveBagOpenResponse(account is not null);
    }

    /// <summary>The server's bag records replace the account's; false when the reply's records did not read.</summary>
    static bool Take(BagDetails? bags)
    {
        if (bags is null)
        {
            GameLog.Error("The bag records of the reply do not read");
            return false;
        }
        DataManager.UIData.playerDetails.bagDetails = bags;
        return true;
    }

    static void RefreshHeader()
    {
        Ui.TopPanel.instance?.UpdateCurrency(0);
        Ui.TopPanel.instance?.UpdateCurrency(1);
    }
}
