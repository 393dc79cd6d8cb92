namespace Penalty.Engine.Ui;

/// <summary>Children top to bottom.</summary>
public sealed class ColumnLayout : StackLayout
{
    public ColumnLayout()
        : base(1)
    {
    }
}
