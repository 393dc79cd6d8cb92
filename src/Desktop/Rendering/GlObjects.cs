using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>The GL objects of the 3D renderer alive at one moment, by kind.</summary>
/// <param name="TextureBytes">What the pictures among the textures take, their smaller copies included.</param>
public readonly record struct GlObjectCounts(int Textures, int Buffers, int VertexArrays, int Programs, int Shaders,
    int Framebuffers, int Renderbuffers, long TextureBytes)
{
    public int Total => Textures + Buffers + VertexArrays + Programs + Shaders + Framebuffers + Renderbuffers;

    public override string ToString() => $"{Textures} textures, {Buffers} buffers, {VertexArrays} vertex arrays, " +
        $"{Programs} programs, {Shaders} shaders, {Framebuffers} framebuffers, {Renderbuffers} renderbuffers " +
        $"({TextureBytes / 1048576.0:0.0} MB of pictures)";
}

/// <summary>Makes and deletes the renderer's GL objects and counts those alive, so a long session can show that
/// it lets go of what it no longer draws.</summary>
public sealed class GlObjects(GL gl)
{
    int textures, buffers, vertexArrays, programs, shaders, framebuffers, renderbuffers;
    long textureBytes;

    public GlObjectCounts Counts => new(textures, buffers, vertexArrays, programs, shaders, framebuffers,
        renderbuffers, textureBytes);

    /// <summary>A picture's texture took <paramref name="bytes"/> more (or fewer, when negative).</summary>
    public void TextureResized(long bytes) => textureBytes += bytes;

    public uint Texture()
    {
        textures++;
        return gl.GenTexture();
    }

    public void DeleteTexture(uint handle)
    {
        textures--;
        gl.DeleteTexture(handle);
    }

    public uint Buffer()
    {
        buffers++;
        return gl.GenBuffer();
    }

    public void DeleteBuffer(uint handle)
    {
        buffers--;
        gl.DeleteBuffer(handle);
    }

    public uint VertexArray()
    {
        vertexArrays++;
        return gl.GenVertexArray();
    }

    public void DeleteVertexArray(uint handle)
    {
        vertexArrays--;
        gl.DeleteVertexArray(handle);
    }

    public uint Program()
    {
        programs++;
        return gl.CreateProgram();
    }

    public void DeleteProgram(uint handle)
    {
        programs--;
        gl.DeleteProgram(handle);
    }

    public uint Shader(ShaderType type)
    {
        shaders++;
        return gl.CreateShader(type);
    }

    public void DeleteShader(uint handle)
    {
        shaders--;
        gl.DeleteShader(handle);
    }

    public uint Framebuffer()
    {
        framebuffers++;
        return gl.GenFramebuffer();
    }

    public void DeleteFramebuffer(uint handle)
    {
        framebuffers--;
        gl.DeleteFramebuffer(handle);
    }

    public uint Renderbuffer()
    {
        renderbuffers++;
        return gl.GenRenderbuffer();
    }

    public void DeleteRenderbuffer(uint handle)
    {
        renderbuffers--;
        gl.DeleteRenderbuffer(handle);
    }
}
