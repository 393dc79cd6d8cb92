using System.Numerics;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>Paints the sky gradient where nothing was drawn: one triangle over the viewport at the far plane,
/// tested against depth but not writing it.</summary>
sealed class SkyPass(GL gl, GlObjects objects, ShaderLibrary shaders) : IDisposable
{
    readonly uint vao = objects.VertexArray();

    /// <summary>Looked up once: naming a program makes its key anew.</summary>
    ShaderProgram? program;

    public void Draw(FrameUniforms uniforms)
    {
        var program = this.program ??= shaders.Get("sky.vert", "sky.frag");
        gl.UseProgram(program.Handle);
        uniforms.Apply(program);
        Matrix4x4.Invert(uniforms.ViewProjection, out var inverse);
        program.Set("uInverseViewProj", inverse);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose() => objects.DeleteVertexArray(vao);
}
