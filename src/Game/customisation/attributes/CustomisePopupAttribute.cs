using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Customisation;

/// <summary>One attribute line of a card popup: the value, a base bar and, over it, a coloured bar that shows the
/// change to the updated value in green going up and red going down.</summary>
public sealed class CustomisePopupAttribute : Component
{
    public Image? icon;
    public Text? titleText;
    public required Text count { get; init; }
    public required Text increment { get; init; }
    public Node? incrementArrow { get; init; }
    public required Image colouredSlider { get; init; }
    public required Image baseSlider { get; init; }

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    public void SetSlider(int current, int updated, int total, bool showDifference)
    {
        var difference = Math.Abs(current - updated).ToString(Digits);
        increment.Content = showDifference ? (current < updated ? "+" : "-") + difference : difference;
        incrementArrow?.SetActive(current != updated && !showDifference);
        count.Content = current.ToString(Digits);
        if (updated == current)
        {
            baseSlider.FillAmount = Share(updated, total);
            colouredSlider.Node.SetActive(false);
            increment.Node.SetActive(false);
            SetColour(SKColors.White);
            return;
        }
        baseSlider.FillAmount = Share(Math.Min(current, updated), total);
        colouredSlider.FillAmount = Share(Math.Max(current, updated), total);
        colouredSlider.Node.SetActive(true);
        increment.Node.SetActive(true);
        SetColour(updated > current ? AttributeColours.UpgradeColor : AttributeColours.DowngradeColor);
    }

    public void SetColour(SKColor color)
    {
        colouredSlider.Color = color;
        increment.Color = color;
    }

    /// <summary>A bar's share of its total; a bar out of nothing is full.</summary>
    public static float Share(int value, int total) => total <= 0 ? 1 : Math.Clamp(value / (float)total, 0, 1);
}
