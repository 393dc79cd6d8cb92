/*
 * Supplies the texts that event recorders pass to AddParam, either as the parameter's key or as
 * its value. The constants are compiled into the code that uses them, while the lists are built
 * once when the class is initialised and are then shared. A list carries no keys of its own, so
 * the order of its entries is a contract with the callers: append new entries and keep the old
 * ones in place. The texts are the identity of the collected data, so changing one splits a series
 * in two, whereas renaming a constant changes nothing that is sent. Many list entries repeat a
 * constant's text as a separate literal, and both copies must change together.
 */
namespace Penalty.Game.Core;

/// <summary>The names of the analytics parameters, a few fixed values, and lists of both that
/// recorders pick from by position.</summary>
public static class ParamsConstant
{
    public const string COST = "cost";
    public const string FOG = "fog";
    public const string LANDING_PAGE_EVENT = "page_landing";
    public const string TITLE = "title";
    public const string SPECIAL_SHOT_LIST_AVAILABE = "special_shot_list_available";
    public const string SPECIAL_SHOT_LIST_UNAVAILABE = "special_shot_list_unavailable";
    public const string WIND = "wind";
    /// <summary>
    /// Carries the int given to Voting.ClickedOnVote, which LifecycleAnalytics forwards unchanged:
    /// 1 for the opened vote page and 0 for the closed panel.
    /// </summary>
    public const string USER_VOTE_INPUT = "user_vote_input";
    /// <summary>
    /// ShowVotingPanel sends this with the fixed value 1, so the event's presence carries the
    /// information, not the number.
    /// </summary>
    public const string SHOWN = "shown";
    public const string DELTA_X = "delta_x";
    public const string PM_ROUND = "round_number";
    public const string PM_SCORE = "score";
    /// <summary>
    /// Same text as MULTIPLIER further down, so the two constants name one and the same parameter;
    /// a change to only one of them would separate their data.
    /// </summary>
    public const string PM_MULTIPLIER = "multiplier";
    public const string PRACTICE_MODE_LEVEL = "practice_mode_level_event";
    public const string QUALITY_LEVEL = "quality_level";
    public const string APP_OPEN_PREVIOUS_STATE = "previous_state";
    public const string TIME = "time";
    public const string USER_ID = "user_id";
    public const string USER_NAME = "user_name";
    public const string USER_RANK = "user_rank";
    public const string USER_SCORE = "user_score";
    public const string PROFILE_PIC = "profile_pic";
    public const string GAME_END_TURN_COUNT = "game_end_turn_count";
    public const string KEEPER_SWIPE_DURATION = "swipe_duration";
    public const string STRIKER_DELAY = "striker_delay";
    public const string SWIPE_DATA_X = "swipe_point_event_x";
    public const string SWIPE_DATA_Y = "swipe_point_event_y";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string SPEED = "speed";
    /// <summary>
    /// Differs from LOGIN_SAVE, "Save", only in its first letter. The texts are distinct under C#'s
    /// ordinal string comparison, so one cannot stand in for the other.
    /// </summary>
    public const string SAVE = "save";
    public const string NOTSAVE = "notsave";
    /// <summary>
    /// KEEPER_RESPONSES ends with this same lower-case text, but DEFENDED_EVENT_STATUS holds "Out"
    /// with a capital, so an ordinal comparison matches only the first.
    /// </summary>
    public const string OUT = "out";
    public const string CURVE = "curve";
    public const string TIME_STAMP = "time_stamp";
    public const string MODE_P = "practice";
    public const string ONLINE = "online";
    public const string OFFLINE = "offline";
    /// <summary>
    /// DEFEND_STATUS spells its entry "TimeOut"; comparing that entry with this constant using ==
    /// gives false.
    /// </summary>
    public const string TIMEOUT = "timeout";
    public const string PROFILE_ACTION_DONE = "action_done";
    /// <summary>
    /// GAME_END_OPTION_CLICKED, OPTION_CLICKED and the first entry of LANDING_PAGE_PARAMS have this
    /// same text. Only the event's name tells which screen the option belongs to.
    /// </summary>
    public const string SETTING_OPTION_CLICKED = "option_clicked";
    /// <summary>
    /// "status" is also the text of KICKED_EVENT_STATUS, SPIN_BUTTON_STATUS and STATUS, and of the
    /// first entry of DEFENDED_STATUS. Use no two of them in one event for different facts, since
    /// both would claim the same key.
    /// </summary>
    public const string NETWORK_STATUS_KEY = "status";
    public const string SELECTED_TIER_NAME = "selected_tier_name";
    public const string BOTTOM_OPTION_NAME = "bottom_option_name";
    public const string TIER_ID = "tier_id";
    public const string USER_WON = "user_won";
    public const string GAME_END_OPTION_CLICKED = "option_clicked";
    public const string KICKED_EVENT_STATUS = "status";
    public const string AD_STATUS_PARAM = "ad_action_type";
    public const string AD_SOURCE = "source_of_ad";
    public const string OPPONENT_TYPE = "opponent_type";
    public const string FLIGHT_TIME = "flight_time";
    public const string SKILL_GAIN_PARAM = "skill_name";
    public const string NEW_ID = "new_id";
    public const string ANGLE = "angle";
    public const string VELOCITY_PLAYER = "velocity";
    public const string ANIMATION_TYPE = "animation_type";
    public const string SWIPE_DIRECTION = "swipe_direction";
    public const string IS_STRIKER = "is_striker";
    public const string PREVIOUS_ID = "previous_id";
    public const string TYPE = "type";
    public const string CURRENT_STYLE = "current_style";
    public const string BALL_ID = "ball_id";
    public const string SKILLS_ID = "skills_id";
    public const string COINS_SPENT = "coins_spent";
    public const string BALL_LEVEL = "ball_level";
    public const string SKILL_LEVEL = "skill_level";
    public const string CARDS_LEFT = "cards_left";
    public const string XP_EVENT_PARAM = "points_increased";
    public const string OPTION_CLICKED = "option_clicked";
    public const string ROOM_NAME = "room_name";
    /// <summary>
    /// The text sent is "tutorial_name", not a room; look for that text, not the constant's name,
    /// when matching collected data to code.
    /// </summary>
    public const string TUTORIAL_ROOM = "tutorial_name";
    public const string PLAYER_ROUNDCOUNT = "player_round_count";
    public const string OPPONENT_ROUNDCOUNT = "opponent_round_count";
    public const string BAG_RECEIVED = "bag_received";
    /// <summary>
    /// TierSwipeEvent adds 1 before sending: tier 0 goes out as 1 and tier 4 as 5. Take 1 off again
    /// before using a collected value as an index.
    /// </summary>
    public const string HOVERING_TIER = "hovering_tier";
    public const string TUTORIAL_STAGE = "tutorial_state";
    public const string TUTORIAL_SKIP = "tutorial_skip";
    public const string BACKEND_PLAYER_ARRAY = "backend_player_score";
    public const string BACKEND_OPPOSITION_ARRAY = "backend_opponent_score";
    public const string BOT_SAVE_RATIO = "bot_save_ratio";
    public const string PLAY_BUTTON_PRESSED = "play_button_presed";
    public const string PLAYER_ELO_RATING = "player_elo_rating";
    public const string OPPONENT_ELO_RATING = "opponent_elo_rating";
    public const string PLAYER_TOTAL_GAME_PLAYED = "player_total_games_played";
    public const string OPPONENT_TOTAL_GAME_PLAYED = "opponent_total_games_played";
    /// <summary>
    /// The text ends in an underscore, so a suffix can be joined on directly: with 1 appended it
    /// reads "card_content_1". Dropping the underscore would run the two together.
    /// </summary>
    public const string CARD_CONTENT = "card_content_";
    public const string CLICK_IN_BAG_SCENE = "click_in_bag_count";
    public const string EXPERIMENT_NAME = "experiment_name";
    public const string TEST_GROUP_NAME = "test_group_name";
    public const string TEST_GROUP_VALUE = "test_group_value";
    public const string BALL_ACTUAL_SPEED = "ball_actual_speed";
    public const string SPECIAL_SHOT_USED = "special_shot_used";
    public const string SPECIAL_SHOT_SHOWED = "special_shot_showed";
    public const string SPECIAL_SHOT = "special_shot";
    public const string TIME_SPENT = "time_spent";
    public const string STOPPER_COUNT = "stopper_count";
    public const string STOPPER_DISTANCE = "stopper_distance";
    public const string TIER_NUMBER = "tier_number";
    public const string PRACTICE_INIT = "practice_init";
    public const string PRACTICE_START_EVENT = "practice_start_event";
    public const string PRACTICE_END_EVENT = "practice_end_event";
    public const string TIME_TAKEN = "time_taken";
    public const string FINAL_SCORE = "final_score";
    public const string SHOTS = "shots";
    public const string MULTIPLIER = "multiplier";
    public const string LATEST_POWER = "latest_power";
    public const string LATEST_CURVE = "latest_curve";
    public const string LATEST_ACCURACY = "latest_accuracy";
    /// <summary>
    /// The capital K is part of the key, unlike the all-lower-case "goalkeeping" in PLAYER_PARAMS;
    /// keep it, or later events fall under a different key.
    /// </summary>
    public const string LATEST_GOALKEEPING = "latest_goalKeeping";
    public const string LOGIN_SAVE = "Save";
    public const string FRIEND_ID = "friend_id";
    public const string FRIEND_NAME = "friend_name";
    public const string FRIEND_SCORE = "friend_score";
    public const string FRIEND_RANK = "friend_rank";
    public const string NAME = "name";
    public const string LEADERBOARD_RANK = "lb_rank";
    public const string SHOT_TYPE = "shot_type";
    public const string CURVE_POINT = "curve_point";
    public const string CURVE_DISTANCE = "curve_distance";
    public const string EMOJI_OR_WORD = "emoji_or_word";
    public const string USER_ACTION = "user_action";
    public const string ANIM_PLAYED = "anim_played";
    public const string CAUSE_OF_AD_FAILURE = "cause_of_ad_failure";
    public const string CHAT_NAME = "chat_name";
    public const string CHALLENGE_OR_PLAY = "challenge_or_play";
    public const string L1_REMOVE = "L1_remove";
    public const string MEDAL_STATUS = "medal_status";
    public const string CHALLENGE_NAME = "challenge_name";
    public const string REWARD_MEDAL = "reward_medal";
    public const string REWARD_GEM = "reward_gem";
    public const string INCOMPLETE_CHALLENGE_NAME = "challenge_incomplete_name";
    public const string INCOMPLETE_CHALLENGE_PROGRESS = "challenge_incomplete_progress";
    /// <summary>
    /// Goes with INCOMPLETE_CHALLENGE_PROGRESS, whose text is the beginning of this one, so a
    /// search for the shorter key by prefix finds both.
    /// </summary>
    public const string INCOMPLETE_CHALLENGE_PROGRESS_TOTAL = "challenge_incomplete_progress_outof";
    public const string INCOMPLETE_CHALLENGE_COUNT = "challenge_incomplete_count";
    public const string COMPLETE_CHALLENGE_NAME = "challenge_complete_name";
    public const string CLAIMED_CHALLENGE_NAME = "challenge_claimed_name";
    public const string TIME_LEFT = "time_left";
    public const string CHALLENGE_STATE = "state";
    public const string GEM_USED = "gem_used";
    public const string ENOUGH_GEM = "enough_gem";
    public const string LEADERBOARD_NAME = "lb_name";
    public const string RANK = "rank";
    public const string LEADERBOARD_SCORE = "lb_score";
    public const string PRO_PASS = "pro_pass";
    public const string REFRESH_TIME = "refresh_time";
    public const string CURRENT_LEVEL = "current_level";
    public const string MEDAL = "medal";
    public const string ADD_FROM = "add_from";
    public const string SPIN_BUTTON_STATUS = "status";
    public const string REWARD_COLLECT_CLICK = "reward_collect_click";
    public const string REWARD_TYPE = "reward_type";
    public const string REWARD_NAME = "reward_name";
    public const string CURRENT_LEAGUE = "current_league";
    public const string PREV_LEAGUE = "prev_league";
    /// <summary>
    /// Singular "game" here, but plural "games" in PLAYER_TOTAL_GAME_PLAYED and
    /// OPPONENT_TOTAL_GAME_PLAYED; the constants' names have it the other way round, so copy the
    /// text and do not derive it.
    /// </summary>
    public const string TOTAL_GAMES_PLAYED = "total_game_played";
    public const string ELO_RATING = "ELO_rating";
    public const string NAME_IMAGE_EDIT = "edit";
    public const string NAME_CHANGE_TO = "name_change_to";
    public const string NAME_CHANGE_FROM = "name_change_from";
    public const string ACTION = "action";
    public const string STATUS = "status";
    public const string POPUP_NAME = "popup_name";
    public const string CHECKED = "checked";
    public const string UNCHECKED = "unchecked";
    public const string BUTTON_NAME = "button_name";
    public const string BUTTON_CLICK = "button_click";
    public const string BOT_ONLINE_COUNT = "bot_online_count";
    public const string BOT_TOTAL_COUNT = "bot_total_count";
    public const string BOT_COUNT = "bot_count";
    public const string REAL_COUNT = "real_count";
    public const string AVAILABLE_COUNT = "available_count";
    public const string UNAVAILABEL_COUNT = "unavailable_count";
    public const string COUNT = "count";
    public const string USER_NAME_ONLINE = "user_name_online";
    public const string USER_ID_ONLINE = "user_id_online";
    public const string GAME_MODE_CLICKED_EVENT = "game_mode_clicked_event";
    public const string GAME_MODE_INFO_EVENT = "game_mode_info_event";
    public const string MODE_NAME = "mode_name";
    public const string KEEPER_POS = "keeper_pos";
    public const string GAME_MODE_UNTICK_EVENT = "untick_game_mode_event";
    public const string GAME_MODE_TARGET_LOCK_EVENT = "gm_target_loc_event";
    public const string GAME_MODE_TWO_IN_ROW = "gm_tworow_event";
    public const string SELECTED_GAME_MODE = "selected_game_mode";
    public const string PREVIOUS_TICK = "previous_tick";
    public const string CURRENT_TICK = "current_tick";
    /// <summary>
    /// Only "open" is sent as the text, though the constant's name mentions both states.
    /// </summary>
    public const string OPEN_CLOSE = "open";
    public const string MATCH_TYPE = "match_type";
    /// <summary>
    /// Has the same style of text as BALL_POSITION, but that list holds the final x and y while
    /// this is the initial z, so the three do not make up one point.
    /// </summary>
    public const string BALL_INITIAL_Z_POSITION = "BallInitialPositionZCoordinate";
    /// <summary>
    /// Lower-case, while the second entry of FIRST_LOGIN_PARAM is "Authentication"; the two are
    /// different keys.
    /// </summary>
    public const string AUTHENTICATION = "authentication";
    public const string PREV_SKIN = "prev_skin";
    public const string CURR_SKIN = "curr_skin";
    public const string OPPONENT_ID = "opp_id";
    public const string OPPONENT_USERNAME = "opp_username";
    public const string OPPONENT_FINAL_ACTION = "opponent_final_action";
    public const string GROUP = "group";
    public const string PREV_BALL = "prev_ball";
    public const string NEW_BALL = "new_ball";
    public const string VALUE = "value";
    public const string PRICE = "price";
    public const string ITEM = "item";
    public const string REAL = "real";
    public const string COMPLETED = "completed";
    public const string PREV_COIN = "prev_coin";
    public const string PREV_GEM = "prev_gem";
    public const string CURR_COIN = "curr_coin";
    public const string CURR_GEM = "curr_gem";
    public const string LEVEL = "level";
    public const string LOCATION = "location";
    public const string GIFT_NAME = "gift_name";
    public const string DAY = "day";
    public const string MISSED = "missed";
    public const string CLAIMED = "claimed";
    public const string LEVEL_NUMBER = "Level_num";
    public const string IS_COMPLETED = "is_complete";

