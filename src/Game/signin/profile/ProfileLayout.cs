/*
 * Builds the node tree of the player's own profile page and wires its widgets into the components
 * that fill them later. Build makes three cards, each helper returning its node and handing its
 * component out, then joins them in a column and adds a Profile holding the three components. The
 * texts made here are blank or placeholders; the account's values arrive when Profile runs its
 * update methods. Tile and row order is part of the wiring, since texts and skills are matched by
 * index.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The profile tab: the player's card with picture, name, level and currencies; the career in six
/// tiles; and the skills as block bars with the player rating.</summary>
static class ProfileLayout
{
    const float PortraitSize = 250;
    const float EditSize = 96;
    const float TileHeight = 170;
    const float BarHeight = 34;
    const float ChipHeight = 92;

    /// <summary>
    /// ChipHeight and TileHeight are passed by position among named arguments, which C# accepts
    /// only while every argument before them stands in its declared place, so this list cannot be
    /// reordered freely.
    /// </summary>
    static readonly ProfileKit.StatSizes Sizes = new(WordWidth: 150, ChipText: Look.BodySize,
        ChipLeast: Look.SmallSize * 0.7f, ChipWidth: 250, ChipHeight, ChipMargin: Look.SpaceM,
        TileNumber: Look.HeadingSize, TileLeast: Look.BodySize * 0.7f, TileCaption: Look.SmallSize * 0.85f,
        TileHeight, NumberTop: 0.38f, CaptionTop: 0.64f);

    public static Node Build()
    {
        var info = Identity(out var profileInfo);
        var career = Career(out var stats);
        var skills = SkillRows(out var skillsField);
        var page = Kit.Column(Look.SpaceL, info, career, skills);
        page.Name = "ProfilePage";
        // Profile's three parts are required members, so the cards have to be built before it is
        // created.
        page.Add(new Profile { playerProfile = profileInfo, career = stats, skillsField = skillsField });
        return page;
    }

    static Node Identity(out ProfileInfo component)
    {
        var portrait = ProfileKit.Portrait(PortraitSize, out var picture);
        var name = Kit.Heading("", Look.HeadingSize);
        var nameText = name.Require<Text>();
        // The name is the player's own text, so it is shown literally instead of being read as
        // markup.
        nameText.RichText = false;
        nameText.Alignment = Alignment.Left;
        nameText.Wrap = false;
        // A long name stays on one line and shrinks between MinSize and MaxSize rather than
        // wrapping out of its 84-high slot.
        nameText.AutoSize = true;
        nameText.MinSize = Look.BodySize * 0.8f;
        nameText.MaxSize = Look.HeadingSize;
        var level = Kit.Number("1", Look.SubheadingSize);
        var levelText = level.Require<Text>();
        levelText.Color = Look.Gold;
        levelText.Alignment = Alignment.Left;
        var levelRow = Kit.Row(Look.SpaceS, Kit.Icon(Icons.Star, 60), ProfileKit.Word("LEVEL", Sizes),
            level.Prefer(120, 60));
        levelRow.Require<RowLayout>().ChildAlignment = Alignment.Left;
        var side = Kit.Column(Look.SpaceS, name.Prefer(-1, 84), levelRow);
        side.Require<ColumnLayout>().ChildAlignment = Alignment.Left;
        var edit = Kit.IconButton(Icons.Edit, out var editButton, Look.Player, EditSize);
        // The flexible width gives the name column the space left between the portrait and the
        // edit button.
        var top = Kit.Row(Look.SpaceL, portrait, side.Prefer(-1, PortraitSize, flexibleWidth: 1), edit);
        // The trophy chip's text is wired below to totalCoins and the coin chip's to currentCoins;
        // swapping the chips' out variables would swap the two amounts.
        var chips = Kit.Row(Look.SpaceM, ProfileKit.Chip(Icons.Medal, out var medals, Sizes),
            ProfileKit.Chip(Icons.Trophy, out var won, Sizes), ProfileKit.Chip(Icons.Coin, out var coins, Sizes));
        var card = Kit.Card(top, chips);
        card.Name = "Identity";
        component = card.Add(new ProfileInfo
        {
            profile = picture,
            editUserDetailsButton = editButton,
            playerName = nameText,
            playerLevel = levelText,
            medals = medals,
            totalCoins = won,
            currentCoins = coins,
        });
        return card;
    }

    static Node Career(out ProfileStats stats)
    {
        // Six tiles in three fixed columns make two rows, so the fitted height is 2 × 170 plus one
        // SpaceM gap, 340 and the gap.
        var grid = new Node("Tiles").With(new GridLayout
        {
            CellSize = new Vector2(250, TileHeight),
            Spacing = new Vector2(Look.SpaceM, Look.SpaceM),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            ChildAlignment = Alignment.Center,
        }).FitContent(width: false, height: true);
        // ToArray runs the lazy query once, making the tiles in label order. The indexes below
        // follow that order, so moving a label means moving its index too.
        var texts = new[] { "MATCHES", "WIN RATE", "WIN STREAK", "WINS", "COINS WON", "BEST LEVEL" }
            .Select(label => ProfileKit.Tile(grid, label, Sizes)).ToArray();
        var card = ProfileKit.Section("CAREER", grid);
        card.Name = "Career";
        stats = card.Add(new ProfileStats
        {
            totalMatches = texts[0],
            winRatio = texts[1],
            winStreak = texts[2],
            matchesWon = texts[3],
            totalCoinsWon = texts[4],
            highestLevel = texts[5],
        });
        return card;
    }

    static Node SkillRows(out Skills skills)
    {
        var rating = Kit.Number("0", Look.HeadingSize);
        var ratingText = rating.Require<Text>();
        ratingText.Color = Look.Gold;
        var head = Kit.Row(Look.SpaceS, Kit.Icon(Icons.Star, 64), ProfileKit.Word("RATING", Sizes),
            rating.Prefer(110, 70));
        List<Node> lines = [head];
        var rows = new List<SkillRow>();
        // One row per attribute key, four in all, in the order in which Skills.SetAttributeStats
        // adds its values; Skills pairs rows and values by index alone.
        for (var i = 0; i < Skills.attributesLocaliseKey.Count; i++)
        {
            var title = Kit.Heading("", Look.BodySize);
            var titleText = title.Require<Text>();
            titleText.Alignment = Alignment.Left;
            titleText.AutoSize = true;
            titleText.MinSize = Look.SmallSize * 0.7f;
            titleText.MaxSize = Look.BodySize;
            var value = Kit.Number("0", Look.BodySize);
            // The bar takes the width left in its line. Skills.LateUpdate holds the blocks back
            // until the first bar's width is above zero.
            var bar = new Node("Bar").With(new RowLayout { Spacing = 3, ChildAlignment = Alignment.Center })
                .Prefer(-1, BarHeight, flexibleWidth: 1);
            var barFill = bar.Add(new AttributeBarFill { barHeight = BarHeight });
            // Skills.GenerateSkills hides a surplus row by switching off the parent of the bar's
            // node, so the bar must stay directly under this line; inside a wrapper, only the
            // wrapper would vanish.
            var line = Kit.Row(Look.SpaceM, Kit.Icon(Icons.AttributeIcons[AttributeOrder(i)], 72),
                title.Prefer(250, 72), bar, value.Prefer(70, 72));
            line.Name = "Skill " + i;
            lines.Add(line);
            rows.Add(new SkillRow(titleText, barFill, value.Require<Text>()));
        }
        var card = ProfileKit.Section("MY SKILLS", [.. lines]);
        card.Name = "Skills";
        skills = card.Add(new Skills { rows = rows, ratingText = ratingText });
        return card;
    }

    /// <summary>The rows run power, accuracy, curve, goalkeeping, as do the icons.</summary>
    static int AttributeOrder(int row) => row;
}
