using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Match;
using Penalty.Game.Ui;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;

namespace Penalty.Game.Customisation;

/// <summary>Which of a character's two bodies is shown.</summary>
public enum ModelState
{
    MALE = 0,
    FEMALE = 1,
}

/// <summary>
/// Dresses a character from item ids: whose outfit it wears in the running scene, which of its two bodies shows
/// (child 0 the female body, child 1 the male one), and the skin, face, hair and kit textures, loaded by address.
/// A model's skin and hair are loaded once per body and model id and kept for the life of the character; while
/// they load, the body's first two children stay hidden so skin and hair never show apart.
/// </summary>
public sealed class CharacterModifier : SceneObjectController
{
    public enum PlayerState
    {
        KEEPER = 0,
        STRIKER = 1,
    }

    public const string ModelIDPredicate = "102";
    public const string FirstMaleModel = "10252u81v5c00";

    static readonly string[] IgnoredCategories = ["101", "103", "109", "110", "111"];

    public PlayerState playerState;

    /// <summary>The normal map the skin gets, unless the local player's chosen body is the female one.</summary>
    public Texture? bumpMap;

    public SkinnedMeshRenderer? bodyMeshRenderer { get; private set; }
    public Node? hairParent { get; private set; }
    public Animator? animator { get; private set; }
    public Node? characterTransform { get; private set; }

    /// <summary>The hair shown on the current body, or none.</summary>
    public Node? currentHair => characterTransform is { } body && currentHairs.TryGetValue(body, out var hair)
        ? hair
        : null;

    public bool canProcess { get; private set; } = true;
    public int loadingAssets { get; private set; }

    /// <summary>The model id that came while another model was loading; it is dressed when that one is done.
    /// </summary>
    public string? pendingModel { get; private set; }

    /// <summary>Hair instances and skin textures by body and model id: a hair is built for one head.</summary>
    readonly Dictionary<(Node Body, string Uid), Node> hairModelDict = [];
    readonly Dictionary<string, Texture> skinTextureDict = new(StringComparer.Ordinal);
    readonly Dictionary<Node, Node> currentHairs = [];

    GameManager? subscribedTo;

    /// <summary>What one model load dresses: the body it started on, even if another body shows meanwhile.</summary>
    sealed record BodyTarget(Node Root, SkinnedMeshRenderer? Mesh, Node? HairParent);

    protected override void Awake()
    {
        GetObjectType();
        SetCharacter();
    }

    protected override void OnEnable()
    {
        if (GameManager.Instance is { } match)
        {
            subscribedTo = match;
            match.SwitchTurnAction.AddSingleAction(SetCharacter);
        }
    }

    protected override void OnDisable()
    {
        subscribedTo?.SwitchTurnAction.Remove(SetCharacter);
        subscribedTo = null;
    }

    protected override void OnDestroy()
    {
        foreach (var hair in hairModelDict.Values) World.Destroy(hair);
        hairModelDict.Clear();
        skinTextureDict.Clear();
        currentHairs.Clear();
    }

    public void SetCharacter()
    {
        switch (objectType)
        {
            case ObjectType.Practice:
                if (playerState == PlayerState.STRIKER) SetPlayerMaterial();
                break;
            case ObjectType.Simulation:
                SetPlayerMaterial();
                break;
            default:
                SetMaterials();
                break;
        }
    }

    public void AwakeGameplay() => SetMaterials();

    public void AwakePractice()
    {
        if (playerState == PlayerState.STRIKER) SetPlayerMaterial();
    }

    public void AwakeSimulation() => SetPlayerMaterial();

    /// <summary>At home the player's outfit; in a match the player's when this role is the player's this turn.
    /// </summary>
    public void SetMaterials()
    {
        if (GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_START)
        {
            SetPlayerMaterial();
            return;
        }
        var localRole = DataManager.GamePlayData.IsMyTurn ? PlayerState.STRIKER : PlayerState.KEEPER;
        if (localRole == playerState) SetPlayerMaterial();
        else SetOpponentMaterial();
    }

    public void SetPlayerMaterial()
    {
        var account = DataManager.UIData.playerDetails;
        if (string.IsNullOrEmpty(account.userId))
        {
            UpdateModel(ModelState.MALE);
            UpdateAsset(FirstMaleModel);
            return;
        }
        UpdateModel((ModelState)account.selectedKitType);
        var kit = GetPlayerKitAttributes((ModelState)account.selectedKitType);
        foreach (var part in new[] { kit?.model, kit?.shirt, kit?.pant, kit?.socks, kit?.shoes })
            UpdateAsset(part?.selectedId);
        if (playerState == PlayerState.KEEPER) UpdateAsset(kit?.gloves?.selectedId);
    }

