using System.Numerics;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>
/// Per character model: the skin colour, the blend-shape weights of the face and the hair model, and the
/// addresses of the outfit textures and hair models. A model that is not in the tables gets the first model's
/// values, with a warning.
/// </summary>
public static class ModelTextureAssets
{
    public const string FixedAddress = OutfitTextureAssets.FixedAddress;
    public const string HairModelAddress = "Assets/AddressableAssets/Models/HairModels/";

    static readonly IReadOnlyList<string> MaleModels = IdConstants.Kits.KIT_IDS[ModelKit];
    static string FemaleModel => IdConstants.Kits.KIT_IDS[FemaleModelKit][0];
    const int ModelKit = 1, FemaleModelKit = 11;

    /// <summary>Red, green, blue and alpha from 0 to 1, one per male model in the order of the model ids.</summary>
    public static readonly IReadOnlyList<Vector4> SkinColorValues =
    [
        new(1.0f, 0.9372f, 0.9882f, 1.0f),
        new(1.0f, 0.949f, 0.796f, 1.0f),
        new(0.7372f, 0.6431f, 0.6549f, 1.0f),
    ];

    /// <summary>Face weights in percent: one list per male model, then the female model's ten.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<float>> BlendShapeValues =
    [
        [10.9f, 0, 18.2f, 68.3f],
        [53.8f, 2.7f, 0, 25.0f],
        [18.0f, 2.7f, 74.0f, 0],
        [0, 0, 0, 62.9f, 0, 0, 0, 6.6f, 0, 0],
    ];

    public static readonly IReadOnlyDictionary<string, string> ModelToHairMap = new Dictionary<string, string>
    {
        [MaleModels[0]] = "101eb3hb4el99",
        [MaleModels[1]] = "1010r9py7v7x0",
        [MaleModels[2]] = "101i983geu9qu",
        [FemaleModel] = "101rz2crsy52m",
    };

    const string DefaultHairModel = "101eb3hb4el99";

    /// <summary>The texture of an item: the fixed address, its kind, a slash and the whole id. None for an id
    /// that is not a plain item id of at least three characters.</summary>
    public static string? GetAddress(string? id) =>
        ItemAddress.KindOf(id) is { } kind ? FixedAddress + kind + "/" + id : null;

    public static IReadOnlyList<float> GetBlendShapeTuple(string? id)
    {
        if (id == FemaleModel) return BlendShapeValues[MaleModels.Count];
        if (IndexOf(id) is { } i) return BlendShapeValues[i];
        GameLog.Warn("GetBlendShapeTuple has been provided with uid " + id + ", for which color value is not " +
            "stored. Returning default BlendShape. If this was intended. Remove this warning");
        return BlendShapeValues[0];
    }

    /// <summary>The skin colour of a male model; the female model has none stored and gets the first.</summary>
    public static Vector4 GetSkinColor(string? id)
    {
        if (IndexOf(id) is { } i) return SkinColorValues[i];
        GameLog.Warn("GetSkinColor has been provided with uid " + id + ", for which color value is not stored. " +
            "Returning default color. If this was intended. Remove this warning");
        return SkinColorValues[0];
    }

    /// <summary>The hair model of a character model, the first model's for any other id.</summary>
    public static string GetHairModelAddress(string? uid) =>
        HairModelAddress + (uid is not null && ModelToHairMap.TryGetValue(uid, out var hair) ? hair : DefaultHairModel);

    static int? IndexOf(string? id)
    {
        for (var i = 0; i < MaleModels.Count; i++)
            if (MaleModels[i] == id) return i;
        return null;
    }
}
