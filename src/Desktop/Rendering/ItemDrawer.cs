using System.Numerics;
using Penalty.Engine;
using Silk.NET.OpenGL;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>Draws queue items: picks each one's program, sets its material and object values, and issues the draw.
/// Remembers the bound program and cull state so runs of alike items change as little as possible.</summary>
sealed unsafe class ItemDrawer(GL gl, ShaderLibrary shaders, GpuCache<Mesh, GpuMesh> meshes,
    GpuCache<Texture, GpuTexture> textures, uint boneBuffer)
{
    ShaderProgram? bound;
    bool? culling;
    long pass;
    readonly HashSet<string> unknownShaders = [];
    readonly Dictionary<(string Shader, bool Skinned, bool NormalMap, bool Detail, bool Cutout, bool Shadows),
        ShaderProgram> surfacePrograms = [];
    /// <summary>The depth-only programs, by skinned and cutout.</summary>
    readonly ShaderProgram?[] shadowPrograms = new ShaderProgram?[4];

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public long Frame { get; set; }
    public Log? Log { get; set; }

    /// <summary>Starts a pass with new shared values (another camera, the shadow map).</summary>
    public FrameUniforms? Uniforms { get; private set; }

    public void BeginPass(FrameUniforms uniforms)
    {
        Uniforms = uniforms;
        pass++;
        ForgetBindings();
    }

    /// <summary>Someone else bound a program or changed culling; the next draw sets both again.</summary>
    public void ForgetBindings()
    {
        bound = null;
        culling = null;
    }

    /// <summary>Uploads the meshes and pictures of these items where they changed.</summary>
    public void Prepare(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            meshes.Get(item.Mesh, Frame);
            textures.Get(item.Material.BaseMap ?? Texture.White, Frame);
            if (item.Material.NormalMap is { } normal) textures.Get(normal, Frame);
            if (item.Material.DetailMap is { } detail) textures.Get(detail, Frame);
        }
    }

    public void ResetCounts()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void Draw(DrawItem item, bool shadowPass = false)
    {
        var material = item.Material;
        var skinned = item.Skin != null;
        var cutout = material.Mode == RenderMode.Cutout;
        var program = shadowPass
            ? shadowPrograms[(skinned ? 1 : 0) + (cutout ? 2 : 0)] ??=
                Program("shadow.vert", "shadow.frag", skinned, cutout: cutout)
            : SurfaceProgram(material, skinned, Uniforms!.Value.ShadowsOn && item.Source.ReceiveShadows);
        if (program != bound)
        {
            gl.UseProgram(program.Handle);
            bound = program;
        }
        if (program.FrameStamp != pass)
        {
            program.FrameStamp = pass;
            Uniforms!.Value.Apply(program);
        }
        SetCulling(!material.DoubleSided);
        SetMaterial(program, material, shadowPass);
        if (skinned) UploadBones(item.Skin!);
        else
        {
            program.Set("uModel", item.World);
            program.Set3("uNormalMatrix", NormalMatrix(item.World));
        }
        var triangles = meshes.Get(item.Mesh, Frame).Draw(item.Submesh);
        DrawCalls++;
        Triangles += triangles;
    }

    /// <summary>Whether the item's surface changes by itself as game time passes: its shader reads the clock.
    /// </summary>
    public bool ReadsClock(in DrawItem item, bool shadowsOn) =>
        SurfaceProgram(item.Material, item.Skin != null, shadowsOn && item.Source.ReceiveShadows).Uses("uTime");

    /// <summary>Whether the item's surface looks the shadow map up in a frame with one.</summary>
    public bool ReadsShadowMap(in DrawItem item) =>
        SurfaceProgram(item.Material, item.Skin != null, item.Source.ReceiveShadows).Uses("uShadowMap");

    void SetMaterial(ShaderProgram p, Material m, bool shadowPass)
    {
        var c = m.BaseColor;
        p.Set("uBaseColor", new Vector4(FrameUniforms.Linear(new Vector3(c.X, c.Y, c.Z)), c.W));
        p.Set("uUvTransform", new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y));
        p.Set("uAlphaCutoff", m.Mode == RenderMode.Cutout ? m.AlphaCutoff : -1f);
        Bind(TextureUnits.Base, m.BaseMap ?? Texture.White);
        if (shadowPass) return;
        p.Set("uBlended", m.IsBlended);
        p.Set("uEmission", FrameUniforms.Linear(m.Emission));
        p.Set("uRoughness", Math.Clamp(m.Roughness, 0, 1));
        p.Set("uFloodlit", Math.Clamp(m.Floodlit, 0, 1));
        p.Set("uNormalStrength", m.NormalStrength);
        p.Set("uReceiveFog", m.ReceivesFog);
        if (m.NormalMap != null) Bind(TextureUnits.Normal, m.NormalMap);
        if (m.DetailMap != null)
        {
            Bind(TextureUnits.Detail, m.DetailMap);
            p.Set("uDetailScale", m.DetailScale);
        }
    }

    void Bind(int unit, Texture texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, textures.Get(texture, Frame).Handle);
    }

    void UploadBones(Matrix4x4[] palette)
    {
        gl.BindBuffer(BufferTargetARB.UniformBuffer, boneBuffer);
        fixed (Matrix4x4* data = palette)
            gl.BufferSubData(BufferTargetARB.UniformBuffer, 0,
                (nuint)(Math.Min(palette.Length, SkinnedMeshRenderer.MaxBones) * sizeof(Matrix4x4)), data);
    }

    void SetCulling(bool on)
    {
        if (culling == on) return;
        culling = on;
        if (on) gl.Enable(EnableCap.CullFace);
        else gl.Disable(EnableCap.CullFace);
    }

    /// <summary>The program of a surface, looked up once per kind: naming it takes strings that a draw every
    /// frame should not make.</summary>
    ShaderProgram SurfaceProgram(Material material, bool skinned, bool shadows)
    {
        var key = (material.Shader, skinned, material.NormalMap != null, material.DetailMap != null,
            material.Mode == RenderMode.Cutout, shadows);
        if (!surfacePrograms.TryGetValue(key, out var program))
            surfacePrograms[key] = program = FindSurfaceProgram(material, skinned, shadows);
        return program;
    }

    ShaderProgram FindSurfaceProgram(Material material, bool skinned, bool shadows)
    {
        var fragment = material.Shader + ".frag";
        if (!shaders.Has(fragment))
        {
            if (unknownShaders.Add(material.Shader))
                Log?.Warn($"No shader named {material.Shader}; {material.Name} is drawn lit");
            fragment = Material.LitShader + ".frag";
        }
        var vertex = shaders.Has(material.Shader + ".vert") ? material.Shader + ".vert" : "mesh.vert";
        return Program(vertex, fragment, skinned, material.NormalMap != null, material.DetailMap != null,
            material.Mode == RenderMode.Cutout, shadows);
    }

    /// <summary>Variants leave out what a draw does not use: software rasterisers pay for every varying and fetch,
    /// and run both sides of every branch, so a value that turns a part off at run time saves nothing. Only cutout
    /// variants may discard: a program that can discard is depth-tested after it has shaded, so hidden pixels would
    /// be shaded in full. Only receivers of a frame with a shadow map look it up.</summary>
    ShaderProgram Program(string vertex, string fragment, bool skinned, bool normalMap = false, bool detail = false,
        bool cutout = false, bool shadows = false)
    {
        ReadOnlySpan<(bool On, string Name)> options =
            [(skinned, "SKINNED"), (normalMap, "NORMAL_MAP"), (detail, "DETAIL_MAP"), (cutout, "CUTOUT"),
                (shadows, "SHADOWS")];
        var defines = new List<string>(options.Length);
        foreach (var (on, name) in options)
            if (on) defines.Add(name);
        return shaders.Get(vertex, fragment, [.. defines]);
    }

    /// <summary>Normals go through the inverse transpose, so non-uniform scale does not bend them.</summary>
    static Matrix4x4 NormalMatrix(Matrix4x4 world)
    {
        world.Translation = Vector3.Zero;
        return Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }
}