    /// <summary>
    /// Index 0 is a new start, 1 a return from the background and 2 a pause.
    /// </summary>
    public static readonly IReadOnlyList<string> APP_OPEN_STATUS =
    [
        "newly_opened", "background_to_foreground", "paused",
    ];

    public static readonly IReadOnlyList<string> FIRST_LOGIN_PARAM = ["Login_method", "Authentication"];

    /// <summary>
    /// Holds values, where FIRST_LOGIN_PARAM holds keys. Index 0 is "Guest" and 1 is "Facebook".
    /// </summary>
    public static readonly IReadOnlyList<string> FIRST_LOGIN_PARAM_VALUE = ["Guest", "Facebook"];

    /// <summary>
    /// Online is index 0, so a flag that is 1 when connected must be turned round before it is used
    /// as an index. The entries repeat ONLINE and OFFLINE.
    /// </summary>
    public static readonly IReadOnlyList<string> NETWORK_STATUS = ["online", "offline"];

    /// <summary>
    /// The paused state comes first: a true paused flag corresponds to index 0 and false to index
    /// 1, the reverse of the usual conversion of a bool to a number.
    /// </summary>
    public static readonly IReadOnlyList<string> PAUSE_STATUS = ["Pause", "GameActive"];

    /// <summary>
    /// The user comes before the opponent, as in SKILLLEVEL, so index 0 is the user's in both.
    /// </summary>
    public static readonly IReadOnlyList<string> SCORE = ["user_score", "opp_score"];

