using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>
/// A card's flight out of the bag, played on the card's reveal node and moving the card itself: it leaps from the
/// bag's mouth, spinning, to hang before the camera back first, and at the skip point it turns to show its face with
/// a small pop. Its reveal sound, face and end are markers after the skip point, so a skipped reveal still has them.
/// </summary>
public sealed class CardFlightTrack() : TimelineTrack("")
{
    public const double FlightEnd = BagOpeningAnimation.SkipPoint;
    public const double TurnEnd = FlightEnd + 0.45, End = FlightEnd + 0.8;

    /// <summary>Where the card hangs to be read, and where it leaves the bag.</summary>
    public static readonly Vector3 Hold = new(0, 2.05f, -2.1f), Mouth = new(0, 1.15f, 0);
    static readonly Vector3 Apex = new(0, 3.4f, -0.9f);
    const float Spins = 2;

    public override double Duration => End;

    public override void Evaluate(Node bound, double time)
    {
        if (bound.Parent is not { } card) return;
        var (position, scale, yaw) = Pose(time);
        card.LocalPosition = position;
        card.LocalScale = new Vector3(scale);
        card.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
    }

    /// <summary>The card's place, size and turn about its upright axis at <paramref name="time"/>; a turn of π shows
    /// its back to the camera, 0 or 2π its face.</summary>
    public static (Vector3 Position, float Scale, float Yaw) Pose(double time)
    {
        if (time <= FlightEnd)
        {
            var p = (float)(time / FlightEnd);
            var rise = Easing.Evaluate(Ease.OutCubic, Math.Min(1, p / 0.45f));
            var settle = Easing.Evaluate(Ease.InOutSine, Math.Clamp((p - 0.45f) / 0.55f, 0, 1));
            var position = p < 0.45f ? Vector3.Lerp(Mouth, Apex, rise) : Vector3.Lerp(Apex, Hold, settle);
            var scale = 0.2f + 1.05f * Easing.Evaluate(Ease.OutQuad, Math.Min(1, p / 0.6f));
            var yaw = MathF.PI + MathF.Tau * Spins * (1 - Easing.Evaluate(Ease.OutCubic, p));
            return (position, scale, yaw);
        }
        var turn = (float)Math.Clamp((time - FlightEnd) / (TurnEnd - FlightEnd), 0, 1);
        var pop = 1.25f + 0.14f * MathF.Sin(MathF.PI * turn);
        return (Hold, pop, MathF.PI * (1 + Easing.Evaluate(Ease.OutBack, turn)));
    }

    /// <summary>The card's reveal: the flight, then the sound and the face as the card stands edge on, and the end.
    /// </summary>
    public static TimelineAsset Reveal() => new("Card reveal", new CardFlightTrack(),
        new MarkerTrack("", new Marker(FlightEnd + 0.17, BagOpeningListeners.TriggerAudioName),
            new Marker(FlightEnd + 0.2, BagOpeningListeners.FillDetailsName),
            new Marker(End - 0.05, BagOpeningListeners.SetBreathingStateName)))
    {
        Length = End,
    };
}
