/*
 * Gathers the fixed texts, ids, colours, timings and request names that the screens and the lobby
 * share, with no state that can be set. Lists are read by position, so their order is the
 * contract: several run parallel to an enum or to each other, and lists that look alike can differ
 * in order. Some values pass through from Constants, IdConstants, NonRetina and UserRepository and
 * are changed there. The request-name lists near the end sort lobby messages into handler
 * families. ColourPallet also converts colour parts from the 0 to 1 range into bytes.
 */
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net.Lobby;
using SkiaSharp;

namespace Penalty.Game.Core;

/// <summary>Identifiers and tables that several screens share.</summary>
public static class UIConstants
{
    // Bags and cards.
    public const int TOTAL_BAG_SLOT = 4;
    public const string FreeSlot = "BAG<br>SLOT";
    /// <summary>
    /// The leading space lets this follow a bag's name directly.
    /// </summary>
    public const string BAG_SMALL = " bag";
    /// <summary>
    /// Opens a bold tag and leaves it open, so the time added after it is bold until the caller's
    /// text closes the tag. tierUnlockTextPrefix works the same way.
    /// </summary>
    public const string UNLOCKS_IN = "Unlocks in: <b>";
    public const string BASIC_BAG = "BASIC";
    public const string ADVANCE_BAG = "ADVANCE";
    public const string PRO_BAG = "PRO";
    public const string TAP_TAP = "Tap! Tap!";
    public const string TAP_TO_OPEN = "Tap to Open!";
    public const string TAP_TO_CONTINUE = "Tap to Continue!";
    public const string BAG_UNLOCK_TAKES = "Bag unlock takes: ";
    public const string BAG_CARD_PLAYER_ATTRIBUTE = "playerAttribute";
    public const string BAG_CARD_BALL_ATTRIBUTE = "ballAttribute";
    public const string BAG_CARD_ASSET = "asset";
    public const string BAG_CARD_CASH = "cash";
    public const string BAG_CARD_COIN = "coin";
    public const string BAG_CARD_CONSUMABLE = "consumable";
    public const string BAG_CARD_COIN_RECEIVE = "Received";
    public const string BAG_CARD_CASH_RECEIVE = "Received";
    public const string BAG_CARD_ASSET_UNLOCK = "Unlocked";
    public const string BAG_CARD_BALL_LEVEL = "Level ";
    public const string CARDS_UNLOCKED = "cards unlocked";
    public const string BAG_SLOT_FULL = "BAG_SLOT_FULL";

    // Tiers.
    public const string TIER = "TIER ";
    /// <summary>
    /// The tier prefixes differ in letter case and end in a space, so the number can be appended as
    /// it is: "Tier " and 3 give "Tier 3".
    /// </summary>
    public const string TIER_SMALL = "Tier ";
    public const string buttonTextPrefix = "match fee: ";
    public const string tierLevelPrefix = "tier ";
    public const string tierUnlockTextPrefix = "Unlocks at level<b> ";

    // The permissions of the social login.
    public const string PUBLIC_PROFILE_PREMISSION = "public_profile";
    /// <summary>
    /// faceboolPermissions repeats these three permission names as literals, so a change here must
    /// be made there too.
    /// </summary>
    public const string EMAIL_PREMISSION = "email";
    public const string USER_FRIENDS_PREMISSION = "user_friends";

    // The four player attributes: item ids and names.
    public const string POWER_ID = "301xum0tnx4ss";
    public const string ACCURACY_ID = "301j9s8gqdpgj";
    public const string CURVE_ID = "3010sqmzxds9d";
    public const string GOALKEEPING_ID = "301aikvabhok5";
    public const string POWER = "POWER";
    public const string CURVE = "CURVE";
    public const string ACCURACY = "ACCURACY";
    public const string GOALKEEPING = "GOALKEEPING";
    public const string SkillsEnglish = "My Skills";

    // Ball classes.
    public const string VIP_BALL = "VIP";
    public const string PREMIUM_BALL = "PREMIUM";
    public const string STANDARD_BALL = "STANDARD";

