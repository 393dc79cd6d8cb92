/*
 * Turns a request name into a lobby message, and a lobby reply's name into a call on the code that
 * reads it. On the way out, SendRequest gathers the inputs from DataManager.UIData, the stored
 * settings or a screen's manager, and hands a command and body to LobbySend, so those inputs must
 * be in place before the name is asked for. On the way back, ReceiveResponse stores simple values
 * itself and passes larger replies to the private readers below or to other classes. Several names
 * are sent only when a condition holds, and otherwise the request ends without a message.
 */
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using N = Penalty.Game.Net.NetworkConstants;

namespace Penalty.Game.Net;

/// <summary>
/// The home screens' requests. Screens leave a request's inputs in the shared state and ask for it by name; a name
/// without a sender here does nothing. The replies' readers join this family with their screens.
/// </summary>
public sealed class UILobbyRequestHandler : IProcessing
{
    const string UserModule = "user_operation";
    const int LeaderboardRewardNotification = 3;
    /// <summary>
    /// The bound is inclusive: a player with 3 matches passes the check in DailyRewardDue, one with
    /// 2 does not.
    /// </summary>
    const int MatchesBeforeDailyReward = 3;
    const string DailyRewardEnabled = "daily_reward_enabled";
    const string DailyRewardDay = "daily_reward_day";

    /// <summary>
    /// Read afresh on each use, so a replaced account is picked up at once. Requests differ in
    /// whether they carry this id or Pid, which comes from the account details; either can be null.
    /// </summary>
    static string? Uid => DataManager.UIData.user_id;
    static string? Pid => DataManager.UIData.playerDetails.userId;

    public void ReceiveResponse(ParamObject parameters, string name)
    {
        // Cases are tried from top to bottom. Case labels must be compile-time constants, so names
        // held by an exchange object are compared in a when guard instead.
        switch (name)
        {
            // Without a current world this case does not match, and the reply goes on to the later
            // guards and finally to the log line.
            case "delete_profile" when Engine.World.Current is { } world:
                SignIn.AccountDeletion.Confirmed(world);
                break;
            case "profile_image_update":
                StoredSettings.Current.SetInt(PlayerPrefsConstant.UploadedImageS3, 1);
                break;
            case "online_players_count":
                // Both counts are stored before the text is refreshed, because the refresh takes
                // no arguments. With no TierData instance only the refresh is skipped and the
                // counts remain.
                DataManager.UIData.tierPlayersCount = parameters.GetIntArray("pcsgpz");
                DataManager.UIData.totalPlayersCount = parameters.GetInt("pciuz");
                Ui.TierData.Instance?.UpdateOnlinePlayersText();
                break;
            case var free when free == FreeCoins.Exchange.Name:
                ReceiveFreeCoins(parameters);
                break;
            case N.GET_NOTIFICATION_OPERATION:
                GetNotification(parameters);
                break;
            case var pass when pass == PurchasePremiumSeason.Exchange.Name:
                ReceiveProPass(parameters);
                break;
            case var board when board == LeaderBoardList.Daily.Name || board == LeaderBoardList.Weekly.Name:
                Competition.LeaderboardReplies.ReceivedLeaderBoardList(parameters);
                break;
            case var profile when profile == LeaderProfile.Exchange.Name:
                Competition.LeaderboardReplies.ReceivedLeaderboardProfileData(parameters);
                break;
            case var claim when claim == ClaimLeaderReward.Exchange.Name:
                Competition.LeaderboardReplies.GetClaimLeader(parameters);
                break;
            case var custom when CustomisationRequests.Receives(custom):
                CustomisationRequests.Received(parameters, custom);
                break;
            // The guard does the work: Received is given the reply and its result says whether it
            // took it, which is why the body is empty. It runs for each name that no earlier case
            // matched, so its position in the switch matters.
            case var reward when RewardReplies.Received(reward, parameters):
                break;
            case var claim when claim == ClaimRewardsForChallenge.Exchange.Name:
                Competition.ChallengeReplies.ClaimedRewardsForChallenge(parameters);
                break;
            case var bought when bought == GetNewChallengesByGem.Exchange.Name:
                Competition.ChallengeReplies.GetNewChallengesByGem(parameters);
                break;
            case NotifyDailyChallenges.Name:
                Competition.ChallengeReplies.NotifyMyChallenges(parameters);
                break;
            case var medals when medals == BagOpenOnCollectMedals.Exchange.Name:
                Competition.ChallengeReplies.ClaimedMedalsBag(parameters);
                break;
            default:
                GameLog.Info("Lobby reply " + name + " has no reader yet");
                break;
        }
    }

