using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;
using SkiaSharp;

namespace Penalty.Tests.Game.Ui;

public class AnimationFormulaTests
{
    const double Frame = 0.05;

    static (TestWorld Test, Node Canvas) World()
    {
        var test = new TestWorld();
        var canvas = test.Scene.Add(new Node("Canvas").With(new Canvas()));
        return (test, canvas);
    }

    static Node Element(Node parent, string name = "Element")
    {
        var node = new Node(name).Size(100, 50);
        parent.AddChild(node);
        return node;
    }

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
        ease.PlayAnim();
        ease.PlayAnim();
        var reportedAt = new List<int>();
        for (var frame = 1; frame <= 25; frame++)
        {
            var before = screen.completedComponents;
            test.World.Frame(Frame);
            if (screen.completedComponents > before) reportedAt.Add(frame);
        }
        // The first step runs at the call and counts the last frame; 0.7 s is reached in the 13th frame after.
        Assert.Equal([13], reportedAt);
        Assert.Equal(100, node.Rect().AnchoredPosition.X);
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
        bloom.ResetAnim();
        Assert.Equal(new Vector3(0.8f), node.LocalScale);
        test.World.Frame(Frame);
        bloom.PlayAnim();
        float peak = 0;
        for (var i = 0; i < 40; i++)
        {
            test.World.Frame(Frame);
            peak = Math.Max(peak, node.LocalScale.X);
        }
        Assert.Equal(1.2f, peak, 2);
        test.Seconds(3, Frame);
        bloom.ResetAnim();
        Assert.Equal(new Vector3(0.8f), node.LocalScale);
    }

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
        Assert.Equal(Frame / 0.5, group.Alpha, 3);
        Assert.Equal(0, node.LocalScale.Z);
        test.Seconds(0.6, Frame);
        Assert.Equal((1f, new Vector3(1, 1, 0)), (group.Alpha, node.LocalScale));

        var image = node.Add(new Image { Type = ImageType.Filled });
        var fill = node.Add(new ImageFill { AnimDuration = 0.5f, IsTrigger = false });
        test.World.Frame(Frame);
        Assert.Equal(0.1f, image.FillAmount, 3);
        test.Seconds(0.6, Frame);
        Assert.Equal(1, image.FillAmount);
        fill.ResetAnim();
        test.Seconds(0.6, Frame);
        Assert.Equal(0, image.FillAmount);
    }

    [Fact]
    public void ALineFromTheMiddleHasEndsTurnedFortyFiveDegrees()
    {
        var (test, canvas) = World();
        using var _ = test;
        var node = Element(canvas);
        node.Rect().Pivot = Vector2.Zero;
        var line = node.Add(new UILineRenderer { thickness = 2, finalPoint = new Vector2(150, 25), Color = SKColors.Red });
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
        Assert.Equal([0, 1, 3, 3, 2, 0], line.Mesh.Indices);
        Assert.Equal(45, 45 + UILineRenderer.GetAngle(new Vector2(50, 25), new Vector2(50, 25)));
    }
}
