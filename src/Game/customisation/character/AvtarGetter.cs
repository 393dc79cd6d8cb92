/*
 * Puts the keeper's material on the four clothing meshes of the model this component sits on.
 * Start calls SetModel, which picks the body and ids through GetPlayerKit, finds the meshes by
 * child name, loads the materials from the asset catalogue and assigns them. The change is all or
 * nothing: if one material or material slot is missing, an error is logged and no mesh is altered.
 * ModelPath must be filled before Start, or the model stays as it is.
 */
using Penalty.Engine;

namespace Penalty.Game.Customisation;

/// <summary>
/// Dresses a model from the app's own materials: under its "Geometry" child, the body named for its type holds the
/// shirt, shoes, shorts and socks meshes, which take the materials of those ids from "StrikerResources/".
/// </summary>
public sealed class AvtarGetter : Component
{
    public enum ModelType
    {
        MALE = 0,
        FEMALE = 1,
    }

    public const string ResourceFolder = "StrikerResources/", KeeperMaterial = "GoalKeeper_mat";

    public Node? activeModel { get; private set; }
    public ModelType type { get; private set; }
    public Material[]? shirt_mats, shoes_mats, short_mats, socks_mats;
    public Material? shirt_mat, shoes_mat, short_mat, socks_mat;
    public string shirt_ID = "", shoes_ID = "", shorts_ID = "", sock_ID = "";
    public SkinnedMeshRenderer? shirtMesh, shoeMesh, shortMesh, sockMesh;

    /// <summary>The child of "Geometry" that holds each body type's meshes, by type.</summary>
    public IReadOnlyList<string> ModelPath { get; set; } = [];

    protected override void Start() => SetModel();

    /// <summary>The keeper's kit on the male body.</summary>
    public void GetPlayerKit()
    {
        type = ModelType.MALE;
        // Shirt, shoes, shorts and socks share one material. SetModel calls this each time, so ids
        // set from outside beforehand are overwritten.
        shirt_ID = shoes_ID = shorts_ID = sock_ID = KeeperMaterial;
    }

    public void SetModel()
    {
        activeModel = Node;
        GetPlayerKit();
        // The type's number indexes ModelPath. An empty list ends the work here without an error:
        // for MALE, 0 >= 0 holds.
        if ((int)type >= ModelPath.Count) return;
        // Child passes null along, so a missing "Geometry" or body does not throw here; it leaves
        // the meshes null and ends in the error below.
        var body = Child(Child(activeModel, "Geometry"), ModelPath[(int)type]);
        shirtMesh = Child(body, "shirt")?.Get<SkinnedMeshRenderer>();
        shoeMesh = Child(body, "shoes")?.Get<SkinnedMeshRenderer>();
        shortMesh = Child(body, "shorts")?.Get<SkinnedMeshRenderer>();
        sockMesh = Child(body, "socks")?.Get<SkinnedMeshRenderer>();
        shirt_mats = shirtMesh?.SharedMaterials;
        shoes_mats = shoeMesh?.SharedMaterials;
        short_mats = shortMesh?.SharedMaterials;
        socks_mats = sockMesh?.SharedMaterials;
        var catalog = World.TryService<AssetCatalog>();
        // Contains is asked first, so an id the catalogue lacks gives null and reaches the shared
        // check instead of Load.
        Material? Find(string id) => catalog?.Contains(ResourceFolder + id) == true
            ? catalog.Load<Material>(ResourceFolder + id)
            : null;
        shirt_mat = Find(shirt_ID);
        shoes_mat = Find(shoes_ID);
        short_mat = Find(shorts_ID);
        socks_mat = Find(sock_ID);
        // Shoes need at least two materials because slot 1 is replaced; the others need one. A
        // material array is non-null only if its mesh was found, which is what the null-forgiving
        // marks below rely on.
        if (shirt_mat == null || shoes_mat == null || short_mat == null || socks_mat == null ||
            shirt_mats is not { Length: > 0 } || shoes_mats is not { Length: > 1 } || short_mats is not { Length: > 0 } ||
            socks_mats is not { Length: > 0 })
        {
            World.Log.Error("Material not found");
            return;
        }
        // Only one slot per mesh changes, so a shoe mesh with two materials keeps its slot 0.
        shirt_mats[0] = shirt_mat;
        short_mats[0] = short_mat;
        socks_mats[0] = socks_mat;
        shoes_mats[1] = shoes_mat;
        shirtMesh!.SharedMaterials = shirt_mats;
        shortMesh!.SharedMaterials = short_mats;
        sockMesh!.SharedMaterials = socks_mats;
        shoeMesh!.SharedMaterials = shoes_mats;
    }

    /// <summary>
    /// Looks at direct children only and takes the first exact name match, so a mesh nested deeper
    /// is not found.
    /// </summary>
    static Node? Child(Node? node, string name) => node?.Children.FirstOrDefault(c => c.Name == name);
}