    public void SendRequest(string name)
    {
        switch (name)
        {
            case "online_players_count":
                LobbySend.Send(name, new ParamObject());
                break;
            case GetChallenges.AskedAs:
                LobbySend.Send(GetChallenges.Exchange.Command, GetChallenges.Request(Pid));
                break;
            case "profile_image_update":
                // The account held here changes at once, without waiting for the reply; the reply
                // only sets the stored UploadedImageS3 flag.
                DataManager.UIData.playerDetails.profileImage = Uid;
                LobbySend.Send(name, Body(Uid, UserModule, name).PutUtfString("update_profile_image", Uid ?? ""));
                break;
            case "coins_delta_change_update":
                // Despite the request's name, both balances go as they stand now, not as
                // differences.
                var account = DataManager.UIData.playerDetails;
                LobbySend.Send(name, Body(Pid, UserModule, name)
                    .PutLong("current_coins", account.currentCoins).PutLong("total_coins", account.totalCoins));
                break;
            case "delete_profile":
                Send(name, Pid, UserModule);
                break;
            case var free when free == FreeCoins.Exchange.Name:
                LobbySend.Send(FreeCoins.Exchange.Command, FreeCoins.Request(Pid));
                break;
            case var bought when bought == GetNewChallengesByGem.Exchange.Name:
                GameLog.Info("new challenge request sent");
                LobbySend.Send(GetNewChallengesByGem.Exchange.Command, GetNewChallengesByGem.Request(Uid));
                break;
            case var medals when medals == BagOpenOnCollectMedals.Exchange.Name:
                LobbySend.Send(BagOpenOnCollectMedals.Exchange.Command, BagOpenOnCollectMedals.Request(Uid));
                break;
            case var claim when claim == ClaimRewardsForChallenge.Exchange.Name:
                // The challenge claimed is whichever id challengeFinishId holds at this moment, so
                // it has to be set before the request is made.
                LobbySend.Send(ClaimRewardsForChallenge.Exchange.Command,
                    ClaimRewardsForChallenge.Request(Uid, DataManager.UIData.challengeFinishId));
                break;
            case var notifications when notifications == Notifications.Exchange.Name:
                LobbySend.Send(Notifications.Exchange.Command, Notifications.Request(Uid, LeaderboardRewardNotification));
                break;
            case var board when board == LeaderBoardList.Daily.Name || board == LeaderBoardList.Weekly.Name:
                // The guard admits just the two board names, so anything other than Daily here is
                // Weekly.
                var exchange = board == LeaderBoardList.Daily.Name ? LeaderBoardList.Daily : LeaderBoardList.Weekly;
                LobbySend.Send(exchange.Command, exchange.Request(Uid));
                break;
            case var daily when daily == DailyRewardDetails.Exchange.Name:
                if (DailyRewardDue()) LobbySend.Send(DailyRewardDetails.Exchange.Command, DailyRewardDetails.Request(Uid));
                break;
            case var free when free == ClaimFreeReward.Exchange.Name:
                if (Economy.DailyFreeRewardManager.Instance?.FreeRewardObject is { } reward)
                    LobbySend.Send(ClaimFreeReward.Exchange.Command, ClaimFreeReward.Request(Uid, reward));
                break;
            case var claim when claim == ClaimDailyReward.Exchange.Name:
                if (Economy.DailyRewardManager.Instance?.GetData() is { } shown)
                    LobbySend.Send(ClaimDailyReward.Exchange.Command, ClaimDailyReward.Request(Uid, shown.index));
                break;
            case N.GET_LEADER_PROFILE:
                if (ProfileRequests.Asking(name) is { } screen)
                    LobbySend.Send(name, ProfileRequests.Body(screen, N.LEADER_BOARD_OPERATION_MODULE, name));
                break;
            case N.CLAIM_LEADER_REWARD:
                SendClaimLeaderReward();
                break;
            case var custom when CustomisationRequests.Sends(custom):
                CustomisationRequests.Send(custom);
                break;
            default:
                // A null from Build does not match the pattern, so nothing is sent. Sent is called
                // only after LobbySend.Send returned true, so a message that did not go out is not
                // marked as sent.
                if (MetaRequests.Build(name) is var (command, body) && LobbySend.Send(command, body))
                    MetaRequests.Sent(name);
                break;
        }
    }

