namespace Penalty.Engine.Ui;

/// <summary>Children left to right.</summary>
public sealed class RowLayout : StackLayout
{
    public RowLayout()
        : base(0)
    {
    }
}
