namespace Penalty.Game.Content;

/// <summary>
/// Where each part of the body lies in its material's texture, shared by the mesh and the painters. On tubes u
/// runs once round (0 the outer side, then the front for the trunk) and v up the body; on the boots v runs from
/// heel to toe and a quarter of the way round is the sole.
/// </summary>
public static class BodyUv
{
    public static readonly UvRect Head = new(0, 0.5f, 0.5f, 1);
    public static readonly UvRect Neck = new(0.5f, 0.75f, 0.75f, 1);
    public static readonly UvRect Ears = new(0.75f, 0.75f, 1, 1);
    public static readonly UvRect Arms = new(0.5f, 0.5f, 1, 0.75f);
    public static readonly UvRect Hands = new(0.5f, 0, 1, 0.5f);
    public static readonly UvRect Legs = new(0, 0, 0.5f, 0.5f);

    public static readonly UvRect ShirtBody = new(0, 0, 0.75f, 1);
    public static readonly UvRect Sleeves = new(0.75f, 0, 1, 0.5f);
    public static readonly UvRect ShortsBody = new(0, 0.4f, 1, 1);
    public static readonly UvRect ShortsLegs = new(0, 0, 1, 0.4f);
    public static readonly UvRect Socks = UvRect.Whole;
    public static readonly UvRect Boots = UvRect.Whole;
    public static readonly UvRect GlovePalms = new(0, 0.5f, 1, 1);
    public static readonly UvRect GloveFingers = new(0, 0, 1, 0.5f);
}
