using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Starts a flag's waving at a random moment, so that flags do not wave in step.</summary>
public sealed class FlagAnimationOffset : Component
{
    public Animator? animator { get; private set; }

    protected override void Awake() => animator = Node.Get<Animator>();

    protected override void Start() => animator?.Play(StadiumFlags.WaveState, World.Random.NextSingle());
}
