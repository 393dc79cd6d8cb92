namespace Penalty.Game.Content;

/// <summary>How strong each feature of a face is; 1 (or 0 for the shifts) is an average face. A blend shape is
/// the difference one named change makes.</summary>
public sealed record FaceShape
{
    public float JawWidth { get; init; } = 1;
    public float NoseWidth { get; init; } = 1;
    public float NoseLength { get; init; } = 1;

    /// <summary>Metres the chin reaches lower than average.</summary>
    public float ChinDrop { get; init; }
    public float ChinPoint { get; init; }
    public float CheekFull { get; init; }
    public float CheekBone { get; init; } = 1;
    public float Lips { get; init; } = 1;
    public float BrowRidge { get; init; } = 1;
    public float Round { get; init; }

    public static readonly FaceShape MaleBase = new();

    public static readonly FaceShape FemaleBase = new()
    {
        JawWidth = 0.9f,
        NoseWidth = 0.8f,
        NoseLength = 0.78f,
        Lips = 1.1f,
        BrowRidge = 0.35f,
        CheekBone = 1.3f,
        ChinPoint = 0.1f,
    };
}
