/*
 * Slides a UI rect across its parent, once or in a repeating cycle. The first Update after each
 * enable measures both rects, stores the start and end positions, parks the glint at the start
 * and, unless a trigger is to start it, schedules PlayAnim. PlayAnim runs Pass, which needs those
 * stored values and, when repeating, waits and calls PlayAnim again.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>A glint that sweeps across its parent from just outside one edge to beyond the other, again every
/// <see cref="animRepeatTime"/> seconds while <see cref="isRepeating"/>.</summary>
public sealed class GlareAnimScript : Component
{
    public enum TransitionDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    const float RandomStartMax = 3;

    public bool isRepeating;
    public bool randomStartTime;
    public bool startsViaTrigger;
    public TransitionDirection direction;
    public float animStartTime;
    public float animDuration;
    public float animRepeatTime;
    public UiRect? parentRect, glareRect;
    public Vector3 startPos, endPos;
    public float width, height;
    /// <summary>
    /// False while the measuring in Update is still due; OnEnable clears it, so each enable
    /// measures and schedules afresh.
    /// </summary>
    public bool firstUpdate;

    protected override void OnEnable() => firstUpdate = false;

    protected override void Update()
    {
        if (firstUpdate) return;
        glareRect = Node.Rect();
        parentRect = Node.Parent?.Rect();
        // Measured from this frame's layout, so a glint enabled with its screen knows its parent's size.
        glareRect.Rebuild();
        World.Log.Info((Node.Parent?.Name ?? "") + "name");
        width = glareRect.SizeDelta.X;
        height = glareRect.SizeDelta.Y;
        // Without a parent the size is zero. For a parent 200 wide and a glint 40 wide, x runs
        // from -100 - 20 = -120 to 200 + 20 = 220.
        var parent = parentRect?.Size ?? Vector2.Zero;
        (startPos, endPos) = direction == TransitionDirection.Horizontal
            ? (new Vector3(-0.5f * parent.X - 0.5f * width, 0, 0), new Vector3(parent.X + 0.5f * width, 0, 0))
            : (new Vector3(0, -0.5f * parent.Y - 0.5f * height, 0), new Vector3(0, parent.Y + 0.5f * height, 0));
        glareRect.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        if (!startsViaTrigger)
        {
            if (randomStartTime) animStartTime = World.Random.NextSingle() * RandomStartMax;
            Invoke(PlayAnim, animStartTime);
        }
        firstUpdate = true;
    }

    /// <summary>Starts one pass of the glint.</summary>
    public void PlayAnim()
    {
        if (Node.ActiveInHierarchy) StartRoutine(Pass());
    }

    IEnumerator Pass()
    {
        // A duration of zero or less skips the loop, so the division never meets zero.
        for (var elapsed = 0f; elapsed < animDuration; elapsed += Time.DeltaTime)
        {
            yield return null;
            var p = startPos + (endPos - startPos) * Math.Clamp(elapsed / animDuration, 0, 1);
            glareRect!.AnchoredPosition = new Vector2(p.X, p.Y);
        }
        if (!isRepeating) yield break;
        // Counted from the end of a pass: duration 1 and repeat 4 start passes about 5 seconds
        // apart.
        yield return Wait.Seconds(animRepeatTime);
        PlayAnim();
    }
}
