using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Match;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>The practice HUD's layout: both sides' points at the top, the balls left at the bottom, the result
/// banners, the way back and, over everything, the black transit veil.</summary>
public static class PracticeHud
{
    public const string BallIcon = Icons.Folder + "ball", PointIcon = Icons.Folder + "point";

    static readonly Vector2 SideSize = new(400, BarHeight);

    const float StripHeight = 300;

    const float BarHeight = 130, DotSize = 54, BallSize = 74, EdgeGap = 36;

    /// <summary>Empty points are faint so the board never hides the goal.</summary>
    static readonly SKColor EmptyPoint = SKColors.White.WithAlpha(110);

    public static Node Build(out PracticeModeCanvasManager canvas, out Button back)
    {
        var player = Side("YOU", Look.Orange, Alignment.Left, out var playerCounter);
        var rival = Side("RIVAL", Look.Blue, Alignment.Right, out var rivalCounter);
        // The player's side starts after the back button.
        player.Place(new Vector2(0, 1), SideSize, new Vector2(EdgeGap * 2 + Look.IconButtonSize + SideSize.X / 2,
            -EdgeGap - SideSize.Y / 2));
        rival.Place(new Vector2(1, 1), SideSize, new Vector2(-EdgeGap - SideSize.X / 2, -EdgeGap - SideSize.Y / 2));
        var backButton = Kit.IconButton(Icons.Back, out back)
            .Place(new Vector2(0, 1), new Vector2(Look.IconButtonSize), new Vector2(EdgeGap + Look.IconButtonSize / 2,
                -EdgeGap - Look.IconButtonSize / 2));

        var ballsPanel = Widgets.Row(Look.SpaceS).Named("Balls");
        ballsPanel.Place(new Vector2(0.5f, 0), new Vector2(900, BallSize), new Vector2(0, 150));
        var balls = ballsPanel.Add(new ShootBallCounter
        {
            IconTemplate = () => Widgets.Image(Art.Sprite(BallIcon), name: "Ball").Size(BallSize, BallSize)
                .Prefer(BallSize, BallSize),
            ballCounterPanel = ballsPanel,
            consumedColor = SKColors.White.WithAlpha(60),
        });
        ballsPanel.Require<RowLayout>().ChildAlignment = Alignment.Center;

        var banners = HudBanners.Build(out var queue);
        var veil = new Node("Transit").With(new Image { Color = SKColors.Transparent, RaycastTarget = false })
            .Stretch();
        var transit = veil.Add(new TransitScreen());

        var strip = new Node("Top strip").With(new Panel
        {
            Fill = new UiGradient(Look.NavyDeep.WithAlpha(220), Look.NavyDeep.WithAlpha(0)),
            RaycastTarget = false,
        }).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, StripHeight);
        var root = Kit.Screen("Practice HUD", 1, strip, player, rival, backButton, ballsPanel, banners, veil);
        canvas = root.Add(new PracticeModeCanvasManager
        {
            shootBallCounter = balls,
            playerTargetCounter = playerCounter,
            opponentTargetCounter = rivalCounter,
            inGameCommunication = queue,
            transitScreen = transit,
        });
        return root;
    }

    static Node Side(string label, SKColor fill, Alignment alignment, out TargetHitCounter counter)
    {
        var name = Widgets.Label(label, Look.SubheadingSize, FontStyle.Heading, alignment, Look.TextBright, "Name");
        name.Stretch(0, BarHeight / 2, 0, 0);
        var dots = Widgets.Row(Look.SpaceXs).Named("Points").Stretch(0, 0, 0, BarHeight / 2);
        dots.Require<RowLayout>().ChildAlignment = alignment == Alignment.Left ? Alignment.Left : Alignment.Right;
        counter = dots.Add(new TargetHitCounter
        {
            DotTemplate = () => Widgets.Image(Art.Sprite(PointIcon), EmptyPoint, "Point").Size(DotSize, DotSize)
                .Prefer(DotSize, DotSize),
            dotsContainer = dots,
            filledColor = fill,
        });
        return new Node(label).With(name).With(dots);
    }

    static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
