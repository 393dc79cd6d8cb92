/*
 * Keeps one side's score and colours its dots to match; currentHits is both the score and the
 * index of the next dot to fill. InitializeDots has to run before the first hit, since it creates
 * the dots and zeroes the score.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>One side's points in a level: a dot for each point needed, filled as they are scored.</summary>
public sealed class TargetHitCounter : Component
{
    public required Func<Node> DotTemplate { get; init; }
    public required Node dotsContainer { get; init; }
    public SKColor filledColor { get; init; } = new(0, 255, 0, 255);

    public int totalTargets { get; private set; } = 5;
    public int currentHits { get; private set; }

    readonly List<Image> dotImages = [];

    public IReadOnlyList<Image> DotImages => dotImages;

    public void InitializeDots(int targetCount)
    {
        totalTargets = targetCount;
        currentHits = 0;
        CreateDots(targetCount);
    }

    /// <summary>
    /// Rebuilds the dots only; currentHits and totalTargets keep their values.
    /// </summary>
    public void CreateDots(int targetCount)
    {
        foreach (var child in dotsContainer.Children.ToArray()) World.DestroyImmediate(child);
        dotImages.Clear();
        for (var i = 0; i < targetCount; i++)
        {
            var dot = dotsContainer.AddChild(DotTemplate());
            dotImages.Add(dot.Get<Image>() ?? dot.Require<Image>());
        }
    }

    public void OnTargetHit()
    {
        // Stops the score at the target, which the equality test in IsTargetAchieved relies on:
        // with 3 targets, a fourth hit leaves currentHits at 3.
        if (currentHits >= totalTargets) return;
        dotImages[currentHits].Color = filledColor;
        currentHits++;
    }

    public bool IsTargetAchieved() => currentHits == totalTargets;

    public int GetTotalTargets() => totalTargets;

    public int GetCurrentHits() => currentHits;
}
