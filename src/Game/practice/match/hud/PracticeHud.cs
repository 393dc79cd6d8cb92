using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>The practice HUD's layout: both sides' points at the top, the balls left at the bottom, the result
/// banners, the way back and, over everything, the black transit veil.</summary>
public static class PracticeHud
{
    public const string BallIcon = Icons.Folder + "ball", PointIcon = Icons.Folder + "point";

    static readonly Vector2 SideSize = new(420, DotSize);

    /// <summary>Canvas units from the top: the points lie between the balls and the race strip; the dark strip
    /// behind holds them all.</summary>
    const float PointsTop = 168, StripHeight = 430, StripHalf = 440, PillPad = 8,
        BackClearance = 150;

    /// <summary>The speedometer's bottom above the screen's, over the row of balls.</summary>
    const float SpeedometerBottom = 200;

    const float DotSize = 44, BallSize = 74, BallsWidth = 700;

    /// <summary>The result banners' width: centred, and clear of the ball column's reach even as they pop in.</summary>
    public static readonly float BannerWidth = Screen.ReferenceSize.X - 2 * (BallSelectionPanel.Reach + Look.SpaceL);

    /// <summary>The way back's gap from the top left corner, which the level-end page keeps too.</summary>
    internal const float EdgeGap = 36;

    /// <summary>Empty points are faint so the board never hides the goal.</summary>
    static readonly SKColor EmptyPoint = SKColors.White.WithAlpha(110);

    public static Node Build(out PracticeModeCanvasManager canvas, out Button back) =>
        Build(ShotTuning.Default.striker, out canvas, out back);

    public static Node Build(StrikerSO striker, out PracticeModeCanvasManager canvas, out Button back)
    {
        // Each side's points lie above its end of the race strip, which names both.
        var player = Side("Player points", Look.Orange, Alignment.Left, out var playerCounter);
        var rival = Side("Rival points", Look.Blue, Alignment.Right, out var rivalCounter);
        // Each pill grows from its end of the strip towards the middle as the level asks for more points.
        // The player's starts clear of the way back.
        player.Place(new Vector2(0.5f, 1), SideSize, new Vector2(-StripHalf + BackClearance, -PointsTop))
            .Pivot(new Vector2(0, 1));
        rival.Place(new Vector2(0.5f, 1), SideSize, new Vector2(StripHalf, -PointsTop)).Pivot(new Vector2(1, 1));
        var backButton = Kit.IconButton(Icons.Back, out back)
            .Place(new Vector2(0, 1), new Vector2(Look.IconButtonSize), new Vector2(EdgeGap, -EdgeGap));

        var ballsPanel = Widgets.Row(Look.SpaceS).Named("Balls");
        // In the top row beside the way back, clear of the race strip, the ball and the swipe.
        ballsPanel.Place(new Vector2(0.5f, 1), new Vector2(BallsWidth, BallSize),
            new Vector2(0, -EdgeGap - (Look.IconButtonSize - BallSize) / 2));
        var balls = ballsPanel.Add(new ShootBallCounter
        {
            IconTemplate = () => Widgets.Image(Art.Sprite(BallIcon), name: "Ball").Size(BallSize, BallSize)
                .Prefer(BallSize, BallSize),
            ballCounterPanel = ballsPanel,
            consumedColor = SKColors.White.WithAlpha(60),
        });
        ballsPanel.Require<RowLayout>().ChildAlignment = Alignment.Center;

        // The speed of the last shot, at the bottom right above the balls, clear of the striker and the ball.
        var speed = SpeedometerLayout.Build(striker, inPractice: true, out var meter)
            .Place(new Vector2(1, 0), new Vector2(SpeedometerLayout.Width, SpeedometerLayout.Height),
                new Vector2(-EdgeGap, SpeedometerBottom));

        // The result banners keep clear of the ball column at the right, which stands at their height.
        var banners = HudBanners.Build(out var queue, BannerWidth);
        var veil = new Node("Transit").With(new Image { Color = SKColors.Transparent, RaycastTarget = false })
            .Stretch();
        var transit = veil.Add(new TransitScreen());

        var strip = new Node("Top strip").With(new Panel
        {
            Fill = new UiGradient(Look.NavyDeep.WithAlpha(220), Look.NavyDeep.WithAlpha(0)),
            RaycastTarget = false,
        }).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, StripHeight);
        var root = Kit.Screen("Practice HUD", 1, strip, player, rival, backButton, ballsPanel, speed, banners,
            veil);
        canvas = root.Add(new PracticeModeCanvasManager
        {
            shootBallCounter = balls,
            playerTargetCounter = playerCounter,
            opponentTargetCounter = rivalCounter,
            inGameCommunication = queue,
            transitScreen = transit,
            speedometer = meter,
        });
        return root;
    }

    static Node Side(string name, SKColor fill, Alignment alignment, out TargetHitCounter counter)
    {
        var dots = Widgets.Row(Look.SpaceXs).Named(name);
        var row = dots.Require<RowLayout>();
        row.ChildAlignment = alignment;
        row.Padding = new Padding(PillPad);
        // A dark pill behind the points keeps them readable over the crowd.
        dots.Add(new Panel
        {
            Color = Look.NavyDeep.WithAlpha(190),
            CornerRadius = DotSize / 2 + PillPad,
            RaycastTarget = false
        });
        dots.FitContent(width: true, height: true);
        counter = dots.Add(new TargetHitCounter
        {
            DotTemplate = () => Widgets.Image(Art.Sprite(PointIcon), EmptyPoint, "Point").Size(DotSize, DotSize)
                .Prefer(DotSize, DotSize),
            dotsContainer = dots,
            filledColor = fill,
        });
        return dots;
    }

    static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
