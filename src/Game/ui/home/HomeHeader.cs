/*
 * Assembles the header of the home screen as a node tree and wires its parts together. Build asks
 * ProfilePlate and Counter for the plate and the two chips; these hand back, through out
 * parameters, the buttons, texts and glints inside them. Build places the pieces and passes those
 * references to a TopPanel component on the header, and the plate's own fields go to a
 * TopPanelUserSetter. The class keeps no state between calls; only the settings button gets its
 * listener here.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The home header: the profile plate with name, level and experience, then the gem and the coin
/// counters, each with a glint that sweeps across it.</summary>
static class HomeHeader
{
    public const float Height = 230;
    const float PlateWidth = 450, PlateHeight = 150;
    const float AvatarSize = 124;
    /// <summary>
    /// Width of the orange ring left visible around the picture; it is also taken off the inner
    /// window's corner radius.
    /// </summary>
    const float AvatarRing = 6;
    const float SettingsSize = 96;
    const float LevelSize = 70;
    const float BarHeight = 22;
    const float GlintWidth = 46;
    /// <summary>The air between a chip's icon and whatever stands to its left.</summary>
    const float ChipGap = 16;
    /// <summary>
    /// Shared by the plate and the chips, whose buttons have no transition of their own: this
    /// shrink is their answer to a press.
    /// </summary>
    const float PressedScale = 0.95f;
    // Plate, the two chips with their icons standing out on the left, and the gaps fill the width.
    static readonly Vector2 ChipSize = new((Screen.ReferenceSize.X - 2 * Look.SpaceM - PlateWidth) / 2
        - Chips.IconReach - ChipGap, 96);

    public static Node Build()
    {
        var plate = ProfilePlate(out var profile, out var user);
        var gems = Counter(CurrencyKind.Gems, out var gemButton, out var gemAmount, out var gemGlint);
        var coins = Counter(CurrencyKind.Coins, out var coinButton, out var coinAmount, out var coinGlint);
        // Anchored to the header's lower right corner and moved by -96 / 2 + 6 = -42, so it hangs
        // below the header's bottom edge.
        var settings = Ui.IconButton(Icons.Settings, out var settingsButton, Look.Quiet, SettingsSize)
            .Place(new Vector2(1, 0), new Vector2(SettingsSize), new Vector2(-Look.SpaceM, -SettingsSize / 2 + 6));
        settingsButton.OnClick.AddListener(OpenSettings);
        plate.Place(new Vector2(0, 0.5f), new Vector2(PlateWidth, PlateHeight), new Vector2(Look.SpaceM, 0));
        gems.Place(new Vector2(1, 0.5f), ChipSize, new Vector2(-Look.SpaceM, 0));
        // Starts from the gem chip's offset and goes further left by one chip, the reach of the
        // gem icon and the gap, so the gem icon has room between the two.
        coins.Place(new Vector2(1, 0.5f), ChipSize,
            new Vector2(-Look.SpaceM - ChipSize.X - Chips.IconReach - ChipGap, 0));
        // The backdrop fades out to clear and takes no pointer input, so it does not catch presses
        // meant for what lies under it.
        var header = new Node("TopPanel").With(new Image
        {
            Gradient = new UiGradient(Look.NavyDeep.WithAlpha(235), Look.NavyDeep.WithAlpha(0)),
            RaycastTarget = false,
        }).With(plate, gems, coins, settings);
        // Anchors comes after Place because it replaces the single anchor point with the parent's
        // whole top edge; the width of 0 then means no difference from the parent's width.
        header.Place(new Vector2(0.5f, 1), new Vector2(0, Height)).Anchors(new Vector2(0, 1), Vector2.One);
        // Created in ProfilePlate but attached here, so it sits on the header beside the TopPanel
        // that refers to it.
        header.Add(user);
        header.Add(new TopPanel
        {
            cashField = gemAmount,
            coinsField = coinAmount,
            profileButton = profile,
            premiumCurrencyButton = gemButton,
            generalCurrencyButton = coinButton,
            gemAnim = gemGlint,
            coinAnim = coinGlint,
            topPanelUserSetter = user,
            profilePanel = UiTemplate.Load(SignIn.ProfileSettingsLayout.TemplatePath),
        });
        return header;
    }

    /// <summary>The profile and settings popup, open on its settings tab.</summary>
    static void OpenSettings()
    {
        // Without a popup layer the template is not even loaded; if either is missing, the press
        // does nothing and plays no sound.
        if (DependencyManager.instance is not { } layer ||
            UiTemplate.Load(SignIn.ProfileSettingsLayout.SettingsTemplatePath) is not { } template) return;
        layer.OpenPopup(template);
        Audio.AudioManager.Instance?.Play(Audio.AudioConstants.NAVIGATION);
    }

    static Node ProfilePlate(out Button button, out TopPanelUserSetter user)
    {
        var plate = Panels.Surface("Profile");
        button = plate.Add(new Button { Transition = Transition.None });
        plate.Add(new PointerScale { PointerDownScale = new Vector3(PressedScale) });
        var avatar = Avatar(out var picture)
            .Place(new Vector2(0, 0.5f), new Vector2(AvatarSize, AvatarSize), new Vector2(14, 0));
        var name = Words.Text("", Look.SubheadingSize, FontStyle.Heading, Look.TextBright);
        name.Alignment = Alignment.Left;
        // A player's name is shown as typed: with rich text off, tags in it are not interpreted.
        name.RichText = false;
        name.Wrap = false;
        // With wrapping off, a long name stays on one line and shrinks towards MinSize to fit.
        name.AutoSize = true;
        name.MinSize = Look.SmallSize * 0.8f;
        name.MaxSize = Look.SubheadingSize;
        // Left edge of the text column: 124 + 34 = 158, clear of the avatar, which ends at 14 +
        // 124 = 138.
        var left = AvatarSize + 34;
        var nameNode = new Node("Name").With(name).Stretch(left, PlateHeight / 2, Look.SpaceM, 12);
        var level = LevelBadge(out var levelText)
            .Place(new Vector2(0, 0), new Vector2(LevelSize, LevelSize), new Vector2(left - 8, 14));
        // The insets 38 and 150 - 38 - 22 = 90 leave the bar its height of 22. Its middle, 38 + 11
        // = 49, matches the badge's, 14 + 35, so change both together.
        var bar = XpBar(out var fill).Stretch(left + LevelSize + 8, 38, Look.SpaceM + 6, PlateHeight - 38 - BarHeight);
        plate.With(avatar, nameNode, bar, level);
        user = new TopPanelUserSetter
        {
            userNameField = name,
            levelField = levelText,
            fillImage = fill,
            userImage = picture,
        };
        return plate;
    }

    /// <summary>The player's picture in an orange ring; a football shirt stands in until the picture is there.
    /// </summary>
    static Node Avatar(out Image picture)
    {
        var ring = new Node("Avatar").With(new Panel
        {
            CornerRadius = AvatarSize / 2,
            Fill = new UiGradient(Look.Orange, SKColor.Parse("#B65300")),
            HighlightColor = SKColors.White.WithAlpha(120),
            HighlightWidth = 4,
            ShadowColor = Look.Shadow,
            ShadowBlur = 10,
        });
        picture = new Image
        {
            Sprite = Art.Sprite(Icons.ForTab(Game.Core.Tabs.CUSTOMISE)),
            PreserveAspect = true,
            RaycastTarget = false,
        };
        // Inset by the ring on each side, the window is 112 wide with a radius of 62 - 6 = 56,
        // again a circle; its mask clips the picture to it.
        var window = new Node("Window").With(new Panel
        {
            CornerRadius = AvatarSize / 2 - AvatarRing,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
        }).With(new Mask()).Stretch(AvatarRing, AvatarRing, AvatarRing, AvatarRing)
            .With(new Node("Picture").With(picture).Stretch());
        return ring.With(window);
    }

    /// <summary>The level in a gold disc, the colour of progress in the game.</summary>
    static Node LevelBadge(out Text level)
    {
        level = Words.Text("1", Look.SmallSize, FontStyle.Heading, Look.Ink);
        // A level with more digits shrinks to as little as 0.6 of the normal size to stay inside
        // the disc.
        level.AutoSize = true;
        level.MinSize = Look.SmallSize * 0.6f;
        level.MaxSize = Look.SmallSize;
        var disc = new Panel
        {
            CornerRadius = LevelSize / 2,
            Fill = new UiGradient(SKColor.Parse("#FFE27A"), SKColor.Parse("#E09A00")),
            HighlightColor = SKColors.White.WithAlpha(160),
            HighlightWidth = 3,
            RimColor = Look.NavyDeep,
            RimWidth = 3,
        };
        return new Node("Level").With(disc).With(new Node("Number").With(level).Stretch(6, 6, 6, 6));
    }

    static Node XpBar(out Image fill)
    {
        // A filled image shows only a share of its width, so progress is set through its fill
        // amount and the node keeps its size.
        fill = new Image
        {
            Gradient = new UiGradient(Look.Lime, SKColor.Parse("#7FC21C")),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            RaycastTarget = false,
        };
        var track = new Node("Experience").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Fill = new UiGradient(Look.Ink, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 2,
        });
        return track.With(new Node("Fill").With(fill).Stretch(3, 3, 3, 3));
    }

    static Node Counter(CurrencyKind kind, out Button button, out Text amount, out GlareAnimScript glint)
    {
        var chip = Ui.CurrencyChip(kind, out amount);
        button = chip.Add(new Button { Transition = Transition.None });
        chip.Add(new PointerScale { PointerDownScale = new Vector3(PressedScale) });
        // A thin, translucent strip as tall as the chip; it ignores the pointer, so it does not
        // take presses from the chip's button.
        var sweep = new Node("Glint").With(new Image { Color = SKColors.White.WithAlpha(70), RaycastTarget = false })
            .Place(new Vector2(0.5f), new Vector2(GlintWidth, ChipSize.Y));
        // The angle is in radians: 0.35 is about 20 degrees, which slants the glint.
        sweep.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        glint = sweep.Add(new GlareAnimScript { animDuration = 0.6f, startsViaTrigger = true });
        // The white panel only gives the mask its rounded shape and is not drawn itself; the
        // radius of 96 / 2 = 48 rounds the ends, and the glint is cut off outside them.
        var window = new Node("Shine").With(new Panel
        {
            CornerRadius = ChipSize.Y / 2,
            Fill = new UiGradient(
            SKColors.White, SKColors.White)
        }).With(new Mask { ShowGraphic = false }).Stretch().With(sweep);
        // Index 1 puts the shine straight after the chip's first child and ahead of its other
        // children; the position among siblings decides what it is drawn over.
        chip.InsertChild(1, window);
        return chip;
    }
}
