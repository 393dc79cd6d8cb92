/*
 * Reports the player's league standing as one event, built from the shared UI data as it is at the
 * moment of the call. Both league names are looked up by index, and each lookup carries a reason
 * text for the case where its parameter is omitted.
 */
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The league cards.</summary>
    public static class LeagueEvents
    {
        /// <summary>The league now and before the latest update, with the player's matches and rating.</summary>
        public static void LeagueEvent()
        {
            var names = UI.leagueNameList;
            Event(E.LEAGUE_EVENT)
                .AddParamOrOmit(P.CURRENT_LEAGUE, At(names, UI.newLeagueIndex), WhyNoLeague(UI.newLeagueIndex))
                .AddParamOrOmit(P.PREV_LEAGUE, At(names, UI.oldLeagueIndex), WhyNoLeague(UI.oldLeagueIndex))
                .AddParam(P.TOTAL_GAMES_PLAYED, UI.playerDetails.totalMatchPlayed)
                .AddParam(P.ELO_RATING, UI.playerDetails.rankingForMatchMaking).Log();
        }

        /// <summary>
        /// Evaluated for both indexes even when the lookup succeeds, so it must itself cope with a
        /// null list.
        /// </summary>
        static string WhyNoLeague(int index) => UI.leagueNameList is null
            ? "no league list has arrived"
            : OutsideTable("the league list", index);
    }
}
