using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Content;

/// <summary>
/// The home scene's one drawing camera. The tab's cameras are poses only (never enabled themselves); this
/// camera glides to whichever of them has the highest priority, so a change of tab moves the view smoothly. Its
/// picture rises with the interface when a banner lifts it, so the footballer keeps his place beside the buttons.
/// </summary>
public sealed class HomeCameraBrain : Component
{
    public const float BlendSeconds = 0.6f;

    public required IReadOnlyList<Camera> Poses { get; init; }

    Camera? target;
    Vector3 fromPosition;
    Quaternion fromRotation;
    float fromFieldOfView;
    float blend = 1;
    SafeArea? safeArea;

    protected override void Start() => Follow(instantly: true);

    protected override void LateUpdate() => Follow(instantly: false);

    void Follow(bool instantly)
    {
        var camera = Node.Require<Camera>();
        if (safeArea is not { IsAlive: true }) safeArea = World.Find<SafeArea>();
        camera.LensShiftY = safeArea?.BottomShare ?? 0;
        var best = Poses.Count == 0 ? null : Poses.MaxBy(p => p.Priority);
        if (best == null) return;
        if (best != target)
        {
            target = best;
            fromPosition = Node.Position;
            fromRotation = Node.Rotation;
            fromFieldOfView = camera.FieldOfView;
            blend = instantly ? 1 : 0;
        }
        blend = MathF.Min(1, blend + Time.DeltaTime / BlendSeconds);
        var t = blend * blend * (3 - 2 * blend);
        Node.Position = Vector3.Lerp(fromPosition, best.Node.Position, t);
        Node.Rotation = Quaternion.Slerp(fromRotation, best.Node.Rotation, t);
        camera.FieldOfView = fromFieldOfView + (best.FieldOfView - fromFieldOfView) * t;
    }
}
