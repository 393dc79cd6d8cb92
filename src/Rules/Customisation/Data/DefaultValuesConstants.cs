/*
 * Groups the constants for a new account's user record, character and playing stats, plus one
 * read-only dictionary with the bounds of the A/B test groups. A const is copied into the code
 * that uses it, so an assembly that refers to one must be rebuilt before it sees a changed value.
 */
namespace Penalty.Rules.Customisation;

/// <summary>The values a new account starts with.</summary>
public static class DefaultValuesConstants
{
    public static class User
    {
        public const int TOTAL_COINS = 4000;
        public const int CURRENT_COINS = 4000;
        public const bool VERIFY_STATUS = false;
        public const string BALL_ID = "1";
        public const int CASH = 20;
        public const int LEVEL = 1;
        public const int TOTAL_MATCH_PLAYED = 0;
        public const int TOTAL_WININGS = 0;
        public const int WIN_STREAK = 0;
        public const double WIN_RATE = 0.0;
        public const bool SOUND_EFFECTS = true;
        public const bool MUSIC = true;
        public const int STRIKER_POSITION = 1;
        public const string LANGUAGE = "english";
        /// <summary>
        /// Same text as PlayerAttributeTypeEnumExtensions gives for Power, so FromValue turns it
        /// back into that attribute.
        /// </summary>
        public const string ATTRIBUTE = "power";
        public const string CHARACTER = "beard";
        public const string GUEST = "guest_";
        public const string DEFAULT_IMAGE = "default";
        public const string DEFAULT_GENDER = "male";
        public const string LOGIN_GUEST = "Guest";
        public const int BASE_RANKING_OF_NEW_USER = 1500;
    }

    /// <summary>
    /// These are plain integers, whereas the items in IdConstants.Kits have prefixed text ids, so
    /// the two are not interchangeable.
    /// </summary>
    public static class Character
    {
        public const int HAIR_ID = 1;
        public const int BEARD_ID = 1;
        public const int SKIN_ID = 1;
        public const int SHIRT_ID = 1;
        public const int PANT_ID = 1;
        public const int SOCKS_ID = 1;
        public const int SHOES_ID = 1;
        public const int GLOVES_ID = 1;
    }

    /// <summary>
    /// Covers the four attributes of PlayerAttributeTypeEnum, in the same order.
    /// </summary>
    public static class Player
    {
        public const int POWER = 1;
        public const int ACCURACY = 1;
        public const int CURVE = 1;
        public const int GOAL_KEEPING = 1;
    }

    /// <summary>The range of A/B test group ids.</summary>
    public static IReadOnlyDictionary<string, int> AB_TESTING_GROUP_ID_RANGE { get; } =
        new Dictionary<string, int> { ["min"] = 1, ["max"] = 6 }.AsReadOnly();
}
