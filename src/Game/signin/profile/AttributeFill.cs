using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>
/// A bar of equal segments, the player's share first in orange, then the ball's in lime, the rest as the empty
/// segment. Segments are sized from the bar's width once the layout has given it one.
/// </summary>
public sealed class AttributeFill : Component
{
    public const float SegmentHeight = 14;

    public float barsGap = 5;
    public Vector2 barSize;
    public int ballAttrCount, playerAttrCount, totalFillers;
    public List<Node> fillers = [];
    public SKColor fillerPlayer = new(255, 148, 18), fillerBall = new(195, 253, 80);
    public SKColor empty = SKColors.White.WithAlpha(60);

    public void UpdateAttributes(int total, int ballCount, int playerCount)
    {
        totalFillers = total;
        ballAttrCount = ballCount;
        playerAttrCount = playerCount;
        StartRoutine(Build());
    }

    IEnumerator Build()
    {
        yield return Wait.EndOfFrame;
        barSize = Node.Rect().Size;
        Generate();
    }

    /// <summary>The width of one segment in a bar of <paramref name="width"/>.</summary>
    public static float SegmentWidth(float width, int total, float gap) =>
        total > 0 ? (width - gap * (total - 1)) / total : 0;

    void Generate()
    {
        Clear();
        if (totalFillers <= 0) return;
        var width = SegmentWidth(barSize.X, totalFillers, barsGap);
        for (var i = 0; i < totalFillers; i++)
        {
            var colour = i < playerAttrCount ? fillerPlayer : i < playerAttrCount + ballAttrCount ? fillerBall : empty;
            var segment = new Node("Segment " + i)
                .With(new Panel { CornerRadius = SegmentHeight / 2, Fill = new(colour, colour) })
                .Size(width, SegmentHeight).Prefer(width, SegmentHeight);
            Node.AddChild(segment);
            fillers.Add(segment);
        }
    }

    void Clear()
    {
        foreach (var segment in fillers) Destroy(segment);
        fillers.Clear();
    }

    protected override void OnDisable() => Clear();
}
