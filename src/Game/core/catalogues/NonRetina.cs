/*
 * Gives the game one place to look up picture paths and material property names, as constants
 * joined from folder prefixes and as lists built once when the class is first used. Texts ending
 * in a slash are folders to which a file name is added; the others name a single asset or are bare
 * names without a folder. The lists follow two styles, full paths or bare names, so a caller has
 * to know which one it holds. The lookup methods at the end turn a number into a path and answer
 * an empty text when there is no picture, which CatalogAssets.Load takes as no asset, without a
 * log line.
 */
using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>
/// Resource paths (no extension) of the game's sprites and textures, and a few lists of them. Every path is a
/// name in the asset catalogue, which matches names in any letter case.
/// </summary>
public static class NonRetina
{
    public const string userImageLocation = "Sprites/UserImages/";

    const string attributeIcons = "Sprites/NonRetina/Common/AttributeIcons/";
    public const string powerIcon = attributeIcons + "power";
    public const string accuracyIcon = attributeIcons + "accuracy";
    public const string curveIcon = attributeIcons + "curve";
    public const string goalkeepingIcon = attributeIcons + "goalkeeping";

    const string tiltedButton = "Sprites/NonRetina/Common/TiltedButton/";
    public const string orangeTiltedButton = tiltedButton + "orange_tilted_button";
    public const string greenTiltedButton = tiltedButton + "green_tilted_button";
    public const string purpleTiltedButton = tiltedButton + "purple_tilted_button";
    public const string disabledTiltedButton = tiltedButton + "disabled_tilted_button";

    public const string customise = "Sprites/NonRetina/GameStart/Customise/";
    public const string consumableFolder = customise + "Consumables/";
    public const string outfitsFolder = customise + "Styles/Outfits/";
    /// <summary>
    /// The space is part of the asset's name. The picture lies in the Skills folder although its
    /// name speaks of a ball card.
    /// </summary>
    public const string ballCardGreenButton = customise + "Skills/upgrade button";
    /// <summary>
    /// Written out in full instead of built on customise, as are ballsFolder and
    /// attributeCardFolder, so a change to customise does not reach them.
    /// </summary>
    public const string clothingType = "Sprites/NonRetina/GameStart/Customise/Styles/ClothingType/";
    /// <summary>An interface object, not a picture.</summary>
    public const string clothingTypeToggle = "Prefabs/GameStart/Customise/ClothingTypeToggle";
    public const string ballsFolder = "Sprites/NonRetina/GameStart/Customise/Balls/";

    public const string attributeCardFolder = "Sprites/NonRetina/GameStart/Customise/Skills/AttributeCards/";
    /// <summary>
    /// The very list held by IdConstants, not a copy, so a change to the attribute names there
    /// shows here too.
    /// </summary>
    public static readonly IReadOnlyList<string> attributeIds = IdConstants.Attribute.ATTRIBUTE_NAME;
    /// <summary>Each attribute's card picture, by attribute: its own icon, the only picture the four have.
    /// </summary>
    public static readonly IReadOnlyList<string> attributeLocations =
        [powerIcon, accuracyIcon, curveIcon, goalkeepingIcon];
    public const string roundedBlockLeft = attributeCardFolder + "attribute_round_left";
    public const string roundedBlockRight = attributeCardFolder + "attribute_round_right";
    public const string squareBlock = attributeCardFolder + "attribute_square";

    public const string loadingFolder = "Sprites/NonRetina/Loading/";
    public const string newSplashScreenBg = loadingFolder + "Background/Splash_Screen";

    public const string bgFolder = "Sprites/NonRetina/BackGrounds/";
    public const string tierBg = bgFolder + "tier_bg";
    public const string spinWheelBg = bgFolder + "spin_wheel_bg";
    /// <summary>
    /// BackgroundManager shows this one picture for both the friends and the leaderboard tab, so
    /// replacing it changes both.
    /// </summary>
    public const string lightBlueBg = bgFolder + "light_blue_bg";
    public const string shopBg = bgFolder + "shop_bg";
    public const string inventoryBg = bgFolder + "inventory_bg";

    public const string bagOpeningFolder = "Sprites/NonRetina/BagOpening/";
    public const string spinWheelCardForPopup =
        "Sprites/NonRetina/GameStart/SpinWheel/HomeScreen/spin_wheel_for_free_reward";

