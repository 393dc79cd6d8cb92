using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// Thins the net while its node is active, and gives it back its own alpha when the node goes: the keeper's
/// camera looks out through the back of the goal, where a full net would veil the striker.
/// </summary>
public sealed class NetFade : Component
{
    /// <summary>The net's alpha in the keeper's view: enough to read as a net, not enough to hide the shot.</summary>
    public const float FadedAlpha = 0.16f;

    public required MeshRenderer Net { get; init; }

    float? restAlpha;

    protected override void OnEnable()
    {
        var material = Net.Material;
        restAlpha ??= material.BaseColor.W;
        material.BaseColor = material.BaseColor with { W = FadedAlpha };
    }

    protected override void OnDisable()
    {
        if (restAlpha is not { } alpha || !Net.IsAlive) return;
        Net.Material.BaseColor = Net.Material.BaseColor with { W = alpha };
    }
}
