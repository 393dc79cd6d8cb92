using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Fires its state machine's "TriggerAgain" at once and every ten seconds.</summary>
public sealed class AnimatorFire : Component
{
    public const string Trigger = "TriggerAgain";
    const double Period = 10;

    public Animator? anim;

    protected override void Start()
    {
        anim = Node.Get<Animator>();
        InvokeRepeating(() => anim?.SetTrigger(Trigger), 0, Period);
    }
}
