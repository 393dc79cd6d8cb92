namespace Penalty.Game.Content;

/// <summary>
/// A haircut as a shell over the skull: where its line runs (latitudes in radians at the forehead, above the ears
/// and at the nape), how thick it is on top and at the front, and an optional ponytail.
/// </summary>
public sealed record HairStyle(string Name, float Forehead, float Temple, float Nape, float Thickness,
    float FrontLift = 0, bool Ponytail = false)
{
    public static readonly HairStyle Crop = new("Crop", 0.46f, 0.12f, -0.42f, 0.014f, 0.008f);
    public static readonly HairStyle Quiff = new("Quiff", 0.5f, 0.16f, -0.4f, 0.013f, 0.032f);
    public static readonly HairStyle Buzz = new("Buzz", 0.44f, 0.14f, -0.42f, 0.005f);
    public static readonly HairStyle Tail = new("Tail", 0.46f, -0.05f, -0.5f, 0.012f, 0.006f, Ponytail: true);

    public static readonly IReadOnlyList<HairStyle> All = [Crop, Quiff, Buzz, Tail];

    public static HairStyle Named(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) ??
        throw new ArgumentException($"No hair style {name}");
}
