using System.Text;
using Silk.NET.OpenGL;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// The shader files beside the program, found by name (case-insensitive), compiled once per set of defines.
/// A line <c>#include "name"</c> pulls in another file of the library.
/// </summary>
sealed class ShaderLibrary : IDisposable
{
    const string Version = "#version 330 core";

    readonly GL gl;
    readonly GlObjects objects;
    readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, ShaderProgram> programs = [];

    public ShaderLibrary(GL gl, GlObjects objects, string directory)
    {
        this.gl = gl;
        this.objects = objects;
        if (!Directory.Exists(directory)) throw new DirectoryNotFoundException($"No shaders at {directory}");
        foreach (var path in Directory.EnumerateFiles(directory)) files[Path.GetFileName(path)] = path;
    }

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "shaders");

    /// <summary>Runs once on each new program, before its first use (to bind uniform blocks).</summary>
    public Action<ShaderProgram>? Prepare { get; init; }

    public bool Has(string file) => files.ContainsKey(file);

    /// <summary>The program of a vertex and a fragment file, compiled with the given defines.</summary>
    public ShaderProgram Get(string vertex, string fragment, params string[] defines)
    {
        var key = $"{vertex}|{fragment}|{string.Join(",", defines)}";
        if (programs.TryGetValue(key, out var program)) return program;
        var header = new StringBuilder(Version).Append('\n');
        foreach (var d in defines) header.Append("#define ").Append(d).Append('\n');
        program = new ShaderProgram(gl, objects, key, header + Source(vertex, []), header + Source(fragment, []));
        programs[key] = program;
        Prepare?.Invoke(program);
        return program;
    }

    string Source(string file, HashSet<string> open)
    {
        if (!files.TryGetValue(file, out var path)) throw new FileNotFoundException($"No shader file named {file}");
        if (!open.Add(file)) throw new InvalidDataException($"Shader file {file} includes itself");
        var text = new StringBuilder();
        foreach (var line in File.ReadAllLines(path))
        {
            var trimmed = line.Trim();
            if (trimmed.StartsWith("#include", StringComparison.Ordinal))
                text.Append(Source(trimmed["#include".Length..].Trim().Trim('"'), open)).Append('\n');
            else text.Append(line).Append('\n');
        }
        open.Remove(file);
        return text.ToString();
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }
}
