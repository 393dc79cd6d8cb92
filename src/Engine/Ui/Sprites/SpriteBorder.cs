namespace Penalty.Engine.Ui;

/// <summary>The fixed edges of a sliced sprite, in the sprite's pixels; the middle stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public SpriteBorder(float all)
        : this(all, all, all, all)
    {
    }

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;

    public SpriteBorder Scaled(float by) => new(Left * by, Bottom * by, Right * by, Top * by);
}
