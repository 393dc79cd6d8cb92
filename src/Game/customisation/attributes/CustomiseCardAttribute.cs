using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Customisation;

/// <summary>
/// The attribute row printed on ball and attribute cards: one cell per attribute (power, accuracy, curve,
/// goalkeeping, the row's children 0 to 3), each with its level text as the cell's first child. Icons alone sit
/// wide apart; with numbers the cells widen and close up.
/// </summary>
public sealed class CustomiseCardAttribute : Component
{
    public const float EnabledWidth = 70, DisabledWidth = 35, EnabledSpacing = 22, DisabledSpacing = 50;

    public StackLayout? horizontalLayoutGroup;
    public LayoutElement? powerLayoutElement, accuracyLayoutElement, curveLayoutElement, goalKeepingLayoutElement;
    public Text? powerLevel, accuracyLevel, curveLevel, goalKeepingLevel;

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>Icons only, as on a card's popup.</summary>
    public void SetAttribute()
    {
        Find();
        SetElements(false);
    }

    /// <summary>A ball's three stats; a ball has no goalkeeping.</summary>
    public void SetBallAttribute(int power, int accuracy, int curve)
    {
        Find();
        SetElements(true);
        goalKeepingLayoutElement?.Node.SetActive(false);
        Write(powerLevel, power);
        Write(accuracyLevel, accuracy);
        Write(curveLevel, curve);
    }

    /// <summary>One attribute's level, its cell alone shown.</summary>
    public void SetAttribute(int level, CustomisationManager.Attributes attribute)
    {
        Find();
        SetElements(true);
        var (cell, text) = attribute switch
        {
            CustomisationManager.Attributes.POWER => (powerLayoutElement, powerLevel),
            CustomisationManager.Attributes.ACCURACY => (accuracyLayoutElement, accuracyLevel),
            CustomisationManager.Attributes.CURVE => (curveLayoutElement, curveLevel),
            CustomisationManager.Attributes.GOALKEEPING => (goalKeepingLayoutElement, goalKeepingLevel),
            _ => throw new ArgumentOutOfRangeException(nameof(attribute), attribute, "No such attribute"),
        };
        foreach (var other in Cells) other?.Node.SetActive(false);
        Write(text, level);
        cell?.Node.SetActive(true);
    }

    public void HideAttributes() => Node.SetActive(false);

    /// <summary>Numbers on or off for power, accuracy and curve; goalkeeping keeps its width and text.</summary>
    void SetElements(bool textEnabled)
    {
        foreach (var (cell, text) in new[]
                 {
                     (powerLayoutElement, powerLevel), (accuracyLayoutElement, accuracyLevel),
                     (curveLayoutElement, curveLevel),
                 })
        {
            text?.Node.SetActive(textEnabled);
            if (cell != null) cell.PreferredWidth = textEnabled ? EnabledWidth : DisabledWidth;
        }
        if (horizontalLayoutGroup != null)
            horizontalLayoutGroup.Spacing = textEnabled ? EnabledSpacing : DisabledSpacing;
    }

    IEnumerable<LayoutElement?> Cells =>
        [powerLayoutElement, accuracyLayoutElement, curveLayoutElement, goalKeepingLayoutElement];

    void Find()
    {
        horizontalLayoutGroup ??= Node.Get<StackLayout>();
        LayoutElement? Cell(int i) => Node.Children.ElementAtOrDefault(i)?.Get<LayoutElement>();
        Text? Level(LayoutElement? cell) => cell?.Node.Children.FirstOrDefault()?.Get<Text>();
        powerLayoutElement ??= Cell(0);
        accuracyLayoutElement ??= Cell(1);
        curveLayoutElement ??= Cell(2);
        goalKeepingLayoutElement ??= Cell(3);
        powerLevel ??= Level(powerLayoutElement);
        accuracyLevel ??= Level(accuracyLayoutElement);
        curveLevel ??= Level(curveLayoutElement);
        goalKeepingLevel ??= Level(goalKeepingLayoutElement);
    }

    static void Write(Text? text, int value)
    {
        if (text != null) text.Content = value.ToString(Digits);
    }
}
