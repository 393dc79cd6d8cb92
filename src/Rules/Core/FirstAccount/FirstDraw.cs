using Penalty.Rules.Customisation;

namespace Penalty.Rules.Core;

/// <summary>
/// The random part of a first account: the shuffled device id, the four outfit positions drawn (the first is worn),
/// the attribute order (the striker attributes shuffled, then goalkeeping), and the four starting balls in order.
/// </summary>
public sealed record FirstDraw(string DeviceId, IReadOnlyList<int> OutfitPicks, IReadOnlyList<string> AttributeOrder,
    IReadOnlyList<string> BallIds)
{
    /// <summary>
    /// The draw behind <paramref name="account"/> when it is exactly a first account of <paramref name="userId"/>
    /// as this game rolls one, in its random parts; null for anything else, however close.
    /// </summary>
    public static FirstDraw? Of(UserDetails account, string userId)
    {
        var hair = account.maleStriker?.hair?.enabledIds;
        var hairIds = IdConstants.Kits.KIT_IDS[0].ToList();
        var picks = hair?.Select(id => hairIds.IndexOf(id)).ToList();
        var order = account.userPlayingAttributes?.attributeJourney?.ToList();
        var balls = account.ballDetails?.ballDetailsContent?.Select(b => b.id ?? "").ToList();
        if (picks is not { Count: 4 } || picks.Contains(-1) || picks.Distinct().Count() != 4) return null;
        if (order is not { Count: 4 } || balls is not { Count: 4 } || account.deviceId is not { } deviceId) return null;
        if (!IsLegalBallDraw(balls)) return null;

        var draw = new FirstDraw(deviceId, picks, order, balls);
        var rebuilt = new UserRepository(Random.Shared, TimeProvider.System).CreateFirstUser(userId, draw);
        return SameDrawnParts(account, rebuilt) && IsShuffleOf(deviceId, userId) ? draw : null;
    }

    static bool IsLegalBallDraw(List<string> balls)
    {
        var premium = IdConstants.Balls.PREMIUM_BALL_IDS.Take(CustomisationTableRepository.FirstPremiumBalls);
        var standard = IdConstants.Balls.STANDARD_BALLS_IDS.Take(CustomisationTableRepository.FirstStandardBalls);
        return balls.Count(premium.Contains) == 1 && balls.Count(standard.Contains) == 3 &&
            balls.Distinct().Count() == 4;
    }

    static bool IsShuffleOf(string deviceId, string userId) =>
        deviceId.Order().SequenceEqual(userId.Order());

    static bool SameDrawnParts(UserDetails a, UserDetails b) =>
        Json.Write(a.maleStriker) == Json.Write(b.maleStriker) &&
        Json.Write(a.femaleStriker) == Json.Write(b.femaleStriker) &&
        Json.Write(a.maleGoalie) == Json.Write(b.maleGoalie) &&
        Json.Write(a.femaleGoalie) == Json.Write(b.femaleGoalie) &&
        Json.Write(a.userPlayingAttributes) == Json.Write(b.userPlayingAttributes) &&
        Json.Write(a.ballDetails) == Json.Write(b.ballDetails);
}
