using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>A resting view keeps its still things as a picture and draws only what moves over it: every frame
/// must be the one a renderer drawing everything gives, and the picture is made again only when something it
/// holds changes.</summary>
[Collection(WindowCollection.Name)]
public class StillBackgroundTests(ITestOutputHelper output)
{
    const int Width = 150, Height = 240;
    const int SettleFrames = 8;

    /// <summary>A lit, shadowed ground with an additive light pool on it, an unlit wall behind, a post standing
    /// still and a box that slides across each frame, both casting their shadows on the ground.</summary>
    sealed class Stage
    {
        public required World World { get; init; }
        public required Camera Camera { get; init; }
        public required Node Box { get; init; }
        public required Node Wall { get; init; }
        public required Light Key { get; init; }
        public required Material Ground { get; init; }
        public required RenderSettings Air { get; init; }
        public bool BoxMoves { get; set; } = true;
        public (int Width, int Height) Size { get; set; } = (Width, Height);
        int step;

        public static Stage Build()
        {
            var world = RenderCheck.NewWorld(Width, Height);
            var root = world.CreateScene("still check").Add(new Node("stage"));
            var air = root.AddChild(new Node("air")).Add(new RenderSettings { Haze = 0.01f });
            var light = root.AddChild(new Node("key"));
            light.Rotation = Rotations.LookRotation(new Vector3(0.5f, -0.8f, 0.3f));
            var key = light.Add(new Light { Intensity = 1.6f, ShadowSoftness = 2, ShadowStrength = 0.8f });
            var eye = root.AddChild(new Node("camera") { LocalPosition = new Vector3(0, 1.6f, -5) });
            eye.LookAt(new Vector3(0, 0.6f, 0));
            var camera = eye.Add(new Camera
            {
                FieldOfView = 45,
                Far = 40,
                Clear = CameraClear.Color,
                KeepsStillBackground = true,
            });
            var ground = new Material("ground") { BaseMap = TestPaint.Pitch(), Roughness = 1 };
            root.AddChild(new Node("ground")).Add(new MeshRenderer(Primitives.Plane(12, 12), ground)
            {
                CastShadows = false,
            });
            var pool = new Material("pool", Material.UnlitShader)
            {
                BaseMap = ParticleSystem.SoftDot,
                BaseColor = new Vector4(1, 0.95f, 0.8f, 0.4f),
                Mode = RenderMode.Additive,
            };
            root.AddChild(new Node("pool") { LocalPosition = new Vector3(0, 0.01f, 0) })
                .Add(new MeshRenderer(Primitives.Plane(4, 4), pool) { CastShadows = false, ReceiveShadows = false });
            var wall = root.AddChild(new Node("wall") { LocalPosition = new Vector3(0, 2, 5) });
            wall.Add(new MeshRenderer(Primitives.Quad(14, 4), new Material("wall", Material.UnlitShader)
            {
                BaseColor = new Vector4(0.3f, 0.35f, 0.6f, 1),
            })
            { CastShadows = false, ReceiveShadows = false });
            // A post that stands still casts its shadow into the picture.
            root.AddChild(new Node("post") { LocalPosition = new Vector3(0.9f, 0.9f, 1.2f) })
                .Add(new MeshRenderer(Primitives.Box(new Vector3(0.2f, 1.8f, 0.2f)), new Material("post")));
            var box = root.AddChild(new Node("box"));
            box.Add(new MeshRenderer(Primitives.Box(new Vector3(0.5f, 1.2f, 0.5f)),
                new Material("box") { BaseColor = new Vector4(0.8f, 0.2f, 0.2f, 1) }));
            var stage = new Stage
            {
                World = world,
                Camera = camera,
                Box = box,
                Wall = wall,
                Key = key,
                Ground = ground,
                Air = air,
            };
            stage.PlaceBox();
            return stage;
        }

        public void Next()
        {
            if (BoxMoves) step++;
            PlaceBox();
            World.Step(1 / 60f);
        }

        void PlaceBox() => Box.LocalPosition = new Vector3(-1 + 0.05f * step, 0.6f, 0.3f * MathF.Sin(step * 0.3f));
    }

    /// <summary>Draws the next frame with the picture kept and again drawing everything, and checks that both
    /// give the same pixels.</summary>
    static void Frame(OffscreenGl gl, Stage stage, SceneRenderer kept, SceneRenderer whole)
    {
        stage.Next();
        var (w, h) = stage.Size;
        stage.World.Screen.Resize(w, h);
        using var withPicture = Draw(gl, kept, stage, keeps: true);
        using var drawnWhole = Draw(gl, whole, stage, keeps: false);
        stage.World.EndFrame();
        Assert.True(withPicture.Bytes.AsSpan().SequenceEqual(drawnWhole.Bytes),
            $"frame {stage.World.Time.FrameCount}: the kept picture's frame differs from the whole one");
    }

    static SKBitmap Draw(OffscreenGl gl, SceneRenderer renderer, Stage stage, bool keeps)
    {
        stage.Camera.KeepsStillBackground = keeps;
        gl.Bind();
        gl.Gl.ClearColor(0, 0, 0, 1);
        gl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        renderer.Render(stage.World, stage.Size.Width, stage.Size.Height);
        stage.Camera.KeepsStillBackground = true;
        return gl.Read();
    }