    public const string stadiumFolder = "Sprites/NonRetina/GamePlay/StadiumAssets/";
    /// <summary>By stadium 0 to 3, like every stadium list below.</summary>
    public static readonly IReadOnlyList<string> baseTexture = StadiumAssets.BaseTexture(stadiumFolder);
    /// <summary>
    /// StadiumAssets puts the file names behind the folder given here, as it does for the base,
    /// crowd, single-pole flag and shadow lists. Their names are changed there, while the
    /// double-pole flags and adverts are spelled out in this class.
    /// </summary>
    public static readonly IReadOnlyList<string> stadiumSeats = StadiumAssets.Seats(stadiumFolder);
    public static readonly IReadOnlyList<string> crowdTexture = StadiumAssets.Crowd(stadiumFolder);
    public static readonly IReadOnlyList<string> singlePoleFlag = StadiumAssets.SinglePoleFlag(stadiumFolder);
    /// <summary>Stadium 2 has no double-pole flag of its own and uses its single-pole one.</summary>
    public static readonly IReadOnlyList<string> doublePoleFlag =
    [
        stadiumFolder + "Flags/flag_usa_double", stadiumFolder + "Flags/flag_brazil_double",
        stadiumFolder + "Flags/flag_spain_single", stadiumFolder + "Flags/flag_england_double",
    ];
    /// <summary>
    /// Stadiums 0 to 2 share one advert texture and only stadium 3 differs. The repeats keep the
    /// list four long, so that a stadium number can index it directly.
    /// </summary>
    public static readonly IReadOnlyList<string> advertisementTexture =
    [
        stadiumFolder + "adverts_usa_texture", stadiumFolder + "adverts_usa_texture",
        stadiumFolder + "adverts_usa_texture", stadiumFolder + "adverts_old_texture",
    ];
    public static readonly IReadOnlyList<string> shadowTexture = StadiumAssets.Shadow(stadiumFolder);

    public const string tierFolder = "Sprites/NonRetina/GameStart/Tier/";
    public const string emblems = tierFolder + "Emblems/";
    public const string gameMode = tierFolder + "GameMode/";
    public const string panelBGs = tierFolder + "Backgrounds/";
    public const string gameModeCards = tierFolder + "GameModeCard/";
    public const string gameModeCardIcons = tierFolder + "GameModeCardIcon/";
    /// <summary>
    /// A single asset, not a folder like its neighbours: it has no closing slash and nothing is to
    /// be added to it.
    /// </summary>
    public const string gameModeTargetSpriteSheet = tierFolder + "target_breakdown";

    /// <summary>
    /// Spelled "MatchMaking" here but "Matchmaking" in shuffleFolder. Both reach the same folder
    /// because the catalogue ignores letter case; an ordinary string comparison between the two
    /// would not match.
    /// </summary>
    public const string defaultProfile = "Sprites/NonRetina/MatchMaking/Shuffle/27";
    public const string shuffleFolder = "Sprites/NonRetina/Matchmaking/Shuffle/";

    /// <summary>Bag-slot state sprite names.</summary>
    public const string empty = "empty", ready = "ready", opening = "opening";

    const string bagsFolder = "Sprites/NonRetina/GameStart/Home/Bags/";
    /// <summary>
    /// The file numbers start at 1 and the list at 0, so bags[0] ends in "BagTypes/1" and bags[3]
    /// in "BagTypes/4".
    /// </summary>
    public static readonly IReadOnlyList<string> bags =
        [bagsFolder + "BagTypes/1", bagsFolder + "BagTypes/2", bagsFolder + "BagTypes/3", bagsFolder + "BagTypes/4"];

    public const string generalCurrency = "Sprites/NonRetina/GameStart/Shop/GeneralCurrency/";
    public const string premiumCurrency = "Sprites/NonRetina/GameStart/Shop/PremiumCurrency/";

    /// <summary>Texture property names of materials.</summary>
    public const string baseMap = "_BaseMap", mainTex = "_MainTex";

    const string nonInteractableUI = "Sprites/NonRetina/GamePlay/NonInteractableUI/";
    /// <summary>
    /// Index 0 is the left side and 1 the right, an order the emoji bubbles and dialogue boxes
    /// below share, so one side index serves all three lists.
    /// </summary>
    public static readonly IReadOnlyList<string> speechBubbles =
        [nonInteractableUI + "speech_bubble_left", nonInteractableUI + "speech_bubble_right"];
    public static readonly IReadOnlyList<string> emojiBubbles =
        [nonInteractableUI + "emoji_bubble_left", nonInteractableUI + "emoji_bubble_right"];
    public static readonly IReadOnlyList<string> dialogueBox =
        [nonInteractableUI + "dialogue_box_left", nonInteractableUI + "dialogue_box_right"];

    public const string emojiFolder = "Sprites/NonRetina/Emoji/";
    /// <summary>
    /// Bare names, unlike the bubbles above: emojiFolder + emojis[2] gives
    /// "Sprites/NonRetina/Emoji/emoji_angry".
    /// </summary>
    public static readonly IReadOnlyList<string> emojis =
    [
        "emoji_smug", "emoji_cry_laugh", "emoji_angry", "emoji_crying", "emoji_clap", "emoji_handshake",
        "emoji_cry_smile", "emoji_thumbsup",
    ];

