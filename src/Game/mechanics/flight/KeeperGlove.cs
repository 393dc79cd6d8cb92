using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Marks a trigger volume on the keeper's hand. The keeper arms it with his verdict when he dives; a ball that
/// touches an armed glove is saved (bounced off, or held) by that dive. An unarmed glove lets the ball through:
/// whether a shot is saved is decided by the save rules, never by where the hand happens to be.
/// </summary>
public sealed class KeeperGlove : Component
{
    public readonly record struct Verdict(bool HasCaught, Anims Dive);

    public Verdict? Armed { get; private set; }

    public void Arm(bool hasCaught, Anims dive) => Armed = new Verdict(hasCaught, dive);

    public void Disarm() => Armed = null;
}
