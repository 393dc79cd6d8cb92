using System.Numerics;

namespace Penalty.Rules.Core;

/// <summary>
/// Field geometry, timing and tier tables that client and server share. Positions are metres in the stadium's
/// frame (x across the goal, y up, z toward the goal); times are seconds.
/// </summary>
public static class Constants
{
    /// <summary>The ball on the spot; its height is the ball's radius.</summary>
    public static readonly Vector3 BALL_POSITION = new(0, 0.1283721f, 35.5f);

    public static readonly Vector3 KEEPER_POSITION = new(0, 0, 51.45f);
    public static readonly Vector3 STRIKER_POSITION = new(-0.471f, 0, 33.65f);

    /// <summary>The striker's place relative to the ball.</summary>
    public static readonly Vector3 StrikerBallOffset = new(-0.471f, -0.1283721f, -1.7999992f);

    /// <summary>Ball-to-goal distances of practice: early levels use the first, later ones a random entry.</summary>
    public static readonly IReadOnlyList<float> KEEPER_BALL_DISTANCE_ARRAY = [16, 22.5f];

    public const float PING_CYCLE = 2;
    public const long MILI = 1000;

    /// <summary>Gravity of the ball flight before any shot record has set its own, in m/s².</summary>
    public const float DefaultGameGravity = 6;

    public const float SwitchTurnDelay = 2;

    /// <summary>Free-running time of the loading bar on the loading scene.</summary>
    public const float barFillSeconds = 0;

    /// <summary>Full time of the rejoin bar in a match.</summary>
    public const float rejoiningBarFill = 15;

    /// <summary>Free-running time of the rejoin bar.</summary>
    public const float rejoinFreeBarFill = 2;

    public const float DefaultTargetFrameRate = 60;

    /// <summary>Event id of the game zone for tier 0 to 4.</summary>
    public static readonly IReadOnlyList<string> TIER_GROUP_IDS = ["practice", "tier1", "tier2", "tier3", "tier4"];

    /// <summary>Entry fee in coins for tier 0 to 4.</summary>
    public static readonly IReadOnlyList<int> TIER_COST = [0, 400, 1000, 2500, 10000];

    /// <summary>Prize in coins for tier 0 to 4.</summary>
    public static readonly IReadOnlyList<int> TIER_PRIZE = [0, 800, 2000, 5000, 19000];

    /// <summary>The keeper's swipe start and end before any input, in viewport fractions.</summary>
    public static readonly Vector2 KEEPER_DEFAULT_INPUT = new(0.5f, 0.5f);

    public const float keeperBallDistance = 16.0f;

    // Three-digit prefixes of outfit item ids.
    public const string MODEL_CODE = "102";
    public const string TSHIRT_CODE = "104";
    public const string PANT_CODE = "105";
    public const string SOCKS_CODE = "106";
    public const string SHOES_CODE = "107";
    public const string GLOVES_CODE = "108";

    public const float BALL_RADIUS = 0.12837210297584534f;
    public const int TOTAL_BAG_CARDS = 4;
    public const float goalZPlane = 52.45f;
    public static float GoalZPlane => goalZPlane;
    public const int RigWeightExponent = 3;
    public const float MIN_DRAW_LENGTH = 0.04f;

    /// <summary>One of the standard balls; the simulation scene shows it.</summary>
    public const string DEFAULT_BALL = "777dkg0bo2gc4qw";

    // Ring colours of the special shots, as HTML colour texts.
    public const string rabona = "#FF3375";
    public const string shoeLace = "#FFB923";
    public const string switchShot = "#6DE6F5";
    public const string hologram = "#11F7FF";
    public const string camouflage = "#C8FB6B";
    public const string powerShot = "#6DE6F5";
    public const string accuracy = "#FF2F72";
    public const string curve = "#FBDA5E";
    public const string smoke = "#F7FFC8";
    public const string wall = "#3DE0EA";

    /// <summary>Reset colour of the match's score card.</summary>
    public static readonly Vector4 baseColor = new(1, 1, 1, 1);

    public static readonly Vector4 twoInARowDefaultColor = new(0.75f, 0.75f, 0.75f, 1);
    public static readonly Vector4 greenColor = new(0.4823f, 0.8745f, 0.1019f, 1);
    public static readonly Vector4 redColor = new(0.8588f, 0.1215f, 0.1215f, 1);

    /// <summary>The ring colour of each shot type, indexed by the shot type's number.</summary>
    public static readonly IReadOnlyList<Vector4> SPECIAL_SHOT_COLOR_CODE =
    [
        Vector4.One, Vector4.One, ColorFromHex(rabona), ColorFromHex(shoeLace), ColorFromHex(switchShot),
        ColorFromHex(hologram), ColorFromHex(camouflage), ColorFromHex(powerShot), ColorFromHex(accuracy),
        ColorFromHex(curve), ColorFromHex(smoke), ColorFromHex(wall),
    ];

    /// <summary>The colour of an HTML colour text, as red, green, blue and alpha; opaque white when it does not
    /// read.</summary>
    public static Vector4 ColorFromHex(string hex) => HtmlColor.TryParse(hex, out var color) ? color : Vector4.One;

    /// <summary>The outfit of one character, by item id.</summary>
    public readonly record struct ModelProperties(
        string skin_id, string hair_id, string beard_id, string shirt_id,
        string shorts_id, string socks_id, string shoes_id, string gloves_id);
}
