namespace Penalty.Game.Content;

/// <summary>The blend shapes of the two heads, in the order the character models' weight lists give them.
/// They change only the face below the eyes, so the eyes and brows, which ride on the head, keep their place.
/// </summary>
public static class FaceShapes
{
    public static readonly IReadOnlyList<(string Name, Func<FaceShape, FaceShape> Change)> Male =
    [
        ("JawWide", f => f with { JawWidth = f.JawWidth + 0.2f }),
        ("NoseWide", f => f with { NoseWidth = f.NoseWidth + 0.45f }),
        ("ChinLong", f => f with { ChinDrop = f.ChinDrop + 0.014f, ChinPoint = f.ChinPoint + 0.3f }),
        ("CheekFull", f => f with { CheekFull = f.CheekFull + 1, JawWidth = f.JawWidth + 0.06f }),
    ];

    public static readonly IReadOnlyList<(string Name, Func<FaceShape, FaceShape> Change)> Female =
    [
        ("JawWide", f => f with { JawWidth = f.JawWidth + 0.18f }),
        ("NoseWide", f => f with { NoseWidth = f.NoseWidth + 0.4f }),
        ("ChinLong", f => f with { ChinDrop = f.ChinDrop + 0.012f }),
        ("CheekHigh", f => f with { CheekBone = f.CheekBone + 0.9f, JawWidth = f.JawWidth - 0.06f }),
        ("LipsFull", f => f with { Lips = f.Lips + 0.5f }),
        ("FaceRound", f => f with { Round = f.Round + 1 }),
        ("ChinPointed", f => f with { ChinPoint = f.ChinPoint + 0.8f }),
        ("NoseSmall", f => f with { NoseLength = f.NoseLength - 0.35f, NoseWidth = f.NoseWidth - 0.15f }),
        ("JawNarrow", f => f with { JawWidth = f.JawWidth - 0.15f }),
        ("CheekFull", f => f with { CheekFull = f.CheekFull + 1 }),
    ];

    public static IReadOnlyList<(string Name, Func<FaceShape, FaceShape> Change)> For(BodyKind kind) =>
        kind == BodyKind.Female ? Female : Male;

    public static FaceShape BaseFor(BodyKind kind) => kind == BodyKind.Female ? FaceShape.FemaleBase
        : FaceShape.MaleBase;
}
