using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The game-mode panel of the tier choice.</summary>
    public static class GameModeEvents
    {
        const int Ticked = 1;

        /// <summary>The modes ticked when the panel was last opened, numbered 1 classic, 2 two in a row,
        /// 3 bull's-eye.</summary>
        public static List<int> activeGameModes = [];

        public static void GameModeButtonClicked()
        {
            var e = Event(E.GAME_MODE_CLICKED_EVENT);
            if (TickedModes() is { } ticked)
            {
                activeGameModes = ticked;
                e.AddParam(P.SELECTED_GAME_MODE, ConvertToList(activeGameModes));
            }
            else e.Omit(P.SELECTED_GAME_MODE, NoSettings);
            e.Log();
        }

        /// <summary>The modes ticked when the panel opened and now; the opening state is kept.</summary>
        public static void GameModeTickEvent()
        {
            var ticked = TickedModes();
            Event(E.UNTICK_GAME_MODE_EVENT).AddParam(P.PREVIOUS_TICK, ConvertToList(activeGameModes))
                .AddParamOrOmit(P.CURRENT_TICK, ticked is null ? null : ConvertToList(ticked), NoSettings).Log();
        }

        public static void GameModeInfoButtonEvent(int modeName) =>
            Event(P.GAME_MODE_INFO_EVENT).AddParam(P.MODE_NAME, modeName).Log();

        const string NoSettings = "no stored settings are open";

        /// <summary>The position plus one of every stored switch that is exactly 1; none without stored settings.
        /// </summary>
        static List<int>? TickedModes()
        {
            var keys = PlayerPrefsConstant.GAME_MODES;
            var values = keys.Select(StoredInt).ToList();
            if (values.Any(v => v is null)) return null;
            return [.. Enumerable.Range(0, keys.Count).Where(i => values[i] == Ticked).Select(i => i + 1)];
        }
    }
}
