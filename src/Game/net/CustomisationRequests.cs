using Penalty.Game.Core;
using Penalty.Game.Customisation;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Services.GameServer;

namespace Penalty.Game.Net;

/// <summary>
/// The customisation screens' requests and replies: the save of the equipped ball and outfit, the unlocks paid by
/// rewarded videos, the upgrades and the inventory. A save or an unlock counts as sent only when the lobby took
/// it; until then the tracker keeps it on disk and the next login, in this run or a later one, sends it.
/// </summary>
public static class CustomisationRequests
{
    static string? Uid => DataManager.UIData.user_id;

    static bool Connected => GameServerConnection.Connection is { IsConnected: true };

    public static bool Sends(string name) =>
        name is SelectedCostumeSave.SaveName || name == NewBall.Exchange.Name || name == NewCostume.Exchange.Name;

    public static bool Receives(string name) =>
        name == CustomisationTransaction.Exchange.Name || name == Inventory.Exchange.Name;

    public static void Send(string name)
    {
        var reader = DataManager.UIData.customisationReader;
        if (name == SelectedCostumeSave.SaveName)
        {
            Save(reader);
            return;
        }
        if (!Connected) return;
        if (name == NewBall.Exchange.Name && reader.GetNewBallInfo() is { } ball
            && LobbySend.Send(NewBall.Exchange.Command, NewBall.Request(Uid, ball)))
            reader.ResetNewBallInfo();
        else if (name == NewCostume.Exchange.Name && reader.GetNewCostumeInfo() is { } costume
                 && LobbySend.Send(NewCostume.Exchange.Command, NewCostume.Request(Uid, costume)))
            reader.ResetNewCostumeInfo();
    }

    /// <summary>The changes the flags mark join what waits (kept on disk), then the ball, then the outfit go
    /// out, each leaving the waiting list only once the lobby took it; the account is saved locally when one did.
    /// </summary>
    static void Save(CustomisationReader reader)
    {
        reader.KeepChanges();
        if (!Connected) return;
        var unsent = reader.Unsent;
        var sent = false;
        if (unsent.ball is { } ballId
            && LobbySend.Send(SelectedBallSave.Exchange.Command, SelectedBallSave.Request(Uid, ballId,
                unsent.unexplored)))
        {
            unsent.ball = null;
            sent = true;
        }
        if (unsent.outfit is { } outfit
            && LobbySend.Send(SelectedCostumeSave.Exchange.Command, SelectedCostumeSave.Request(Uid, outfit,
                unsent.unexplored, unsent.selectedKit)))
        {
            unsent.outfit = null;
            sent = true;
        }
        if (!sent) return;
        reader.StoreUnsent();
        LocalData.Current?.User.UpdateUserDetails(DataManager.UIData.playerDetails);
    }

    public static void Received(ParamObject parameters, string name)
    {
        if (name == Inventory.Exchange.Name)
        {
            ReceiveInventory(parameters);
            return;
        }
        var item = CustomisationTransaction.ReadItem(parameters);
        var upgrade = CustomisationTransaction.ReadReply(parameters);
        if (upgrade is not null) TakeUpgrade(upgrade);
        Economy.TransactionHandler.Instance?.ProcessItemTransaction(item, upgrade is not null);
    }

    /// <summary>The server's records of the upgraded kind and both coin counts; applied whether or not a screen
    /// still waits, since the server has taken the coins.</summary>
    static void TakeUpgrade(CustomisationTransaction.Upgrade upgrade)
    {
        var account = DataManager.UIData.playerDetails;
        if (upgrade.Balls is { } balls) account.ballDetails = balls;
        if (upgrade.Attributes is { } attributes) account.userPlayingAttributes = attributes;
        LocalData.Current?.User.UpdateUserDetails(account);
        DataManager.UIData.SetCoins(upgrade.CurrentCoins, upgrade.TotalCoins);
        MyAttributesManager.RaiseUpgrade();
    }

    /// <summary>The inventory goes to the consumables tab when one is open; a list that reads as nothing is logged.
    /// </summary>
    static void ReceiveInventory(ParamObject parameters)
    {
        if (ConsumableManager.Instance is not { } tab) return;
        try
        {
            if (Inventory.ReadReply(parameters) is { } list) tab.SetData(list);
            else GameLog.Warn("List was null");
        }
        catch (System.Text.Json.JsonException e)
        {
            GameLog.Error("The inventory does not read: " + e.Message);
        }
    }
}
