/*
 * Builds the node tree of one comparison row and hands its parts to an AttributeMatchMaking
 * component on the same row. Build makes the title and calls Side once for each player. Side lays
 * out both halves with the same code, mirrored by an anchor edge and a sign, and returns the parts
 * the component needs through its out parameters. Title, values and icons start as blanks or zero,
 * so the row carries no attribute until they are filled in.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The layout of one attribute row: two bars that grow outward from the attribute's name, each with its
/// icon and value, and a lime glow on the stronger side's value.</summary>
public static class AttributeRowView
{
    public static readonly Vector2 Size = new(960, 96);
    const float BarWidth = 200, BarHeight = 22, ValueBox = 76, IconSize = 56, TitleWidth = 280;

    public static Node Build()
    {
        var title = Words.Label("", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Title")
            .Centre(new Vector2(0.5f), new Vector2(TitleWidth, Size.Y));
        var player = Side(isPlayer: true, out var playerStats, out var playerArrow);
        var opponent = Side(isPlayer: false, out var opponentStats, out var opponentArrow);
        var row = new Node("Attribute").With(player, title, opponent).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        row.Add(new AttributeMatchMaking
        {
            _playerStats = playerStats,
            _opponentStats = opponentStats,
            _playerArrow = playerArrow,
            _opponentArrow = opponentArrow,
            _title = title.Require<Text>(),
        });
        return row;
    }

    static Node Side(bool isPlayer, out AttributeMatchMaking.Stats stats, out Node arrow)
    {
        var accent = isPlayer ? Look.Orange : Look.Blue;
        var edge = isPlayer ? 0f : 1f;
        // Offsets count from the side's own outer edge, and the sign turns them inward. The
        // track's centre is 76 + 56 + 100 + 12 = 244 from that edge: to the right of it for the
        // player, to the left for the opponent.
        var sign = isPlayer ? 1 : -1;
        var track = new Node("Track").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(170) })
            .Centre(new Vector2(edge, 0.5f), new Vector2(BarWidth, BarHeight),
                new Vector2(sign * (ValueBox + IconSize + BarWidth / 2 + 12), 0));
        var fill = new Node("Fill").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Fill = new UiGradient(accent, accent.WithAlpha(200)),
        });
        var fillRect = fill.Rect();
        fillRect.Stretch();
        // The bar grows away from the name, toward the card of its side.
        fillRect.Pivot = new Vector2(isPlayer ? 1 : 0, 0.5f);
        track.AddChild(fill);
        // The negative scale mirrors the track together with the fill inside it. Value, icon and
        // arrow are siblings of the track, not children, so the number is not drawn backwards.
        if (isPlayer) track.LocalScale = new Vector3(-1, 1, 1);
        var glow = new Node("Better").With(new Panel
        {
            CornerRadius = ValueBox / 2,
            Color = SKColors.Transparent,
            RimColor = Look.Lime,
            RimWidth = 4,
        }).Stretch();
        // The glow starts hidden, so neither side looks stronger before a comparison. The out
        // parameter returns its holder, which stays active and has the same box as the value.
        glow.SetActive(false);
        arrow = new Node("Arrow").With(glow)
            .Centre(new Vector2(edge, 0.5f), new Vector2(ValueBox), new Vector2(sign * (ValueBox / 2), 0));
        var value = Words.Label("0", Look.BodySize, FontStyle.Heading, Look.TextBright, "Value")
            .Centre(new Vector2(edge, 0.5f), new Vector2(ValueBox), new Vector2(sign * (ValueBox / 2), 0));
        var icon = new Node("Icon").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(edge, 0.5f), new Vector2(IconSize), new Vector2(sign * (ValueBox + IconSize / 2), 0));
        stats = new(fillRect, value.Require<Text>(), icon.Require<Image>());
        return new Node(isPlayer ? "Player" : "Opponent").With(track, arrow, value, icon).Stretch();
    }
}
