using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The player's stored switch of each game mode, and the server's state of each mode. Until the
/// server's list has arrived only Classic counts as active.</summary>
public static class GameModeSwitches
{
    public const int Modes = 3;
    public const int Locked = -1, Disabled = 0, Active = 1;

    /// <summary>1 when the player accepts mode <paramref name="k"/>; a switch never stored counts as 1.</summary>
    public static int Switch(int k) => StoredSettings.Current.GetInt(PlayerPrefsConstant.GAME_MODES[k], 1);

    public static void SetSwitch(int k, bool on) =>
        StoredSettings.Current.SetInt(PlayerPrefsConstant.GAME_MODES[k], on ? 1 : 0);

    public static int State(int k)
    {
        var states = GameModeData.activeGameMode;
        if (states.Length == 0) return k == 0 ? Active : Disabled;
        return k < states.Length ? states[k] : Disabled;
    }

    /// <summary>The modes both accepted and active, in order.</summary>
    public static List<int> Playable() =>
        [.. Enumerable.Range(0, Modes).Where(k => Switch(k) == 1 && State(k) == Active)];
}