    // The match's feedback keys in the "Language" table.
    public const string YOU_WIN = "WIN";
    /// <summary>
    /// These are lookup keys, not the words shown. LanguageTable.Get returns the key itself when no
    /// table runs, so a player could then see text such as TOO_EARLY.
    /// </summary>
    public const string GOAL = "GOAL";
    public const string SAVED = "SAVED";
    public const string STOPPER = "STOPPER";
    public const string OUT = "OUT";
    public const string TIME_OUT = "TIMEOUT";
    public const string LOSE = "LOSE";
    public const string TOO_EARLY = "TOO_EARLY";
    public const string TOO_LATE = "TOO_LATE";
    public const string KICKOFF = "KICKOFF";
    public const string HIT = "HIT";
    public const string MISS = "MISS";
    public const string DECISIVE_SHOT = "DECISIVE_SHOT";

    // Friends.
    public const string CHALLENGED = "CHALLENGED";
    public const string CHALLENGE = "CHALLENGE";
    /// <summary>
    /// An alias of the rules' constant, so guest names are built and recognised with one prefix.
    /// </summary>
    public const string GuestPrefix = UserRepository.GuestPrefix;

    // Pictures inside rich text.
    public const string COIN_TEXT_SPRITE = "<sprite=0>";
    public const string GEMS_TEXT_SPRITE = "<sprite=1>";
    public const string MEDAL_TEXT_SPRITE = "<sprite=3>";
    public const string LOCK_TEXT_SPRITE = "<sprite=5>";

    // Scenes, layers and resources.
    public const string GAMEPLAY_SCENE = "Gameplay";
    public const string SIMULATION_SCENE = "Simulation";
    public const string TUTORIAL_SCENE = "Tutorial";
    public const string PRACTICE_SCENE = "Practice";
    public const string GOAL_PLANE_MASK = "GoalPlane";
    public const string KEEPER_PLANE_MASK = "KeeperPlane";
    public const string BASE_MAP = NonRetina.baseMap;
    /// <summary>
    /// LanguageTable takes its table name from StringTable.LanguageName, not from here, so changing
    /// this constant alone does not rename the table that is loaded.
    /// </summary>
    public const string TABLE_NAME = "Language";
    public const string DEFAULT_PROFILE = "default";
    public const string Mocker = "Mocker";

    /// <summary>The subject of a feedback mail.</summary>
    public const string FEEDBACK_MAIL = "Feedback";

    /// <summary>
    /// Ends in a slash so that a picture name can be appended directly.
    /// </summary>
    public const string attributeImageLocationPrefix = "UI/AttributeImages/";
    public static readonly IReadOnlyList<string> specialShotLabel = ["Panenka", "Rabona", "Trick"];
    /// <summary>
    /// The very list the rules hold, not a copy, so its order and length follow IdConstants;
    /// attributeIds is taken over in the same way.
    /// </summary>
    public static readonly IReadOnlyList<string> attributeImageTitle = IdConstants.Attribute.ATTRIBUTE_NAME;
    /// <summary>
    /// Runs parallel to attributesLocaliseKey: index 1 is Accuracy in both. AttributeEnglish has
    /// Curve at index 1 and Accuracy at 2, so an index must not be carried over to that list.
    /// </summary>
    public static readonly IReadOnlyList<string> attributeTitleStrings = ["Power", "Accuracy", "Curve", "Goal Keeping"];
    public static readonly IReadOnlyList<string> attributesLocaliseKey = [POWER, ACCURACY, CURVE, GOALKEEPING];
    /// <summary>
    /// Not parallel to bottomTabLocaliseKey, which has five entries in another order: index 1 is
    /// Shop here but ME there.
    /// </summary>
    public static readonly IReadOnlyList<string> bottomDefaultTabs = ["Home", "Shop", "Customise", "Friends"];
    public static readonly IReadOnlyList<string> attributeIds = IdConstants.Attribute.ATTRIBUTE_IDS;

