namespace Penalty.Game.Mechanics;

/// <summary>A one-shot latch: its action runs on the first <see cref="Fire"/> and not again until
/// <see cref="Reset"/>. Turns something that goes on happening into exactly one effect per flight.</summary>
public sealed class Trigger(Action action)
{
    public bool Fired { get; private set; }

    public void Fire()
    {
        if (Fired) return;
        Fired = true;
        action();
    }

    public void Reset() => Fired = false;
}
