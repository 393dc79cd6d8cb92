namespace Penalty.Engine.Ui;

/// <summary>The weights of the interface font. Body text is medium; headings and numbers are
/// <see cref="Heading"/>, a heavy italic.</summary>
public enum FontStyle
{
    Medium,
    Bold,
    BoldItalic,
    Heading,
}
