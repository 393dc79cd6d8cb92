/*
 * Tracks a level's balls as icon nodes in the panel plus a list of the icons still unused.
 * SetUpNewLevel starts a level and ConsumeBall greys the front icon. When IsAllShotsConsumed is
 * true, the canvas manager's level check calls ReplenishBalls, and a false answer there loses the
 * level.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>The balls left in a level, one icon each, greyed as they are used; it refills once (by default) when
/// they run out.</summary>
public sealed class ShootBallCounter : Component
{
    public static readonly SKColor DefaultConsumedColor = new(128, 128, 128, 255);

    /// <summary>Makes one ball icon.</summary>
    public required Func<Node> IconTemplate { get; init; }

    public required Node ballCounterPanel { get; init; }

    public int totalBalls { get; private set; } = 5;
    public int consumedBalls { get; private set; }
    public SKColor consumedColor { get; init; } = DefaultConsumedColor;
    public int maxReplenishments { get; init; } = 1;
    public int currentReplenishmentCount { get; private set; }

    /// <summary>
    /// A spent icon leaves this list, but its greyed node stays in the panel until ClearIcons.
    /// </summary>
    readonly List<Image> ballIcons = [];

    /// <summary>Icons not yet used, in display order.</summary>
    public IReadOnlyList<Image> BallIcons => ballIcons;

    public void SetUpNewLevel(int count)
    {
        ClearIcons();
        currentReplenishmentCount = 0;
        totalBalls = count;
        consumedBalls = 0;
        AddBallObjects(count);
    }

    public void AddBallObjects(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var icon = ballCounterPanel.AddChild(IconTemplate());
            ballIcons.Add(icon.Get<Image>() ?? icon.Require<Image>());
        }
    }

    public void ConsumeBall()
    {
        // With no unused icon left, consumedBalls stays as it is.
        if (ballIcons.Count == 0) return;
        ballIcons[0].Color = consumedColor;
        ballIcons.RemoveAt(0);
        consumedBalls++;
    }

    public bool IsAllShotsConsumed() => consumedBalls >= totalBalls;

    public bool ReplenishBalls()
    {
        // With the default limit of 1, the first call in a level refills and returns true, and the
        // second returns false.
        if (currentReplenishmentCount >= maxReplenishments)
        {
            World.Log.Info("Level Over: Maximum replenishments reached.");
            return false;
        }
        ClearIcons();
        consumedBalls = 0;
        AddBallObjects(totalBalls);
        currentReplenishmentCount++;
        World.Log.Info($"Replenished balls: {currentReplenishmentCount} of {maxReplenishments}");
        return true;
    }

    public void InitializeBalls(int count)
    {
        totalBalls = count;
        AddBallObjects(count);
    }

    public void AddExtraBalls(int extraCount)
    {
        // Raising the total reopens a spent level: 5 of 5 used plus 3 extra gives 5 of 8, so
        // IsAllShotsConsumed turns false.
        totalBalls += extraCount;
        AddBallObjects(extraCount);
    }

    void ClearIcons()
    {
        // Loops over a copy, because destroying a child changes the panel's children.
        foreach (var child in ballCounterPanel.Children.ToArray()) World.DestroyImmediate(child);
        ballIcons.Clear();
    }
}
