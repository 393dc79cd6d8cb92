namespace Penalty.Game.Ui.Audio.Synth;

/// <summary><see cref="Env.Hit"/> sample by sample: a linear rise, then a fall by a constant factor per sample,
/// which is the same exponential without computing one each time.</summary>
struct HitEnvelope
{
    readonly int attackFrames;
    readonly float fall;
    int frame;
    float level;

    public HitEnvelope(double attack, double decay)
    {
        attackFrames = Math.Max(1, (int)(attack * Track.Rate));
        fall = (float)Math.Exp(-1 / (decay * Track.Rate));
        level = 1;
    }

    public float Next()
    {
        if (frame < attackFrames) return (float)frame++ / attackFrames;
        var value = level;
        level *= fall;
        return value;
    }
}