    /// <summary>The "Language" keys of the bottom tabs' titles, in the bar's order.</summary>
    public static readonly IReadOnlyList<string> bottomTabLocaliseKey = ["HOME", "ME", "SOCIAL", "LEADERBOARD", "SHOP"];

    /// <summary>
    /// The first five entries of catergoriesLocaliseKey match these by index; that list goes on
    /// with GLOVES at index 5, which has no partner here.
    /// </summary>
    public static readonly IReadOnlyList<string> keeperCategories = ["avatars", "tshirts", "shorts", "socks", "shoes"];

    public static readonly IReadOnlyList<string> catergoriesLocaliseKey =
        ["AVATARS", "TSHIRTS", "SHORTS", "SOCKS", "SHOES", "GLOVES"];

    /// <summary>
    /// Kept as text, so an amount must be parsed before any sum or comparison; as strings, "19000"
    /// sorts before "2000".
    /// </summary>
    public static readonly IReadOnlyList<string> rewards = ["0", "800", "2000", "5000", "19000"];
    public static readonly IReadOnlyList<string> AttributeEnglish = [POWER, CURVE, ACCURACY, GOALKEEPING];
    /// <summary>
    /// Ready-made display texts, not durations that a timer could count down.
    /// </summary>
    public static readonly IReadOnlyList<string> LockedCardUnlockTime = ["3h", "8h", "12h", "5s"];
    /// <summary>
    /// Starts at the shirt, with no avatar entry, so it lies one place behind
    /// catergoriesLocaliseKey: SHOES is index 3 here and index 4 there.
    /// </summary>
    public static readonly IReadOnlyList<string> ClotsType = ["T-SHIRT", "SHORTS", "SOCKS", "SHOES", "GLOVES"];

    /// <summary>The leaderboard rows' friend button, by <c>FriendType</c>.</summary>
    public static readonly IReadOnlyList<string> friendButtonText = ["Add friend", "Sent", "Friends"];

    /// <summary>The match's quick-chat phrases, chat ids 5 to 10 (0 to 4 are emojis).</summary>
    public static readonly IReadOnlyList<string> InGameChatText =
        ["Good Shot", "Well Played", "Amazing Speed", "Nice Curve", "Close One", "Practice More"];

    /// <summary>The game end's quick-chat phrases; the index is the chat id the server relays.</summary>
    public static readonly IReadOnlyList<string> GameEndChatText =
    [
        "Well Played", "Let's be friends", "Too predictable", "Learn Speed", "Curving is missing", "No strategy",
        "I want a\nrematch", "Sorry, I\nCan't play\nright now",
    ];

    /// <summary>
    /// Keyed by the full item id, compared exactly and with letter case. The ids begin with 102,
    /// the MODEL prefix in OutfitTypes. Indexing with an id that is not listed throws, so use
    /// TryGetValue where other models can occur.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> CharacterNameDictionary =
        new Dictionary<string, string> { ["10252u81v5c00"] = "Alex", ["102rh0goylxor"] = "Sam", ["10280yu75l0hl"] = "Maya" };

    /// <summary>Seconds a friend's challenge stays open.</summary>
    public const int notificaionExpire = 30;

    public const float border = 50;

    // The attribute bar's blocks: empty, the ball's part and the player's part.
    public static readonly SKColor defaultColor = new(255, 255, 255, 77);
    /// <summary>
    /// The same colour as ColourPallet.BallAttributeColor, and playerColor equals
    /// PlayerAttributeColor. Each pair is written out twice, so change both to keep the screens
    /// alike.
    /// </summary>
    public static readonly SKColor ballColor = new(184, 249, 13);
    public static readonly SKColor playerColor = new(255, 148, 18);

