/*
 * Builds the node tree of the race's winner board and leaves it hidden. Build makes the card with
 * an empty column and gives the board component that column as parent, the Row method as template
 * and the delegate that supplies the racers. Row lays out one blank racer row, using Line for its
 * texts. The badge, picture, name and time nodes take their names from constants on
 * WinnerBoardDynamicManager, so both sides share one spelling.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>The winner board's look: a card of racer rows under a banner, the player's row in orange.</summary>
public static class WinnerBoardLayout
{
    public const string Medal = Icons.Folder + "medal";

    const float RowWidth = 808, RowHeight = 176, Picture = 128, Badge = 118, MedalSize = 72, MedalsWidth = 150;

    /// <summary>Places are set by their left edges (right edge for the medals, anchored right).</summary>
    const float PictureLeft = Look.SpaceS + Badge + Look.SpaceM;

    /// <summary>The board of the running race.</summary>
    public static Node Build(out WinnerBoardDynamicManager board) => Build(() => new WinnerBoardDataProvider(
        StarGamePlayerDetails.Instance.PlayerInfo, StarGamePlayerDetails.Instance.Opp_1, RacerPictures.RankBadge),
        out board);

    /// <summary>
    /// The delegate is handed on without being called, so building the layout reads no player
    /// details; they are read when the delegate runs.
    /// </summary>
    public static Node Build(Func<WinnerBoardDataProvider> data, out WinnerBoardDynamicManager board)
    {
        var rows = Kit.Column(Look.SpaceM).Named("Rows");
        var card = Kit.Dialog(Kit.Banner("RACE", Look.Player), rows);
        var root = new Node("Winner board").With(card).Stretch();
        board = root.Add(new WinnerBoardDynamicManager
        {
            rowTemplate = Row,
            winnerBoardParent = rows,
            Data = data,
            playerColorCode = Look.Orange,
        });
        // The board comes back inactive, so the caller has to activate the root to show it.
        root.SetActive(false);
        return root;
    }

    /// <summary>One racer's row: badge, picture, name over time, and the medals, each a child of the row.</summary>
    public static Node Row()
    {
        var badge = Kit.Icon(RacerPictures.RankBadges[0], Badge, WinnerBoardDynamicManager.RankBadge)
            .Place(new Vector2(0, 0.5f), new Vector2(Badge), new Vector2(Look.SpaceS, 0));
        // Eight units wider than the picture and starting four further left, so it shows as an
        // even 4-unit border around it.
        var frame = new Node("Frame").With(new Panel
        {
            CornerRadius = Picture / 2,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = SKColors.White.WithAlpha(160),
            RimWidth = 4,
            RaycastTarget = false,
        }).Place(new Vector2(0, 0.5f), new Vector2(Picture + 8), new Vector2(PictureLeft - 4, 0));
        var picture = new Node(WinnerBoardDynamicManager.UserImage).With(new Image
        {
            PreserveAspect = true,
            RaycastTarget = false,
        }).Place(new Vector2(0, 0.5f), new Vector2(Picture), new Vector2(PictureLeft, 0));
        var textLeft = PictureLeft + Picture + Look.SpaceL;
        // Name and time meet 82 units above the row's foot: the name's bottom inset is 176 / 2 - 6
        // = 82, the time's top inset 176 / 2 + 6 = 94. Their right inset ends them where the
        // medals begin.
        var name = Line(WinnerBoardDynamicManager.UserName, Look.SubheadingSize, FontStyle.Heading)
            .Stretch(textLeft, RowHeight / 2 - 6, MedalsWidth + Look.SpaceL, Look.SpaceS);
        var time = Line(WinnerBoardDynamicManager.CompletionTime, Look.BodySize, FontStyle.Medium)
            .Stretch(textLeft, Look.SpaceS, MedalsWidth + Look.SpaceL, RowHeight / 2 + 6);
        var medals = new Node("MedalsSection").With(
            Kit.Icon(Medal, MedalSize).Place(new Vector2(0, 0.5f), new Vector2(MedalSize), Vector2.Zero),
            Line("MedalsCount", Look.NumberSize, FontStyle.Heading)
                .Stretch(MedalSize + Look.SpaceXs, 0, 0, 0))
            .Place(new Vector2(1, 0.5f), new Vector2(MedalsWidth, MedalSize), new Vector2(-Look.SpaceL, 0));
        // The frame comes before the picture so that it lies behind it.
        var row = new Node("Row").With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.Navy, Look.NavyMid),
            RimColor = Look.CardRim,
            RimWidth = 2,
            RaycastTarget = false,
        }).With(frame, picture, badge, name, time, medals);
        return row.Size(RowWidth, RowHeight).Prefer(RowWidth, RowHeight);
    }

    /// <summary>
    /// The text starts empty and shrinks from the given size down to 0.7 of the small size; a
    /// longer one ends in an ellipsis. Rich text is off, so markup in a racer's name shows as plain
    /// characters.
    /// </summary>
    static Node Line(string name, float size, FontStyle style) => new Node(name).With(new Text
    {
        Content = "",
        FontSize = size,
        Style = style,
        Color = Look.TextBright,
        Alignment = Alignment.Left,
        RichText = false,
        Wrap = false,
        AutoSize = true,
        MinSize = Look.SmallSize * 0.7f,
        MaxSize = size,
        Overflow = TextOverflow.Ellipsis,
        RaycastTarget = false,
    });

    /// <summary>
    /// Renames the node in place and returns the same one, so it can end a building chain.
    /// </summary>
    static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }
}
