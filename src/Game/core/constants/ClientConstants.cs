using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>
/// The client's side of the constant table: values that the shot mechanics, practice and the frame-rate setting
/// change while the game runs. The fixed values live in <see cref="Constants"/>.
/// </summary>
public static class ClientConstants
{
    /// <summary>Gravity of the ball flight in m/s²; every shot record and each practice level set it.</summary>
    public static float GameGravity = Constants.DefaultGameGravity;

    // Set by the ball physics when it is created.
    public static float ballKeeperRandomZ;
    public static float ballKeeperRandomX;
    public static float ballKeeperCZ;
    public static float ballKeeperCY;
    public static float ballKeeperCX;

    public static float targetFrameRate = Constants.DefaultTargetFrameRate;

    public static float TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value;
    }
}
