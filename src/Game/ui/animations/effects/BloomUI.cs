/*
 * Runs a scale pulse as one routine, held in bloom. Start derives the target scale and, in the
 * automated state, plays at once; otherwise the pulse waits for a call to PlayAnim. Playing again
 * stops the earlier routine first, so two don't write the scale together, and ResetAnim stops it
 * and restores the scale that the last PlayAnim recorded.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>A breathing pulse: the scale grows from 1 halfway to <see cref="scale"/> by mid-cycle and comes back,
/// cycle after cycle while <see cref="isRepeating"/>.</summary>
public sealed class BloomUI : Component, IAnimations
{
    public enum BloomState
    {
        AUTOMATED = 0,
        TRIGGER = 1,
    }

    const float RandomOffsetMax = 5;

    public BloomState bloomState;
    public bool isRepeating = true;
    public bool randomOffset;

    /// <summary>Seconds before each cycle.</summary>
    public float startOffset;

    /// <summary>Seconds a cycle lasts.</summary>
    public float expandRate = 2;

    public float scale;
    public UiRect? rect;
    public Vector3 scaleDiff;
    public Vector3 startScale;
    Routine? bloom;
    bool started;

    protected override void Start()
    {
        // Computed once here, so a later change to scale does not alter the pulse.
        scaleDiff = Vector3.One * scale;
        rect = Node.Rect();
        if (randomOffset) startOffset = World.Random.NextSingle() * RandomOffsetMax;
        if (bloomState == BloomState.AUTOMATED) PlayAnim();
    }

    public void PlayAnim()
    {
        rect ??= Node.Rect();
        startScale = Node.LocalScale;
        StopRoutine(bloom);
        started = true;
        if (Node.ActiveInHierarchy) bloom = StartRoutine(Bloom());
    }

    public void ResetAnim()
    {
        // Before the first play startScale is still unset, and restoring a zero scale would
        // collapse the element.
        if (!started) return;
        StopRoutine(bloom);
        Node.LocalScale = startScale;
    }

    IEnumerator Bloom()
    {
        do
        {
            yield return Wait.Seconds(startOffset);
            var elapsed = 0f;
            var rebound = false;
            while (elapsed < expandRate)
            {
                yield return null;
                var t = Math.Clamp(elapsed / expandRate, 0, 1);
                // t runs on through the rebound instead of restarting, so the two lines meet at t
                // = 0.5: with a scale of 1.2 both give 1.1 there, and the way back nears 1 as t
                // does.
                Node.LocalScale = rebound ? scaleDiff + (Vector3.One - scaleDiff) * t
                    : Vector3.One + (scaleDiff - Vector3.One) * t;
                elapsed += Time.DeltaTime;
                if (elapsed / expandRate > 0.5f) rebound = true;
            }
        } while (isRepeating);
    }
}
