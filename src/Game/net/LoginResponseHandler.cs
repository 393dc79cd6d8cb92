/*
 * Copies the account, customisation, season and league replies into DataManager.UIData, then
 * raises events so that listeners can follow. RequestHandlerManager hands each reply to
 * ReceiveResponse, which picks one reader by name. The account reply has to be read first: it
 * brings the catalogue version that the customisation reader passes on, and the player details
 * whose challengeEnabled decides whether a season reply is read.
 */
using System.Text.Json;
using Penalty.Game.Bots;
using Penalty.Game.Core;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;

namespace Penalty.Game.Net;

/// <summary>
/// Reads the login family's replies into the shared client state. A payload that does not decode is logged and
/// leaves the state as it was.
/// </summary>
public sealed class LoginResponseHandler : IProcessing
{
    public void SendRequest(string name) => throw new NotImplementedException();

    /// <summary>
    /// Replies to update_name and update_fcm match no case, so they change nothing here.
    /// </summary>
    public void ReceiveResponse(ParamObject parameters, string name)
    {
        switch (name)
        {
            case "read_user_details":
                ReceiveUserDetailsResponse(parameters);
                break;
            case "read_customisations_details":
                ReceiveCustomiseDetailsResponse(parameters);
                break;
            case "get_season_details":
                ReceiveChallengesAndSeasonData(parameters);
                break;
            case "get_league_details":
                ReceiveLeagueDetails(parameters);
                break;
        }
    }

    /// <summary>Whether the last account reply was taken; only then may the login complete.</summary>
    public static bool AccountTaken { get; private set; }

    /// <summary>Raised once the server's account has replaced the device's copy.</summary>
    public static event Action? AccountArrived;

    static void ReceiveUserDetailsResponse(ParamObject parameters)
    {
        // A reply without this field gives null, which Decode passes on as no account.
        var bytes = parameters.GetByteArray(LobbyConstants.JSON);
        GameLog.Info("dataReceive:\n" + (bytes?.Length ?? 0));
        var account = Decode<UserDetails>(bytes, "account");
        // Set on each account reply, so an unreadable one turns an earlier true back to false.
        AccountTaken = account != null;
        if (account == null) return;
        var device = DataManager.UIData.playerDetails;
        // The balances are copied before TakeFromServer replaces the account, because the change
        // events need the difference. With 500 coins on the device and 650 from the server, the
        // coin event carries 150; equal balances raise none.
        var (coinsBefore, gemsBefore) = (device.currentCoins, device.cash);
        UserDetailsUtil.TakeFromServer(account);
        // The header may already show the device's copy; it follows the server's balances.
        if (account.currentCoins != coinsBefore) DataManager.UIData.RaiseCoinChange(account.currentCoins - coinsBefore);
        if (account.cash != gemsBefore) DataManager.UIData.RaiseGemChange(account.cash - gemsBefore);
        DataManager.UIData.bagSkipTimeInMinutes = parameters.GetShort("brt");
        DataManager.UIData.isPracticeModeAvaliable = parameters.GetBool("ipma");
        DataManager.UIData.isTierVisible = parameters.GetBool("itvnu");
        DataManager.UIData.customisationDataVersion = parameters.GetByte("cdv");
        DataManager.UIData.shopDataVersion = parameters.GetByte("sdv");
        UserDetailsUtil.SetUpUser();
        // Without local data the account lives only in the shared state. FromSharedState takes no
        // arguments and works from that state, so the fields above must be filled before this
        // block.
        if (LocalData.Current is { } files)
        {
            files.User.UpdateUserDetails(account);
            files.User.UpdateExtraDataFromUserLogin(ServerExtraData.FromSharedState());
        }
        // Raised last among the account updates, so listeners find the shared state and the
        // device's copy already replaced.
        AccountArrived.SafeInvoke();
        // The test group is reported only when both names are present and not empty.
        var experiment = parameters.GetUtfString("ab_test_experiment_name");
        var group = parameters.GetUtfString("ab_test_group_name");
        if (!string.IsNullOrEmpty(experiment) && !string.IsNullOrEmpty(group))
            FirebaseUtilsUI.LoadingScreenEvents.TestGroupEvent(experiment, group);
    }

    static void ReceiveCustomiseDetailsResponse(ParamObject parameters)
    {
        // The version comes from the last account reply, not from this one. A null result, also
        // when there is no local data, keeps the table already in use.
        var table = LocalData.Current?.Custom.ReceiveCustomiseDetailsResponse(
            parameters.GetByteArray(LobbyConstants.JSON), DataManager.UIData.customisationDataVersion);
        if (table != null) DataManager.UIData.customisationTable = table;
    }

    static void ReceiveChallengesAndSeasonData(ParamObject parameters)
    {
        // With challenges off for the player the whole reply is skipped, and no event is raised.
        if (!DataManager.UIData.playerDetails.challengeEnabled) return;
        var reply = SeasonDetails.ReadReply(parameters);
        DataManager.UIData.challengesObjectList = reply.Daily;
        DataManager.UIData.achievementObjectList = reply.Achievements;
        DataManager.UIData.medalsCount = reply.Medals;
        DataManager.UIData.totalMedalsEarned = reply.TotalMedals;
        DataManager.UIData.achievementRewardBagType = reply.AchievementBagType;
        DataManager.UIData.unlockChallengesGemCount = reply.UnlockPrice;
        // A null season is logged and still handed to Take; the lists set above and the event
        // below do not depend on it.
        if (reply.Season is null) GameLog.Error("The season in the season reply does not read");
        Competition.SeasonState.Take(reply.Season, reply.SeasonEnd);
        UILogin.Instance?.RaiseChallengesDataReceived();
    }

    /// <summary>A ladder whose indexes name no league of its lists does not read, like one whose JSON does not:
    /// the league shown before stays.</summary>
    static void ReceiveLeagueDetails(ParamObject parameters)
    {
        GameLog.Info("league data: " + (parameters.GetUtfString(LeagueDetails.LeagueObject) ?? ""));
        if (LeagueDetails.ReadReply(parameters) is not { } league)
        {
            GameLog.Error("error while receving leagues data: the ladder does not read");
            return;
        }
        // The indexes point into these lists, so all four values are taken from the same reply,
        // and the event follows once they agree.
        DataManager.UIData.leagueNameList = league.leagueNameList;
        DataManager.UIData.colorCodeList = league.colorCodeList;
        DataManager.UIData.oldLeagueIndex = league.oldLeagueIndex;
        DataManager.UIData.newLeagueIndex = league.newLeagueIndex;
        UILogin.Instance?.RaiseLeagueDataReceived();
    }

    /// <summary>
    /// Gives null both for missing bytes, without a log line, and for bytes that do not decompress
    /// or parse, with one. Exceptions of other types go on to the caller.
    /// </summary>
    static T? Decode<T>(byte[]? bytes, string what) where T : class
    {
        if (bytes == null) return null;
        try
        {
            return ByteConverter.DecompressByteArrayToObject<T>(bytes);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            GameLog.Error($"The {what} from the server does not read: {e.Message}");
            return null;
        }
    }
}
