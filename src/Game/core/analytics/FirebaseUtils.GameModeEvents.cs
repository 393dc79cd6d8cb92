/*
 * Records the game-mode side of a match: the targets, the special moves on offer and the outcome.
 * The recorders take the current match and turn from the enclosing class, chain their parameters
 * onto one event and end with Log, which sends it. Without a turn the move lists come back empty,
 * while single numbers from the turn are omitted with a logged reason.
 */
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using Play = Penalty.Game.Core.DataManager.GamePlayData;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtils
{
    /// <summary>The game-mode data of a match, recorded at its turn switches and at its end.</summary>
    public static class GameModeEvents
    {
        const string TargetX = "x", TargetY = "y", Striker = "striker";
        const string Winner = "winner", BotGame = "bot_game", UserKick = "user_kick";
        /// <summary>
        /// Compared with a move's status; a move with another status lands in neither list.
        /// </summary>
        const int Available = 0, Unavailable = 1;
        const long BotOpponent = -1, PersonOpponent = 1;

        /// <summary>The bull's-eye targets of the turn, at every turn switch of a bull's-eye match.</summary>
        public static void TargetDataEvent(bool striker)
        {
            var targets = GameModeData.bullsEyePosList;
            // Both texts follow list order, so the nth x belongs to the nth y: (1.5, 2) and (-1,
            // 0.5) give "1.5,-1" and "2,0.5".
            Event(E.GM_TARGET_LOC_EVENT)
                .AddParam(TargetX, string.Join(",", targets.Select(t => Text(t.X))))
                .AddParam(TargetY, string.Join(",", targets.Select(t => Text(t.Y))))
                .AddParam(Striker, Text(striker)).Log();
        }

        public static void SpecialShotLoadEvent()
        {
            // The counts come from these same lists. An empty list is sent as "-" with count 0.
            var available = GetSpecialShotList();
            var unavailable = GetSpecialShotListUnAvaialbe();
            Event(E.SPECIAL_SHOT_LOAD_EVENT)
                .AddParam(P.IS_STRIKER, Text(Play.IsMyTurn)).AddParam(P.ROOM_NAME, UI.roomName)
                .AddParam(P.OPPONENT_ID, UI.OUserId)
                .AddParam(P.SPECIAL_SHOT_LIST_AVAILABE, string.Join(",", available))
                .AddParam(P.SPECIAL_SHOT_LIST_UNAVAILABE, string.Join(",", unavailable))
                .AddParamOrOmit(P.PLAYER_ROUNDCOUNT, Turn?.roundCount, NoTurnReason)
                .AddParam(P.AVAILABLE_COUNT, available.Count).AddParam(P.UNAVAILABEL_COUNT, unavailable.Count).Log();
        }

        /// <summary>The special moves of the turn that the striker may use, in list order.</summary>
        public static List<int> GetSpecialShotList() => MovesWithStatus(Available);

        public static List<int> GetSpecialShotListUnAvaialbe() => MovesWithStatus(Unavailable);

        /// <summary>
        /// Null entries are skipped and list order is kept.
        /// </summary>
        static List<int> MovesWithStatus(int status) =>
            [.. (Turn?.availableMoves ?? []).Where(m => m is not null && m.status == status)
                .Select(m => m.consumableId)];

        /// <summary>At the end of every match.</summary>
        public static void TwoInRowEvent()
        {
            var match = Match;
            // Without a match the winner and the kick count are both omitted, but bot_game is
            // still sent, as -1 or 1.
            Event(E.TWO_IN_ROW_EVENT)
                .AddParamOrOmit(Winner, match?.GameResult, NoMatch)
                .AddParam(BotGame, Play.IsBotGame ? BotOpponent : PersonOpponent)
                .AddParamOrOmit(UserKick, Turn?.turnCount, NoTurnReason).Log();
        }
    }
}