    /// <summary>
    /// These are parameter keys, despite the likeness in name to DEFEND_STATUS and
    /// DEFENDED_EVENT_STATUS, whose entries are outcomes.
    /// </summary>
    public static readonly IReadOnlyList<string> DEFENDED_STATUS = ["status", "response_status"];

    /// <summary>
    /// The time sits between the two screens: index 0 is the current screen, 1 the time spent and 2
    /// the previous screen. The keys repeat Screen.CURRENT_SCREEN, TIME_SPENT and
    /// Screen.PREVIOUS_SCREEN.
    /// </summary>
    public static readonly IReadOnlyList<string> LOADING_PAGE_TIME =
    [
        "current_screen", "time_spent", "previous_screen",
    ];

    public static readonly IReadOnlyList<string> ID = ["user_id", "opp_id", "match_id"];

    public static readonly IReadOnlyList<string> GIFTS_PARAMS = ["action_done", "friend_user_id"];

    public static readonly IReadOnlyList<string> LANDING_PAGE_PARAMS = ["option_clicked", "current_page"];

    /// <summary>
    /// The same four names stand at indexes 1 to 4 of Screen.GAME_SCREENS, so a position moves by
    /// one between the lists: "Shop" is 3 here and 4 there.
    /// </summary>
    public static readonly IReadOnlyList<string> GAMESTART_SCREENS = ["Home", "Customise", "Friends", "Shop"];