    // The spin wheel's motion: speeds in degrees a second, durations in seconds.
    public const float spinMinSpeed = 250;
    public const float spinMaxSpeed = 500;
    public const float spinStoppingSpeed = 20;
    public const float spinCentreBallSpeed = 0.5f;
    /// <summary>
    /// The three durations add up to 2 + 2 + 4 = 8 seconds.
    /// </summary>
    public const float spinStoppingDuration = 2;
    public const float spinAcceleratingDuration = 2;
    public const float spinConstantSpeedDuration = 4;

    /// <summary>
    /// Numbered apart from Tabs: MY_STYLES is 0 here and 3 there, MY_ATTRIBUTES 1 and 2,
    /// CONSUMABLES 2 and 4. Convert by name, since a cast between the two enums gives another
    /// screen.
    /// </summary>
    public enum CustomScreens
    {
        MY_STYLES = 0,
        MY_ATTRIBUTES = 1,
        CONSUMABLES = 2,
    }

    /// <summary>The three-digit prefixes of outfit item ids.</summary>
    public enum OutfitTypes
    {
        /// <summary>
        /// The numbers are data taken from item ids, so they must not be renumbered. None of them
        /// is 0, so an unset OutfitTypes value matches no member.
        /// </summary>
        HAIR = 101,
        MODEL = 102,
        BEARD = 103,
        SHIRT = 104,
        PANT = 105,
        SOCKS = 106,
        SHOES = 107,
        GLOVES = 108,
        ACCESSORIES = 109,
        TATOOS = 110,
        FLAGS = 111,
    }

    /// <summary>
    /// The member names are spelled like the STANDARD_BALL, PREMIUM_BALL and VIP_BALL texts, so
    /// renaming a member would make its ToString differ from them. An unset value is STANDARD.
    /// </summary>
    public enum BallTypes
    {
        STANDARD = 0,
        PREMIUM = 1,
        VIP = 2,
    }

    /// <summary>The colours and colour tags of the league, leaderboard, friends, challenge, game-end and chat
    /// screens.</summary>
    public static class ColourPallet
    {
        public static readonly SKColor DarkText = new(40, 44, 53);
        public static readonly SKColor UserText = new(54, 95, 202);
        public static readonly SKColor TopRank = SKColors.White;
        /// <summary>
        /// UserStatus copies this colour and the next two when the class initialises. Static fields
        /// are set in the order they are written, so these must stay above that list; placed below
        /// it, they would be copied while still transparent black.
        /// </summary>
        public static readonly SKColor OnlineColor = new(59, 205, 14);
        public static readonly SKColor OfflineColor = new(130, 139, 158);
        /// <summary>
        /// Works out as 204, 130, 13.
        /// </summary>
        public static readonly SKColor UnavailableColor = Unit(0.8f, 0.51f, 0.05f);
        public static readonly SKColor ButtonDisabledText = new(104, 111, 126);
        public static readonly SKColor ButtonEnabledText = SKColors.White;
        public static readonly SKColor BallAttributeColor = new(184, 249, 13);
        public static readonly SKColor PlayerAttributeColor = new(255, 148, 18);
        /// <summary>
        /// Black at alpha 128 of 255, so about half of what lies beneath shows through.
        /// </summary>
        public static readonly SKColor BagSlotFullColor = new(0, 0, 0, 128);

        /// <summary>The smoke of each stadium, by stadium index: red, green, blue and alpha from 0 to 1.</summary>
        public static readonly IReadOnlyList<System.Numerics.Vector4> SmokeColor =
        [
            new(0, 0.214f, 0.81f, 1), new(0.4433962f, 0.373606f, 0, 1), new(0.282f, 0.255f, 0, 1),
            new(0.81f, 0.03f, 0.12f, 1),
        ];

