using System.Numerics;
using Penalty.Engine;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>The key light's depth picture, fitted each frame around what the camera sees up to the light's shadow
/// distance. The fit is a sphere snapped to whole texels, so shadow edges stay still while the camera turns. Only
/// the texels that casters were drawn into are cleared again: a small footballer's shadow in a map of four million
/// texels would otherwise pay for clearing all of them every frame.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>How far behind the view, towards the light, casters still count: stands and floodlight towers.
    /// </summary>
    const float CasterReach = 40;
    /// <summary>Room round a caster's box in the map, in texels: its outline is rounded outwards.</summary>
    const int EdgeTexels = 2;

    readonly GL gl;
    readonly GlObjects objects;
    readonly uint framebuffer;
    /// <summary>The texels written since the map was last cleared: none outside it holds anything but the far
    /// depth. Whole until the first clear.</summary>
    PixelArea written;

    public ShadowMap(GL gl, GlObjects objects, int size)
    {
        this.gl = gl;
        this.objects = objects;
        Size = size;
        Texture = objects.Texture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        framebuffer = objects.Framebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment,
            TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The shadow framebuffer is not complete: {status}");
        written = new PixelArea(0, 0, size, size);
    }

    public int Size { get; }
    public uint Texture { get; }

    /// <summary>World to shadow clip space, for the last <see cref="Begin"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Binds the map as the target, cleared, and fits it to the camera. Every caster drawn into it must
    /// be <see cref="Covers">covered</see> first.</summary>
    public void Begin(Camera camera, Light key)
    {
        ViewProjection = Fit(camera, key, Size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.DepthMask(true);
        if (written.IsEmpty) return;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(written.X, written.Y, (uint)written.Width, (uint)written.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        written = default;
    }

    /// <summary>Counts the texels round a caster's box as written, to be cleared before the next use.</summary>
    public void Covers(Bounds box)
    {
        if (box.IsEmpty) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            // The light's projection is orthographic: w stays 1.
            var clip = Vector4.Transform(new Vector4(corner, 1), ViewProjection);
            var (x, y) = ((clip.X * 0.5f + 0.5f) * Size, (clip.Y * 0.5f + 0.5f) * Size);
            (minX, maxX) = (MathF.Min(minX, x), MathF.Max(maxX, x));
            (minY, maxY) = (MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        if (float.IsNaN(minX + maxX + minY + maxY))
        {
            written = new PixelArea(0, 0, Size, Size);
            return;
        }
        var x0 = (int)Math.Clamp(MathF.Floor(minX) - EdgeTexels, 0, Size);
        var y0 = (int)Math.Clamp(MathF.Floor(minY) - EdgeTexels, 0, Size);
        var x1 = (int)Math.Clamp(MathF.Ceiling(maxX) + EdgeTexels, 0, Size);
        var y1 = (int)Math.Clamp(MathF.Ceiling(maxY) + EdgeTexels, 0, Size);
        if (x1 <= x0 || y1 <= y0) return;
        var area = new PixelArea(x0, y0, x1 - x0, y1 - y0);
        written = written.IsEmpty ? area : written.Union(area);
    }

    /// <summary>How far a shadow can spread past the caster's outline on a surface, in metres: the soft edge's
    /// taps, the bilinear compare and the lookup's push off the surface, for the map that <see cref="Begin"/>
    /// fits to this camera and light.</summary>
    public float Spread(Camera camera, Light key)
    {
        var texel = 2 * Sphere(camera, key).Radius / Size;
        return (0.5f * MathF.Max(key.ShadowSoftness, 0) + 2) * texel + 0.08f;
    }

    /// <summary>The sphere round the part of the view that takes shadows, in whole metres.</summary>
    static (Vector3 Center, float Radius) Sphere(Camera camera, Light key)
    {
        var distance = MathF.Min(key.ShadowDistance, camera.Far);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var along = (i & 4) == 0 ? camera.Near : distance;
            corners[i] = camera.ViewportToWorldPoint(new Vector3(i & 1, (i >> 1) & 1, along));
        }
        var center = Vector3.Zero;
        foreach (var c in corners) center += c / 8;
        var radius = 0f;
        foreach (var c in corners) radius = MathF.Max(radius, Vector3.Distance(c, center));
        return (center, MathF.Ceiling(radius));
    }

    static Matrix4x4 Fit(Camera camera, Light key, int size)
    {
        var (center, radius) = Sphere(camera, key);

        var direction = Vector3.Normalize(key.Direction);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = center - direction * (radius + CasterReach);
        var view = Matrix4x4.CreateLookAt(eye, center, up);
        var depth = 2 * (radius + CasterReach);
        var projection = new Matrix4x4(
            1 / radius, 0, 0, 0,
            0, 1 / radius, 0, 0,
            0, 0, -2 / depth, 0,
            0, 0, -1, 1);
        var viewProjection = view * projection;

        // Snap the world origin to a texel so that moving the camera slides the map by whole texels only.
        var origin = Vector4.Transform(new Vector4(0, 0, 0, 1), viewProjection) * (size / 2f);
        var shift = new Vector2(MathF.Round(origin.X) - origin.X, MathF.Round(origin.Y) - origin.Y) * (2f / size);
        viewProjection.M41 += shift.X;
        viewProjection.M42 += shift.Y;
        return viewProjection;
    }

    public void Dispose()
    {
        objects.DeleteFramebuffer(framebuffer);
        objects.DeleteTexture(Texture);
    }
}
