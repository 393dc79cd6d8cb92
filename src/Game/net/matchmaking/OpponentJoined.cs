/*
 * Turns the server's announcement of an opponent into the shared DataManager and GameModeData
 * state. SmartFoxLobby calls Read after the room join has given it the player's id, and before it
 * tells the screen to show the opponent, because the screen relies on what is stored here. The
 * lobby then passes the account, with its new match count, on to the local data.
 */
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using K = Penalty.Rules.Match.MatchKeys;

namespace Penalty.Game.Net;

/// <summary>
/// Reads "opponent_joined" into the shared state. "pi" is the opponent's player index: the opponent's keys end in
/// "2" when it is 2 and in "1" for any other value; the player's own coins and matches are under the other digit.
/// </summary>
public static class OpponentJoined
{
    /// <summary>Fills the shared state; the opponent's player index.</summary>
    public static int Read(ParamObject p, int myPlayerId)
    {
        var opponentId = p.GetInt(K.PlayerIndex);
        var (them, me) = opponentId == 2 ? ("2", "1") : ("1", "2");
        DataManager.GamePlayData.ShowMyKeeperMovement = false;
        DataManager.GamePlayData.IsBotGame = p.GetBool(K.BotGameShort);
        DataManager.UIData.roomName = p.GetUtfString(K.RoomName);
        var account = DataManager.UIData.playerDetails;
        DataManager.UIData.PName = account.userName;
        DataManager.UIData.OName = p.GetUtfString(K.Name + them);
        DataManager.UIData.PimageUrl = account.profileImage;
        DataManager.UIData.OimageUrl = p.GetUtfString(K.Picture + them);
        DataManager.UIData.OUserId = p.GetUtfString(K.CardUserId + them);
        // The array keeps its length: a shorter list is padded with empty ids, a longer one is
        // cut, and with no list the earlier ids stay. With three slots, a single id "a" gives "a",
        // "", "".
        if (p.GetUtfStringArray(K.StrikerModels + them) is { } models)
            for (var i = 0; i < DataManager.UIData.oStrikerModelId.Length; i++)
                DataManager.UIData.oStrikerModelId[i] = i < models.Length ? models[i] ?? "" : "";
        DataManager.UIData.OSelectedKit = p.GetInt(K.Kit + them);
        DataManager.UIData.oBallId = p.GetUtfString(K.Ball + them);
        // Same rule as for the models, padded with 0.
        if (p.GetIntArray(K.Attributes + them) is { } attributes)
            for (var i = 0; i < DataManager.UIData.oAttributes.Length; i++)
                DataManager.UIData.oAttributes[i] = i < attributes.Length ? attributes[i] : 0;
        account.totalMatchPlayed = p.GetInt(K.MatchesPlayedOwn + me);
        DataManager.UIData.SetCoins(p.GetLong(K.Coins + me));
        var opponent = DataManager.UIData.opponentDetails;
        opponent.rankingForMatchMaking = p.GetInt(K.Rating + them);
        opponent.totalMatchPlayed = p.GetInt(K.MatchesPlayed + them);
        DataManager.UIData.PLAYER_AB_TESTING_GROUP_ID = account.abTestingGroupId;
        opponent.level = p.GetInt(K.Level + them);
        DataManager.UIData.AB_TEST_GROUP_NAME = p.GetUtfString(K.AbTestGroupName);
        DataManager.UIData.AB_TEST_EXPERIMENT_NAME = p.GetUtfString(K.AbTestExperimentName);
        GameModeData.currentGameMode = (GameModes)p.GetInt(K.CurrentGameMode);
        // Compares room player ids, so myPlayerId must already be set from the joined room;
        // otherwise the first turn goes to the wrong side.
        DataManager.GamePlayData.IsMyTurn = p.GetInt(K.FirstStriker) == myPlayerId;
        // Drops any profile held from an earlier opponent.
        DataManager.UIData.opponentProfile = null;
        return opponentId;
    }
}