    public void SetOpponentMaterial()
    {
        UpdateModel((ModelState)DataManager.UIData.OSelectedKit);
        foreach (var id in DataManager.UIData.oStrikerModelId) UpdateAsset(id);
    }

    public void SetBotKeeperMaterialForPractice()
    {
        var random = World.Random;
        var body = random.Next(2) == 0 ? ModelState.MALE : ModelState.FEMALE;
        UpdateModel(body);
        UpdateAsset(KitIds.GetKitId(body == ModelState.FEMALE ? "female_model" : "model", random));
        foreach (var kind in new[] { "shirt", "pant", "socks", "shoes" }) UpdateAsset(KitIds.GetKitId(kind, random));
        if (playerState == PlayerState.KEEPER) UpdateAsset(KitIds.GetKitId("gloves", random));
    }

    public Animator? GetAnimator()
    {
        World.Log.Info(objectType + "objectType");
        if (animator == null) World.Log.Error("This is null");
        return animator;
    }

    public Node? GetCharacterTransform() => characterTransform;

    public static PlayerKitAttributes? GetPlayerKitAttributes(ModelState model) =>
        model == ModelState.FEMALE
            ? DataManager.UIData.playerDetails.femaleStriker
            : DataManager.UIData.playerDetails.maleStriker;

    /// <summary>Shows one body and hides the other, and finds the animator, hair holder and mesh on it.</summary>
    public void UpdateModel(ModelState state)
    {
        if (state is not (ModelState.MALE or ModelState.FEMALE))
            throw new ArgumentOutOfRangeException(nameof(state), state, "A character has a male and a female body");
        var shown = state == ModelState.FEMALE ? 0 : 1;
        Node.Children[shown].SetActive(true);
        Node.Children[1 - shown].SetActive(false);
        var body = Node.Children[shown];
        characterTransform = body;
        animator = body.Get<Animator>();
        hairParent = body.Find(Bones.Head) is { Children.Count: > 3 } head ? head.Children[3] : null;
        // Hair the body was built wearing counts as its current hair, so the first model dressed replaces it.
        if (!currentHairs.ContainsKey(body) && hairParent?.Children.FirstOrDefault(h => h.ActiveSelf) is { } worn)
            currentHairs[body] = worn;
        World.Log.Info("Getting animator + " + animator);
        // The male body's mesh sits one level deeper than the female body's.
        var mesh = body.Children[0].Children[0];
        if (state == ModelState.MALE) mesh = mesh.Children[0];
        bodyMeshRenderer = mesh.Get<SkinnedMeshRenderer>();
    }

    public void UpdateAsset(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
        {
            World.Log.Info("Found uid empty returning " + uid);
            return;
        }
        var prefix = uid.Length >= 3 ? uid[..3] : uid;
        if (IgnoredCategories.Contains(prefix))
        {
            World.Log.Info("Found unused Category returning");
            return;
        }
        if (prefix != ModelIDPredicate)
        {
            SetOutfitAsset(uid);
            return;
        }
        if (!canProcess)
        {
            // The body may have switched since that load began; this id is dressed once it is done.
            pendingModel = uid;
            return;
        }
        if (characterTransform == null) return;
        var target = new BodyTarget(characterTransform, bodyMeshRenderer, hairParent);
        SetPartsActive(target.Root, false);
        canProcess = false;
        loadingAssets += 2;
        LoadSkinAsset(uid, target);
        LoadHairModel(uid, target);
    }

    void LoadSkinAsset(string uid, BodyTarget target)
    {
        if (skinTextureDict.TryGetValue(uid, out var cached))
        {
            SetSkinAsset(uid, cached, target);
            return;
        }
        Load<Texture>(ModelTextureAssets.GetAddress(uid), (asset, error) =>
        {
            if (asset is { } texture)
            {
                skinTextureDict[uid] = texture;
                SetSkinAsset(uid, texture, target);
                return;
            }
            World.Log.Warn("Unable to load the textures for the given uid " + uid + " reason is " + error);
            AssetLoaded(target);
        });
    }

