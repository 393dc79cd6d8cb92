using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// A practice shot's striker once ball selection is open: the account's attribute levels plus the chosen ball's,
/// with help for weak aim on target levels, and what the ball's kind does to the swipe.
/// </summary>
public static class PracticeStrikerAttributes
{
    /// <summary>Added to an accuracy of at most <see cref="WeakAccuracy"/> on a level with targets.</summary>
    public const int TargetAccuracyHelp = 3, WeakAccuracy = 10;

    public static StrikerAttributes For(UserDetails account, PlayingBall ball, bool hasTargets)
    {
        var levels = account.userPlayingAttributes;
        var bonus = ball.BallAttributes;
        var power = (levels?.power?.playerLevel ?? 0) + bonus.Power;
        var accuracy = (levels?.accuracy?.playerLevel ?? 0) + bonus.Accuracy;
        if (accuracy <= WeakAccuracy && hasTargets) accuracy += TargetAccuracyHelp;
        var curve = (levels?.curve?.playerLevel ?? 0) + bonus.Curve;
        return StrikerAttributes.SetStrikerAttribute(power, curve, accuracy);
    }

    /// <summary>What the ball's kind does to a finished swipe before its shot is computed.</summary>
    public static void ApplyBallType(FSBallTypeEnum type, StrikerAttributes attributes, ref float drawSpeed,
        ref float deltaX, ref GravityValues gravity)
    {
        switch (type)
        {
            case FSBallTypeEnum.Light:
                ModifyGravity(FSBallTypeConstants.gravityChangeForShort, FSBallTypeConstants.gravityChangeForLong,
                    ref gravity);
                break;
            case FSBallTypeEnum.Curve when deltaX != 0:
                deltaX = MathF.CopySign(attributes.CurveAttribute.GetDxClamp(), deltaX);
                break;
            case FSBallTypeEnum.Speed:
                drawSpeed = attributes.PowerAttribute.GetMaxDrawSpeed();
                deltaX = 0;
                break;
        }
    }

    public static void ModifyGravity(float shortChange, float longChange, ref GravityValues gravity)
    {
        gravity.MinGravity -= shortChange / 2;
        gravity.MaxGravity += shortChange;
        gravity.MinGravityForLongDistance -= longChange / 2;
        gravity.MaxGravityForLongDistance += longChange;
    }
}
