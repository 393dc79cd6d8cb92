using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Rules.Social;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Game.Net;

/// <summary>The matchmaking messages the device sends to the game zone, built from the shared state.</summary>
public static class MatchmakingMessages
{
    const int PlayerNameSuffixes = 1000;
    const string UserNamePrefix = "user_name";
    const string FriendlyGroup = "friendly";
    static readonly int[] ClassicOnly = [1, 0, 0];

    /// <summary>"join_room" for a match in the chosen tier.</summary>
    public static ParamObject JoinRoom(Random random, Engine.Log? log) => new ParamObject()
        .PutUtfString(K.GroupId, DataSmartfox.event_id)
        .PutBool(K.SlowInternet, DataManager.UIData.isSlowInternet)
        .PutUtfString(K.PlayerName, PlayerName(random))
        .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
        .PutIntArray(K.SelectedGameModes, SelectedModes(log));

    /// <summary>"join_room" for a friendly match, as the challenger or the challenged friend.</summary>
    public static ParamObject JoinFriendlyRoom(bool isChallenger, Random random)
    {
        var own = DataManager.UIData.playerDetails.userId ?? "";
        var opponent = isChallenger ? DataManager.UIData.friendlyChallengerId : DataManager.UIData.challengeInitiatedID;
        return new ParamObject()
            .PutUtfString(K.GroupId, FriendlyGroup)
            .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
            .PutUtfString(K.PlayerName, PlayerName(random))
            .PutUtfString(K.ChallengeKey, DataManager.UIData.challengeKey ?? "")
            .PutBool(K.IsFriendlyMatch, true)
            .PutBool(K.SlowInternet, false)
            .PutUtfString(K.ChallengeInitiatedId, isChallenger ? own : DataManager.UIData.challengeInitiatedID ?? "")
            .PutUtfString(K.ChallengedId, isChallenger ? DataManager.UIData.friendlyChallengerId ?? "" : own)
            .PutBool(K.IsBotFriend, IsBotFriend(opponent))
            .PutBool(K.IsAsyncBotChallenge, DataManager.UIData.isAsyncBotMatch);
    }

    public static ParamObject PlayerJoined() => new ParamObject()
        .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
        .PutInt(K.Tier, DataManager.UIData.tierNumber);

    public static ParamObject Cancel() => new ParamObject().PutUtfString(K.UserId, DataManager.UIData.user_id ?? "");

    /// <summary>"update_data" with the whole account as JSON.</summary>
    public static ParamObject UpdateData() => new ParamObject()
        .PutUtfString(K.UserId, DataManager.UIData.user_id ?? "")
        .PutUtfString(K.Json, Json.Write(DataManager.UIData.playerDetails))
        .PutUtfString(K.OperationModule, "user_operation")
        .PutUtfString(K.OperationType, "update_user_details");

    /// <summary>
    /// Per game mode, the stored switch (1 when never set) times the server's state for the mode: 1 wanted and open,
    /// 0 refused or off, -1 wanted but locked. Classic alone when the server's modes are not known.
    /// </summary>
    public static int[] SelectedModes(Engine.Log? log)
    {
        var active = GameModeData.activeGameMode;
        var keys = PlayerPrefsConstant.GAME_MODES;
        if (active is not { Length: >= 3 } || Engine.World.Current?.TryService<Engine.Settings>() is not { } settings)
        {
            log?.Error("Game Modes not found Setting Default Classic Gamemode");
            return [.. ClassicOnly];
        }
        return [.. Enumerable.Range(0, 3).Select(i => settings.GetInt(keys[i], 1) * active[i])];
    }

    /// <summary>Whether the friend with this id is one of the house's bot friends; false with no friend list.</summary>
    public static bool IsBotFriend(string? id) =>
        DataManager.UIData.friendsData?.friends?.Any(f => f != null && f.userId == id
            && f.friendCategory == (int)FriendCategory.BOT_FRIEND) ?? false;

    static string PlayerName(Random random) =>
        UserNamePrefix + random.Next(PlayerNameSuffixes).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
