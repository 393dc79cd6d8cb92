using System.Text.Json.Serialization;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// A clip as key poses, read from <c>poses/*.json</c>. Each key names the bones it sets: a turn in degrees about
/// x, y and z of the body (x bends forward, y turns to the right, z tips a right limb outwards), and for the hips a
/// move in metres from where they stand at rest. Feet may be planted on the ground for stretches of time; the
/// legs then reach them and the feet do not slide.
/// </summary>
public sealed record PoseFile
{
    public required string Name { get; init; }
    public float Length { get; init; }
    public bool Loop { get; init; }
    public PoseEvent[] Events { get; init; } = [];
    public required PoseKey[] Keys { get; init; }
    public FootPlant[] Plants { get; init; } = [];

    /// <summary>How high a stepping foot lifts between two plants, metres.</summary>
    public float StepHeight { get; init; } = 0.1f;
}

/// <summary>A clip event: the operation called on the animator's node when the play head passes the time.
/// </summary>
public sealed record PoseEvent(float Time, string Name);

/// <summary>One key pose: when it is reached, by which ease, and the bones it sets.</summary>
public sealed record PoseKey
{
    public float Time { get; init; }
    public Ease Ease { get; init; } = AnimationClip.DefaultEase;
    public Dictionary<string, BoneKey> Pose { get; init; } = [];
}

/// <summary>A bone in a key pose: its turn in degrees, and a move from rest in metres.</summary>
[JsonConverter(typeof(BoneKeyConverter))]
public sealed record BoneKey(float[]? Turn, float[]? Move);

/// <summary>
/// A foot held at a place in the body's space (x to the right, z forwards) from one time to another, turned about
/// the vertical by degrees. From one plant to the next a foot steps in an arc, unless the plant is followed by a
/// free swing, which the keys drive. A plant that is not flat (a kick meeting the ball) keeps the keyed turn of
/// the foot and may last no time at all; the leg then eases into it and out of it over <see cref="Blend"/>.
/// </summary>
public sealed record FootPlant(string Foot, float From, float To, float[] At)
{
    public float Yaw { get; init; }
    public float Height { get; init; }
    public bool Flat { get; init; } = true;
    public bool FreeAfter { get; init; }
    public float Blend { get; init; } = 0.08f;
}