    public const string specialMoveFolder = "Sprites/NonRetina/GamePlay/InteractableUI/";
    /// <summary>
    /// Bare names in the order of the move numbers. GetSpecialMove adds the folder and takes its
    /// upper limit from this list, so GetSpecialMove(1) ends in "InteractableUI/rabona" and a
    /// fourth name would make 3 valid.
    /// </summary>
    public static readonly IReadOnlyList<string> specialMoveIcon = ["panenka", "rabona", "trick"];

    const string leaderboardFolder = "Sprites/NonRetina/GameStart/Leaderboard/";
    /// <summary>
    /// Ranks 1 to 3 sit at index 0 to 2 and the border for other ranks at 3. The list does not
    /// clamp, so rank 10 has to be turned into index 3 before the lookup; index 9 would throw.
    /// </summary>
    public static readonly IReadOnlyList<string> RankBorders =
    [
        leaderboardFolder + "rank_1_border", leaderboardFolder + "rank_2_border", leaderboardFolder + "rank_3_border",
        leaderboardFolder + "regular_border",
    ];
    /// <summary>
    /// Same order as RankBorders, first to third and then regular, but bare names instead of full
    /// paths.
    /// </summary>
    public static readonly IReadOnlyList<string> LeaderboardCrown =
        ["ranking_frame_first", "ranking_frame_second", "ranking_frame_third", "ranking_frame_regular"];
    public static readonly IReadOnlyList<string> rewardLevelIcons =
        ["season_progress_icon_1", "season_progress_icon_2", "season_progress_icon_3", "season_progress_icon_4"];

    public const string specialCardIcon = "Sprites/NonRetina/GameStart/Challenges/Seasons/Icons/sp_cards_icon";
    public const string gift_icon = "Sprites/NonRetina/GameStart/Friends/gift_icon";

    const string spinRewards = "Sprites/NonRetina/GameStart/SpinWheel/Rewards/";
    public const string coinLarge = spinRewards + "Currency/Coins/coin_large";
    public const string coinMedium = spinRewards + "Currency/Coins/coin_medium";
    public const string coinSmall = spinRewards + "Currency/Coins/coin_small";
    public const string gemLarge = spinRewards + "Currency/Gems/gem_large";
    public const string gemMedium = spinRewards + "Currency/Gems/gem_medium";
    public const string gemSmall = spinRewards + "Currency/Gems/gem_small";

    /// <summary>
    /// The same text as consumableFolder, put together separately, so a moved folder has to be
    /// changed in both places.
    /// </summary>
    public const string folderConsumable = "Sprites/NonRetina/GameStart/Customise/Consumables/";
    /// <summary>
    /// The disabled pictures lie in a subfolder and carry the same file names as the enabled ones,
    /// which lets one name list serve both.
    /// </summary>
    const string folderConsumableDisabled = folderConsumable + "DisabledIcons/";

    /// <summary>Consumable picture names by consumable number 2 to 11; 0 and 1 have none.</summary>
    static readonly IReadOnlyList<string> consumableNames = Rules.Customisation.ConsumableNames.ByNumber;

    /// <summary>By consumable number; entries 0 and 1 are empty.</summary>
    public static readonly IReadOnlyList<string> consumableList = ConsumablePaths(folderConsumable);
    /// <summary>
    /// This list and the one above must stay below consumableNames: static fields are set in the
    /// order they are written, and ConsumablePaths reads the names while these are being set.
    /// Placed higher, they would meet a null list and the class would fail to initialise.
    /// </summary>
    public static readonly IReadOnlyList<string> consumableListDisabled = ConsumablePaths(folderConsumableDisabled);

    /// <summary>The picture of special move 0 to 2; an empty text for any other number.</summary>
    public static string GetSpecialMove(int i) =>
        i >= 0 && i < specialMoveIcon.Count ? specialMoveFolder + specialMoveIcon[i] : "";

    /// <summary>The picture of a consumable; an empty text for a number outside 0 to 11 and for 0 and 1.</summary>
    public static string GetConsumableImage(int index) => At(consumableList, index);

    /// <summary>
    /// Numbered like GetConsumableImage, with an empty text in the same cases: 2 gives the first
    /// picture in "DisabledIcons/", while 1, -1 and 12 give "".
    /// </summary>
    public static string GetDisabledConsumableImage(int index) => At(consumableListDisabled, index);

    /// <summary>
    /// Checks both ends, so a number from outside the list yields an empty text instead of an
    /// exception.
    /// </summary>
    static string At(IReadOnlyList<string> list, int index) => index >= 0 && index < list.Count ? list[index] : "";

    /// <summary>
    /// An empty name stays an empty entry. Skipping it would move consumable 2 to index 0, and
    /// adding the folder to it would give a path that names a folder instead of a picture.
    /// </summary>
    static string[] ConsumablePaths(string folder) =>
        [.. consumableNames.Select(name => name.Length == 0 ? "" : folder + name)];
}
