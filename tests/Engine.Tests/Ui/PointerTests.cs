/*
 * Checks how pointer input turns into enter, down, up, click, drag, exit and scroll calls, and
 * which node gets them. Some tests attach a Recorder and compare its calls, often with their
 * order; others count button clicks. The fixture's Tap, Press, MoveTo and Release take canvas
 * points, while hover and wheel are fed to the input directly, with hover in window pixels, and
 * need a step to take effect. Hover lasts from one tap to the next, so an expected list depends on
 * where the pointer was before.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class PointerTests
{
    /// <summary>
    /// Implements the handler interfaces so that bubbling events stop at its node. Calls keeps them
    /// in order of arrival until a test clears it.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        public readonly List<string> Calls = [];
        public void OnPointerDown(PointerEvent e) => Calls.Add("down");
        public void OnPointerUp(PointerEvent e) => Calls.Add("up");
        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
        public void OnBeginDrag(PointerEvent e) => Calls.Add("begin");
        public void OnDrag(PointerEvent e) => Calls.Add("drag");
        public void OnEndDrag(PointerEvent e) => Calls.Add("end");
        public void OnPointerEnter(PointerEvent e) => Calls.Add("enter");
        public void OnPointerExit(PointerEvent e) => Calls.Add("exit");
        public void OnScroll(PointerEvent e) => Calls.Add($"scroll {e.ScrollDelta}");
    }

    [Fact]
    public void EventsBubbleToTheNearestHandlerAndRaycastTargetsBlockWhatIsBehind()
    {
        using var ui = new UiFixture();
        var back = ui.Box("back", new Vector2(540, 960), new Vector2(600, 600)).With(new Image());
        var backRecorder = back.Add(new Recorder());
        // The panel has no graphic, so a ray cannot hit it directly; it gets events through the
        // label, which covers x 490..590.
        var panel = ui.Box("panel", new Vector2(540, 960), new Vector2(300, 300));
        var recorder = panel.Add(new Recorder());
        // The label has no handler of its own: its hits go up to the panel.
        ui.Box("label", new Vector2(150, 150), new Vector2(100, 100), panel).With(new Text { Content = "Hi" });
        ui.Step();

        ui.Tap(new Vector2(540, 960));
        Assert.Equal(["enter", "down", "up", "click"], recorder.Calls);
        Assert.Empty(backRecorder.Calls);

        // Outside the label, the panel has no graphic: the tap reaches the image behind.
        recorder.Calls.Clear();
        backRecorder.Calls.Clear();
        ui.Tap(new Vector2(540 + 200, 960));
        // The pointer was still over the panel from the first tap, so the panel gets its exit only
        // now.
        Assert.Equal(["exit"], recorder.Calls);
        Assert.Equal(["enter", "down", "up", "click"], backRecorder.Calls);

        // A group that lets rays through makes the whole panel transparent to taps.
        recorder.Calls.Clear();
        backRecorder.Calls.Clear();
        panel.Add(new UiGroup { BlocksRaycasts = false });
        ui.Tap(new Vector2(540, 960));
        Assert.Empty(recorder.Calls);
        // There is no second enter, because the pointer was already over the back after the last
        // tap.
        Assert.Equal(["down", "up", "click"], backRecorder.Calls);
    }

    [Fact]
    public void AReleaseAwayFromThePressGivesNoClickAndADragBeginsPastTheThreshold()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box", new Vector2(540, 960), new Vector2(400, 400)).With(new Image());
        var recorder = box.Add(new Recorder());
        ui.Step();

        ui.Press(new Vector2(540, 960));
        // A move of 5 units stays within the drag threshold; 60 from the press goes past it and
        // brings begin and drag together.
        ui.MoveTo(new Vector2(545, 960));
        Assert.DoesNotContain("begin", recorder.Calls);
        ui.MoveTo(new Vector2(600, 960));
        ui.MoveTo(new Vector2(900, 960));
        ui.Release(new Vector2(900, 960));
        // The box ends at x 740, so the move to 900 brings an exit, yet the drag stays with the
        // box until the release. Up comes before end.
        Assert.Equal(["enter", "down", "begin", "drag", "exit", "drag", "up", "end"], recorder.Calls);
    }

    [Fact]
    public void ADragTakenByAListEndsThePressOfTheButtonInIt()
    {
        using var ui = new UiFixture();
        var list = ui.Box("list", new Vector2(540, 960), new Vector2(600, 600)).With(new Image());
        var listRecorder = list.Add(new Recorder());
        var button = ui.Box("button", new Vector2(300, 300), new Vector2(200, 100), list).With(new Image());
        var clicks = 0;
        button.Add(new Button()).OnClick.AddListener(() => clicks++);
        ui.Step();

        ui.Press(new Vector2(540, 960));
        ui.MoveTo(new Vector2(540, 1060));
        // The release is back over the button, where position alone would make it a click; the
        // drag taken by the list has already ended the press.
        ui.Release(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        Assert.Contains("begin", listRecorder.Calls);
        Assert.Contains("end", listRecorder.Calls);
        Assert.DoesNotContain("click", listRecorder.Calls);
    }

    [Fact]
    public void TheWheelGoesToTheHandlerUnderTheMouse()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box", new Vector2(540, 960), new Vector2(400, 400)).With(new Image());
        var recorder = box.Add(new Recorder());
        // The hover gives the wheel a node to go to. One step handles both, with enter before the
        // scroll.
        ui.World.Input.FeedHover(ui.ToWindow(new Vector2(540, 960)));
        ui.World.Input.FeedWheel(2);
        ui.Step();
        Assert.Equal(["enter", "scroll 2"], recorder.Calls);
    }

    [Fact]
    public void HoverEntersAndExitsWithTheMouseAndTheFrontCanvasTakesTheTap()
    {
        using var ui = new UiFixture();
        var back = ui.Box("back", new Vector2(540, 960), new Vector2(400, 400)).With(new Image());
        var backRecorder = back.Add(new Recorder());
        // The popup is a second canvas, in front by its sort order. Its box covers x 440..640, so
        // the hover at 400 meets only the back, while the tap at 540 lies over both.
        var popup = ui.Scene.Add(new Node("Popup")).With(new Canvas { SortOrder = 5 });
        var front = ui.Box("front", new Vector2(540, 960), new Vector2(200, 200), popup).With(new Image());
        var frontRecorder = front.Add(new Recorder());
        ui.World.Input.FeedHover(ui.ToWindow(new Vector2(400, 960)));
        ui.Step();
        Assert.Equal(["enter"], backRecorder.Calls);
        ui.Tap(new Vector2(540, 960));
        Assert.Equal(["enter", "exit"], backRecorder.Calls);
        Assert.Equal(["enter", "down", "up", "click"], frontRecorder.Calls);
        // A null hover means the mouse is nowhere, which must end the hover on the front.
        ui.World.Input.FeedHover(null);
        ui.Step();
        Assert.Equal("exit", frontRecorder.Calls[^1]);
    }

    /// <summary>A screen's button sliding in moves under a finger that stays put: the tap is still the button's,
    /// unless the finger moved off or something now covers the button.</summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AButtonThatSlidesFromUnderAStillFingerIsTappedUnlessTheFingerMovedOrItIsCovered(bool covered,
        bool fingerMoved, int clicks)
    {
        using var ui = new UiFixture();
        var node = ui.Box("button", new Vector2(540, 960), new Vector2(300, 120)).With(new Image());
        var clicked = 0;
        node.Add(new Button()).OnClick.AddListener(() => clicked++);
        ui.Step();

        ui.Press(new Vector2(540, 1000));
        // The button covered y 900..1020 at the press; now it covers 1050..1170, and the finger at
        // 1000 is below it.
        node.Get<UiRect>()!.AnchoredPosition += new Vector2(0, 150);
        // The cover spans y 1010..1210, over the button but not over the finger, so what counts is
        // whether the button is hidden at its new place.
        if (covered) ui.Box("cover", new Vector2(540, 1110), new Vector2(400, 200)).With(new Image());
        if (fingerMoved) ui.MoveTo(new Vector2(540, 1000 - UiPointers.DragThreshold * 3));
        // A finger that moved is released where it moved to, so the release adds no further
        // movement.
        ui.Release(new Vector2(540, fingerMoved ? 1000 - UiPointers.DragThreshold * 3 : 1000));
        Assert.Equal(clicks, clicked);
        // The finger now on nothing: the tap as it always was.
        ui.Tap(new Vector2(540, 1000));
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void ButtonsClickOnlyWhileInteractable()
    {
        using var ui = new UiFixture();
        var node = ui.Box("button", new Vector2(540, 960), new Vector2(300, 120)).With(new Image());
        var button = node.Add(new Button());
        var authored = 0;
        var code = 0;
        button.OnClick.AddAuthored(() => authored++);
        button.OnClick.AddListener(() => code++);
        ui.Step();
        ui.Tap(new Vector2(540, 960));
        Assert.Equal((1, 1), (authored, code));

        // Replacing the code listeners keeps the authored one.
        button.OnClick.RemoveAllListeners();
        // Adding 10 tells the new listener from the removed one: 1 + 10 = 11, where both together
        // would give 12.
        button.OnClick.AddListener(() => code += 10);
        ui.Tap(new Vector2(540, 960));
        Assert.Equal((2, 11), (authored, code));

        button.Interactable = false;
        // The steps give the tint time to reach the disabled colour before it is compared.
        ui.Step(10);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(ColorBlock.Default.Disabled, node.Require<Image>().StateTint);
        ui.Tap(new Vector2(540, 960));
        Assert.Equal((2, 11), (authored, code));

        // The button itself is enabled again, so only the group can stop this tap.
        button.Interactable = true;
        node.Add(new UiGroup { Interactable = false });
        ui.Tap(new Vector2(540, 960));
        Assert.Equal((2, 11), (authored, code));
    }

    [Fact]
    public void MasksKeepHitsOffTheirHiddenChildren()
    {
        using var ui = new UiFixture();
        var mask = ui.Box("mask", new Vector2(540, 960), new Vector2(200, 200)).With(new Mask());
        var inner = ui.Box("inner", new Vector2(100, 100), new Vector2(600, 200), mask).With(new Image());
        var recorder = inner.Add(new Recorder());
        ui.Step();
        // The inner box spans x 240..840 but the mask shows only 440..640: 700 is on the hidden
        // part, 560 on the visible part.
        ui.Tap(new Vector2(700, 960));
        Assert.Empty(recorder.Calls);
        ui.Tap(new Vector2(560, 960));
        Assert.Contains("click", recorder.Calls);
    }
}