    /// <summary>
    /// Not interchangeable with DEFENDED_EVENT_STATUS: index 1 is "Saved" here and "Defended"
    /// there, and index 2 is "Missed" here and "Out" there.
    /// </summary>
    public static readonly IReadOnlyList<string> DEFEND_STATUS = ["Goal", "Saved", "Missed", "TimeOut"];

    public static readonly IReadOnlyList<string> SKILLLEVEL = ["user_skill_level", "opp_skill_level"];

    public static readonly IReadOnlyList<string> SESSION_END_PARAMS = ["coins", "gems", "xp", "games_played", "action"];

    /// <summary>
    /// Practice takes index 0, so the country tiers begin at 1: index 2 gives "Brazil". The last
    /// valid index is 4, and reading past it throws.
    /// </summary>
    public static readonly IReadOnlyList<string> TIER = ["Practice", "USA", "Brazil", "Germany", "England"];

    public static readonly IReadOnlyList<string> BAG_UNLOCKED_PARAMS =
    [
        "current_page", "bag_type", "tier_type", "bag_id", "bag_found_in",
    ];

    /// <summary>
    /// Read side by side with BAG_CARDS_TYPE and BAG_CARDS_VALUE: index i names card i + 1 in all
    /// three, so index 0 gives "bag_card_1", "type_card_1" and "value_card_1". A fourth card needs
    /// an entry in each list.
    /// </summary>
    public static readonly IReadOnlyList<string> BAG_CARDS_INDEX = ["bag_card_1", "bag_card_2", "bag_card_3"];

