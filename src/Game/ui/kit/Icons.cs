using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The names of the shared icon family in the asset catalogue. Where the game's catalogues already name a
/// picture (attributes, bags, spin rewards, backgrounds) the icon lives at that name; the rest are under
/// <see cref="Folder"/>.
/// </summary>
public static class Icons
{
    public const string Folder = "Sprites/NonRetina/Icons/";

    public const string Coin = Folder + "coin";
    public const string Gem = Folder + "gem";

    public const string Close = Folder + "close";
    public const string Back = Folder + "back";
    public const string Settings = Folder + "settings";
    public const string Sound = Folder + "sound";
    public const string Music = Folder + "music";
    public const string Info = Folder + "info";
    public const string Lock = Folder + "lock";
    public const string Check = Folder + "check";
    public const string Plus = Folder + "plus";
    public const string Star = Folder + "star";
    public const string Trophy = Folder + "trophy";
    public const string Timer = Folder + "timer";
    public const string Pause = Folder + "pause";
    public const string Edit = Folder + "edit";
    public const string Copy = Folder + "copy";
    public const string Medal = Folder + "medal";
    public const string Delete = Folder + "delete";
    public const string User = Folder + "user";
    public const string Picture = Folder + "picture";
    public const string PictureProblem = Folder + "picture_problem";
    public const string PictureDrop = Folder + "picture_drop";

    /// <summary>The ring that turns while something loads.</summary>
    public const string Loading = Folder + "loading";

    /// <summary>The mark on a button that plays a rewarded video.</summary>
    public const string Video = Folder + "video";

    public const string Invite = Folder + "invite";
    public const string Requests = Folder + "requests";
    public const string Bell = Folder + "bell";
    public const string Gift = "Sprites/NonRetina/GameStart/Friends/gift_icon";

    /// <summary>By <see cref="Tabs"/> number 0 to 9.</summary>
    public static readonly IReadOnlyList<string> TabIcons =
    [
        Folder + "tab_home", Folder + "tab_customise", Folder + "tab_attributes", Folder + "tab_styles",
        Folder + "tab_consumables", Folder + "tab_friends", Folder + "tab_shop", Folder + "tab_tier",
        Folder + "tab_leaderboard", Folder + "tab_star_home",
    ];

    /// <summary>By game mode: classic, bulls-eye, two in a row.</summary>
    public static readonly IReadOnlyList<string> ModeIcons =
        [Folder + "mode_classic", Folder + "mode_bulls_eye", Folder + "mode_two_in_row"];

    /// <summary>By tier 1 to 4 at index 0 to 3.</summary>
    public static readonly IReadOnlyList<string> TierIcons =
        [Folder + "tier_1", Folder + "tier_2", Folder + "tier_3", Folder + "tier_4"];

    /// <summary>By attribute: power, accuracy, curve, goalkeeping.</summary>
    public static readonly IReadOnlyList<string> AttributeIcons =
        [NonRetina.powerIcon, NonRetina.accuracyIcon, NonRetina.curveIcon, NonRetina.goalkeepingIcon];

    /// <summary>By bag type: basic, advance, pro; the fourth is the mystery bag.</summary>
    public static IReadOnlyList<string> BagIcons => NonRetina.bags;

    public static string ForTab(Tabs tab) => TabIcons[(int)tab];

    public static string ForCurrency(CurrencyKind kind) => kind == CurrencyKind.Gems ? Gem : Coin;

    /// <summary>Every icon of the family, for the icon sheet and the check that each one loads.</summary>
    public static IEnumerable<string> All =>
    [
        Coin, Gem, NonRetina.coinSmall, NonRetina.coinMedium, NonRetina.coinLarge, NonRetina.gemSmall,
        NonRetina.gemMedium, NonRetina.gemLarge, .. NonRetina.bags, NonRetina.spinWheelCardForPopup,
        .. TabIcons, .. ModeIcons, .. TierIcons, .. AttributeIcons,
        Close, Back, Settings, Sound, Music, Info, Lock, Check, Plus, Star, Trophy, Timer, Video, Loading, Edit, Copy,
        Medal, Delete, User, Picture, PictureProblem, PictureDrop,
        Invite, Requests, Gift,
    ];

    /// <summary>The backgrounds of the family.</summary>
    public static readonly IReadOnlyList<string> Backgrounds =
    [
        NonRetina.bgFolder + "home_bg", NonRetina.tierBg, NonRetina.spinWheelBg, NonRetina.lightBlueBg,
        NonRetina.shopBg, NonRetina.inventoryBg,
    ];

    public static string HomeBackground => Backgrounds[0];
}
