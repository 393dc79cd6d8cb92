using Penalty.Rules.Core;

namespace Penalty.Game.Core;

/// <summary>Identifiers and tables that several screens share.</summary>
public static class UIConstants
{
    /// <summary>The bag display names, in bag type order.</summary>
    public static readonly IReadOnlyList<string> bagTypes = ["Basic Bag", "Advance Bag", "Pro Bag"];

    /// <summary>The bag pictures of the asset catalogue; the first three are basic, advance and pro.</summary>
    public static IReadOnlyList<string> CardSprites => NonRetina.bags;

    /// <summary>The coin entry cost of each tier, by tier number.</summary>
    public static IReadOnlyList<int> tierCost => Constants.TIER_COST;

    public static class ColourPallet
    {
        /// <summary>The smoke of each stadium, by stadium index: red, green, blue and alpha from 0 to 1.</summary>
        public static readonly IReadOnlyList<System.Numerics.Vector4> SmokeColor =
        [
            new(0, 0.214f, 0.81f, 1), new(0.4433962f, 0.373606f, 0, 1), new(0.282f, 0.255f, 0, 1),
            new(0.81f, 0.03f, 0.12f, 1),
        ];
    }

    public static class Consumables
    {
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

    public static readonly IReadOnlyList<string> LoginRequests =
    [
        "read_user_details", "read_customisations_details", "update_name", "get_season_details", "update_fcm",
        "get_league_details",
    ];

    public static readonly IReadOnlyList<string> GameModeRequests = ["game_mode_init"];

    public static readonly IReadOnlyList<string> FriendRequests =
    [
        "update_fb_friends_and_get_latest", "friend_challenged", "challenge_accepted", "fb_login",
        "add_friend_two_way_by_category", "accept_all_request", "reject_all_request", "accept_friend_request",
        "reject_friend_request", "get_received_request", "send_friend_request", "get_pending_received_request",
        "get_pending_sent_request", "get_friend_profile", "get_availibility_status_of_friends",
        "get_viewed_user_list", "delete_friends_by_id", "facebook_logout", "challenge_rejected", "async_bot_rematch",
        "rematch", "send_gift", "claim_gift", "update_busy_status_by_id",
    ];

    public static readonly IReadOnlyList<string> UIRequests =
    [
        "update_user_details", "customisation_transaction", "get_free_coins", "online_players_count",
        "ui_challenge_completed", "get_challenges", "notify_daily_challenges", "claim_rewards_for_challenge",
        "bag_open_on_collect_medals", "get_spin_list", "claim_spin_reward", "spin_initiated",
        "get_daily_leader_board_list", "get_weekly_leader_board_list", "get_leader_profile", "claim_leader_reward",
        "get_challenges", "get_notifications", "profile_image_update", "ping", "delete_profile",
        "get_new_challenges_by_gem", "get_inventory", "claim_season_reward", "purchase_premium_season",
        "remove_previous_season_details", "get_daily_reward_details", "claim_daily_reward",
        "coins_delta_change_update", "ncadd", "nballA", "cFreeR",
    ];

    public static readonly IReadOnlyList<string> BagRequests = ["unlock_bag", "open_bag", "read_cards_details"];

    public static readonly IReadOnlyList<string> reloginRequest = ["go_home"];

    /// <summary>The permissions asked of the social network at login.</summary>
    public static readonly IReadOnlyList<string> faceboolPermissions = ["public_profile", "email", "user_friends"];

    public static readonly IReadOnlyList<string> ChallengesRequests = ["bag_open_on_achievement"];

    public static readonly IReadOnlyList<string> ShopRequests =
    [
        "read_shop_details", "transaction_handler", "secondary_deals_for_shop", "secondary_deals_for_less_currency",
    ];

    public static readonly IReadOnlyList<string> GameEndRequest = ["send_request_from_bot"];
}
