namespace Penalty.Engine.Ui;

/// <summary>How a text came out at its rectangle's size: the size used (after shrinking to fit), its lines,
/// how many show, its extent in canvas units, and whether a word had to be split.</summary>
public readonly record struct TextMetrics(float FontSize, int Lines, int VisibleLines, float Width, float Height,
    bool SplitWord)
{
    /// <summary>Some of the text does not show or does not fit.</summary>
    public bool IsClipped => VisibleLines < Lines || SplitWord;
}
