/*
 * Exercises the popup layer's stack, dimmer, back key and feedback toast, and the camera chosen
 * for a tab. The first popup lies over the layer's own dimmer, while one opened on top of it gets
 * a backdrop node of its own, which is what the stack then lists. Opening and closing are
 * animated, so the tests step the fixture's world between a call and its asserts; the waits are
 * chosen to fall inside or after a given animation.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

using Ui = Penalty.Game.Ui.Ui;

public sealed class PopupLayerTests : IDisposable
{
    /// <summary>
    /// A canvas point beside the dialogs, used to tap the dimmer or a backdrop.
    /// </summary>
    static readonly Vector2 Corner = new(60, 60);
    readonly KitFixture kit = new();

    DependencyManager Layer => kit.Layer;
    /// <summary>
    /// currentPopup is the node that carries the dimmer, not the dialog opened over it.
    /// </summary>
    Image Dimmer => Layer.currentPopup.Require<Image>();
    float DimmerAlpha => Dimmer.Color.Alpha / 255f;
    static float Authored => Look.Dimmer.Alpha / 255f;

    Node Dialog(string title) => Ui.Dialog(Ui.Heading(title), Ui.Body("Body"));

    [Fact]
    public void TheFirstPopupFadesTheDimmerInAndGrowsWithAnOvershoot()
    {
        var popup = Layer.Open(Dialog("ONE"));
        Assert.True(Layer.IsOpen);
        // The starting scale is set by Open itself, before a frame has run.
        Assert.Equal(0.5f, popup.LocalScale.X);
        kit.Seconds(0.1);
        Assert.InRange(DimmerAlpha, 0.05f, Authored - 0.05f);
        // The overshoot is brief, so the largest scale is gathered frame by frame; a single sample
        // could miss it.
        var peak = 0f;
        for (var i = 0; i < 12; i++)
        {
            kit.Step();
            peak = MathF.Max(peak, popup.LocalScale.X);
        }
        Assert.True(peak > 1.01f, "the popup overshoots as it grows");
        kit.Seconds(0.3);
        Assert.Equal(1, popup.LocalScale.X, 3);
        Assert.Equal(Authored, DimmerAlpha, 2);
    }

    [Fact]
    public void AStackedPopupSitsInItsOwnBackdropAndClosesWithIt()
    {
        var first = Layer.Open(Dialog("ONE"));
        kit.Seconds(0.5);
        var second = Layer.Open(Dialog("TWO"));
        var backdrop = second.Parent!;
        Assert.NotNull(backdrop.Get<PopupBackdrop>());
        // The stack runs from bottom to top, and holds the first popup itself but the second one's
        // backdrop.
        Assert.Equal([first, backdrop], Layer.Stack);
        kit.Seconds(0.3);
        Assert.Equal(DependencyManager.BackdropAlpha, backdrop.Require<Image>().Color.Alpha / 255f, 2);

        Layer.ClosePopup();
        kit.Seconds(0.5);
        Assert.False(backdrop.IsAlive);
        Assert.Equal([first], Layer.Stack);
        Assert.True(Layer.IsOpen);
        Assert.Equal(Authored, DimmerAlpha, 2);
    }

    [Fact]
    public void ClosingCallsCloseTheStackFromTheTopEvenWithinOneFrame()
    {
        var popups = new[] { Layer.Open(Dialog("ONE")), Layer.Open(Dialog("TWO")), Layer.Open(Dialog("THREE")) };
        kit.Seconds(0.5);
        Layer.ClosePopup();
        kit.Seconds(0.3);
        Assert.False(popups[2].IsAlive);
        Assert.True(popups[1].IsAlive);
        // Two calls with no frame between them must take TWO and then ONE. If the second call
        // picked TWO again because it was still animating out, ONE would stay open.
        Layer.ClosePopup();
        Layer.ClosePopup();
        kit.Seconds(0.6);
        Assert.All(popups, p => Assert.False(p.IsAlive));
        Assert.False(Layer.IsOpen);
        // Once the layer has closed, the dimmer's colour is back at full alpha, ready for the next
        // opening.
        Assert.Equal(Authored, DimmerAlpha, 2);
    }

    [Fact]
    public void ClosingTheFirstPopupByItsRootLeavesTheStackedOneOpen()
    {
        var first = Layer.Open(Dialog("ONE"));
        var second = Layer.Open(Dialog("TWO"));
        kit.Seconds(0.5);
        // The first popup is closed from under the second, then the dimmer's node is passed as
        // well; neither call may take the stacked popup along.
        Layer.ClosePopup(first);
        Layer.ClosePopup(Layer.currentPopup);
        kit.Seconds(0.5);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.True(second.Parent!.IsAlive);
        Assert.True(Layer.IsOpen);
    }

    [Fact]
    public void TapsBesideAPopupCloseItAndTapsOnItDoNot()
    {
        var popup = Layer.Open(Dialog("ONE"));
        kit.Seconds(0.5);
        // The tap on the popup comes first, since the tap beside it ends its life.
        kit.Tap(kit.CentreOf(popup));
        kit.Seconds(0.5);
        Assert.True(popup.IsAlive);
        kit.Tap(Corner);
        kit.Seconds(0.6);
        Assert.False(popup.IsAlive);
        Assert.False(Layer.IsOpen);
    }

    [Fact]
    public void WithTheCloseBehindTurnedOffTapsBesideAPopupLeaveItUntilItIsTurnedOnAgain()
    {
        var popup = Layer.Open(Dialog("ONE"));
        kit.Seconds(0.5);
        Layer.SetGenericCloseButton(false);
        kit.Tap(Corner);
        kit.Seconds(0.6);
        Assert.True(popup.IsAlive);
        Layer.SetGenericCloseButton(true);
        kit.Tap(Corner);
        kit.Seconds(0.6);
        Assert.False(popup.IsAlive);
    }

    /// <summary>A tap beside a popup that may not be closed stops at its backdrop, over a first popup that may
    /// be closed as over one that may not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APopupThatMayNotBeClosedIgnoresTapsBesideIt(bool firstMayClose)
    {
        var first = Layer.Open(Dialog("ONE"), canClose: firstMayClose);
        kit.Seconds(0.5);
        // Where the first popup may be closed, this tap would close it before the second one
        // opens, so it is tried in the other case alone.
        if (!firstMayClose) kit.Tap(Corner);
        var second = Layer.Open(Dialog("TWO"), canClose: false);
        kit.Seconds(0.5);
        kit.Tap(Corner);
        kit.Seconds(0.6);
        Assert.True(first.IsAlive);
        Assert.True(second.IsAlive);
        // canClose bars taps, not code: ClosePopup still removes the second popup. The tap after
        // it then reaches the first, which goes when firstMayClose is true and stays when it is
        // false.
        Layer.ClosePopup();
        kit.Seconds(0.6);
        kit.Tap(Corner);
        kit.Seconds(0.6);
        Assert.Equal(!firstMayClose, first.IsAlive);
    }

    [Fact]
    public void APopupOpenedWhileTheDimmerFadesOutKeepsTheDimmerAtItsFullStrength()
    {
        var first = Layer.Open(Dialog("ONE"));
        kit.Seconds(0.5);
        Layer.ClosePopup();
        // By now the popup has gone but the dimmer is still part way through its fade, the moment
        // at which the next one must open.
        kit.Seconds(0.3);
        Assert.False(first.IsAlive);
        Assert.InRange(DimmerAlpha, 0.01f, Authored - 0.01f);
        var next = Layer.Open(Dialog("TWO"));
        // A full second outlasts the old fade, so a fade left running would show as a dimmed or
        // hidden layer.
        kit.Seconds(1);
        Assert.True(Layer.IsOpen);
        Assert.True(next.ActiveInHierarchy);
        Assert.Equal(Authored, DimmerAlpha, 2);
    }

    [Fact]
    public void TheBackKeyCallsEverySubscriberInOrder()
    {
        var calls = new List<string>();
        Layer.backButtonListener.backButtonPressed += () => calls.Add("shell");
        Layer.backButtonListener.backButtonPressed += () => calls.Add("panel");
        kit.World.Input.FeedKey(Key.Back, down: true);
        kit.Step();
        kit.World.Input.FeedKey(Key.Back, down: false);
        kit.Step(3);
        Assert.Equal(["shell", "panel"], calls);
    }

    [Fact]
    public void TheFeedbackToastIsReusedThenFadesAndGoes()
    {
        Layer.ShowFadingFeedback("Purchase processing", "", isAnimating: true, isFading: false);
        var toast = Layer.newFeedback!;
        // The second message takes over the same toast. Its title is empty and it does not
        // animate, so children 0 and 1 switch off and the message, child 2, shows.
        Layer.ShowFadingFeedback("", "Unable to find a match<br>Please try again<br>", false, true, 1, 1);
        Assert.Same(toast, Layer.newFeedback);
        Assert.Single(Layer.uiFeedbackParent.Children);
        Assert.False(toast.Node.Children[0].ActiveSelf);
        Assert.False(toast.Node.Children[1].ActiveSelf);
        Assert.True(toast.Node.Children[2].ActiveSelf);
        // The toast holds for one second and fades over the next: it is sampled at 0.9 seconds
        // (full), 1.5 (half way) and 2.1 (gone).
        kit.Seconds(0.9);
        Assert.Equal(1, toast.popUpCanvasGroup.Alpha);
        kit.Seconds(0.6);
        Assert.InRange(toast.popUpCanvasGroup.Alpha, 0.2f, 0.8f);
        kit.Seconds(0.6);
        Assert.False(toast.Node.IsAlive);
    }

    /// <summary>The game's own messages break their lines where they are written to; a player's name in one is
    /// still shown as typed, tags and all.</summary>
    [Theory]
    [InlineData("Unable to find a match<br>Please try again<br>", "Unable to find a match\nPlease try again")]
    [InlineData("Gift Sent to '<b>Bob</b>'", "Gift Sent to '<b>Bob</b>'")]
    public void TheToastBreaksItsLinesAndShowsNoTag(string message, string shown)
    {
        Layer.ShowFadingFeedback("", message, false, true, 1, 1);
        var text = Layer.newFeedback!.Node.Children[2].Require<Text>();
        // With rich text off, a tag in a player's name stays visible as typed, so the break tags
        // must already have become newlines in Content; the trailing one is dropped.
        Assert.False(text.RichText);
        Assert.Equal(shown, text.Content);
        Assert.DoesNotContain("<br>", text.PlainText);
    }

    [Theory]
    [InlineData(Tabs.CUSTOMISE, 1)]
    [InlineData(Tabs.MY_STYLES, 2)]
    [InlineData(Tabs.FRIENDS, 0)]
    public void EachTabLooksThroughItsCamera(Tabs tab, int chosen)
    {
        var cameras = Enumerable.Range(0, 3).Select(_ => kit.Scene.Add(new Node("Cam")).Add(new Camera())).ToList();
        var manager = kit.Scene.Add(new Node("Cameras")).Add(new CameraManager { virtualCameras = cameras });
        manager.SetCameraPosition(tab);
        Assert.Equal(cameras[chosen], manager.activeCam);
        // The chosen camera must be raised and the others lowered, or two could compete for the
        // view.
        for (var i = 0; i < cameras.Count; i++)
            Assert.Equal(i == chosen ? CameraManager.ActivePriority : CameraManager.RestingPriority, cameras[i].Priority);
    }

    public void Dispose() => kit.Dispose();
}
