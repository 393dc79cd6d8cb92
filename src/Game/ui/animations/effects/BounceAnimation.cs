using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Swings its element along <see cref="movementOffset"/> on a sine, <see cref="speed"/> degrees of
/// phase a second, about where it stood when enabled.</summary>
public sealed class BounceAnimation : Component, IAnimations
{
    public Vector2 movementOffset;
    public float speed = 1;

    /// <summary>Waits for <see cref="PlayAnim"/> instead of starting when enabled.</summary>
    public bool trigger;

    public bool animate;
    public Vector2 startPosition;
    public float currentOffset;

    protected override void OnEnable()
    {
        startPosition = ElementPosition.Local(Node);
        if (trigger) return;
        currentOffset = 0;
        animate = true;
    }

    protected override void OnDisable()
    {
        if (!trigger) ResetAnim();
    }

    public void PlayAnim()
    {
        currentOffset = 0;
        animate = true;
    }

    public void ResetAnim()
    {
        animate = false;
        ElementPosition.SetLocal(Node, startPosition);
    }

    protected override void Update()
    {
        if (!animate) return;
        currentOffset += Time.DeltaTime * speed;
        ElementPosition.SetLocal(Node, startPosition + movementOffset * MathF.Sin(currentOffset * MathF.PI / 180));
    }
}
