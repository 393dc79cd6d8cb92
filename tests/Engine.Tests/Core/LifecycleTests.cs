/*
 * Drives a World by hand and checks when component hooks and coroutines run. Each test attaches a
 * component that records its calls or counts its ticks, advances time with Frame, or with Step and
 * EndFrame where the moment between them matters, and then compares the record. Worlds are set to
 * FailOnError and disposed when the test ends. Recorder serves the tests of hooks and of routines
 * started from outside, StartsInAwake the case where a component starts its own.
 */
using System.Collections;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// Each hook appends to one list, so the list holds the order across different hooks. Tests
    /// compare it whole, which makes an extra call fail as surely as a missing one.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public string Label = "";
        protected override void Awake() => Calls.Add(Label + "awake");
        protected override void OnEnable() => Calls.Add(Label + "enable");
        protected override void Start() => Calls.Add(Label + "start");
        protected override void Update() => Calls.Add(Label + "update");
        protected override void LateUpdate() => Calls.Add(Label + "late");
        protected override void OnDisable() => Calls.Add(Label + "disable");
        protected override void OnDestroy() => Calls.Add(Label + "destroy");
    }

    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForFrameEnd()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var node = scene.Add(new Node("a"));
        var rec = node.Add(new Recorder());
        // Step without EndFrame leaves the frame open, so the destruction asked for next is still
        // pending when IsAlive is read.
        world.Step(0.016);
        Component.Destroy(node);
        Assert.True(node.IsAlive);
        world.EndFrame();
        Assert.False(node.IsAlive);
        Assert.Equal("a", node.Name);
        Assert.Equal(["awake", "enable", "start", "update", "late", "disable", "destroy"], rec.Calls);
    }

    [Fact]
    public void AnActiveNodeMovedUnderAnotherActiveParentKeepsRunning()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var other = world.CreateScene("other");
        var node = scene.Add(new Node("a"));
        var rec = node.Add(new Recorder());
        world.Frame(0.016);
        // The move crosses into another scene, yet the record may gain neither a disable nor a
        // second awake, enable or start; the second frame adds just one update and one late.
        other.Add(new Node("b")).AddChild(node);
        world.Frame(0.016);
        Assert.True(rec.IsActiveAndEnabled);
        Assert.Equal(["awake", "enable", "start", "update", "late", "update", "late"], rec.Calls);
    }

    [Fact]
    public void ANodeTakenOutAndPutBackInOneFrameUpdatesOncePerFrame()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var node = scene.Add(new Node("parent")).AddChild(new Node("a"));
        var rec = node.Add(new Recorder());
        world.Frame(0.016);
        node.Detach();
        scene.Add(node);
        // Cleared after the move, so hooks run by the move itself do not count. A component left
        // registered twice would show two updates in the next frame.
        rec.Calls.Clear();
        world.Frame(0.016);
        Assert.Equal(["update", "late"], rec.Calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirRoutines()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var parent = scene.Add(new Node("p"));
        var child = parent.AddChild(new Node("c"));
        var rec = child.Add(new Recorder());
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        // StartRoutine runs the body up to its first yield at once, hence one tick before a frame
        // has run.
        var routine = rec.StartRoutine(Count());
        Assert.Equal(1, ticks);
        world.Frame(0.016);
        Assert.Equal(2, ticks);
        // Deactivating the parent ends the child's routine immediately, not at the next frame. The
        // frame run below would raise ticks to 3 if it were still scheduled.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(routine.IsDone);
        world.Frame(0.016);
        Assert.Equal(2, ticks);
        Assert.Contains("disable", rec.Calls);
    }

    sealed class StartsInAwake : Component
    {
        public int Ticks;
        protected override void Awake() => StartRoutine(Count());
        IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// With both flags on, three ticks are one from StartRoutine inside Awake and one from each of
    /// two frames. With either flag off, not even the stretch before the first yield may run.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void ARoutineStartedInAwakeRunsOnlyIfTheComponentRuns(bool nodeActive, bool enabled, int ticks)
    {
        using var world = new World { FailOnError = true };
        var node = world.CreateScene("test").Add(new Node("a"));
        node.SetActive(nodeActive);
        // The node's state and Enabled are both set before Add, so the component never spends a
        // moment running.
        var component = node.Add(new StartsInAwake { Enabled = enabled });
        world.Frame(0.016);
        world.Frame(0.016);
        Assert.Equal(ticks, component.Ticks);
    }

    [Fact]
    public void RoutinesWaitForSecondsNestAndAwaitEachOther()
    {
        using var world = new World { FailOnError = true };
        var host = world.CreateScene("test").Add(new Node("h")).Add(new Recorder());
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.5);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it nested: Outer resumes only after Inner has finished.
            yield return Inner();
            log.Add("outer done");
        }
        var outer = host.StartRoutine(Outer());
        Assert.Equal(["inner"], log);
        // The limit of 20 frames stops a routine that never ends from hanging the test. A wait of
        // 0.5 s needs five frames of 0.1 s, or six if rounding leaves the fifth just short, hence
        // the upper bound of 0.61.
        for (var i = 0; i < 20 && !outer.IsDone; i++) world.Frame(0.1);
        Assert.Equal(["inner", "inner done", "outer done"], log);
        Assert.InRange(world.Time.Now, 0.5, 0.61);
    }
}
