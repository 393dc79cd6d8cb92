using Penalty.Rules.Core;

namespace Penalty.Game.Practice;

/// <summary>The speed the speedometer shows for a practice shot: the shot's ground speed mapped from the tuning's
/// shooting range onto the shown range, whose top grows with the striker's power.</summary>
public static class PracticeSpeed
{
    public static float GetMockBallSpeed(PracticeModeManager match)
    {
        var striker = match.BaseConditions.Striker;
        var power = match.StrikerInput?.Conditions.Attributes.PowerAttribute.GetPowerLevel() ?? 0;
        var line = Line.Through(striker.lowerShootLim, striker.upperShootLim, striker.minMockBallSpeed,
            striker.GetMockTopSpeed(power));
        return line.At(Math.Clamp(match.BallSpeed, striker.lowerShootLim, striker.upperShootLim));
    }
}
