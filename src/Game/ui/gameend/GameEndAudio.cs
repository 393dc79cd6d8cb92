namespace Penalty.Game.Ui.GameEnd;

/// <summary>The sounds the game-end animation asks for; each plays the sound of its name.</summary>
public enum GameEndAudio
{
    Hiss = 0,
    Woosh = 1,
    PopUp = 2,
    DoubleHiss = 3,
}
