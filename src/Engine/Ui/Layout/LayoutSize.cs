namespace Penalty.Engine.Ui;

/// <summary>What a node asks of a layout along one axis, in canvas units; flexible is a share of spare space.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize Fixed(float size) => new(size, size, 0);

    public LayoutSize Max(LayoutSize other) =>
        new(MathF.Max(Min, other.Min), MathF.Max(Preferred, other.Preferred), MathF.Max(Flexible, other.Flexible));
}
