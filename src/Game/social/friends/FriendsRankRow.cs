/*
 * Builds one friend row from the leaderboard's rank badge, portrait and name, and adds an
 * availability dot with its label and a challenge button. The parts go to a FriendsRankSetter on
 * the row, which later fills in the rank, name and status. The setter finds the challenge button
 * by its position in the body, so the order of the body's children is part of the contract between
 * the two.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Social;

/// <summary>A friend as a ranked row: 0 the body (the rank badge, the picture with the level, the name, the
/// availability dot and label, then the challenge button as child 4 of the body's content).</summary>
public static class FriendsRankRow
{
    const float Height = LeaderboardLayout.RowHeight, TextLeft = 300, DotSize = 26;

    public static Node Build()
    {
        var badgeNode = LeaderboardLayout.RankBadge(out var badge, out var number);
        var portrait = LeaderboardLayout.Portrait(out var picture).Place(new Vector2(0, 0.5f),
            new Vector2(LeaderboardLayout.PortraitSize), new Vector2(150, 0));
        var nameNode = LeaderboardLayout.Name(out var name, 300);
        var dot = new Image { Sprite = Dot.Value, RaycastTarget = false };
        // The dot's centre is at 300 + 13 = 313, so it spans 300 to 326; the label starts at 340,
        // 14 further on.
        var dotNode = new Node("Dot").With(dot).Place(new Vector2(0, 0.5f), new Vector2(DotSize),
            new Vector2(TextLeft + DotSize / 2, -30));
        var label = Words.Text("", Look.SmallSize, FontStyle.Bold, Look.TextSoft);
        label.Alignment = Alignment.Left;
        var labelNode = new Node("Label").With(label).Stretch(TextLeft + DotSize + 14, 16, 300, Height / 2 + 4);
        var status = new Node("Status").With(dotNode, labelNode).Stretch();
        var challenge = Kit.Button("Play", out _, out var skin, Look.Main)
            .Place(new Vector2(1, 0.5f), new Vector2(230, 90), new Vector2(-140, 0));
        skin.Label!.FontSize = Look.SmallSize;
        var background = new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.CardTop, Look.CardBottom),
            RimColor = Look.CardRim,
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -8),
            ShadowBlur = 14,
        };
        // The challenge button must stay fifth, at index 4, because the finder below reads
        // Children[4]. The dot and label share the Status node and so count as one child; a new
        // part belongs after the button.
        var body = new Node("Body").With(background).With(new UiGroup(), out var group)
            .With(badgeNode, portrait, nameNode, status, challenge).Stretch();
        var row = new Node("Friend row").With(body).Prefer(LeaderboardLayout.RowWidth, Height);
        // The button is not set here: the setter's Init calls FindChallengeButton if it has none
        // yet.
        row.Add(new FriendsRankSetter
        {
            NameText = name,
            BackgroundImage = background,
            CanvasGroup = group,
            Profile = picture,
            _rankBackGround = badge,
            _rankText = number,
            _challengeLabel = skin.Label,
            _statusDot = dot,
            _statusLabel = label,
            FindChallengeButton = () => body.Children[4].Get<Button>(),
        });
        return row;
    }

    /// <summary>
    /// Made on first use and shared by the rows. The shape is white so that the colour SetStatus
    /// gives the image shows true.
    /// </summary>
    static readonly Lazy<Sprite> Dot = new(() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='32' height='32'><circle cx='16' cy='16' r='14' fill='#FFFFFF'/>" +
        "<circle cx='12' cy='11' r='5' fill='#FFFFFF' opacity='0.6'/></svg>", 32, 32));
}
