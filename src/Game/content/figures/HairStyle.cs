namespace Penalty.Game.Content;

/// <summary>
/// A haircut as a shell over the skull: where its line runs (latitudes in radians at the forehead, above the ears
/// and at the nape), how thick it is on top and at the front, and an optional ponytail.
/// </summary>
public sealed record HairStyle(string Name, float Forehead, float Temple, float Nape, float Thickness,
    float FrontLift = 0, bool Ponytail = false)
{
    public static readonly HairStyle Crop = new("Crop", 0.5f, 0.2f, -0.35f, 0.011f, 0.006f);
    public static readonly HairStyle Quiff = new("Quiff", 0.52f, 0.28f, -0.3f, 0.01f, 0.03f);
    public static readonly HairStyle Buzz = new("Buzz", 0.48f, 0.22f, -0.32f, 0.004f);
    public static readonly HairStyle Tail = new("Tail", 0.5f, 0.05f, -0.45f, 0.013f, 0.008f, Ponytail: true);

    public static readonly IReadOnlyList<HairStyle> All = [Crop, Quiff, Buzz, Tail];

    public static HairStyle Named(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) ??
        throw new ArgumentException($"No hair style {name}");
}