    [SkippableFact]
    public void ARestingViewDrawsOnlyWhatMovesOverItsPictureAndGivesTheSameFrames()
    {
        using var gl = RenderCheck.Open(Width, Height, samples: 0, output);
        var stage = Stage.Build();
        using var kept = new SceneRenderer(gl.Gl);
        using var whole = new SceneRenderer(gl.Gl);
        // The first frames learn what holds still, and are drawn whole.
        Frame(gl, stage, kept, whole);
        Assert.False(kept.DrewOverStill);
        for (var i = 0; i < SettleFrames; i++) Frame(gl, stage, kept, whole);
        Assert.True(kept.DrewOverStill);
        Assert.Equal(1, kept.StillPicturesMade);
        using (var picture = Draw(gl, kept, stage, keeps: true)) RenderCheck.Save(picture, "still-background.png");
        var withPicture = kept.GlObjects;
        // The picture goes with the view that kept it.
        stage.Camera.Enabled = false;
        stage.World.CreateScene("other").Add(new Node("plain camera")).Add(new Camera());
        Frame(gl, stage, kept, whole);
        Assert.False(kept.DrewOverStill);
        // Smoothing after drawing keeps the picture smoothed as well.
        Assert.Equal(withPicture.Framebuffers - (kept.SmoothsEdges ? 2 : 1), kept.GlObjects.Framebuffers);
        stage.World.Dispose();
    }

    /// <summary>The shadow map clears only what casters were drawn into: a box that slides on leaves no shadow
    /// where it stood, each frame the one a renderer drawing its first gives.</summary>
    [SkippableFact]
    public void AMovingCasterLeavesNoShadowBehind()
    {
        using var gl = RenderCheck.Open(Width, Height, samples: 0, output);
        var stage = Stage.Build();
        using var kept = new SceneRenderer(gl.Gl);
        for (var check = 0; check < 4; check++)
        {
            for (var i = 0; i < 6; i++)
            {
                stage.Next();
                Draw(gl, kept, stage, keeps: false).Dispose();
                stage.World.EndFrame();
            }
            stage.Next();
            using var drawn = Draw(gl, kept, stage, keeps: false);
            using var first = new SceneRenderer(gl.Gl);
            using var fresh = Draw(gl, first, stage, keeps: false);
            stage.World.EndFrame();
            Assert.True(drawn.Bytes.AsSpan().SequenceEqual(fresh.Bytes),
                $"frame {stage.World.Time.FrameCount}: the box's old shadow is still drawn");
        }
        stage.World.Dispose();
    }

    /// <summary>A change, whether the picture is made again for it, and whether the frame of the change is drawn
    /// whole: a still thing that changes moves for a while; a moving one that stops is still only a few frames on.
    /// </summary>
    public static TheoryData<string, bool, bool> Changes => new()
    {
        { "the box moves on", false, false },
        { "the box is hidden", false, false },
        { "the box comes to rest", true, false },
        { "the camera moves", true, true },
        { "the window's size changes", true, true },
        { "the key light changes colour", true, true },
        { "the air changes", true, true },
        { "the wall moves", true, true },
        { "the wall is hidden", true, true },
        { "the ground's colour changes", true, true },
        { "the ground's picture is painted anew", true, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void ThePictureIsMadeAgainOnlyWhenWhatItHoldsChanges(string change, bool remakes, bool drawnWhole)
    {
        using var gl = RenderCheck.Open(Width, Height, samples: 0, output);
        var stage = Stage.Build();
        using var kept = new SceneRenderer(gl.Gl);
        using var whole = new SceneRenderer(gl.Gl);
        for (var i = 0; i < SettleFrames; i++) Frame(gl, stage, kept, whole);
        Assert.True(kept.DrewOverStill);
        var made = kept.StillPicturesMade;

        Action act = change switch
        {
            "the box moves on" => () => { }
            ,
            "the box is hidden" => () => stage.Box.SetActive(false),
            "the box comes to rest" => () => stage.BoxMoves = false,
            "the camera moves" => () => stage.Camera.Node.LocalPosition += new Vector3(0.2f, 0, 0),
            "the window's size changes" => () => stage.Size = (Width - 30, Height - 40),
            "the key light changes colour" => () => stage.Key.Color = new Vector3(1, 0.8f, 0.6f),
            "the air changes" => () => stage.Air.AmbientIntensity = 0.7f,
            "the wall moves" => () => stage.Wall.LocalPosition += new Vector3(0, 0.3f, 0),
            "the wall is hidden" => () => stage.Wall.SetActive(false),
            "the ground's colour changes" => () => stage.Ground.BaseColor = new Vector4(0.9f, 1, 0.9f, 1),
            "the ground's picture is painted anew" => () =>
            {
                Array.Fill(stage.Ground.BaseMap!.Pixels, (byte)200);
                stage.Ground.BaseMap.MarkChanged();
            }
            ,
            _ => throw new ArgumentException(change),
        };
        act();
        Frame(gl, stage, kept, whole);
        Assert.Equal(!drawnWhole, kept.DrewOverStill);
        for (var i = 0; i < SettleFrames; i++) Frame(gl, stage, kept, whole);
        Assert.True(kept.DrewOverStill);
        Assert.Equal(made + (remakes ? 1 : 0), kept.StillPicturesMade);
        stage.World.Dispose();
    }
}
