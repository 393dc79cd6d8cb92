using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// A target's break: it swells and fades, confetti bursts from it, and the target is removed. A second hit while
/// it breaks changes nothing.
/// </summary>
public sealed class TargetBreak : Component, IBullsEyeTarget
{
    public const float Seconds = 0.35f, Swell = 1.4f;

    public TargetStyle Style { get; init; } = TargetStyle.BullsEye;

    public bool Breaking { get; private set; }

    float elapsed;
    Material? material;

    public void StartDestroyAnimation()
    {
        if (Breaking) return;
        Breaking = true;
        material = Node.GetInChildren<MeshRenderer>()?.Material;
        ConfettiBurst.Burst(Node.Scene!, Node.Position, Style);
    }

    protected override void Update()
    {
        if (!Breaking) return;
        elapsed += Time.DeltaTime;
        var t = Math.Clamp(elapsed / Seconds, 0, 1);
        Node.LocalScale = new Vector3(1 + (Swell - 1) * t);
        if (material != null) material.BaseColor = material.BaseColor with { W = 1 - t };
        if (t >= 1) World.Destroy(Node);
    }
}
