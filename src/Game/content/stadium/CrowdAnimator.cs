using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Moves the crowd's picture on by one moment at a steady beat; every fan moves on at once, each from
/// their own moment.</summary>
public sealed class CrowdAnimator : Component
{
    public Material? Material { get; set; }

    /// <summary>Seconds per moment.</summary>
    public float Beat { get; set; } = 0.22f;

    float clock;
    int moment;

    protected override void Update()
    {
        if (Material == null) return;
        clock += Time.DeltaTime;
        if (clock < Beat) return;
        clock %= Beat;
        moment = (moment + 1) % CrowdPainter.Frames;
        Material.TextureOffset = new Vector2((float)moment / CrowdPainter.Frames, 0);
    }
}
