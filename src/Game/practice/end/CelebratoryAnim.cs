using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>Two bursts of confetti over the pitch after a won level, from the win until the level-end page opens.
/// </summary>
public sealed class CelebratoryAnim : Component
{
    public ParticleSystem? confetti_1_PS;
    public ParticleSystem? confetti_2_PS;

    /// <summary>The depth of the ball's spot, where the confetti falls.</summary>
    public Func<float> BallDepth { get; init; } = () => 0;

    public void StartCelebratoryAnim()
    {
        Start(confetti_1_PS, "confettiCeleb");
        Start(confetti_2_PS, "confettiCeleb1");
    }

    public void StopCelebratoryAnim()
    {
        foreach (var effect in new[] { confetti_1_PS, confetti_2_PS })
        {
            if (effect == null) continue;
            effect.Stop(clear: true);
            effect.Node.SetActive(false);
        }
    }

    void Start(ParticleSystem? effect, string name)
    {
        if (effect == null)
        {
            World.Log.Warn($"Confetti particle system not found in {name}.");
            return;
        }
        var at = effect.Node.Position;
        effect.Node.Position = new Vector3(at.X, at.Y, BallDepth());
        effect.Node.SetActive(true);
        effect.Play();
    }
}
