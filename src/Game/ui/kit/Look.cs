using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// The game's one theme: a floodlit night. Navy grounds, lime for the one main action of a screen, blue for the
/// other actions, orange for the player, gold for coins, violet for gems and red only for loss and danger.
/// Sizes are canvas units of the 1080 by 1920 canvas.
/// </summary>
public static class Look
{
    public static readonly SKColor NavyDeep = SKColor.Parse("#0B1230");
    public static readonly SKColor NavyMid = SKColor.Parse("#101A45");
    public static readonly SKColor Navy = SKColor.Parse("#16245C");
    public static readonly SKColor NavyLight = SKColor.Parse("#22357E");
    public static readonly SKColor Ink = SKColor.Parse("#050A1E");

    public static readonly SKColor Lime = SKColor.Parse("#C3FD50");
    public static readonly SKColor Blue = SKColor.Parse("#2F7BFF");
    public static readonly SKColor Orange = SKColor.Parse("#FF9412");
    public static readonly SKColor Gold = SKColor.Parse("#FFC933");
    public static readonly SKColor Violet = SKColor.Parse("#A56BFF");
    public static readonly SKColor Red = SKColor.Parse("#FF3D55");

    public static readonly SKColor TextBright = SKColors.White;
    public static readonly SKColor TextSoft = SKColor.Parse("#C9D4F5");
    public static readonly SKColor TextDim = SKColor.Parse("#8592BE");

    /// <summary>A disabled button's label: a cool grey that still reads on the grey face.</summary>
    public static readonly SKColor TextDisabled = new(104, 111, 126);

    /// <summary>The accent line of a highlighted word in body text.</summary>
    public static readonly SKColor Highlight = SKColor.Parse("#FFF175");

    public static readonly SKColor CardTop = SKColor.Parse("#24398A");
    public static readonly SKColor CardBottom = SKColor.Parse("#121C4C");
    public static readonly SKColor CardRim = SKColor.Parse("#5E7EE0").WithAlpha(150);
    public static readonly SKColor Shadow = Ink.WithAlpha(150);

    /// <summary>The popup layer's dimmer at full strength.</summary>
    public static readonly SKColor Dimmer = Ink.WithAlpha(175);

    // Type sizes.
    public const float TitleSize = 92;
    public const float HeadingSize = 60;
    public const float SubheadingSize = 46;
    public const float BodySize = 40;
    public const float SmallSize = 34;
    public const float ButtonLabelSize = 50;
    public const float NumberSize = 48;

    // Spacing.
    public const float SpaceXs = 8;
    public const float SpaceS = 16;
    public const float SpaceM = 28;
    public const float SpaceL = 44;
    public const float SpaceXl = 72;

    // Corner radii and slants.
    public const float RadiusS = 14;
    public const float RadiusM = 26;
    public const float RadiusL = 44;
    public const float ButtonSlant = 30;
    public const float BannerSlant = 44;

    public const float ButtonHeight = 132;
    public const float ButtonWidth = 420;
    public const float IconButtonSize = 112;
    public const float DialogWidth = 920;

    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonLook Main = new("#E6FF9E", "#9BDB2A", "#0B1230", "#F4FFD6");

    /// <summary>Every other action.</summary>
    public static readonly ButtonLook Other = new("#6FA6FF", "#1F5EE0", "#FFFFFF", "#B9D3FF");

    /// <summary>Loss, removal and leaving.</summary>
    public static readonly ButtonLook Danger = new("#FF7A88", "#D81F3C", "#FFFFFF", "#FFC2CA");

    /// <summary>The player's own colour, for actions that are about the player.</summary>
    public static readonly ButtonLook Player = new("#FFC069", "#F07800", "#FFFFFF", "#FFE2B8");

    /// <summary>A quiet action on a card: navy glass.</summary>
    public static readonly ButtonLook Quiet = new("#34509F", "#1B2A66", "#FFFFFF", "#7C97E8");

    /// <summary>Any button while it cannot be pressed.</summary>
    public static readonly ButtonLook Disabled = new("#5A6384", "#3A4162", "#686F7E", "#7F88A8");
}
