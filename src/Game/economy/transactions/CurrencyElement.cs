using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>One icon of the spawner's fly: it starts a little off the start point, flies straight to the end
/// in a time of its own and goes on arrival; its turning animation starts at a random point, either way.
/// </summary>
public sealed class CurrencyElement : Component
{
    float elapsed;
    bool moving;

    /// <summary>How far off the start point an icon may begin, each way.</summary>
    public float radius { get; set; } = 40;

    public float minTime { get; set; } = 0.6f;
    public float maxTime { get; set; } = 1.1f;
    public float setTime { get; private set; }
    public Vector2 startPosition { get; private set; }
    public Vector2 endPosition { get; private set; }

    public void StartMoving(Vector2 startPos, Vector2 endPos)
    {
        var random = World.Random;
        if (Node.Get<Animator>() is { } animator)
        {
            animator.Play("Anim", (float)random.NextDouble());
            animator.Speed = random.Next(2) == 0 ? -1 : 1;
        }
        startPosition = startPos + new Vector2(Draw(random, -radius, radius), Draw(random, -radius, radius));
        endPosition = endPos;
        Node.Rect().AnchoredPosition = startPosition;
        setTime = Draw(random, minTime, maxTime);
        elapsed = 0;
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        elapsed += Time.DeltaTime;
        var t = setTime <= 0 ? 1 : Math.Clamp(elapsed / setTime, 0, 1);
        Node.Rect().AnchoredPosition = startPosition + (endPosition - startPosition) * t;
        if (elapsed < setTime) return;
        moving = false;
        Destroy(Node);
    }

    static float Draw(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
