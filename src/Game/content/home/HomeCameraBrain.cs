using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Content;

/// <summary>
/// The home scene's one drawing camera. The tab's cameras are poses only (never enabled themselves); this
/// camera glides to whichever of them has the highest priority, so a change of tab moves the view smoothly. On
/// the practice home, whose level strip and play button stand beside the footballer, the picture rises with the
/// interface when a banner lifts it, so he keeps his place beside them; elsewhere he rises part of the way, enough
/// that his boots clear the tab bar and little enough that his head stays clear of the cards at the top.
/// </summary>
public sealed class HomeCameraBrain : Component
{
    public const float BlendSeconds = 0.6f;

    /// <summary>About how long the picture takes to rise or settle (an easing, not a deadline).</summary>
    const float ShiftSeconds = 0.15f;

    /// <summary>The share of the banner's lift that the picture follows off the practice home.</summary>
    public const float TabLiftShare = 0.4f;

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
        var practice = Ui.GameStartDependencyManager.Instance?.starHome is { ActiveInHierarchy: true };
        var shift = (safeArea?.BottomShare ?? 0) * (practice ? 1 : TabLiftShare);
        camera.LensShiftY = instantly ? shift
            : camera.LensShiftY + (shift - camera.LensShiftY) * MathF.Min(1, Time.DeltaTime / ShiftSeconds);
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