        public static readonly SKColor LeagueActiveColor = new(148, 229, 63);
        public static readonly SKColor LeagueDeactiveColor = new(32, 71, 204);
        public static readonly SKColor BeginnerLeagueTextColor = new(99, 114, 141);
        public static readonly SKColor PromotedColor = new(157, 250, 124);
        public static readonly SKColor DemotedColor = new(250, 225, 124);
        /// <summary>
        /// An opening tag only: put ColorEndTag after the coloured text, or the colour runs on into
        /// whatever follows. GemTextColor needs the same.
        /// </summary>
        public const string MedalTextColor = "<color=#DF8E23>";
        public const string GemTextColor = "<color=#068E2E>";
        public const string ColorEndTag = "</color>";
        public static readonly SKColor PremiumChallengeHeadingTextColor = new(147, 99, 40);
        public static readonly SKColor PremiumChallengeDescTextColor = new(155, 110, 51);
        public static readonly SKColor SeasonCompletedSliderTextColor = new(255, 202, 108);
        /// <summary>
        /// Works out as 112, 222, 74; DowngradeColor swaps the green for red and gives 222, 74, 74.
        /// </summary>
        public static readonly SKColor UpgradeColor = Unit(0.44f, 0.87f, 0.29f);
        public static readonly SKColor DowngradeColor = Unit(0.87f, 0.29f, 0.29f);
        /// <summary>
        /// Works out as 255, 186, 84, which is an amber tone.
        /// </summary>
        public static readonly SKColor CardBgGreen = Unit(1, 0.73f, 0.33f);

        /// <summary>A friend's status colour: online, offline, unavailable.</summary>
        public static readonly IReadOnlyList<SKColor> UserStatus = [OnlineColor, OfflineColor, UnavailableColor];

        /// <summary>
        /// Builds an opaque colour from parts between 0 and 1, since the three-part SKColor
        /// constructor sets alpha to 255.
        /// </summary>
        static SKColor Unit(float r, float g, float b) =>
            new(ToByte(r), ToByte(g), ToByte(b));

