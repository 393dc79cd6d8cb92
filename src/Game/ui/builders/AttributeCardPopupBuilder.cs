/*
 * Fills a popup made by AttributePopupTemplate, working on nodes that already exist instead of
 * creating any. The constructor finds each part by its child index, so the template's child order
 * and the indices here must change together. The calls can then be chained, since each returns the
 * same builder. Parts that start hidden appear when their method is called, and no method here
 * hides one again, so what a screen does not ask for stays as the template left it. Attribute rows
 * and the compare button are handed out as live objects for the caller to fill.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>
/// Fills an opened attribute-card popup: title, coloured sub-heading, the card, the four attribute rows, the
/// press-and-hold compare button and two buttons. Every operation returns the builder. The rows are handed
/// out as their nodes, for the customisation screens to fill.
/// </summary>
public sealed class AttributeCardPopupBuilder
{
    /// <summary>
    /// The state sets a button's look through PopupButtons.LookOf and, in SetButton, whether it can
    /// be pressed: GREY is the one value that turns pressing off.
    /// </summary>
    public enum ButtonState
    {
        RED = 0,
        GREEN = 1,
        ORANGE = 2,
        GREY = 3,
    }

    /// <summary>
    /// Each style stands for a background and text colour pair chosen in SetSubHeading. A new
    /// member needs its own arm there, or the call throws.
    /// </summary>
    public enum SubHeadingStyle
    {
        BLUE = 0,
        ORANGE = 1,
        PURPLE = 2,
    }

    /// <summary>
    /// Channels are fractions of full intensity and alpha is left at opaque; 0.47 comes to about
    /// 120 of 255 once cast to SKColor.
    /// </summary>
    public static readonly SKColor blueBackground = (SKColor)new SKColorF(0.47f, 0.82f, 0.98f);
    public static readonly SKColor orangeBackground = (SKColor)new SKColorF(0.91f, 0.5f, 0.19f);
    public static readonly SKColor purpleBackground = (SKColor)new SKColorF(0.74f, 0.36f, 0.97f);
    public static readonly SKColor blueText = (SKColor)new SKColorF(0.09f, 0.21f, 0.63f);
    public static readonly SKColor orangeText = SKColors.White;
    public static readonly SKColor purpleText = SKColors.White;

    public AttributeCardPopupBuilder(Node parent)
    {
        // The three top-level children are 0 the header, 1 the body and 2 the close button; the
        // indices below step down from these.
        headerLayout = parent.Children[0];
        titleText = headerLayout.Children[0].Require<Text>();
        subHeading = headerLayout.Children[1].Require<Graphic>();
        subHeadingText = headerLayout.Children[1].Children[0].Require<Text>();
        var body = parent.Children[1];
        card = body.Children[0];
        var rows = body.Children[1];
        // The row order is that of the template's attributeNames: power, accuracy, curve,
        // goalkeeping. Swapping two entries there alone would make SetPower show another
        // attribute's row.
        powerPopupAttribute = rows.Children[0];
        accuracyPopupAttribute = rows.Children[1];
        curvePopupAttribute = rows.Children[2];
        goalkeepingPopupAttribute = rows.Children[3];
        compareAttribute = body.Children[2].Require<HoldButton>();
        var buttons = body.Children[3];
        leftButton = buttons.Children[0].Require<Button>();
        rightButton = buttons.Children[1].Require<Button>();
        closeButton = parent.Children[2].Require<Button>();
    }

    public Node headerLayout { get; }
    public Text titleText { get; }
    public Graphic subHeading { get; }
    public Text subHeadingText { get; }
    public Node card { get; }
    public Node powerPopupAttribute { get; }
    public Node accuracyPopupAttribute { get; }
    public Node curvePopupAttribute { get; }
    public Node goalkeepingPopupAttribute { get; }
    public HoldButton compareAttribute { get; }
    public Button leftButton { get; }
    public Button rightButton { get; }
    public Button closeButton { get; }

    public AttributeCardPopupBuilder SetTitle(string text)
    {
        titleText.Content = text;
        return this;
    }

    /// <summary>
    /// The switch runs before anything is assigned, so an unknown style throws and leaves the popup
    /// unchanged.
    /// </summary>
    public AttributeCardPopupBuilder SetSubHeading(string text, SubHeadingStyle style = SubHeadingStyle.BLUE)
    {
        (subHeading.Color, subHeadingText.Color) = style switch
        {
            SubHeadingStyle.BLUE => (blueBackground, blueText),
            SubHeadingStyle.ORANGE => (orangeBackground, orangeText),
            SubHeadingStyle.PURPLE => (purpleBackground, purpleText),
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
        };
        subHeading.Node.SetActive(true);
        subHeadingText.Content = text;
        // Comes last because the sub-heading has just been shown and given its text, and the
        // header has to be laid out with both in place.
        headerLayout.Rect().Rebuild();
        return this;
    }

    /// <summary>A grey button cannot be pressed.</summary>
    public AttributeCardPopupBuilder SetLeftButton(string text, ButtonState state, Action onClick)
    {
        SetButton(leftButton, text, state, onClick);
        return this;
    }

    public AttributeCardPopupBuilder SetRightButton(string text, ButtonState state, Action onClick)
    {
        SetButton(rightButton, text, state, onClick);
        return this;
    }

    /// <summary>
    /// Rows appear in the template's order whatever the order of these calls, because a call only
    /// activates a node that already has its place.
    /// </summary>
    public AttributeCardPopupBuilder SetPower(out Node popupAttribute) => Show(powerPopupAttribute, out popupAttribute);

    public AttributeCardPopupBuilder SetAccuracy(out Node popupAttribute) =>
        Show(accuracyPopupAttribute, out popupAttribute);

    public AttributeCardPopupBuilder SetCurve(out Node popupAttribute) => Show(curvePopupAttribute, out popupAttribute);

    public AttributeCardPopupBuilder SetGoalkeeping(out Node popupAttribute) =>
        Show(goalkeepingPopupAttribute, out popupAttribute);

    public AttributeCardPopupBuilder CompareAttribute(out HoldButton button)
    {
        compareAttribute.Node.SetActive(true);
        button = compareAttribute;
        return this;
    }

    /// <summary>Puts <paramref name="obj"/> in the card slot, centred, at scale one.</summary>
    public AttributeCardPopupBuilder SetCard(Node obj)
    {
        // Parented first, so that the position and scale set next are relative to the slot.
        // Nothing already in the slot is removed.
        card.AddChild(obj);
        obj.Rect().AnchoredPosition = Vector2.Zero;
        obj.LocalScale = Vector3.One;
        return this;
    }

    /// <summary>Gives the close button its one handler; the button shows as the template has it.</summary>
    public AttributeCardPopupBuilder OnClose(Action onClick)
    {
        closeButton.AddSingleEvent(onClick);
        return this;
    }

    /// <summary>
    /// Hands out the row itself, not a copy, so what the caller changes on it shows in the popup.
    /// </summary>
    AttributeCardPopupBuilder Show(Node row, out Node popupAttribute)
    {
        row.SetActive(true);
        popupAttribute = row;
        return this;
    }

    static void SetButton(Button button, string text, ButtonState state, Action onClick)
    {
        PopupButtons.Set(button.Node, text, PopupButtons.LookOf(state), onClick);
        // Assigned for every state, so a button set to GREY earlier can be pressed again after a
        // call with another colour.
        button.Interactable = state != ButtonState.GREY;
    }
}