    public static readonly IReadOnlyList<string> VELOCITY = ["velocity_x", "velocity_y", "velocity_z"];

    public static readonly IReadOnlyList<string> GOAL_POST_INSIDE = ["goal_post_inside_x", "goal_post_inside_y"];

    public static readonly IReadOnlyList<string> BAG_CARDS_TYPE = ["type_card_1", "type_card_2", "type_card_3"];

    /// <summary>
    /// Curve comes before accuracy here, but after it in PLAYER_PARAMS. Index 1 is therefore
    /// "ball_curve" in this list and "accuracy" in that one, so a shared index would swap the two
    /// figures.
    /// </summary>
    public static readonly IReadOnlyList<string> BALL_PARAMS = ["ball_power", "ball_curve", "ball_accuracy"];

    public static readonly IReadOnlyList<string> PLAYER_PARAMS = ["power", "accuracy", "curve", "goalkeeping"];

    /// <summary>
    /// The friend's id is at index 2, after the player's own, while GIFTS_PARAMS has the same key
    /// at index 1. The player's key is "my_user_id", not the "user_id" of USER_ID.
    /// </summary>
    public static readonly IReadOnlyList<string> CHALLENGE_EVENT_PARAMS =
    [
        "action_done", "my_user_id", "friend_user_id",
    ];