    void SetSkinAsset(string uid, Texture texture, BodyTarget target)
    {
        if (SkinMaterial(target.Mesh) is { } skin)
        {
            skin.BaseMap = texture;
            skin.NormalMap = DataManager.UIData.playerDetails.selectedKitType == 1 ? null : bumpMap;
            skin.BaseColor = ModelTextureAssets.GetSkinColor(uid);
        }
        var weights = ModelTextureAssets.GetBlendShapeTuple(uid);
        if (target.Mesh != null)
            for (var i = 0; i < weights.Count; i++) target.Mesh.SetBlendShapeWeight(i, weights[i]);
        AssetLoaded(target);
    }

    void LoadHairModel(string uid, BodyTarget target)
    {
        if (currentHairs.Remove(target.Root, out var shown)) shown.SetActive(false);
        if (hairModelDict.ContainsKey((target.Root, uid)))
        {
            SetHairModel(uid, target);
            return;
        }
        Load<UiTemplate>(ModelTextureAssets.GetHairModelAddress(uid), (asset, error) =>
        {
            if (asset is { } template && target.HairParent != null && !hairModelDict.ContainsKey((target.Root, uid)))
            {
                var hair = template.Instantiate();
                target.HairParent.AddChild(hair);
                hair.SetActive(true);
                hair.LocalPosition = default;
                hair.LocalRotation = System.Numerics.Quaternion.Identity;
                hair.LocalScale = System.Numerics.Vector3.One;
                hairModelDict[(target.Root, uid)] = hair;
            }
            if (hairModelDict.ContainsKey((target.Root, uid)))
            {
                SetHairModel(uid, target);
                return;
            }
            World.Log.Warn("Unable to load the Hair model for the given uid " + uid + " reason is " + error);
            AssetLoaded(target);
        });
    }

    void SetHairModel(string uid, BodyTarget target)
    {
        var hair = hairModelDict[(target.Root, uid)];
        // Another model may have been dressed on this body while this hair loaded.
        if (currentHairs.Remove(target.Root, out var shown) && shown != hair) shown.SetActive(false);
        currentHairs[target.Root] = hair;
        hair.SetActive(true);
        AssetLoaded(target);
    }

    /// <summary>A part of the model is in place, or failed to load: either way it no longer holds the body back.
    /// </summary>
    void AssetLoaded(BodyTarget target)
    {
        loadingAssets--;
        if (loadingAssets > 0) return;
        canProcess = true;
        SetPartsActive(target.Root, true);
        if (pendingModel is { } next)
        {
            pendingModel = null;
            UpdateAsset(next);
        }
    }

    void SetOutfitAsset(string uid)
    {
        var prefix = uid[..3];
        Load<Texture>(OutfitTextureAssets.GetAddress(prefix) + uid + ".png", (asset, error) =>
        {
            if (asset is not { } texture)
            {
                World.Log.Warn("Unable to load the textures for the given uid " + uid + " reason is " + error);
                return;
            }
            // One outfit dresses both bodies, so the one that shows next already wears it.
            if (KitKinds.FromPrefix(prefix) is not { } kind) return;
            foreach (var body in Node.Children.Take(2))
                if (MeshOf(body)?.Materials is { } materials && materials.Length > (int)kind.Slot())
                    materials[(int)kind.Slot()].BaseMap = texture;
        });
    }

    /// <summary>Loads by address and hands over the asset or, when it failed, none and the reason.</summary>
    void Load<T>(string? address, Action<T?, string?> done) where T : class
    {
        if (address != null && World.TryService<AssetCatalog>() is { } catalog)
        {
            catalog.LoadAsync<T>(address).Completed += request => done(request.Asset, request.Error);
            return;
        }
        // No catalogue or no address: the load fails on a later frame, as a missing asset would.
        World.MainThread.Enqueue(() => done(null, "no asset at " + address));
    }

    static Material? SkinMaterial(SkinnedMeshRenderer? mesh) =>
        mesh?.Materials is { } materials && materials.Length > (int)BodySlot.Skin ? materials[(int)BodySlot.Skin] : null;

    static SkinnedMeshRenderer? MeshOf(Node body) => body.Children.Count > 0 && body.Children[0].Children.Count > 0
        ? body.Children[0].Children[0].Get<SkinnedMeshRenderer>() ??
          body.Children[0].Children[0].Children.FirstOrDefault()?.Get<SkinnedMeshRenderer>()
        : null;

    static void SetPartsActive(Node body, bool active)
    {
        for (var i = 0; i < Math.Min(2, body.Children.Count); i++) body.Children[i].SetActive(active);
    }
}
