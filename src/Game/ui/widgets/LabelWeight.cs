using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The bold flag of a label's style: medium and bold are the plain and bold faces of one weight; the
/// italics are heavy already and have no plain face.</summary>
static class LabelWeight
{
    public static FontStyle WithBold(FontStyle style) => style == FontStyle.Medium ? FontStyle.Bold : style;

    public static FontStyle FlipBold(FontStyle style) => style switch
    {
        FontStyle.Medium => FontStyle.Bold,
        FontStyle.Bold => FontStyle.Medium,
        _ => style,
    };
}
