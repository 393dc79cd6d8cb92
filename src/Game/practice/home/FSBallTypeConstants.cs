namespace Penalty.Game.Practice;

/// <summary>The five practice balls and what each does to a shot.</summary>
public static class FSBallTypeConstants
{
    /// <summary>How much a ball raises the attribute it is made for, less the base 1.</summary>
    public const int deltaAmount = 9;

    /// <summary>How much a light ball widens the shot's gravity bounds, short and long.</summary>
    public const float gravityChangeForShort = 1.6f;
    public const float gravityChangeForLong = 0.6f;

    const int Raised = deltaAmount + 1;

    public static readonly FSBallAttributes SpeedBallAttributes = new(Raised, 1, 1, 1, 1);
    public static readonly PlayingBall SPEED_BALL = new("888vs8n486egq56", "SPEED", FSBallTypeEnum.Speed,
        SpeedBallAttributes);

    public static readonly FSBallAttributes AccuracyBallAttributes = new(1, Raised, 1, 1, 1);
    public static readonly PlayingBall ACCURACY_BALL = new("777xwzpkpajiuwy", "ACCURACY", FSBallTypeEnum.Accuracy,
        AccuracyBallAttributes);

    public static readonly FSBallAttributes CurveBallAttributes = new(1, deltaAmount / 2 + 1, Raised, 1, 1);
    public static readonly PlayingBall CURVE_BALL = new("777o3cm9lbewomi", "CURVE", FSBallTypeEnum.Curve,
        CurveBallAttributes);

    public static readonly FSBallAttributes LightBallAttributes = new(1, 1, 1, Raised, 1);
    public static readonly PlayingBall LIGHT_BALL = new("777tqiwpjs0onf5", "LIGHT", FSBallTypeEnum.Light,
        LightBallAttributes);

    public static readonly FSBallAttributes StandardBallAttributes = new(1, 1, 1, 1, 1);
    public static readonly PlayingBall STANDARD_BALL = new("777sakf4rt7ru4b", "STANDARD", FSBallTypeEnum.Standard,
        StandardBallAttributes);

    public static readonly IReadOnlyList<PlayingBall> PLAYING_BALLS_LIST =
        [SPEED_BALL, ACCURACY_BALL, CURVE_BALL, LIGHT_BALL, STANDARD_BALL];
}
