/*
 * Builds the node trees for three racer displays: the strip across the top of the screen, the
 * level-end cards and the two-row race panel. Every method makes new nodes, fills them with
 * placeholder values such as empty names and zero counts, and attaches the component that goes
 * with that layout. Small private builders supply the shared pieces, with a flag choosing the
 * player's or the opponent's side and colour. Children are added in a fixed order that those
 * components rely on, so inserting or reordering a node here means changing the matching component
 * too.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The layouts of the racer panels, each with its component, in the child order the component reads.
/// </summary>
public static class RacerPanels
{
    /// <summary>
    /// Changing the strip's width also changes the room left for names, which Block works out from
    /// it.
    /// </summary>
    const float StripWidth = 900;
    const float StripHeight = 124;
    const float StripAvatar = 96;
    const float StripName = 36;
    const float CountSize = 60;
    const float CountsWidth = 180;

    /// <summary>How far below the top of the screen the strip hangs: under the points bar and the way back.</summary>
    const float StripTop = 246;

    public const float CardWidth = 420;
    public const float CardHeight = 560;
    const float CardAvatar = 230;

    const float RowWidth = 330;
    /// <summary>
    /// Sets the spacing of the two rows, the height of the whole race panel and, halved, the corner
    /// radius of the row backing.
    /// </summary>
    const float RowHeight = 112;
    const float RowAvatar = 92;
    const float BadgeSize = 84;

    /// <summary>The heads-up display's race strip, for the top of the screen.</summary>
    public static Node TopPanel()
    {
        var player = Block(true);
        var opponent = Block(false);
        var playerCount = Count(Look.Orange);
        var opponentCount = Count(Look.TextBright);
        var dash = Ui.Number("-", CountSize * 0.8f).Place(new Vector2(0.5f), new Vector2(40, CountSize));
        // The two counts sit 46 either side of the centre, and at 70 wide each reaches 81 out,
        // inside the half width of 90 that the counts box has.
        playerCount.Place(new Vector2(0.5f), new Vector2(70, CountSize), new Vector2(-46, 0));
        opponentCount.Place(new Vector2(0.5f), new Vector2(70, CountSize), new Vector2(46, 0));
        // The order is player count, opponent count, dash; the dash comes last so that the counts
        // keep indices 0 and 1.
        var counts = new Node("Counts").With(playerCount, opponentCount, dash)
            .Place(new Vector2(0.5f), new Vector2(CountsWidth, StripHeight - 32));
        // The panel is a component of the counts node, not a child, so it does not shift those
        // indices.
        counts.Add(new Panel { CornerRadius = Look.RadiusM, Color = Look.Ink.WithAlpha(140) });
        return Panels.Surface("RaceStrip").With(player, opponent, counts)
            .Place(new Vector2(0.5f, 1), new Vector2(StripWidth, StripHeight), new Vector2(0, -StripTop))
            .Pivot(new Vector2(0.5f, 1))
            .With(new PlayerOppInfoPanelManager());
    }

    /// <summary>
    /// Builds one half of the strip, mirrored: side picks the left or right edge as the anchor, and
    /// direction turns the offsets inward from it. The picture is child 0 and the name child 1.
    /// </summary>
    static Node Block(bool isPlayer)
    {
        var side = isPlayer ? 0 : 1;
        var direction = isPlayer ? 1 : -1;
        var avatar = RacerArt.Avatar(StripAvatar, isPlayer)
            .Place(new Vector2(side, 0.5f), new Vector2(StripAvatar), new Vector2(direction * 14, 0));
        // Half the strip less the picture, its spacing, half the counts box and a gap of 14: 450 -
        // 96 - 40 - 90 - 14 = 210. A wider counts box or picture therefore narrows the name
        // instead of overlapping it.
        var nameWidth = StripWidth / 2 - StripAvatar - 40 - CountsWidth / 2 - 14;
        var name = RacerArt.Name("", StripName, nameWidth)
            .Place(new Vector2(side, 0.5f), new Vector2(nameWidth, StripName * 1.3f),
                new Vector2(direction * (StripAvatar + 40), 0));
        // RacerArt.Name centres its text, so the alignment is replaced here to keep each name
        // against its own racer's picture.
        name.Require<Text>().Alignment = isPlayer ? Alignment.Left : Alignment.Right;
        var block = new Node(isPlayer ? "Player" : "Opponent").With(avatar, name).Stretch();
        return block;
    }

    static Node Count(SKColor color)
    {
        var count = Ui.Number("0", CountSize);
        count.Require<Text>().Color = color;
        return count;
    }

    /// <summary>One racer's side of the level-end card.</summary>
    public static Node ResultCard(bool isPlayer)
    {
        var winner = Ui.Banner("WINNER", Look.Main).Place(new Vector2(0.5f, 1), new Vector2(330, 96), new Vector2(0, 6));
        // With the pivot at its middle, the banner straddles the card's top edge: its centre is 6
        // above the edge, so 54 of its 96 show above and 42 below.
        winner.Rect().Pivot = new Vector2(0.5f, 0.5f);
        var name = RacerArt.Name("", Look.SubheadingSize, CardWidth - 2 * Look.SpaceL)
            .Place(new Vector2(0.5f, 0), new Vector2(CardWidth - 2 * Look.SpaceL, Look.SubheadingSize * 1.3f),
                new Vector2(0, 170));
        var avatar = RacerArt.Avatar(CardAvatar, isPlayer)
            .Place(new Vector2(0.5f, 1), new Vector2(CardAvatar), new Vector2(0, -70));
        // The count's text is not kept, since it can be reached later as child 0 of the medals
        // node. The size repeats the 2.6 proportion that MedalCount uses, so the two must change
        // together.
        var medals = RacerArt.MedalCount(84, out _).Place(new Vector2(0.5f, 0), new Vector2(84 * 2.6f, 84),
            new Vector2(0, 80));
        var card = Panels.Surface(isPlayer ? "PlayerCard" : "OpponentCard").With(winner, name, avatar, medals)
            .Size(CardWidth, CardHeight).Prefer(CardWidth, CardHeight);
        var face = card.Require<Panel>();
        // Only the player's card gets the orange rim; the opponent's keeps whatever Panels.Surface
        // gave it.
        if (isPlayer) face.RimColor = Look.Orange.WithAlpha(200);
        return card.With(new PlayerOppDetails());
    }

    /// <summary>The race panel: the two racers' rows, one above the other.</summary>
    public static Node RacePanel(Func<int>? pointTarget = null, Action<int>? elapsedChanged = null)
    {
        var player = PlayerRow().Place(new Vector2(0, 1), new Vector2(RowWidth, RowHeight), new Vector2(0, 0))
            .Pivot(new Vector2(0, 1));
        // Lies one row height plus the gap below the player's row, so the two rows exactly fill
        // the panel's height of 2 * RowHeight + SpaceS.
        var opponent = OpponentRow().Place(new Vector2(0, 1), new Vector2(RowWidth, RowHeight),
            new Vector2(0, -RowHeight - Look.SpaceS)).Pivot(new Vector2(0, 1));
        return new Node("RacePanel").With(player, opponent)
            .Place(new Vector2(0, 1), new Vector2(RowWidth, 2 * RowHeight + Look.SpaceS), new Vector2(30, -400))
            .Pivot(new Vector2(0, 1))
            .With(new PlayerOppInfoCanvasManager
            {
                PointTarget = pointTarget ?? (() => 0),
                ElapsedChanged = elapsedChanged,
            });
    }

    /// <summary>
    /// The backing is child 0 here, which puts the picture at 1, the badge at 2, the board at 3 and
    /// the timer at 4.
    /// </summary>
    static Node PlayerRow()
    {
        var backing = Backing(true);
        var avatar = RowPicture(true);
        var badge = Badge();
        var board = new Node("Board").With(new Panel { CornerRadius = Look.RadiusS, Color = Look.Ink.WithAlpha(150) })
            .Place(new Vector2(1, 0.5f), new Vector2(190, 76), new Vector2(-16, 0));
        var timerText = Ui.Number(RaceClock.Zero, 52);
        // Takes the same anchor, size and offset as the board so that the clock lies over it; move
        // both together.
        var timer = new Node("Timer").With(Ui.Icon(Icons.Timer, 56).Place(new Vector2(0, 0.5f), new Vector2(56),
            new Vector2(6, 0)))
            .Place(new Vector2(1, 0.5f), new Vector2(190, 76), new Vector2(-16, 0));
        // Goes in ahead of the icon, making the text child 0 of the timer. The left inset of 64
        // clears the icon, which takes up 6 to 62.
        timer.InsertChild(0, timerText.Stretch(64, 0, 0, 0));
        return new Node("PlayerRow").With(backing, avatar, badge, board, timer).With(new PlayerInfoUpdate());
    }

    /// <summary>
    /// The picture, badge and score are children 0, 1 and 2, and the score's text is child 0 of its
    /// own node.
    /// </summary>
    static Node OpponentRow()
    {
        var avatar = RowPicture(false);
        var badge = Badge();
        var scoreText = Ui.Number("0", 56);
        var score = new Node("Score").With(scoreText.Stretch())
            .With(new Panel { CornerRadius = 38, Fill = new UiGradient(Look.Other.Top, Look.Other.Bottom) })
            .Place(new Vector2(1, 0.5f), new Vector2(96, 76), new Vector2(-24, 0));
        var row = new Node("OpponentRow").With(avatar, badge, score).With(new OpponentInfoUpdate());
        // The opponent's row is its own backing: its component counts its parts from the picture.
        return row.With(BackingFace(false));
    }

    static Node Backing(bool isPlayer) => new Node("Backing").With(BackingFace(isPlayer)).Stretch();

    /// <summary>
    /// Returns a new panel on each call, as the player's row puts it on a stretched child and the
    /// opponent's on the row itself. A radius of half the row height, 56, makes the ends round.
    /// </summary>
    static Panel BackingFace(bool isPlayer) => new()
    {
        CornerRadius = RowHeight / 2,
        Fill = new UiGradient(Look.CardTop, Look.CardBottom),
        RimColor = RacerArt.RimOf(isPlayer).WithAlpha(180),
        RimWidth = 3,
        ShadowColor = Look.Shadow,
        ShadowOffset = new Vector2(0, -8),
        ShadowBlur = 16,
    };

    static Node RowPicture(bool isPlayer) => RacerArt.Avatar(RowAvatar, isPlayer)
        .Place(new Vector2(0, 0.5f), new Vector2(RowAvatar), new Vector2(10, 0));

    static Node Badge()
    {
        var badge = new Node("Badge").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Place(new Vector2(1, 0.5f), new Vector2(BadgeSize), new Vector2(-24, 0));
        // Starts inactive because the image has no sprite yet; code that gives it one must also
        // activate the node.
        badge.SetActive(false);
        return badge;
    }
}
