/*
 * Drives the generic popup builder and the attribute card builder against popups opened on a test
 * kit. Each test opens a popup on the kit's layer, has the manager wrap it in a builder, chains
 * setters on it, then reads the nodes and texts the builder exposes or presses its buttons. The
 * tests that look at grey buttons step the kit a frame before they measure or press. xUnit makes a
 * new instance of the class for each test, so the kit is not shared between tests and goes with
 * Dispose.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Card = Penalty.Game.Ui.AttributeCardPopupBuilder.ButtonState;
using Generic = Penalty.Game.Ui.GenericPopupBasicBuilder.ButtonState;

namespace Penalty.Tests.Game.Ui;

public sealed class BuilderTests : IDisposable
{
    readonly KitFixture kit = new();

    /// <summary>
    /// The popup is opened first because the builder wraps a node that exists already. The node is
    /// handed out as well, since closing the popup through the layer needs it.
    /// </summary>
    GenericPopupBasicBuilder OpenGeneric(out Node popup)
    {
        popup = kit.Layer.OpenPopup(GenericPopupManager.GetGenericPopup()!);
        return GenericPopupManager.PopupBasicBuilder(popup);
    }

    [Fact]
    public void TheGenericPopupShowsOnlyWhatIsSetInTheLookOfEachState()
    {
        var removed = 0;
        var builder = OpenGeneric(out var popup)
            .SetHeading("Remove Friend")
            .SetDescription("They will leave your list.")
            .SetLeftButton("Remove", Generic.RED, () => removed++)
            .SetRightButton("Keep Friend", Generic.ORANGE, () => { });
        Assert.Equal("Remove Friend", builder.headingText.Content);
        // The heading stands on a banner and reads in capitals, with the buttons, as every other dialog's.
        Assert.NotNull(builder.headingText.Node.Parent!.Get<Panel>());
        // Content keeps the words as they were set, while PlainText gives the capitals that are
        // drawn, so a change to the styling must leave Content alone.
        Assert.Equal("REMOVE FRIEND", builder.headingText.PlainText);
        Assert.Equal("KEEP FRIEND", builder.rightButtonText.PlainText);
        Assert.Equal(Look.Danger, builder.leftButton.Node.Require<ButtonSkin>().Look);
        Assert.Equal(Look.Player, builder.rightButton.Node.Require<ButtonSkin>().Look);
        Assert.Equal("Keep Friend", builder.rightButtonText.Content);
        // No close handler has been set yet, so the button stays hidden until OnClose gives it one
        // below.
        Assert.False(builder.closeButton.Node.ActiveSelf);
        // Setting a button again must replace its handler. The first handler adds 1 and this one
        // adds 10, so one press has to give 10; 11 would mean that both ran.
        builder.SetLeftButton("Remove", Generic.RED, () => removed += 10);
        builder.leftButton.Press();
        Assert.Equal(10, removed);
        builder.OnClose(() => kit.Layer.ClosePopup(popup));
        Assert.True(builder.closeButton.Node.ActiveSelf);
    }

    [Fact]
    public void AGreyGenericButtonLooksDisabledButCanStillBePressed()
    {
        var pressed = false;
        // The single long button is the left one widened to LongButtonWidth, with the right one
        // hidden, so its handler and text are reached through the left button's fields.
        var builder = OpenGeneric(out _).SetSingleLongButton("Ok", Generic.GREY, () => pressed = true);
        kit.Step();
        Assert.False(builder.rightButton.Node.ActiveSelf);
        Assert.Equal(GenericPopupBasicBuilder.LongButtonWidth, builder.leftButton.Node.Rect().Size.X);
        Assert.Equal(Look.TextDisabled, builder.leftButtonText.Color);
        // Grey is just a look on the generic popup: the handler still runs. The attribute card
        // treats its own GREY differently, as the next test shows.
        builder.leftButton.Press();
        Assert.True(pressed);
    }

    [Fact]
    public void AGreyAttributeButtonCannotBePressedAndAStateOutsideTheTableIsRefused()
    {
        var popup = kit.Layer.OpenPopup(GenericPopupManager.GetAttributePopup()!);
        var builder = GenericPopupManager.AttributePopupBuilder(popup);
        var pressed = false;
        builder.SetLeftButton("Upgrade", Card.GREY, () => pressed = true).SetRightButton("Equip", Card.GREEN, () => { });
        kit.Step();
        // The press goes to a button that GREY has made non-interactable, so the handler must not
        // run and pressed stays false.
        builder.leftButton.Press();
        Assert.False(pressed);
        Assert.Equal(Look.TextDisabled, builder.leftButton.Node.Children[0].Require<Text>().Color);
        Assert.True(builder.rightButton.IsInteractable());
        // C# lets any number be cast to an enum, so the builder itself has to refuse a state it
        // has no look for, and must name the parameter at fault.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => builder.SetLeftButton("x", (Card)4, () => { }));
        Assert.Equal("state", error.ParamName);
    }

    [Fact]
    public void TheAttributePopupHandsOutItsPartsAndDefaultsToTheBlueSubHeading()
    {
        var popup = kit.Layer.OpenPopup(GenericPopupManager.GetAttributePopup()!);
        var builder = GenericPopupManager.AttributePopupBuilder(popup)
            .SetTitle("POWER CARD")
            .SetSubHeading("LEVEL 3")
            .SetPower(out var power)
            .CompareAttribute(out var compare);
        // SetSubHeading was called without a style above, so these two colours pin down its
        // default.
        Assert.Equal(AttributeCardPopupBuilder.blueBackground, builder.subHeading.Color);
        Assert.Equal(AttributeCardPopupBuilder.blueText, builder.subHeadingText.Color);
        Assert.True(power.ActiveSelf);
        // SetPower and CompareAttribute were called but SetCurve was not, so the curve row must
        // still be hidden.
        Assert.False(builder.curvePopupAttribute.ActiveSelf);
        Assert.True(compare.Node.ActiveSelf);
        var card = Widgets.Box("MyCard");
        builder.SetCard(card);
        // The card is placed under the builder's own slot node, not swapped in for it, so
        // builder.card stays valid afterwards.
        Assert.Same(builder.card, card.Parent);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            builder.SetSubHeading("x", (AttributeCardPopupBuilder.SubHeadingStyle)7));

        // Each further attribute row shows as it is asked for and hands out its own row.
        builder.SetAccuracy(out var accuracy).SetCurve(out var curve).SetGoalkeeping(out var goalkeeping);
        Assert.Equal([builder.accuracyPopupAttribute, builder.curvePopupAttribute, builder.goalkeepingPopupAttribute],
            [accuracy, curve, goalkeeping]);
        Assert.All(new[] { accuracy, curve, goalkeeping }, row => Assert.True(row.ActiveSelf));
    }

    public void Dispose() => kit.Dispose();
}