    /// <summary>Claims the leaderboard reward being collected, by its notification id and rank. The notification
    /// read last may be another one, so the claim names the reward whose popup was collected.</summary>
    static void SendClaimLeaderReward()
    {
        if (Ui.NotificationManager.Instance?.GetCollectedReward() is not { } reward
            || string.IsNullOrEmpty(reward.NotificationContent))
            return;
        LobbySend.Send(ClaimLeaderReward.Exchange.Command,
            ClaimLeaderReward.Request(Uid, reward.NotificationId ?? "", reward._leaderRewardBag.rank));
    }

    /// <summary>The server's notifications go to the home popup queue, which performs them one at a time; a list
    /// that does not read is logged and dropped whole.</summary>
    static void GetNotification(ParamObject parameters)
    {
        // A missing or empty list means there is nothing to show and ends quietly, which keeps the
        // error below for text that is present but cannot be read.
        if (string.IsNullOrEmpty(parameters.GetUtfString(Notifications.List))) return;
        // The else belongs to the failed read, not to a missing NotificationManager.
        if (Notifications.ReadReply(parameters) is { } list) Ui.NotificationManager.Instance?.ShowNotifications(list);
        else GameLog.Error("The notifications do not read");
    }

    /// <summary>A grant replaces the whole account with the server's; the waiting callback then sees the new
    /// balance.</summary>
    static void ReceiveFreeCoins(ParamObject parameters)
    {
        var account = FreeCoins.ReadReply(parameters);
        if (account is not null)
        {
            // Taken before TakeFromServer replaces the account, or the difference would be lost:
            // with 500 coins held and 750 in the reply, RaiseCoinChange gets 250.
            var before = DataManager.UIData.playerDetails.currentCoins;
            UserDetailsUtil.TakeFromServer(account);
            LocalData.Current?.User.UpdateUserDetails(account);
            DataManager.UIData.RaiseCoinChange(account.currentCoins - before);
        }
        else if (parameters.TypeOf(LobbyWire.Result) == ParamType.Bool && parameters.GetBool(LobbyWire.Result))
        {
            // Reached only when the reply reports true yet yields no account. A false result is
            // not logged, and the type is checked first so that GetBool is asked only for a Bool.
            GameLog.Error("The account with the free coins does not read");
        }
        // Runs on success and failure alike, after the account is in place, so the waiting
        // transaction always gets its answer.
        Economy.TransactionHandler.Instance?.ProcessFreeCoins(account is not null);
    }

    /// <summary>The pass's report is answered with today's challenges, which replace those held.</summary>
    static void ReceiveProPass(ParamObject parameters)
    {
        try
        {
            // A reply without challenges reads as an empty list and clears those held. A
            // JsonException leaves before the assignment, so the held list stays and the event is
            // not raised.
            DataManager.UIData.challengesObjectList =
                Json.Read<List<Rules.Competition.ChallengeObject>>(PurchasePremiumSeason.ReadReply(parameters) ?? "[]");
            UILogin.Instance?.RaiseChallengesDataReceived();
        }
        catch (System.Text.Json.JsonException e)
        {
            GameLog.Error("Today's challenges do not read: " + e.Message);
        }
    }

    /// <summary>Today's reward is fetched once a day, while enabled, for players past their first matches.</summary>
    static bool DailyRewardDue()
    {
        var settings = StoredSettings.Current;
        // An absent enabled setting counts as on, and an absent day counts as -1, earlier than day
        // 0. With a stored day of 3 the reward is due on day 4; with 4 stored it is not. The day
        // is only read here, so asking does not use it up.
        return settings.GetInt(DailyRewardEnabled, 1) == 1
            && settings.GetInt(DailyRewardDay, -1) < DateTimeLogic.GetDaysFirstOpened()
            && DataManager.UIData.playerDetails.totalMatchPlayed >= MatchesBeforeDailyReward;
    }

    /// <summary>
    /// The arguments are in a different order from Body's, and all are strings, so a swap would
    /// still compile.
    /// </summary>
    static void Send(string name, string? userId, string module) => LobbySend.Send(name, Body(userId, module, name));

    /// <summary>
    /// The name goes into the body as well as being the command; callers with more fields append
    /// them to the returned object.
    /// </summary>
    static ParamObject Body(string? userId, string module, string name) => LobbySend.Standard(userId, module, name);
}
