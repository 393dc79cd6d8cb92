using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Content;

/// <summary>
/// Dresses footballers from item ids. Textures and hair meshes are painted and built once per id and shared while
/// in use; each footballer has its own materials, so a striker and a keeper can wear different things.
/// </summary>
public static class Wardrobe
{
    /// <summary>Every opponent and house keeper brings outfits of his own: only the pictures and hair of the last
    /// few outfits are kept for sure, older ones while someone still wears them.</summary>
    const int KeptTextures = 32, KeptHair = 8;

    static readonly MadeOnce<string, Texture> Textures = new(StringComparer.Ordinal, KeptTextures);
    static readonly MadeOnce<(string, BodyKind), Mesh> HairMeshes = new(keepLast: KeptHair);

    /// <summary>Cloth is matt, boots have a gloss, skin a soft sheen.</summary>
    static readonly float[] Roughness = [0.62f, 0.86f, 0.8f, 0.9f, 0.32f, 0.7f];

    /// <summary>A fresh set of materials in <see cref="BodySlot"/> order.</summary>
    public static Material[] NewMaterials(string owner) =>
    [
        .. Enum.GetValues<BodySlot>().Select(slot => new Material($"{owner} {slot}")
        {
            Roughness = Roughness[(int)slot],
        }),
    ];

    public static void Dress(Footballer footballer, Outfit outfit)
    {
        var materials = footballer.Skin.Materials;
        DressModel(footballer, outfit.Model, materials[(int)BodySlot.Skin]);
        foreach (var id in outfit.Kit)
            if (KitTable.Default.Find(id) is var (kind, row))
                materials[(int)kind.Slot()].BaseMap = Cached(id, () => KitPainter.Paint(kind, row));
    }

    /// <summary>The painted texture of an outfit item, or none for an id the kit table lacks.</summary>
    public static Texture? KitTexture(string id) =>
        KitTable.Default.Find(id) is var (kind, row) ? Cached(id, () => KitPainter.Paint(kind, row)) : null;

    public static Texture? SkinTexture(string modelId) =>
        ModelLooks.Default.Model(modelId) is { } look ? Cached(modelId, () => SkinPainter.Paint(look)) : null;

    /// <summary>Paints and builds what dressing in the outfit takes, on whatever thread calls, and lists it in
    /// <paramref name="made"/>.</summary>
    public static void Prepare(Outfit outfit, GraphicsParts made)
    {
        made.Add(SkinTexture(outfit.Model));
        foreach (var id in outfit.Kit) made.Add(KitTexture(id));
        if (ModelTextureAssets.ModelToHairMap.TryGetValue(outfit.Model, out var hairId) &&
            ModelLooks.Default.HairOf(hairId) is { } look)
        {
            var body = CharacterBodies.BodyOf(outfit.Model);
            made.Add(HairMeshes.Get((hairId, body), _ => HeadDressingMesh.Build(look.Cut, body)));
            made.Add(Cached(hairId, () => HeadDressingPainter.Paint(look)));
        }
    }

    /// <summary>The hair, brows and eyes of a hair model, as a node to hang on a head.</summary>
    public static Node? HairModel(string hairId, BodyKind body)
    {
        if (ModelLooks.Default.HairOf(hairId) is not { } look) return null;
        var mesh = HairMeshes.Get((hairId, body), _ => HeadDressingMesh.Build(look.Cut, body));
        var material = new Material("Hair " + hairId)
        {
            BaseMap = Cached(hairId, () => HeadDressingPainter.Paint(look)),
            Roughness = 0.82f,
        };
        return new Node("Hair " + hairId).With(new MeshRenderer(mesh, material));
    }

    static void DressModel(Footballer footballer, string modelId, Material skin)
    {
        skin.BaseMap = SkinTexture(modelId);
        skin.BaseColor = ModelTextureAssets.GetSkinColor(modelId);
        var weights = ModelTextureAssets.GetBlendShapeTuple(modelId);
        for (var i = 0; i < weights.Count; i++) footballer.Skin.SetBlendShapeWeight(i, weights[i]);
        foreach (var old in footballer.HairHolder.Children.ToArray())
        {
            old.Detach();
            footballer.Body.Scene?.World.Destroy(old);
        }
        if (ModelTextureAssets.ModelToHairMap.TryGetValue(modelId, out var hairId) &&
            HairModel(hairId, footballer.Kind) is { } hair)
            footballer.HairHolder.AddChild(hair);
    }

    static Texture Cached(string id, Func<Texture> paint) => Textures.Get(id, _ => paint());
}
