using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Floats its element up by half of <see cref="yDelta"/> in 1.5 seconds and back in 1.5 seconds, in
/// straight lines, for as long as it stays active.</summary>
public sealed class FloatAnim : Component
{
    public float yDelta;
    public UiRect? rect;
    public bool rebound;

    /// <summary>Seconds a cycle lasts.</summary>
    public const float rate = 3;

    public Vector3 target;
    public Vector3 origPos;

    protected override void Awake()
    {
        rect = Node.Rect();
        origPos = new Vector3(rect.AnchoredPosition, 0);
        target = origPos + new Vector3(0, yDelta, 0);
    }

    protected override void Start() => StartRoutine(Float());

    IEnumerator Float()
    {
        do
        {
            var elapsed = 0f;
            rebound = false;
            while (elapsed < rate)
            {
                yield return null;
                var t = Math.Clamp(elapsed / rate, 0, 1);
                var p = rebound ? target + (origPos - target) * t : origPos + (target - origPos) * t;
                rect!.AnchoredPosition = new Vector2(p.X, p.Y);
                elapsed += Time.DeltaTime;
                if (elapsed / rate > 0.5f) rebound = true;
            }
        } while (Node.ActiveInHierarchy);
    }
}
