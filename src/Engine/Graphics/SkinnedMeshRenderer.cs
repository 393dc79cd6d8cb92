using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Draws a mesh bent by bones and blend shapes. <see cref="BindPoses"/> take a vertex from mesh space into each
/// bone's space as it was when the mesh was bound; the bones' nodes then carry it into the world. Without bones
/// the mesh sits at this node like a <see cref="MeshRenderer"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer, IBlendShapeTarget
{
    /// <summary>The bone palette a draw can carry.</summary>
    public const int MaxBones = 64;

    /// <summary>Room around the bones for the flesh on them, in metres, for culling.</summary>
    const float BoundsPadding = 0.35f;

    Mesh? mesh;
    Node[] bones = [];
    float[] weights = [];
    Mesh? blended;
    bool blendDirty;
    Matrix4x4[] palette = [];
    /// <summary>Per bone, the box in mesh space of the vertices it carries, for the mesh and version named.</summary>
    Bounds[]? boneBoxes;
    (Mesh? Mesh, int Version) boneBoxesOf;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            weights = new float[value?.BlendShapes.Count ?? 0];
            blended = null;
            blendDirty = false;
        }
    }

    public Node[] Bones
    {
        get => bones;
        set
        {
            if (value.Length > MaxBones) throw new ArgumentException($"A skin takes at most {MaxBones} bones");
            bones = value;
            palette = new Matrix4x4[value.Length];
        }
    }

    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Bind poses that make the mesh fit the bones where they stand now, seen from this node.</summary>
    public void BindToCurrentPose()
    {
        var meshToWorld = Node.WorldMatrix;
        BindPoses =
            [.. bones.Select(b => Matrix4x4.Invert(b.WorldMatrix, out var inv) ? meshToWorld * inv : meshToWorld)];
    }

    public int BlendShapeCount => weights.Length;

    public float GetBlendShapeWeight(int index) => weights[index];

    /// <summary>Sets a weight in percent; indexes outside the mesh's shapes are ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if ((uint)index >= (uint)weights.Length || weights[index] == weight) return;
        weights[index] = weight;
        blendDirty = true;
    }

    /// <summary>Sets a weight in percent by shape name; a name the mesh lacks is ignored.</summary>
    public void SetBlendShapeWeight(string name, float weight) =>
        SetBlendShapeWeight(mesh?.BlendShapeIndex(name) ?? -1, weight);

    /// <summary>The mesh with the blend shapes applied: the mesh itself while every weight is zero.</summary>
    public Mesh? DeformedMesh
    {
        get
        {
            if (mesh == null) return null;
            if (blendDirty) ApplyBlendShapes();
            return blended ?? mesh;
        }
    }

    /// <summary>Each bone's matrix from mesh space to the world as the bones stand now.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices()
    {
        for (var i = 0; i < bones.Length; i++)
            palette[i] = (i < BindPoses.Length ? BindPoses[i] : Matrix4x4.Identity) * bones[i].WorldMatrix;
        return palette;
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (mesh == null) return Bounds.Empty;
            if (bones.Length == 0) return mesh.Bounds.Transform(Node.WorldMatrix);
            var b = Bounds.Empty;
            foreach (var bone in bones) b = b.Encapsulate(bone.Position);
            return b.Expand(BoundsPadding);
        }
    }

    /// <summary>The box round the skin as the bones pose it now: each bone's box of the vertices it carries, moved
    /// as the bone moves. Every skinned vertex is a blend of its bones' moves, so it lies within their boxes. Far
    /// tighter than <see cref="WorldBounds"/>, which pads the bones' positions for culling.</summary>
    public Bounds PoseBounds()
    {
        var drawn = DeformedMesh;
        if (drawn == null) return Bounds.Empty;
        if (bones.Length == 0) return drawn.Bounds.Transform(Node.WorldMatrix);
        var boxes = BoneBoxes(drawn);
        if (boxes == null) return WorldBounds;
        SkinMatrices();
        var b = Bounds.Empty;
        for (var i = 0; i < boxes.Length && i < palette.Length; i++)
            if (!boxes[i].IsEmpty) b = b.Encapsulate(boxes[i].Transform(palette[i]));
        return b;
    }

    /// <summary>The boxes of <see cref="PoseBounds"/>, made again when the mesh changes; none for weights that
    /// would carry a vertex outside its bones' reach (negative, or bones the skin lacks).</summary>
    Bounds[]? BoneBoxes(Mesh drawn)
    {
        if (boneBoxesOf == (drawn, drawn.Version)) return boneBoxes;
        boneBoxesOf = (drawn, drawn.Version);
        boneBoxes = null;
        var positions = drawn.Positions;
        var skin = drawn.BoneWeights;
        if (skin.Length < positions.Length) return null;
        var boxes = new Bounds[bones.Length];
        Array.Fill(boxes, Bounds.Empty);
        for (var v = 0; v < positions.Length; v++)
        {
            var w = skin[v];
            ReadOnlySpan<(int Bone, float Weight)> parts =
                [(w.Bone0, w.Weights.X), (w.Bone1, w.Weights.Y), (w.Bone2, w.Weights.Z), (w.Bone3, w.Weights.W)];
            foreach (var (bone, weight) in parts)
            {
                if (weight == 0) continue;
                if (weight < 0 || (uint)bone >= (uint)boxes.Length) return null;
                boxes[bone] = boxes[bone].Encapsulate(positions[v]);
            }
        }
        return boneBoxes = boxes;
    }

    public override void Collect(RenderQueue queue)
    {
        var drawn = DeformedMesh;
        if (bones.Length == 0) CollectMesh(queue, drawn, Node.WorldMatrix);
        else
        {
            // The palette is refreshed in place: a queue is drawn in the frame it was built for.
            SkinMatrices();
            CollectMesh(queue, drawn, Matrix4x4.Identity, palette);
        }
    }

    void ApplyBlendShapes()
    {
        blendDirty = false;
        if (mesh == null) return;
        if (weights.All(w => w == 0))
        {
            blended = null;
            return;
        }
        blended ??= mesh.Clone(mesh.Name + " (blended)");
        blended.Dynamic = true;
        var positions = blended.Positions;
        var normals = blended.Normals;
        mesh.Positions.CopyTo(positions, 0);
        mesh.Normals.CopyTo(normals, 0);
        for (var s = 0; s < weights.Length; s++)
        {
            if (weights[s] == 0) continue;
            var shape = mesh.BlendShapes[s];
            var w = weights[s] / 100;
            for (var v = 0; v < positions.Length && v < shape.PositionDeltas.Length; v++)
                positions[v] += shape.PositionDeltas[v] * w;
            for (var v = 0; v < normals.Length && v < shape.NormalDeltas.Length; v++)
                normals[v] += shape.NormalDeltas[v] * w;
        }
        for (var v = 0; v < normals.Length; v++)
            if (normals[v].LengthSquared() > 0) normals[v] = Vector3.Normalize(normals[v]);
        blended.MarkChanged();
    }
}