        /// <summary>
        /// Clamping comes first because a part above 1 would scale past 255 and not fit a byte.
        /// Rounding keeps the nearest step: 0.05 gives 12.75 and so 13, where a bare cast would cut
        /// it to 12.
        /// </summary>
        static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0, 1) * 255);
    }

    /// <summary>The bag display names, in bag type order.</summary>
    public static readonly IReadOnlyList<string> bagTypes = ["Basic Bag", "Advance Bag", "Pro Bag"];

    /// <summary>The bag pictures of the asset catalogue; the first three are basic, advance and pro.</summary>
    public static IReadOnlyList<string> CardSprites => NonRetina.bags;

    /// <summary>The coin entry cost of each tier, by tier number.</summary>
    public static IReadOnlyList<int> tierCost => Constants.TIER_COST;

    /// <summary>
    /// The two skill lists count differently. SpecialSkillAddress starts at Rabona, while
    /// SpecialSkillNames has two plain shots before it, so the address index is the consumable
    /// number minus 2: Shoe Lace is name 3 and address 1, Wall is name 11 and address 9. A new
    /// skill must go into both lists at matching places.
    /// </summary>
    public static class Consumables
    {
        /// <summary>The striker's special moves in the consumables tab's order.</summary>
        public static readonly IReadOnlyList<string> SpecialSkillAddress =
        [
            .. new[] { "Rabona", "ShoeLace", "Switch", "Hologram", "Camouflage", "PowerShot", "AccuracyShot",
                "CurveShot", "Smoke", "Wall" }.Select(n => "Consumables/SpecialShot/Striker/ScriptableObjects/" + n),
        ];

        /// <summary>The consumable categories' titles, by category number.</summary>
        public static readonly IReadOnlyList<string> CategoryTitle = ["Special Shots", "Boosters", "Special Effects"];

        /// <summary>The consumables' display names by consumable number, the same numbering as the shot types;
        /// the two plain shots, 0 and 1, have none.</summary>
        public static readonly IReadOnlyList<string> SpecialSkillNames =
        [
            "", "", "Rabona", "Shoe Lace", "Switch", "Hologram", "Camouflage", "Power Shot", "Accuracy Shot",
            "Curve Shot", "Smoke", "Wall",
        ];
    }

    // The lobby's request names by handler family; a request and its reply go to the family whose list holds the
    // name. Names are compared exactly and no name is in two lists.

    /// <summary>The replies that complete the lobby login.</summary>
    public static readonly IReadOnlyList<string> LoginRequiredResponses = ["read_user_details"];

    /// <summary>
    /// Covers the whole login family; read_user_details also stands in LoginRequiredResponses,
    /// which singles out the reply that completes the login.
    /// </summary>
    public static readonly IReadOnlyList<string> LoginRequests =
    [
        "read_user_details", "read_customisations_details", "update_name", "get_season_details", "update_fcm",
        "get_league_details",
    ];

    public static readonly IReadOnlyList<string> GameModeRequests = ["game_mode_init"];

    /// <summary>
    /// The strings are message names matched exactly, odd spellings included, so altering one here
    /// alone stops its messages from reaching this family. The last entry is read from its exchange
    /// and follows a rename there.
    /// </summary>
    public static readonly IReadOnlyList<string> FriendRequests =
    [
        "update_fb_friends_and_get_latest", "friend_challenged", "challenge_accepted", "fb_login",
        "add_friend_two_way_by_category", "accept_all_request", "reject_all_request", "accept_friend_request",
        "reject_friend_request", "get_received_request", "send_friend_request", "get_pending_received_request",
        "get_pending_sent_request", "get_friend_profile", "get_availibility_status_of_friends",
        "get_viewed_user_list", "delete_friends_by_id", "facebook_logout", "challenge_rejected", "async_bot_rematch",
        "rematch", "send_gift", "claim_gift", "update_busy_status_by_id", FriendListChanged.Exchange.Name,
    ];

    /// <summary>
    /// A mix of literals and one name read from the FreeCoins exchange. A new request of this
    /// family must be added here, or the lookup by name will not find it.
    /// </summary>
    public static readonly IReadOnlyList<string> UIRequests =
    [
        "update_user_details", "customisation_transaction", FreeCoins.Exchange.Name, "online_players_count",
        "ui_challenge_completed", "get_challenges", "notify_daily_challenges", "claim_rewards_for_challenge",
        "bag_open_on_collect_medals", "get_spin_list", "claim_spin_reward", "spin_initiated",
        "get_daily_leader_board_list", "get_weekly_leader_board_list", "get_leader_profile", "claim_leader_reward",
        "get_challenges", "get_notifications", "profile_image_update", "ping", "delete_profile",
        "get_new_challenges_by_gem", "get_inventory", "claim_season_reward", "purchase_premium_season",
        "remove_previous_season_details", "get_daily_reward_details", "claim_daily_reward",
        "coins_delta_change_update", "ncadd", "nballA", "cFreeR",
    ];

    /// <summary>
    /// All three names come from the exchanges themselves, so renaming one there needs no edit
    /// here.
    /// </summary>
    public static readonly IReadOnlyList<string> BagRequests =
        [Rules.Net.Lobby.UnlockBag.Exchange.Name, Rules.Net.Lobby.OpenBag.Exchange.Name,
            Rules.Net.Lobby.ReadCardsDetails.Exchange.Name];

    public static readonly IReadOnlyList<string> reloginRequest = ["go_home"];

    /// <summary>The permissions asked of the social network at login.</summary>
    public static readonly IReadOnlyList<string> faceboolPermissions = ["public_profile", "email", "user_friends"];

    /// <summary>
    /// The list decides the family, not the wording: this name begins with bag_open but belongs
    /// here and not to BagRequests, as bag_open_on_collect_medals belongs to UIRequests.
    /// </summary>
    public static readonly IReadOnlyList<string> ChallengesRequests = ["bag_open_on_achievement"];

    public static readonly IReadOnlyList<string> ShopRequests =
    [
        "read_shop_details", "transaction_handler", "secondary_deals_for_shop", "secondary_deals_for_less_currency",
    ];

    /// <summary>
    /// A list even for one name, so it can be searched in the same way as the other families.
    /// </summary>
    public static readonly IReadOnlyList<string> GameEndRequest = ["send_request_from_bot"];
}
