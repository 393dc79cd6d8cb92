using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>The speed the speedometer shows for a practice shot: the shot's ground speed mapped from the tuning's
/// shooting range onto the shown range, whose top grows with the striker's power.</summary>
public static class PracticeSpeed
{
    public static float GetMockBallSpeed(PracticeModeManager match) => GetMockBallSpeed(match.BaseConditions.Striker,
        match.StrikerInput?.Conditions.Attributes.PowerAttribute.GetPowerLevel() ?? 0, match.BallSpeed);

    /// <summary>The shown speed of a shot at <paramref name="ballSpeed"/> by a striker of power level
    /// <paramref name="power"/>; speeds outside the shooting range show as its ends.</summary>
    public static float GetMockBallSpeed(StrikerSO striker, int power, float ballSpeed)
    {
        var line = Line.Through(striker.lowerShootLim, striker.upperShootLim, striker.minMockBallSpeed,
            striker.GetMockTopSpeed(power));
        return line.At(Math.Clamp(ballSpeed, striker.lowerShootLim, striker.upperShootLim));
    }
}