    public static readonly IReadOnlyList<string> BAG_CARDS_VALUE = ["value_card_1", "value_card_2", "value_card_3"];

    /// <summary>
    /// "TooEarly" is 2 and "TooLate" is 3, whereas DEFENDED_EVENT_STATUS has "TooLate" at 3 and
    /// "TooEarly" at 4. An index worked out for one list gives a wrong but valid text from the
    /// other, without any exception.
    /// </summary>
    public static readonly IReadOnlyList<string> KEEPER_RESPONSES =
    [
        "NotSave", "OnTime", "TooEarly", "TooLate", "DidNotSwipe", "out",
    ];

    /// <summary>
    /// The first four keys describe the change and the last two the balances: coins at index 4,
    /// gems at 5.
    /// </summary>
    public static readonly IReadOnlyList<string> COIN_GEM_CHANGE_PARAMS =
    [
        "currency", "type", "source", "amount", "coin_balance", "gem_balance",
    ];

    /// <summary>
    /// The opponent's id, index 2, precedes the user's, index 3; in ID the user is at 0 and the
    /// opponent at 1.
    /// </summary>
    public static readonly IReadOnlyList<string> GAME_FORFEIT_EVENT =
    [
        "user_score", "opp_score", "opp_id", "user_id", "room_name",
    ];

    public static readonly IReadOnlyList<string> DEFENDED_EVENT_STATUS =
    [
        "Goal", "Defended", "Out", "TooLate", "TooEarly", "Invalid",
    ];

    public static readonly IReadOnlyList<string> BALL_POSITION =
    [
        "BallFinalPositionXCoordinate", "BallFinalPositionYCoordinate",
    ];

