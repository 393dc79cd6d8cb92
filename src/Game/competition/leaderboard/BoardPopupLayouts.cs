/*
 * Builds the node trees of the leaderboard's profile popup and rank reward popup, and registers
 * them with the asset catalog alongside the leaderboard tab, the leagues panel and the name
 * prompt. Profile and Reward work from the inside out: they make texts, images and buttons,
 * arrange them inside a dialog, then attach a component whose properties point at the parts it
 * works on. No player data is read here, so texts start blank or with placeholders. The static
 * fields hold only shared sizes and captions, and nothing is kept from one build to the next.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>The leaderboard's two popups: another player's profile, and the reward of a rank reached.</summary>
public static class BoardPopupLayouts
{
    const float PortraitSize = 200, ChipHeight = 84, BarHeight = 26, TileHeight = 132;

    /// <summary>The popup's chips and tiles, smaller than the profile page's.</summary>
    static readonly ProfileKit.StatSizes Sizes = new(WordWidth: 170, ChipText: Look.SmallSize,
        ChipLeast: Look.SmallSize * 0.6f, ChipWidth: 240, ChipHeight, ChipMargin: Look.SpaceS,
        TileNumber: Look.SubheadingSize, TileLeast: Look.SmallSize * 0.7f, TileCaption: Look.SmallSize * 0.8f,
        TileHeight, NumberTop: 0.4f, CaptionTop: 0.62f);
    /// <summary>
    /// The order matters: tiles are made in this order and handed over as a plain list without
    /// their captions, so a new or moved label must be matched where the Career list is filled.
    /// </summary>
    static readonly string[] CareerLabels = ["MATCHES", "WIN RATE", "WIN STREAK", "WINS", "COINS WON", "BEST LEVEL"];

    public static void Register(AssetCatalog catalog)
    {
        // The tab's enum value is the index into TabObjects, so the two must stay in step. The
        // catalog is given lambdas, which means that registering does not itself build a layout.
        catalog.Register(Core.TabsSwitchAssets.TabObjects[(int)Core.Tabs.LEADER_BOARD],
            () => new ScreenTemplate(LeaderboardLayout.Build));
        catalog.Register(Core.Prefabs.LEADERBOARD_PROFILE,
            () => new UiTemplate(Core.Prefabs.LEADERBOARD_PROFILE, Profile));
        catalog.Register(Core.Prefabs.LEADERBOARD_REWARD_POPUP,
            () => new UiTemplate(Core.Prefabs.LEADERBOARD_REWARD_POPUP, Reward));
        catalog.Register(Core.Prefabs.LeaguesPanel, () => new UiTemplate(Core.Prefabs.LeaguesPanel, LeagueLayout.Panel));
        catalog.Register(Core.Prefabs.NAME_POPUP, () => new UiTemplate(Core.Prefabs.NAME_POPUP, NamePromptLayout.Build));
    }

    /// <summary>The profile popup: loading, then the profile, or the notice of a player who is gone.</summary>
    public static Node Profile()
    {
        var portrait = ProfileKit.Portrait(PortraitSize, out var picture);
        picture.Sprite = Art.Sprite(Icons.User);
        var level = Words.Text("1", Look.SmallSize, FontStyle.Heading, Look.NavyDeep);
        level.Alignment = Alignment.Center;
        // The level plate hangs on the portrait's lower right corner, and its radius of 30 is half
        // its height of 60, which gives it fully rounded ends.
        portrait.AddChild(new Node("Level").With(new Panel
        {
            CornerRadius = 30,
            Fill = new UiGradient(SKColor.Parse("#FFF175"), Look.Gold),
            RimColor = Look.Ink.WithAlpha(200),
            RimWidth = 3,
        }).With(new Node("Value").With(level).Stretch()).Place(new Vector2(1, 0), new Vector2(70, 60), new(-20, 20)));
        var levelSetter = portrait.Add(new ProfileImageLevelSetter { ProfileImage = picture, _level = level });
        var name = Kit.Heading("", Look.HeadingSize);
        var nameText = name.Require<Text>();
        // With rich text off, markup typed into a player's name shows as plain characters. With
        // wrapping off and an ellipsis, a long name is cut instead of pushing the chips down.
        nameText.RichText = false;
        nameText.Wrap = false;
        nameText.Overflow = TextOverflow.Ellipsis;
        var friend = Kit.Button("Add friend", out var friendButton, out var friendSkin, Look.Other)
            .Size(300, 96).Prefer(300, 96);
        friendSkin.Label!.AllCaps = false;
        // The button starts hidden. The profile setter receives both it and its label.
        friend.SetActive(false);
        // Each figure writes its own icon before it.
        var chips = Kit.Row(Look.SpaceS, ProfileKit.Chip(null, out var medals, Sizes),
            ProfileKit.Chip(null, out var total, Sizes), ProfileKit.Chip(null, out var coins, Sizes));
        var info = Kit.Column(Look.SpaceM, portrait, name.Prefer(-1, 80), chips, friend);
        info.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        info.Require<ColumnLayout>().ForceExpandWidth = false;

        var rating = Kit.Number("0", Look.HeadingSize);
        var ratingText = rating.Require<Text>();
        ratingText.Color = Look.Gold;
        var rows = new List<ProfileAttributeRow>();
        // The total rating comes first among the lines shown but is not in rows, so five lines are
        // laid out while the setter gets four attribute rows plus the rating text.
        List<Node> ratingLines =
            [Kit.Row(Look.SpaceS, Kit.Icon(Icons.Star, 56), ProfileKit.Word("RATING", Sizes), rating.Prefer(120, 64))];
        // The loop reads AttributeIcons at 0 to 3, so that list needs at least four entries, in
        // the order in which the attributes are to be shown.
        for (var i = 0; i < 4; i++)
        {
            var title = Kit.Heading("", Look.SmallSize);
            title.Require<Text>().Alignment = Alignment.Left;
            var value = Kit.Number("0", Look.BodySize);
            var fill = new Node("Fill").With(new Panel
            {
                CornerRadius = BarHeight / 2,
                Fill = new UiGradient(Look.Lime, SKColor.Parse("#74B816")),
            }).Stretch();
            // A pivot on the left edge keeps that end of the bar still when the fill is resized or
            // scaled, so it grows to the right.
            fill.Rect().Pivot = new Vector2(0, 0.5f);
            // The flexible width lets the bar take what the icon, the 250-wide title and the
            // 70-wide value leave of the line.
            var bar = new Node("Bar").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(200) })
                .With(fill).Prefer(-1, BarHeight, flexibleWidth: 1);
            var icon = Kit.Icon(Icons.AttributeIcons[i], 60);
            ratingLines.Add(Kit.Row(Look.SpaceM, icon, title.Prefer(250, 60), bar, value.Prefer(70, 60)));
            rows.Add(new ProfileAttributeRow(title.Require<Text>(), value.Require<Text>(), fill, icon.Require<Image>()));
        }
        var skills = Kit.Column(Look.SpaceS, [.. ratingLines]);

        // Six labels in three columns give two rows. Only the height is fitted to the content.
        var grid = new Node("Career").With(new GridLayout
        {
            CellSize = new Vector2(250, TileHeight),
            Spacing = new Vector2(Look.SpaceS, Look.SpaceS),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
            ChildAlignment = Alignment.Center,
        }).FitContent(width: false, height: true);
        // Select is lazy, so ToList is what makes the tiles, once, and keeps them in label order
        // for the setter.
        var career = CareerLabels.Select(label => ProfileKit.Tile(grid, label, Sizes)).ToList();

        var view = Kit.Column(Look.SpaceL, info, skills, grid);
        view.Name = "Profile view";
        var setter = view.Add(new LeaderboardProfileSetter
        {
            Picture = levelSetter,
            NameText = nameText,
            Medals = medals,
            TotalCoins = total,
            CurrentCoins = coins,
            FriendButton = friendButton,
            FriendLabel = friendSkin.Label,
            TotalRating = ratingText,
            Attributes = rows,
            Career = career,
        });
        // The loading column, the profile view and the notice all go into the same dialog. None is
        // hidden here; the manager added to the root receives the three nodes.
        var loading = Kit.Column(Look.SpaceM, Kit.Spinner(120), Kit.Body("Loading the profile…"));
        loading.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        loading.Require<ColumnLayout>().ForceExpandWidth = false;
        var gone = Kit.Body("This player has left the game.");
        var dialog = Kit.Dialog(Kit.Banner("PROFILE"), loading, view, gone);
        var close = Kit.CloseButton(out var closeButton).Place(new Vector2(1, 1), new Vector2(96), new Vector2(-6, -6));
        // Ignoring the layout keeps the close button on the dialog's corner; otherwise it would be
        // stacked as one more item below the notice.
        close.Require<LayoutElement>().IgnoreLayout = true;
        dialog.AddChild(close);
        var root = new Node("OpponentProfilePanel").With(dialog).Stretch();
        root.Add(new LeaderboardProfileManager
        {
            loadingScreen = loading,
            profileView = view,
            profileInactiveText = gone,
            closeButton = closeButton,
            Panel = setter,
        });
        return root;
    }

    /// <summary>The reward popup: the crown with the rank, the board, the bag and the collect button.</summary>
    public static Node Reward()
    {
        var crown = new Image { PreserveAspect = true, RaycastTarget = false };
        var rank = Words.Text("", Look.TitleSize, FontStyle.Heading, Look.TextBright);
        rank.Alignment = Alignment.Center;
        // The top inset of 110 leaves the lower 210 of the crown's 320 for the number, which puts
        // its centre 55 below the middle of the picture.
        var crownNode = new Node("Crown").With(crown).With(new Node("Rank").With(rank).Stretch(0, 0, 0, 110))
            .Size(320, 320).Prefer(320, 320);
        var header = Kit.Heading("", Look.HeadingSize);
        header.Require<Text>().AllCaps = true;
        var bag = new Image { PreserveAspect = true, RaycastTarget = false };
        var bagNode = new Node("Bag").With(bag).Size(220, 220).Prefer(220, 220);
        var description = Kit.Body("");
        var collect = Kit.Button("COLLECT", out var collectButton, Look.Main);
        var dialog = Kit.Dialog(Kit.Banner("RANK REWARD", Look.Player), crownNode, header, description, bagNode,
            Kit.Row(collect));
        var root = new Node("LeaderboardReward").With(dialog).Stretch();
        // The crown and bag have no sprite yet, and the rank, header and description are empty.
        // The popup component gets direct references to them, so it does not depend on node names
        // or on their order in the dialog.
        root.Add(new LeaderboardRewardPopup
        {
            _crownImage = crown,
            _crownRankText = rank,
            _contentHeader = header.Require<Text>(),
            _descriptionText = description.Require<Text>(),
            _button = collectButton,
            BagImage = bag,
        });
        return root;
    }
}
