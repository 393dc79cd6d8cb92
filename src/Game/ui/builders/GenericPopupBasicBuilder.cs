/*
 * Looks up the parts of an opened popup by child position once, in the constructor, and writes to
 * those parts as the setters are called. The two button setters hand over to PopupButtons, which
 * shows the button and gives it its look, label and click handler. A button that no setter touches
 * stays hidden, as GenericPopupTemplate leaves it, so a caller sets only what its dialog needs.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Fills an opened generic popup: heading, description, up to two buttons and a close button. Every
/// setter returns the builder.</summary>
public sealed class GenericPopupBasicBuilder
{
    public const float LongButtonWidth = 600;

    /// <summary>
    /// PopupButtons casts the attribute popup's states to these by number from RED to GREY, so 0 to
    /// 3 must keep the same meaning in both enums.
    /// </summary>
    public enum ButtonState
    {
        RED = 0,
        GREEN = 1,
        ORANGE = 2,
        GREY = 3,
        BLUE = 4,
    }

    /// <summary>
    /// The indexes follow the child order that GenericPopupTemplate builds, so a child moved there
    /// must be moved here too.
    /// </summary>
    public GenericPopupBasicBuilder(Node parent)
    {
        headingText = parent.Children[0].Children[0].Require<Text>();
        var body = parent.Children[1];
        descriptionText = body.Children[0].Require<Text>();
        buttonParent = body.Children[1];
        leftButton = buttonParent.Children[0].Require<Button>();
        rightButton = buttonParent.Children[1].Require<Button>();
        leftButtonText = buttonParent.Children[0].Children[0].Require<Text>();
        rightButtonText = buttonParent.Children[1].Children[0].Require<Text>();
        closeButton = parent.Children[2].Require<Button>();
    }

    public Text headingText { get; }
    public Text descriptionText { get; }
    public Node buttonParent { get; }
    public Button leftButton { get; }
    public Button rightButton { get; }
    public Text leftButtonText { get; }
    public Text rightButtonText { get; }
    public Button closeButton { get; }

    public GenericPopupBasicBuilder SetHeading(string text)
    {
        headingText.Content = text;
        return this;
    }

    public GenericPopupBasicBuilder SetDescription(string text)
    {
        descriptionText.Content = text;
        return this;
    }

    /// <summary>A grey button looks disabled here but can still be pressed.</summary>
    public GenericPopupBasicBuilder SetLeftButton(string text, ButtonState state, Action onClick)
    {
        PopupButtons.Set(leftButton.Node, text, PopupButtons.LookOf(state), onClick);
        return this;
    }

    public GenericPopupBasicBuilder SetRightButton(string text, ButtonState state, Action onClick)
    {
        PopupButtons.Set(rightButton.Node, text, PopupButtons.LookOf(state), onClick);
        return this;
    }

    /// <summary>The left button alone, widened to <see cref="LongButtonWidth"/>.</summary>
    public GenericPopupBasicBuilder SetSingleLongButton(string text, ButtonState state, Action onClick)
    {
        // The right button is left as it is, so the long button stands alone only while
        // SetRightButton has not been called on this copy.
        SetLeftButton(text, state, onClick);
        var rect = leftButton.Node.Rect();
        rect.SizeDelta = new Vector2(LongButtonWidth, rect.SizeDelta.Y);
        leftButton.Node.Require<LayoutElement>().PreferredWidth = LongButtonWidth;
        return this;
    }

    /// <summary>
    /// The template hides the close button, so it appears only after this call; a second call
    /// replaces the first callback.
    /// </summary>
    public GenericPopupBasicBuilder OnClose(Action closeCallback)
    {
        closeButton.Node.SetActive(true);
        closeButton.AddSingleEvent(closeCallback);
        return this;
    }
}