    /// <summary>
    /// Three single measures come first, then x and y pairs from index 3: start at 3 and 4, median
    /// at 5 and 6, end at 7 and 8. Pair n, counted from 0, has its x at 3 + 2n, so a new single
    /// measure must not be put in front of the pairs.
    /// </summary>
    public static readonly IReadOnlyList<string> DRAW_PARAMETERS =
    [
        "draw_length", "draw_time_taken", "draw_angle", "start_x", "start_y", "median_x", "median_y", "end_x", "end_y",
    ];

    public static readonly IReadOnlyList<string> SYSTEM_INFO_PARAMS =
    [
        "battery_level", "current_memory", "total_memory", "device_model",
    ];

    public static readonly IReadOnlyList<string> REMATCH_PARAMS = ["home", "play_again"];

    /// <summary>
    /// Spelt differently from the Screen names: "Matchmaking" and "Gameplay" here, "MatchMaking"
    /// and "GamePlay" there, and "Loading" against "Loading_screen". Take a text from the set its
    /// event already uses.
    /// </summary>
    public static readonly IReadOnlyList<string> GAME_SCENES =
    [
        "Loading", "GameStart", "Matchmaking", "Gameplay", "GameEnd",
    ];

    /// <summary>
    /// The order is not a time line: the failure to open stands at index 6, after the closed and
    /// paid states, and the reward at 7.
    /// </summary>
    public static readonly IReadOnlyList<string> AD_STATUS =
    [
        "ad_loaded", "ad_opened", "ad_impression", "ad_clicked", "ad_closed", "ad_paid", "ad_failed_to_open",
        "ad_rewarded",
    ];

    public static readonly IReadOnlyList<string> AD_REWARD = ["bag_skip"];

    /// <summary>
    /// Named shots start at index 2 with "rabona" and end at 11 with "wall". The leading two
    /// entries keep those positions, so removing them would shift each name: index 2 would then
    /// give "switch".
    /// </summary>
    public static readonly IReadOnlyList<string> SpecialShotCount =
    [
        "", "", "rabona", "shoelace", "switch", "hologram", "camouflage", "power", "accuracy", "curve", "smoke",
        "wall",
    ];

    /// <summary>"Success" or "Failed".</summary>
    public static string GetSuccess(bool successful) => successful ? "Success" : "Failed";

    /// <summary>The screen names of the screen-view and loading-time events.</summary>
    public static class Screen
    {
        /// <summary>
        /// This and the next two are parameter keys; the constants after them are screen names to
        /// send as values.
        /// </summary>
        public const string CURRENT_SCREEN = "current_screen";
        public const string PREVIOUS_SCREEN = "previous_screen";
        public const string NEXT_SCREEN = "next_screen";
        public const string LOADING = "Loading_screen";
        public const string HOME = "Home";
        public const string CUSTOMISE = "Customise";
        public const string FRIENDS = "Friends";
        public const string SHOP = "Shop";
        public const string LEADERBOARD = "Leaderboard";
        public const string TIER = "Tier";
        public const string MATCH_MAKING = "MatchMaking";
        public const string GAMEPLAY = "GamePlay";
        public const string GAME_END = "GameEnd";
        public const string CHALLENGE_PAGE = "challenge_page";
        /// <summary>
        /// Sends "session_pass", which differs from the constant's name; the text is what
        /// identifies the page in the data.
        /// </summary>
        public const string SEASON_PAGE = "session_pass";
        public const string CROSS_PROMOTION = "cross_promotion";
        public const string STYLES = "styles_screen";
        public const string ATTRIBUTES = "attributes_screen";
        public const string PROFILE = "Profile";
        public const string SETTINGS = "Settings";

        /// <summary>
        /// A selection, not the whole set: "Leaderboard" and "Tier", among others, are left out, so
        /// "MatchMaking" is at index 5 directly after "Shop". The entries are literals, so a
        /// changed constant above must be changed here too.
        /// </summary>
        public static readonly IReadOnlyList<string> GAME_SCREENS =
        [
            "Loading_screen", "Home", "Customise", "Friends", "Shop", "MatchMaking", "GamePlay", "GameEnd",
        ];
    }
}
