using System.Numerics;
using Penalty.Engine;
using Silk.NET.OpenGL;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// A small scene of the renderer's own, drawn out of sight a part a frame while the loading screen is up: a software
/// driver compiles a pipeline for every program and state the first time it draws with them (and for the
/// multisampled target, its resolve, the sky and the shadow map), which would otherwise all fall in the frame that
/// first shows a 3D scene. The parts come one by one: the bare target and its resolve, the sky, a shadow cast from
/// behind the camera, and then one surface of each kind the game's scenes draw: lit ground with a detail picture,
/// lit and unlit pictures that repeat or clamp, cutout, see-through, additive and two-sided ones, those that take
/// no shadow and a skin. It draws at the
/// window's size into the window's back buffer, so the renderer's own targets keep their size and the resolve is
/// the window's own; the host clears the back buffer before it draws a frame.
/// </summary>
sealed class PipelineWarmup : IDisposable
{
    readonly GL gl;
    readonly World world;
    readonly List<Action> steps = [];
    readonly int width, height;
    int next;

    public PipelineWarmup(GL gl, World game)
    {
        this.gl = gl;
        (width, height) = (Math.Max(game.Screen.Width, 1), Math.Max(game.Screen.Height, 1));
        world = new World();
        try
        {
            world.Screen.Resize(width, height);
            Build(world.CreateScene("Warm-up"));
        }
        finally
        {
            // Making a world makes it the thread's current one; the game's stays current.
            game.MakeCurrent();
        }
    }

    public bool IsDone => next >= steps.Count;

    /// <summary>Draws the next part; the game's world stays current.</summary>
    public void DrawNext(SceneRenderer renderer, World game)
    {
        if (IsDone) return;
        world.MakeCurrent();
        try
        {
            steps[next++]();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            renderer.Render(world, width, height);
        }
        finally
        {
            game.MakeCurrent();
        }
    }

    void Build(Scene scene)
    {
        var root = scene.Add(new Node("Warm-up"));
        root.AddChild(new Node("Air")).Add(new RenderSettings());
        var keyNode = root.AddChild(new Node("Key light"));
        keyNode.Rotation = Rotations.LookRotation(new Vector3(0.3f, -0.9f, 0.3f));
        var key = keyNode.Add(new Light { Shadows = false });
        var eye = new Vector3(0, 1, -3);
        var cameraNode = root.AddChild(new Node("Camera") { LocalPosition = eye });
        cameraNode.LookAt(new Vector3(0, 0.5f, 0));
        var camera = cameraNode.Add(new Camera { Clear = CameraClear.Color });

        var pot = Picture(4, 4);
        var odd = Picture(6, 3);
        var data = Picture(4, 4);
        data.Linear = true;
        var clamped = Picture(4, 4);
        clamped.Wrap = TextureWrap.Clamp;
        var clampedOdd = Picture(6, 3);
        clampedOdd.Wrap = TextureWrap.Clamp;
        Material Lit(Texture picture) => new("Warm-up lit") { BaseMap = picture };
        Material Unlit(Texture picture, RenderMode mode) =>
            new("Warm-up unlit", Material.UnlitShader) { BaseMap = picture, Mode = mode };
        var quad = Primitives.Quad();
        Node Surface(Material material, Vector3 at) =>
            root.AddChild(new Node(material.Name) { LocalPosition = at }).With(new MeshRenderer(quad, material));

        // Behind the camera only the shadow pass draws it.
        var caster = Surface(Lit(pot), eye - new Vector3(0, 0, 2));
        caster.SetActive(false);
        steps.Add(() => { });
        steps.Add(() => camera.Clear = CameraClear.Sky);
        steps.Add(() =>
        {
            key.Shadows = true;
            caster.SetActive(true);
        });
        Material[] kinds =
        [
            new("Warm-up ground") { BaseMap = pot, DetailMap = data },
            Lit(pot),
            Lit(odd),
            new("Warm-up two-sided") { BaseMap = pot, Mode = RenderMode.Transparent, DoubleSided = true },
            Unlit(pot, RenderMode.Opaque),
            Unlit(odd, RenderMode.Opaque),
            Unlit(pot, RenderMode.Transparent),
            Unlit(pot, RenderMode.Cutout),
            Unlit(clamped, RenderMode.Additive),
            Unlit(clampedOdd, RenderMode.Transparent),
            new("Warm-up line", Material.LineShader) { Mode = RenderMode.Transparent },
        ];
        // Surfaces that take no shadow in a frame with a shadow map have programs of their own: the home's
        // backdrop, glows and light pools, the boards' panes and the aim's line.
        Material[] unshadowed =
        [
            Unlit(pot, RenderMode.Opaque),
            Unlit(clamped, RenderMode.Additive),
            new("Warm-up two-sided glow", Material.UnlitShader)
            {
                BaseMap = clamped, Mode = RenderMode.Additive, DoubleSided = true,
            },
            Unlit(clampedOdd, RenderMode.Transparent),
            new("Warm-up two-sided unlit", Material.UnlitShader)
            {
                BaseMap = pot, Mode = RenderMode.Transparent, DoubleSided = true,
            },
        ];
        List<Node> surfaces = [.. kinds.Select(m => Surface(m, Vector3.Zero))];
        foreach (var material in unshadowed)
        {
            var surface = Surface(material, Vector3.Zero);
            surface.Require<MeshRenderer>().ReceiveShadows = false;
            surfaces.Add(surface);
        }
        // A footballer: a skin that takes no shadow, drawn through its own program, and then through the skinned
        // shadow pass as well, a frame later: each is one of the slowest for the driver to make.
        var skin = Skinned(root, Lit(pot));
        surfaces.Add(skin);
        Node? shown = null;
        foreach (var surface in surfaces)
        {
            surface.SetActive(false);
            steps.Add(() =>
            {
                shown?.SetActive(false);
                surface.SetActive(true);
                shown = surface;
            });
        }
        steps.Add(() => skin.Require<SkinnedMeshRenderer>().CastShadows = true);
    }

    static Node Skinned(Node root, Material material)
    {
        var mesh = Primitives.Quad(name: "Warm-up skin");
        mesh.BoneWeights = [.. Enumerable.Repeat(BoneWeight.Single(0), mesh.VertexCount)];
        var surface = root.AddChild(new Node(material.Name));
        var bone = surface.AddChild(new Node("Warm-up bone"));
        surface.Add(new SkinnedMeshRenderer
        {
            Mesh = mesh,
            Bones = [bone],
            BindPoses = [Matrix4x4.Identity],
            SharedMaterials = [material],
            CastShadows = false,
            ReceiveShadows = false,
        });
        return surface;
    }
    static Texture Picture(int width, int height) =>
        new(width, height, [.. Enumerable.Repeat((byte)200, width * height * 4)], "Warm-up");

    public void Dispose()
    {
        var game = World.Current;
        world.Dispose();
        game?.MakeCurrent();
    }
}
