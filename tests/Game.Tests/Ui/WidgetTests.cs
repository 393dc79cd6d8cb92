/*
 * Tests small interface components on a kit screen: the hold button, the speech bubble, the
 * interactable button and the toggle picture. Hold and Bubble build the node trees their
 * components need, and other tests build theirs in place. Time passes only through the kit, so
 * blends and timeouts can be checked partway. Each test gets its own kit, which Dispose releases.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Tests.Game.Ui;

public sealed class WidgetTests : IDisposable
{
    readonly KitFixture kit = new();

    (HoldButton Hold, Image Face, Text Label) Hold(FontStyle style = FontStyle.Medium)
    {
        var label = new Text { Content = "HOLD", Style = style };
        var face = new Image();
        var node = new Node("Hold").With(face).With(new Node("Label").With(label))
            .Place(new Vector2(0.5f), new Vector2(400, 120));
        kit.Screen.AddChild(node);
        // The blend runs from black to white over half a second, so the red channel alone tells
        // how far it has come.
        var hold = node.Add(new HoldButton
        {
            TargetGraphic = face,
            TargetText = label,
            TransitionDuration = 0.5f,
            BaseBackgroundColor = SKColors.Black,
            EnabledBackgroundColor = SKColors.White,
        });
        kit.Step();
        return (hold, face, label);
    }

    [Fact]
    public void AHeldButtonBlendsToItsEnabledColoursAndBackFromWhereItWasReleased()
    {
        var (hold, face, _) = Hold();
        Assert.Equal(SKColors.Black, face.Color);
        hold.OnPointerDown(null!);
        kit.Seconds(0.25);
        hold.OnPointerUp(null!);
        // Released after 0.25 of 0.5 seconds, the face is about mid grey, near 127.
        Assert.InRange(face.Color.Red, 100, 155);
        // 0.3 seconds is less than a full transition, so black is reached only if the way back
        // starts from the grey and takes just the time already spent.
        kit.Seconds(0.3);
        Assert.Equal(SKColors.Black, face.Color);
        hold.OnPointerDown(null!);
        kit.Seconds(0.6);
        Assert.Equal(SKColors.White, face.Color);
        // Once the blend has arrived, the button no longer counts as running.
        Assert.False(hold.hasStarted);
    }

    [Fact]
    public void ALabelBoldAsBuiltEndsPlainAfterAPressAndARelease()
    {
        var (hold, _, label) = Hold(FontStyle.Bold);
        hold.OnPointerDown(null!);
        Assert.Equal(FontStyle.Bold, label.Style);
        hold.OnPointerUp(null!);
        // The release sets the plain style and does not restore the one the label was built with,
        // so a bold label ends as medium.
        Assert.Equal(FontStyle.Medium, label.Style);
    }

    SpeechBubbleSetter Bubble()
    {
        // The setter needs an image and a row layout on its own node, with the text as first child
        // and the emoji as second.
        var node = new Node("Bubble").With(new Image()).With(new RowLayout())
            .With(new Node("Text").With(new Text()), new Node("Emoji").With(new Image()))
            .Place(new Vector2(0.5f), new Vector2(300, 150));
        kit.Screen.AddChild(node);
        return node.Add(new SpeechBubbleSetter { Type = SpeechBubbleSetter.BubbleType.OPPONENT });
    }

    [Fact]
    public void ABubbleSetAgainStartsItsTimeOver()
    {
        var bubble = Bubble();
        bubble.ResetBubble();
        bubble.Node.SetActive(true);
        bubble.SetText("Nice shot!").SetBubble(1);
        kit.Seconds(0.8);
        // Set again at 0.8 seconds, the bubble now lasts until 1.8. It is therefore still up at
        // 1.6, past its first end at 1.0, and gone at 2.0.
        bubble.SetBubble(1);
        kit.Seconds(0.8);
        Assert.True(bubble.Node.ActiveSelf);
        kit.Seconds(0.4);
        Assert.False(bubble.Node.ActiveSelf);
    }

    [Fact]
    public void TheTextDecidesTheBubblesShape()
    {
        var bubble = Bubble();
        bubble.ResetBubble();
        bubble.Node.SetActive(true);
        // The text is set after an empty emoji, so the bubble must take the text's stretched shape
        // and padding, with the opponent's sprite at index 1.
        bubble.SetEmoji(null).SetText("GG").SetBubble(2);
        var image = bubble.Node.Require<Image>();
        Assert.False(image.PreserveAspect);
        Assert.Equal(bubble.textChatPadding, bubble.Node.Require<RowLayout>().Padding.Top);
        Assert.Same(Art.Sprite(Penalty.Game.Core.NonRetina.speechBubbles[1]), image.Sprite);
    }

    [Fact]
    public void AnInteractableButtonShowsThePictureOfItsState()
    {
        var on = Art.Sprite(Icons.Check);
        var off = Art.Sprite(Icons.Lock);
        var node = new Node("B").With(new Image()).With(new Button()).Place(new Vector2(0.5f), new Vector2(100, 100));
        kit.Screen.AddChild(node);
        var button = node.Add(new InteractableButton { EnabledImage = on, DisabledImage = off });
        // One call must change both the picture and the button's own state, or it would look
        // locked and still react.
        button.SetInteractable(false);
        Assert.Same(off, node.Require<Image>().Sprite);
        Assert.False(node.Require<Button>().IsInteractable());
        button.SetInteractable(true);
        Assert.Same(on, node.Require<Image>().Sprite);
    }

    [Fact]
    public void AToggleSwapsItsPictureWithItsState()
    {
        var node = new Node("T").With(new Image()).With(new Toggle()).Place(new Vector2(0.5f), new Vector2(100, 100));
        kit.Screen.AddChild(node);
        var swap = node.Add(new ToggleImageSwap { SelectedSprite = Art.Sprite(Icons.Sound), DeselectedSprite = null });
        // The deselected picture is null, so an off toggle shows none. Setting IsOn is enough to
        // swap it, with no frame in between.
        Assert.Null(node.Require<Image>().Sprite);
        node.Require<Toggle>().IsOn = true;
        Assert.Same(swap.SelectedSprite, node.Require<Image>().Sprite);
    }

    public void Dispose() => kit.Dispose();
}
