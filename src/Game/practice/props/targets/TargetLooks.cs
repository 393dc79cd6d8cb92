using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>The target board's targets: each kind in its own colours with its score on the heart; moving ones
/// draw their path.</summary>
public static class TargetLooks
{
    public static Node Build(TargetType kind)
    {
        var target = TargetLook.Build(kind switch
        {
            TargetType.LINER_MOVING_TARGET => TargetStyle.Sliding,
            TargetType.CIRCLE_MOVING_TARGET => TargetStyle.Circling,
            _ => TargetStyle.Still,
        });
        if (kind != TargetType.STATIONARY_TARGET) target.Add(new TargetLine());
        return target;
    }
}
