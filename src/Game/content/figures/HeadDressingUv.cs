namespace Penalty.Game.Content;

/// <summary>Where hair, brows and eyes lie in the head dressing's one texture.</summary>
public static class HeadDressingUv
{
    public static readonly UvRect Hair = new(0, 0, 0.75f, 1);
    public static readonly UvRect Brows = new(0.75f, 0.5f, 1, 1);
    public static readonly UvRect Eyes = new(0.75f, 0, 1, 0.25f);
}
