using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Plays its animations each time its object is shown.</summary>
public sealed class PlayOnShow : Component
{
    public required IReadOnlyList<IAnimations> Animations { get; init; }

    protected override void OnEnable()
    {
        foreach (var animation in Animations) animation.PlayAnim();
    }
}
