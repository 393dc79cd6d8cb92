using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>How a kind of button is painted: a face lit from above (top to bottom gradient), its label colour
/// and the light edge along its top.</summary>
public sealed record ButtonLook(SKColor Top, SKColor Bottom, SKColor Label, SKColor Edge)
{
    public ButtonLook(string top, string bottom, string label, string edge)
        : this(SKColor.Parse(top), SKColor.Parse(bottom), SKColor.Parse(label), SKColor.Parse(edge))
    {
    }
}
