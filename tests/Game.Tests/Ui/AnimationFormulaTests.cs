/*
 * Checks the timing and arithmetic of the UI animations by stepping a bare TestWorld by hand and
 * comparing scales, positions, colours and mesh vertices with values worked out beforehand. Tests
 * of canvas elements take their world from World and their node from Element; the others add nodes
 * straight to the scene, with Triggers supplying an animator where one is needed. A typical test
 * adds the component, plays or resets it, lets a known number of frames pass and then reads the
 * node. Waits run a little past a duration, so that the end value can be compared exactly.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Ui;

public class AnimationFormulaTests
{
    /// <summary>
    /// Twenty frames a second: Seconds(0.5, Frame) runs ten of them.
    /// </summary>
    const double Frame = 0.05;

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using on
    /// the unpacked variable.
    /// </summary>
    static (TestWorld Test, Node Canvas) World()
    {
        var test = new TestWorld();
        var canvas = test.Scene.Add(new Node("Canvas").With(new Canvas()));
        return (test, canvas);
    }

    /// <summary>
    /// The size of 100 by 50 matters to the line test, whose start point is the centre of this
    /// rectangle.
    /// </summary>
    static Node Element(Node parent, string name = "Element")
    {
        var node = new Node(name).Size(100, 50);
        parent.AddChild(node);
        return node;
    }

    /// <summary>
    /// The vertical opening collapses Y alone and hides the children; playing it restores both and
    /// calls back once. The uneven scale (2, 3, 1) would expose an animation that returned to a
    /// fixed scale of one.
    /// </summary>
    [Fact]
    public void AButtonOpensToItsFullScaleAgainAfterAReset()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        node.LocalScale = new Vector3(2, 3, 1);
        node.AddChild(new Node("Label"));
        var anim = node.Add(new ButtonAnim { AnimDuration = 0.2f, AnimOpenType = ButtonAnim.OpenType.VerticalOpen });

        anim.ResetAnim();
        test.Seconds(0.5, Frame);
        Assert.Equal(new Vector3(2, 0, 1), node.LocalScale);
        Assert.False(node.Children[0].ActiveSelf);
        var called = 0;
        anim.PlayAnim(() => called++);
        test.Seconds(0.5, Frame);
        Assert.Equal((new Vector3(2, 3, 1), true, 1), (node.LocalScale, node.Children[0].ActiveSelf, called));
    }

    [Fact]
    public void AnEaseSlideReportsOnceAtSeventyPercentAndEndsOnItsTarget()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        var screen = node.Add(new ScreenManager());
        var ease = node.Add(new EaseTransition { Offset = new Vector2(100, 0), animDuration = 1, startsViaTrigger = true });
        screen.screenAnimationComponent = [new(ease, false), new(ease, false)];
        ease.SetScreenManager(screen);
        test.World.Frame(Frame);
        // The second call comes while the slide is running and must neither add another report nor
        // move the target to 200.
        ease.PlayAnim();
        ease.PlayAnim();
        var reportedAt = new List<int>();
        // Twenty-five frames make 1.25 s, past the end of the one-second slide, so a late second
        // report would be caught too. At 0.05 s a step, 0.7 s takes 14 steps, and the call itself
        // makes the first.
        for (var frame = 1; frame <= 25; frame++)
        {
            var before = screen.completedComponents;
            test.World.Frame(Frame);
            if (screen.completedComponents > before) reportedAt.Add(frame);
        }
        // The first step runs at the call and counts the last frame; 0.7 s is reached in the 13th frame after.
        Assert.Equal([13], reportedAt);
        Assert.Equal(100, node.Rect().AnchoredPosition.X);
        // Resetting twice must bring the node back by 100 once, to 0 and not to -100.
        ease.ResetAnim();
        ease.ResetAnim();
        test.Seconds(1.5, Frame);
        Assert.Equal(0, node.Rect().AnchoredPosition.X);
    }

    /// <summary>On slow frames the blend covers only part of the way; the slide still ends where it should, and
    /// sliding back returns it to where it started rather than drifting.</summary>
    [Fact]
    public void AnEaseSlideOnSlowFramesEndsOnItsTargetAndSlidesBackToItsStart()
    {
        // At this step the 0.35 s slide is over within two frames, so the end position cannot come
        // from many small blends adding up.
        const double SlowFrame = 0.2;
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        var ease = node.Add(new EaseTransition
        {
            Offset = new Vector2(-420, 0),
            animDuration = 0.35f,
            startsViaTrigger = true
        });
        test.World.Frame(SlowFrame);
        // Repeating the round trip lets an error in either direction build up, where a single trip
        // might hide it.
        for (var round = 0; round < 3; round++)
        {
            ease.PlayAnim();
            test.Seconds(1, SlowFrame);
            Assert.Equal(-420, node.Rect().AnchoredPosition.X);
            ease.ResetAnim();
            test.Seconds(1, SlowFrame);
            Assert.Equal(0, node.Rect().AnchoredPosition.X);
        }
    }

    /// <summary>
    /// Blend may run outside 0 to 1, and clamping turns that excess into the time a colour is held.
    /// The samples find the first colour at 0 and 11 s, the second at 20.4 and 42.4 s, and the
    /// first again at 51.8 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(11.0, 0)]
    [InlineData(20.4, 1)]
    [InlineData(42.4, 1)]
    [InlineData(51.8, 0)]
    public void AColourSwingHoldsEachColourForPartOfItsCycle(float seconds, float share) =>
        Assert.Equal(share, Math.Clamp(ColourBounce.Blend(seconds), 0, 1), 1);

    [Fact]
    public void ABloomPeaksHalfwayToItsScaleAndResetPutsBackTheScaleItStartedFrom()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        node.LocalScale = new Vector3(0.8f);
        var bloom = node.Add(new BloomUI { scale = 1.4f, expandRate = 2, bloomState = BloomUI.BloomState.TRIGGER });
        // A reset before the first play must leave the scale alone.
        bloom.ResetAnim();
        Assert.Equal(new Vector3(0.8f), node.LocalScale);
        test.World.Frame(Frame);
        bloom.PlayAnim();
        float peak = 0;
        // The peak falls somewhere inside the two seconds sampled here, so the largest value seen
        // is kept from frame to frame.
        for (var i = 0; i < 40; i++)
        {
            test.World.Frame(Frame);
            peak = Math.Max(peak, node.LocalScale.X);
        }
        // The peak is halfway from 1 to the scale of 1.4, which is 1.2; halfway from the starting
        // 0.8 would be 1.1.
        Assert.Equal(1.2f, peak, 2);
        test.Seconds(3, Frame);
        bloom.ResetAnim();
        Assert.Equal(new Vector3(0.8f), node.LocalScale);
    }

    /// <summary>
    /// The pulse needs no PlayAnim here: it runs after the reset. The scales have two components,
    /// which is why depth ends at 0.
    /// </summary>
    [Fact]
    public void ATogglePulseReachesItsOnScaleAtHalfTimeAndFlattensDepth()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        var pulse = node.Add(new ToggleScaler { offScale = Vector2.One, onScale = new Vector2(1.5f), duration = 1 });
        pulse.ResetAnim();
        Assert.Equal(new Vector3(1, 1, 0), node.LocalScale);
        test.Seconds(0.5, Frame);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
        // That makes 1.1 s in all, past the duration of 1 s, and the scale must rest exactly on
        // offScale and not have begun another swing.
        test.Seconds(0.6, Frame);
        Assert.Equal(new Vector3(1, 1, 0), node.LocalScale);
    }

    [Fact]
    public void AGroupScaleFadesInWhileItGrowsAndAFillRunsFromEmptyToFull()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        var group = node.Add(new UiGroup());
        var scale = node.Add(new CanvasGroupScale { AnimDuration = 0.5f });
        scale.PlayAnim();
        test.World.Frame(Frame);
        // One frame of 0.05 s out of 0.5 s gives an alpha of 0.1.
        Assert.Equal(Frame / 0.5, group.Alpha, 3);
        Assert.Equal(0, node.LocalScale.Z);
        test.Seconds(0.6, Frame);
        Assert.Equal((1f, new Vector3(1, 1, 0)), (group.Alpha, node.LocalScale));

        var image = node.Add(new Image { Type = ImageType.Filled });
        // With IsTrigger false the fill starts by itself, so the next frame already shows 0.05 /
        // 0.5 = 0.1. ResetAnim then runs it back to empty over time and does not jump.
        var fill = node.Add(new ImageFill { AnimDuration = 0.5f, IsTrigger = false });
        test.World.Frame(Frame);
        Assert.Equal(0.1f, image.FillAmount, 3);
        test.Seconds(0.6, Frame);
        Assert.Equal(1, image.FillAmount);
        fill.ResetAnim();
        test.Seconds(0.6, Frame);
        Assert.Equal(0, image.FillAmount);
    }

    /// <summary>
    /// With the pivot at zero the line starts at the element's centre, (50, 25), and runs level to
    /// (150, 25). Half the thickness of 2 is 1, which at forty-five degrees becomes 0.7071 along
    /// both axes, so the two corners at an end lie at minus and plus that amount from its point.
    /// </summary>
    [Fact]
    public void ALineFromTheMiddleHasEndsTurnedFortyFiveDegrees()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        node.Rect().Pivot = Vector2.Zero;
        var line = node.Add(new UILineRenderer { thickness = 2, finalPoint = new Vector2(150, 25), Color = SKColors.Red });
        // The rectangle is laid out first because the line's start depends on its size.
        node.Rect().Rebuild();
        line.Rebuild();
        const float d = 0.7071f;
        Vector2[] expected = [new(50 - d, 25 - d), new(50 + d, 25 + d), new(150 - d, 25 - d), new(150 + d, 25 + d)];
        var vertices = line.Mesh.Vertices;
        Assert.Equal(4, vertices.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, vertices[i].Position.X, 3);
            Assert.Equal(expected[i].Y, vertices[i].Position.Y, 3);
        }
        // Two triangles share the diagonal from vertex 0 to vertex 3.
        Assert.Equal([0, 1, 3, 3, 2, 0], line.Mesh.Indices);
        // Two equal points give an angle of 0, leaving the fixed 45.
        Assert.Equal(45, 45 + UILineRenderer.GetAngle(new Vector2(50, 25), new Vector2(50, 25)));
    }

    /// <summary>
    /// Speed is in degrees of phase a second, so 90 reaches the top, 20 + 30 = 50, after one
    /// second. The untriggered bounce is reckoned at 0.9 s, one frame less, which gives 20 + 30 ×
    /// sin 81° ≈ 49.6.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABounceSwingsOnASineFromWhereItWasEnabledAndAResetPutsItBack(bool trigger)
    {
        var (test, canvas) = World();
        using var _ = test;
        var element = Element(canvas);
        element.Rect().AnchoredPosition = new Vector2(10, 20);
        var bounce = element.Add(new BounceAnimation { movementOffset = new Vector2(0, 30), speed = 90, trigger = trigger });
        test.Seconds(1, 0.1);
        var at = element.Rect().AnchoredPosition;
        // A triggered bounce must have stayed at its start through the first second, and begins
        // its swing with PlayAnim.
        if (trigger)
        {
            Assert.Equal(new Vector2(10, 20), at);
            bounce.PlayAnim();
            test.Seconds(1, 0.1);
            at = element.Rect().AnchoredPosition;
        }
        // A quarter of the phase a second: a second reaches the top of the swing.
        Assert.Equal(10, at.X, 3);
        Assert.Equal(20 + 30 * MathF.Sin(MathF.PI / 2 * (trigger ? 1 : 0.9f)), at.Y, 0.5f);

        bounce.ResetAnim();
        test.Seconds(0.3, 0.1);
        Assert.Equal(new Vector2(10, 20), element.Rect().AnchoredPosition);
        bounce.PlayAnim();
        test.Seconds(0.3, 0.1);
        // Disabling puts the untriggered bounce back at its start, while the triggered one stays
        // where the swing had taken it.
        element.SetActive(false);
        Assert.Equal(trigger, element.Rect().AnchoredPosition != new Vector2(10, 20));
    }

    /// <summary>
    /// Ray number i turns at speed less i times offset: 30, 20 and 10 degrees after one second.
    /// </summary>
    [Fact]
    public void EachFurtherRayTurnsItsOffsetSlower()
    {
        using var test = new TestWorld();
        var burst = test.Scene.Add(new Node("Rays").With(new Node("0"), new Node("1"), new Node("2")));
        burst.Add(new BagRayAnimation { speed = 30, offset = 10, direction = BagRayAnimation.Directions.YRot });
        test.Seconds(1, 0.1);
        // A rotation's W is the cosine of half its angle. The clamp keeps a W rounded to just
        // above 1 from turning the arccosine into NaN.
        float Degrees(Node ray) => 2 * MathF.Acos(Math.Clamp(ray.LocalRotation.W, -1, 1)) * 180 / MathF.PI;
        Assert.Equal([30f, 20f, 10f], burst.Children.Select(r => MathF.Round(Degrees(r), 1)));
        Assert.All(burst.Children, r => Assert.True(MathF.Abs(r.LocalRotation.Y) > 0 && r.LocalRotation.X == 0));
    }

    /// <summary>
    /// The controller is given parameters but no states, so no transition uses up a trigger, and
    /// GetBool reads true until the trigger is reset.
    /// </summary>
    static Animator Triggers(Node node, params string[] names) => node.Add(new Animator
    {
        Controller = new AnimatorController("Triggers")
        {
            Parameters = [.. names.Select(n => new AnimatorParameter(n, AnimatorParameterType.Trigger))],
        },
    });

    /// <summary>
    /// After the reset by hand the clock stands at 9.6 s, still short of the interval, and then at
    /// 10.2 s, just past it.
    /// </summary>
    [Fact]
    public void TheFireTriggerIsSetAtOnceAndEveryTenSeconds()
    {
        using var test = new TestWorld();
        var node = test.Scene.Add(new Node("Flame"));
        var animator = Triggers(node, AnimatorFire.Trigger);
        node.Add(new AnimatorFire());
        test.Seconds(0.1);
        Assert.True(animator.GetBool(AnimatorFire.Trigger));
        animator.ResetTrigger(AnimatorFire.Trigger);
        test.Seconds(9.5);
        Assert.False(animator.GetBool(AnimatorFire.Trigger));
        test.Seconds(0.6);
        Assert.True(animator.GetBool(AnimatorFire.Trigger));
    }

    /// <summary>
    /// The animator's trigger is set within the call, but completion waits for waitTime: it is
    /// still missing at 0.4 s and there at 0.6 s. The form of PlayAnim that takes a callback is
    /// expected to throw.
    /// </summary>
    [Fact]
    public void AScreenTriggerFiresItsTransitionAndReportsAfterItsWait()
    {
        using var test = new TestWorld();
        var node = test.Scene.Add(new Node("Screen"));
        var animator = Triggers(node, TriggerAnimationComponent.SetTransition, TriggerAnimationComponent.ResetTransition);
        var entry = node.Add(new TriggerAnimationComponent { waitTime = 0.5f });
        var screen = node.Add(new ScreenManager { screenAnimationComponent = [new(entry, false)] });

        screen.SetTransition(true);
        Assert.True(animator.GetBool(TriggerAnimationComponent.SetTransition));
        test.Seconds(0.4);
        Assert.False(screen.hasCompleted);
        test.Seconds(0.2);
        Assert.True(screen.hasCompleted);

        entry.ResetAnim();
        Assert.True(animator.GetBool(TriggerAnimationComponent.ResetTransition));
        Assert.Throws<NotImplementedException>(() => entry.PlayAnim(() => { }));
    }

    [Fact]
    public void AToggledColourBlendsToItsOnColourOverItsDurationAndBack()
    {
        using var test = new TestWorld();
        var node = test.Scene.Add(new Node("Toggle").With(new Toggle()));
        var label = new Text();
        node.Add(label);
        var colours = node.Add(new ToggleDynamicColor
        {
            Duration = 0.2f,
            TargetGraphics =
            [
                new ToggleDynamicColor.Target
                {
                    DefaultColour = SKColors.White, EnabledColour = SKColors.Black,
                    State = ToggleDynamicColor.TargetType.TEXT, TargetText = label,
                },
            ],
        });
        test.Seconds(0.1);
        Assert.Equal(SKColors.White, label.Color);
        node.Require<Toggle>().IsOn = true;
        test.Seconds(0.1);
        // Half of the 0.2 s blend puts red near 127. One frame of 0.05 s is a quarter of the
        // range, about 64, so the limits allow for a frame either way.
        Assert.InRange((int)label.Color.Red, 60, 195);
        test.Seconds(0.2);
        Assert.Equal(SKColors.Black, label.Color);
        Assert.False(colours.canUpdate);
        // Switches back through UpdateState directly, leaving the Toggle itself on.
        colours.UpdateState(false);
        test.Seconds(0.3);
        Assert.Equal(SKColors.White, label.Color);
    }

    /// <summary>
    /// The text starts below its resting Y of 100 and rises as it fades in; after one frame of 0.05
    /// s its alpha must still be under half. It ends on its own colour and position, and a reset
    /// clears the alpha at once, with no frame in between.
    /// </summary>
    [Fact]
    public void ATextSlidesInByItsOffsetAsItFadesInAndAResetHidesIt()
    {
        var (test, canvas) = World();
        using var _ = test;
        var element = Element(canvas);
        element.Rect().AnchoredPosition = new Vector2(0, 100);
        var text = element.Add(new Text { Content = "GOAL", Color = SKColors.Yellow });
        var slide = element.Add(new TextTransition { Offset = new Vector2(0, 40), AnimDuration = 0.5f });
        test.World.Frame(Frame);
        slide.PlayAnim();
        test.World.Frame(Frame);
        Assert.True(text.Color.Alpha < 128);
        Assert.True(element.Rect().AnchoredPosition.Y < 100);
        test.Seconds(0.6, Frame);
        Assert.Equal((SKColors.Yellow, new Vector2(0, 100)), (text.Color, element.Rect().AnchoredPosition));
        slide.ResetAnim();
        Assert.Equal(0, text.Color.Alpha);
    }
}
