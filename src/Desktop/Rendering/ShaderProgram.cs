using System.Numerics;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>A linked program with its uniform locations looked up once. Setting a uniform the program does not
/// use does nothing, so one set of values serves every shader of the family.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly GlObjects objects;
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, GlObjects objects, string name, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        this.objects = objects;
        Name = name;
        var vertex = Compile(ShaderType.VertexShader, vertexSource);
        uint fragment;
        try
        {
            fragment = Compile(ShaderType.FragmentShader, fragmentSource);
        }
        catch
        {
            objects.DeleteShader(vertex);
            throw;
        }
        Handle = objects.Program();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        objects.DeleteShader(vertex);
        objects.DeleteShader(fragment);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked != 0) return;
        var log = gl.GetProgramInfoLog(Handle);
        objects.DeleteProgram(Handle);
        throw new InvalidOperationException($"Shader {name} did not link: {log}");
    }

    public string Name { get; }
    public uint Handle { get; }

    /// <summary>The frame whose shared values this program last received.</summary>
    public long FrameStamp { get; set; } = -1;

    uint Compile(ShaderType type, string source)
    {
        var shader = objects.Shader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            var log = gl.GetShaderInfoLog(shader);
            objects.DeleteShader(shader);
            throw new InvalidOperationException($"Shader {Name} ({type}) did not compile: {log}");
        }
        return shader;
    }

    int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(Handle, name);
        return location;
    }

    /// <summary>Whether the program reads this uniform at all.</summary>
    public bool Uses(string name) => Location(name) >= 0;

    public void Set(string name, float value)
    {
        if (Location(name) is var l and >= 0) gl.Uniform1(l, value);
    }

    public void Set(string name, int value)
    {
        if (Location(name) is var l and >= 0) gl.Uniform1(l, value);
    }

    public void Set(string name, bool value) => Set(name, value ? 1 : 0);

    public void Set(string name, Vector2 v)
    {
        if (Location(name) is var l and >= 0) gl.Uniform2(l, v.X, v.Y);
    }

    public void Set(string name, Vector3 v)
    {
        if (Location(name) is var l and >= 0) gl.Uniform3(l, v.X, v.Y, v.Z);
    }

    public void Set(string name, Vector4 v)
    {
        if (Location(name) is var l and >= 0) gl.Uniform4(l, v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Numerics matrices act on row vectors; their memory read as GLSL columns gives the same map.</summary>
    public void Set(string name, Matrix4x4 m)
    {
        if (Location(name) is var l and >= 0) gl.UniformMatrix4(l, 1, false, (float*)&m);
    }

    /// <summary>The upper 3x3 of a matrix, for normals.</summary>
    public void Set3(string name, Matrix4x4 m)
    {
        if (Location(name) is not (var l and >= 0)) return;
        var values = stackalloc float[] { m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33 };
        gl.UniformMatrix3(l, 1, false, values);
    }

    /// <summary>Points a uniform block at a binding slot; a block the program lacks is skipped.</summary>
    public void BindBlock(string block, uint binding)
    {
        var index = gl.GetUniformBlockIndex(Handle, block);
        if (index != uint.MaxValue) gl.UniformBlockBinding(Handle, index, binding);
    }

    public void Dispose() => objects.DeleteProgram(Handle);
}
