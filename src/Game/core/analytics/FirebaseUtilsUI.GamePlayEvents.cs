/*
 * Logs which option the player chose in the pause menu, as one event per call.
 */
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The match's pause menu.</summary>
    public static class GamePlayEvents
    {
        public enum GamePause
        {
            KEEP_PLAYING = 0,
            QUIT = 1,
            CLOSE = 2,
        }

        /// <summary>
        /// The texts are spelled out here, so renaming an enum member leaves the reported value
        /// unchanged. A number outside the enum still sends the event, with an empty option.
        /// </summary>
        public static void GamePauseEvent(GamePause value) => Event(E.GAME_PAUSE_EVENT)
            .AddParam(P.SETTING_OPTION_CLICKED, value switch
            {
                GamePause.KEEP_PLAYING => "KeepPlaying",
                GamePause.QUIT => "QuitGame",
                GamePause.CLOSE => "CloseButton",
                _ => "",
            }).Log();
    }
}
