namespace Penalty.Game.Core;

/// <summary>
/// Keys of the stored settings that several features share, so that every reader and writer spells them the same.
/// Keys are case-sensitive. The comment on each gives the value's type and what a reader gets when it is absent.
/// </summary>
public static class PlayerPrefsConstant
{
    /// <summary>Text, empty: the identity-service id of the signed-in player.</summary>
    public const string UserID = "userID";

    /// <summary>Text, empty: the guest sign-in's id; empty means a new installation.</summary>
    public const string GuestUserID = "guest_userID";

    /// <summary>Integer, 0: 1 while signed in with the social network.</summary>
    public const string FBLogin = "fbLogin";

    public const string FBUserName = "fbUserName";
    public const string FBImgURL = "fbImageUrl";
    public const string ImageTexture = "imageTexture";

    /// <summary>Integer, 0: the profile picture's source, 0 default, 1 uploaded, 2 social network.</summary>
    public const string ProfileStatus = "profile_status";

    /// <summary>Integer, 0: 1 once the server confirmed the uploaded profile picture.</summary>
    public const string UploadedImageS3 = "UploadedImageS3";

    /// <summary>Text: the last push token received.</summary>
    public const string FcmId = "fcm_id";

    /// <summary>Integer: set to 1 whenever a matchmaking screen opens.</summary>
    public const string FirstLogin = "first_login";

    /// <summary>Float, now: seconds since 1970 UTC before which the name prompt stays hidden.</summary>
    public const string NAMEPOPUP_DATE = "namepopup_date";

    /// <summary>Integer, created as 1: music on (1) or off (0).</summary>
    public const string Music = "music";

    /// <summary>Integer, created as 1: sound effects on (1) or off (0).</summary>
    public const string SoundEffect = "soundEffect";

    public const string CurrentTutorial = "current_tutorial";
    public const string CurrentKeeperTutorial = "current_keeper_tutorial";
    public const string TutorialInGame = "tutorialGame";

    // Integer counters of the match hints, 0 when absent.
    public const string HINT_BALL_SPEED = "hint_ball_speed";
    public const string HINT_DX = "hint_dx";
    public const string HINT_GOAL_SAVED_CORNER = "hint_goal_saved_corner";
    public const string HINT_GRAVITY = "hint_gravity";
    public const string HINT_HOLD_SWIPE = "hint_hold_swipe";
    public const string HINT_SLOW_SWIPE = "hint_slow_swipe";

    /// <summary>Integer, 0: experience before the last match.</summary>
    public const string prevEXP = "prevEXP";

    /// <summary>Integer, 0: number of app starts.</summary>
    public const string SESSION_COUNT = "session_count";

    /// <summary>Text "yyyy-MM-dd": the UTC date of the first start.</summary>
    public const string DATE_FIRST_OPENED = "date_first_opened";

    public const string NOTIFICATION_PERMISSION_COUNT = "notification_permission_count";

    /// <summary>Integer: seconds since 1970 UTC of the last rating prompt; absent means one is due.</summary>
    public const string TimeOfRating = "timeOfRating";

    /// <summary>Integer, 0: practice games started on the day stored under the next key.</summary>
    public const string PRACTICE_MODE_PLAYED_COUNT = "practice_mode_played_count";

    /// <summary>Text "yyyy-MM-dd", today: the day of the practice count.</summary>
    public const string PRACTICE_MODE_PLAYED_TIME = "practice_mode_played_time";

    /// <summary>Prefix of three integer keys, suffixed 0 to 2; each absent reads as −1.</summary>
    public const string MATCH_HISTORY = "match_history_";

    public const string HAS_CHALLENGE_STARTED_KEY = "has_challenge_started";
    public const string CHALLENGE_START_DATE_KEY = "challenge_start_date";

    /// <summary>Integer, 1: 1 while daily-reward details are requested.</summary>
    public const string DAILY_REWARD_ENABLED = "daily_reward_enabled";

    /// <summary>Integer, −1: the day number on which the daily reward was last claimed.</summary>
    public const string DAILY_REWARD_DAY = "daily_reward_day";

    /// <summary>Integer per mode, 1: whether the mode is ticked, in the order classic, two in a row, bull's eye.
    /// </summary>
    public static readonly IReadOnlyList<string> GAME_MODES = ["classic", "two_in_row", "bulls_eye"];

    // Older keys of the match history, deleted wherever the history is read or written.
    public const string LatestWin = "latestWin";
    public const string SecondLatestWin = "secondLatestWin";
}
