/*
 * Logs the rematch click and the level-up from the game-end screen, each as a single event.
 */
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The game-end screen.</summary>
    public static class GameEndEvents
    {
        public static void RematchButtonClicked() =>
            Event(E.REMATCH_BUTTON_CLICKED_EVENT).AddParam(P.GAME_END_OPTION_CLICKED, P.REMATCH_PARAMS[0]).Log();

        /// <summary>The match raised the player's level.</summary>
        public static void LevelUpEvent()
        {
            // The figures come from the account record at the moment of the call, so the new level
            // must already be stored there, or the event reports the old one.
            var player = UI.playerDetails;
            Event(E.LEVEL_UP_EVENT).AddParam(P.LEVEL, player.level)
                .AddParam(P.PLAYER_TOTAL_GAME_PLAYED, player.totalMatchPlayed)
                .AddParam(P.CURR_COIN, player.currentCoins).AddParam(P.CURR_GEM, player.cash).Log();
        }
    }
}
