using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>Puts GL back the way 2D drawing on the same context expects it after our pass.</summary>
static class GlState
{
    /// <summary>Clears what 2D drawing may have left on that would change ours.</summary>
    public static void Begin(GL gl)
    {
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        // 2D drawing samples through sampler objects of its own; one left on a unit would override our textures'
        // own wrap and filter (a tiled pitch clamped to its edge, a scrolled crowd picture run off its end).
        for (var unit = TextureUnits.Detail; unit >= 0; unit--) gl.BindSampler((uint)unit, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public static void Reset(GL gl, int width, int height)
    {
        gl.UseProgram(0);
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, 0);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, 0);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, 0);
        for (var unit = TextureUnits.Detail; unit >= 0; unit--)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, 0);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.Zero);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }
}
