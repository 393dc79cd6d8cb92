using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Moves the boards on by one sponsor every few seconds, with a quick slide, as LED boards change
/// adverts.</summary>
public sealed class BoardScroller : Component
{
    public Material? Material { get; set; }
    public float Hold { get; set; } = 6;
    public float Slide { get; set; } = 0.45f;

    float clock;
    int shown;

    protected override void Update()
    {
        if (Material == null) return;
        clock += Time.DeltaTime;
        if (clock >= Hold + Slide)
        {
            clock -= Hold + Slide;
            shown = (shown + 1) % BoardPainter.Panels;
        }
        var t = Easing.Evaluate(Ease.InOutCubic, Math.Clamp((clock - Hold) / Slide, 0, 1));
        Material.TextureOffset = new Vector2((shown + t) / BoardPainter.Panels, 0);
    }
}
