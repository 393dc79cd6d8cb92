using System.Numerics;
using Penalty.Engine;
using Silk.NET.OpenGL;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// Draws the 3D world through its main camera on the host's GL context: the key light's shadow map, the sky,
/// opaque, cutout and then blended things. It leaves GL as 2D drawing expects: no program or vertex array bound,
/// blending, depth, scissor and stencil off, the viewport over the whole target.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    const int BoneBufferSize = SkinnedMeshRenderer.MaxBones * 64;
    const int BoneBinding = 0;
    const float SharperMips = -0.5f;
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SWR", "Software Rasterizer"];

    readonly GL gl;
    readonly GlObjects objects;
    readonly ShaderLibrary shaders;
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly ShadowMap shadowMap;
    readonly MultisampleTarget? multisample;
    readonly SmoothedTarget? smoothed;
    readonly SkyPass sky;
    readonly ItemDrawer drawer;
    readonly StillBackground still;
    readonly Func<DrawItem, bool> readsClock;
    bool shadowsOn;
    readonly uint boneBuffer;
    /// <summary>Filled anew each frame; its lists keep their room.</summary>
    readonly RenderQueue reused = new();
    long frame;

    public SceneRenderer(GL gl, string? shaderDirectory = null, int shadowMapSize = 2048)
    {
        this.gl = gl;
        objects = new GlObjects(gl);
        shaders = new ShaderLibrary(gl, objects, shaderDirectory ?? ShaderLibrary.DefaultDirectory)
        {
            Prepare = p => p.BindBlock("Bones", BoneBinding),
        };
        // A software rasteriser filters anisotropically at a cost above the rest of the shading together; there,
        // mip levels are picked half a level sharper instead, which keeps far grass and close-up kits as crisp.
        IsSoftware = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        var anisotropic = !IsSoftware && (gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic") ||
            gl.IsExtensionPresent("GL_ARB_texture_filter_anisotropic"));
        var lodBias = anisotropic ? 0 : SharperMips;
        meshes = new GpuCache<Mesh, GpuMesh>(() => new GpuMesh(gl, objects), (m, g) => g.Upload(m), m => m.Version,
            g => g.Version);
        textures = new GpuCache<Texture, GpuTexture>(() => new GpuTexture(gl, objects),
            (t, g) => g.Upload(t, anisotropic, lodBias), t => t.Version, g => g.Version);
        shadowMap = new ShadowMap(gl, objects, shadowMapSize);
        // A software rasteriser draws the picture single-sampled and smooths its edges after; four samples a
        // pixel would cost it half again of the whole 3D picture.
        if (IsSoftware) smoothed = new SmoothedTarget(gl, objects, shaders);
        else multisample = new MultisampleTarget(gl, objects);
        sky = new SkyPass(gl, objects, shaders);
        boneBuffer = objects.Buffer();
        gl.BindBuffer(BufferTargetARB.UniformBuffer, boneBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, BoneBufferSize, null, BufferUsageARB.DynamicDraw);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, 0);
        drawer = new ItemDrawer(gl, shaders, meshes, textures, boneBuffer);
        still = new StillBackground(gl, objects);
        readsClock = item => drawer.ReadsClock(item, shadowsOn);
    }

    /// <summary>The renderer's GL objects alive now: cached meshes and pictures, programs, the shadow map.</summary>
    public GlObjectCounts GlObjects => objects.Counts;

    /// <summary>Drops at once the GL copies of every mesh and picture that the last frame did not draw, which
    /// would otherwise go once unused for a while.</summary>
    public void DropUnused()
    {
        meshes.Evict(frame, keepFrames: 0);
        textures.Evict(frame, keepFrames: 0);
    }

    /// <summary>Puts a mesh on the device now unless it is there as it stands, as if drawn this frame.</summary>
    public void Upload(Mesh mesh) => meshes.Get(mesh, frame);

    /// <summary>Puts a picture on the device now unless it is there as it stands, as if drawn this frame.</summary>
    public void Upload(Texture texture) => textures.Get(texture, frame);

    public bool IsCurrent(Texture texture) => textures.IsCurrent(texture);

    /// <summary>Draw calls and triangles of the last frame, shadow pass included.</summary>
    public int DrawCalls => drawer.DrawCalls;
    public int Triangles => drawer.Triangles;

    /// <summary>Whether GL draws on the processor rather than on a graphics card.</summary>
    public bool IsSoftware { get; }

    /// <summary>Samples a pixel that the 3D picture is drawn with into a single-sampled target.</summary>
    public int Samples => multisample?.Samples ?? 1;

    /// <summary>Whether the 3D picture drawn into a single-sampled target has its edges smoothed after it is drawn
    /// rather than multisampled.</summary>
    public bool SmoothsEdges => smoothed != null;

    /// <summary>Draws into the framebuffer bound now, of <paramref name="width"/> by <paramref name="height"/>
    /// pixels; a single-sampled one gets its edges smoothed through a target of the renderer's own: multisampled,
    /// or on a software rasteriser single-sampled and smoothed by a pass after.</summary>
    public void Render(World world, int width, int height)
    {
        frame++;
        drawer.Frame = frame;
        drawer.Log = world.Log;
        drawer.ResetCounts();
        gl.GetInteger(GetPName.DrawFramebufferBinding, out var target);
        var queue = RenderQueue.Build(world, reused);
        // Without a camera there is no 3D picture; the host's clear shows through.
        if (queue == null) return;
        GlState.Begin(gl);

        // Everything that changed goes up before the first draw: an upload behind queued draws waits for them.
        drawer.Prepare(queue.Opaque);
        drawer.Prepare(queue.Cutout);
        drawer.Prepare(queue.Blended);
        drawer.Prepare(queue.ShadowCasters);
        var key = queue.KeyLight;
        var shadows = key is { Shadows: true } && queue.ShadowCasters.Count > 0;

        gl.GetInteger(GetPName.Samples, out var samples);
        var camera = queue.Camera;
        // A single-sampled target is drawn through the renderer's own, unless the camera keeps the picture below,
        // which only the target holds.
        var throughSamples = samples < 2 && multisample is { Samples: > 1 } && camera.Clear != CameraClear.Depth;
        var throughSmoothing = samples < 2 && smoothed != null && camera.Clear != CameraClear.Depth;
        if (throughSamples) samples = multisample!.Samples;
        // The camera's rectangle in window pixels, letterboxed like the interface; scaled in case the target's
        // size is not the screen's.
        var rect = camera.PixelRect;
        var sx = width / (float)Math.Max(world.Screen.Width, 1);
        var sy = height / (float)Math.Max(world.Screen.Height, 1);
        var view = new PixelArea((int)MathF.Round(rect.X * sx), (int)MathF.Round(rect.Y * sy),
            (int)MathF.Round(rect.Width * sx), (int)MathF.Round(rect.Height * sy));
        var uniforms = new FrameUniforms
        {
            ViewProjection = queue.ViewProjection,
            Eye = camera.Position,
            Queue = queue,
            Shadow = shadowMap,
            ShadowsOn = shadows,
            AlphaToCoverage = samples > 1,
            ViewportPixels = new Vector2(view.Width, view.Height),
        };

        // A resting view keeps what holds still as a picture; that needs a single-sampled target it fills whole.
        // Where the edges are smoothed after drawing, the picture is the one before smoothing.
        var plan = StillPlan.Whole;
        if (camera.KeepsStillBackground && camera.Clear != CameraClear.Depth && (throughSamples || samples < 2))
        {
            shadowsOn = shadows;
            plan = still.Plan(queue, shadows, shadows ? shadowMap.Spread(camera, key!) : 0, view, width, height,
                samples, readsClock);
        }
        else still.Release();
        if (plan == StillPlan.Remake)
        {
            // The picture holds only what stands still, shadows included.
            if (shadows) DrawShadows(queue, key!, still.Casters);
            if (throughSamples) multisample!.Bind(width, height);
            else still.Bind(width, height, withDepth: true);
            DrawView(uniforms, camera, view, still.Opaque, still.Cutout, still.Blended);
            if (throughSamples)
            {
                still.Bind(width, height, withDepth: false);
                multisample!.Resolve(still.Framebuffer, view.X, view.Y, view.Width, view.Height);
            }
            else if (throughSmoothing)
            {
                // Kept smoothed as well, for the pixels that only still things reach.
                smoothed!.Bind(width, height);
                still.CopyInto(smoothed.Framebuffer, view);
                smoothed.Smooth(still.SmoothedFramebuffer(width, height), view.X, view.Y, view.Width, view.Height);
            }
        }

        if (shadows) DrawShadows(queue, key!, queue.ShadowCasters);
        // The frame is drawn into the target, or into the smoothed target's own picture and smoothed into it after.
        var drawTarget = (uint)target;
        if (throughSmoothing)
        {
            smoothed!.Bind(width, height);
            drawTarget = smoothed.Framebuffer;
        }
        else gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawTarget);
        DrewOverStill = plan != StillPlan.Whole;
        if (DrewOverStill)
        {
            still.CopyInto(drawTarget, view);
            foreach (var area in still.Moving) DrawArea(uniforms, camera, view, queue, area, drawTarget, width, height,
                throughSamples);
        }
        else DrawArea(uniforms, camera, view, queue, view, drawTarget, width, height, throughSamples);
        if (throughSmoothing) Smooth(plan, (uint)target, view);
        GlState.Reset(gl, width, height);
        meshes.Evict(frame);
        textures.Evict(frame);
    }

    /// <summary>Smooths the frame drawn into the smoothed target into <paramref name="target"/>. Over a kept
    /// picture, the picture smoothed is copied in and only what the rectangles drawn anew can reach is smoothed
    /// again.</summary>
    void Smooth(StillPlan plan, uint target, PixelArea view)
    {
        var pass = smoothed!;
        if (plan == StillPlan.Whole)
        {
            pass.Smooth(target, view.X, view.Y, view.Width, view.Height);
            return;
        }
        still.CopySmoothedInto(target, view);
        pass.SmoothChanged(target, view, still.Moving);
    }

    /// <summary>Pictures of a resting view's still things made so far.</summary>
    public int StillPicturesMade => still.Made;

    /// <summary>Whether the last frame drew over a kept picture, and the area it drew anew there.</summary>
    public bool DrewOverStill { get; private set; }

    /// <summary>Draws every item of the frame into <paramref name="area"/> of the target, through the multisampled
    /// target when asked.</summary>
    void DrawArea(in FrameUniforms uniforms, Camera camera, PixelArea view, RenderQueue queue, PixelArea area,
        uint target, int width, int height, bool throughSamples)
    {
        if (throughSamples) multisample!.Bind(width, height);
        DrawView(uniforms, camera, view, queue.Opaque, queue.Cutout, queue.Blended, area, area != view);
        if (throughSamples) multisample!.Resolve(target, area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>Clears <paramref name="area"/> of the bound target and draws the items there, in the camera's
    /// rectangle <paramref name="view"/>; the scissor is left off.</summary>
    void DrawView(in FrameUniforms uniforms, Camera camera, PixelArea view, List<DrawItem> opaque,
        List<DrawItem> cutout, List<DrawItem> blended, PixelArea? area = null, bool onlyTouching = false)
    {
        var cut = area ?? view;
        gl.Viewport(view.X, view.Y, (uint)view.Width, (uint)view.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(cut.X, cut.Y, (uint)cut.Width, (uint)cut.Height);
        Clear(camera);

        gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.Shadow);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, BoneBinding, boneBuffer);
        drawer.BeginPass(uniforms);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.Ccw);
        // A software rasteriser finishes drawing the shadow map before it takes the first surface that reads it, so
        // there the surfaces that do not read it go first and are made ready meanwhile; depth keeps the picture the
        // same.
        if (uniforms.ShadowsOn && IsSoftware)
        {
            DrawSolid(uniforms, opaque, cutout, cut, onlyTouching, readers: false);
            DrawSolid(uniforms, opaque, cutout, cut, onlyTouching, readers: true);
        }
        else DrawSolid(uniforms, opaque, cutout, cut, onlyTouching, readers: null);
        if (camera.Clear == CameraClear.Sky)
        {
            sky.Draw(uniforms);
            drawer.ForgetBindings();
        }

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        foreach (var item in blended)
        {
            if (onlyTouching && !still.Touches(item, cut)) continue;
            if (item.Material.Mode == RenderMode.Additive)
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero,
                    BlendingFactor.One);
            else
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha);
            drawer.Draw(item);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws the opaque items and then the cutout ones that touch <paramref name="cut"/>; with
    /// <paramref name="readers"/>, only those that do or do not read the shadow map.</summary>
    void DrawSolid(in FrameUniforms uniforms, List<DrawItem> opaque, List<DrawItem> cutout, PixelArea cut,
        bool onlyTouching, bool? readers)
    {
        foreach (var item in opaque)
            if (Drawn(item, cut, onlyTouching, readers)) drawer.Draw(item);
        // With multisampling, cutout edges become coverage and are smoothed like any other edge.
        if (uniforms.AlphaToCoverage) gl.Enable(EnableCap.SampleAlphaToCoverage);
        foreach (var item in cutout)
            if (Drawn(item, cut, onlyTouching, readers)) drawer.Draw(item);
        gl.Disable(EnableCap.SampleAlphaToCoverage);
    }

    bool Drawn(in DrawItem item, PixelArea cut, bool onlyTouching, bool? readers) =>
        (readers == null || drawer.ReadsShadowMap(item) == readers) && (!onlyTouching || still.Touches(item, cut));

    void DrawShadows(RenderQueue queue, Light key, List<DrawItem> casters)
    {
        shadowMap.Begin(queue.Camera, key);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, BoneBinding, boneBuffer);
        drawer.BeginPass(new FrameUniforms
        {
            ViewProjection = shadowMap.ViewProjection,
            Eye = queue.Camera.Position,
            Queue = queue,
        });
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(false, false, false, false);
        // A slope-scaled offset keeps lit surfaces from shadowing themselves.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 3f);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.Ccw);
        var reach = new Frustum(shadowMap.ViewProjection);
        foreach (var item in casters)
        {
            var box = item.WorldBounds;
            if (!reach.Intersects(box)) continue;
            shadowMap.Covers(box);
            drawer.Draw(item, shadowPass: true);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ColorMask(true, true, true, true);
    }

    /// <summary>Clears the camera's rectangle; a sky camera clears depth only, the sky pass paints the rest.
    /// </summary>
    void Clear(Camera camera)
    {
        gl.DepthMask(true);
        if (camera.Clear == CameraClear.Color)
        {
            var c = camera.ClearColor;
            gl.ClearColor(c.X, c.Y, c.Z, c.W);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        drawer.ResetCounts();
        meshes.Dispose();
        textures.Dispose();
        shadowMap.Dispose();
        multisample?.Dispose();
        smoothed?.Dispose();
        still.Dispose();
        sky.Dispose();
        shaders.Dispose();
        objects.DeleteBuffer(boneBuffer);
    }
}
