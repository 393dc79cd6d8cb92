using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>
/// Dresses the stadium around a match: chooses one of the four stadiums, loads its model under this object,
/// leaves out its detail parts on a low quality level, colours its smoke, then puts in its flag, board, crowd,
/// seat, shadow and base textures one after another, and hides the placeholder background once all are in.
/// The model's goal shows only while players are being matched.
/// </summary>
public sealed class StadiumTextures : Component
{
    public const int Count = 4;

    /// <summary>The stadium chosen, 0 to 3.</summary>
    public int index { get; private set; } = 1;

    public Node? blurBG { get; set; }

    /// <summary>The loaded model, the first child of this object.</summary>
    public Node? Model { get; private set; }

    /// <summary>Whether the stadium's load has ended, with its model or without.</summary>
    public bool LoadEnded { get; private set; }

    /// <summary>How far the texture chain got: the steps applied, in order.</summary>
    public int AppliedSteps { get; private set; }

    GameSceneManager? subscribedTo;

    /// <summary>The chain's steps: texture list, material address and log text on failure.</summary>
    static readonly (IReadOnlyList<string> Textures, string Material, string Failure)[] Chain =
    [
        (Stadiums.singlePoleFlag, Stadiums.singleFlag, "Error loading the single flag texture "),
        (Stadiums.advertisementTexture, Stadiums.advertMat, "Error loading the Adverts texture "),
        (Stadiums.crowdTexture, Stadiums.crowdMat, "Error loading the CrowdMaterial texture "),
        (Stadiums.stadiumSeats, Stadiums.staticCrowdMat, "Error loading the SeatsMaterial texture "),
        (Stadiums.shadowTexture, Stadiums.staticShadow, "Error loading the shadow texture "),
        (Stadiums.baseTexture, Stadiums.stadiumBase, "Error loading the stadium base texture "),
    ];

    protected override void Awake() => SetStadium(DataManager.UIData.tierNumber);

    protected override void OnEnable()
    {
        if (GameSceneManager.Instance is not { } scenes) return;
        subscribedTo = scenes;
        scenes.OnSceneChange += UpdateGoalPost;
    }

    protected override void OnDisable()
    {
        if (subscribedTo != null) subscribedTo.OnSceneChange -= UpdateGoalPost;
        subscribedTo = null;
    }

    /// <summary>A friendly match plays in the first stadium; otherwise the tier's stadium when the tiers show,
    /// else the stadiums take turns by matches played.</summary>
    public void SetStadium(int i)
    {
        index = Choose(i, DataManager.UIData.isFriendlyMatch, DataManager.UIData.isTierVisible,
            DataManager.UIData.playerDetails.totalMatchPlayed);
        LoadStadium();
    }

    /// <summary>The stadium for a tier (1 to 4); a tier outside that range takes the nearest stadium.</summary>
    public static int Choose(int tier, bool friendly, bool tierVisible, int matchesPlayed)
    {
        if (friendly) return 0;
        if (tierVisible) return Math.Clamp(tier - 1, 0, Count - 1);
        return (matchesPlayed % Count + Count) % Count;
    }

    public void LoadStadium()
    {
        LoadEnded = false;
        if (World.TryService<AssetCatalog>() is not { } catalog)
        {
            LoadEnded = true;
            World.Log.Warn("Failed to load.");
            return;
        }
        catalog.LoadAsync<UiTemplate>(Stadiums.STADIUMS[index]).Completed += request =>
        {
            LoadEnded = true;
            if (request.Asset is not { } template || !IsAlive)
            {
                World.Log.Warn("Failed to load.");
                return;
            }
            Model = template.Instantiate();
            Node.InsertChild(0, Model);
            SetStadiumQuality();
            SetSmoke();
            UpdateGoalPost();
        };
    }

    public void SetStadiumQuality()
    {
        if (Model == null || Model.Children.Count < 3) return;
        var level = World.App.QualityLevel;
        switch (level)
        {
            case 2:
                Model.Children[1].SetActive(true);
                Model.Children[2].SetActive(true);
                World.Log.Info("Medium Quality");
                break;
            case 1 or 0:
                Model.Children[1].SetActive(false);
                Model.Children[2].SetActive(false);
                World.Log.Info(level == 1 ? "Low Quality" : "Very Low Quality");
                break;
            default:
                Model.Children[2].SetActive(true);
                World.Log.Info("Default Quality");
                break;
        }
    }

    /// <summary>Colours the smoke whether or not it shows, then starts the texture chain.</summary>
    public void SetSmoke()
    {
        if (Model is { Children.Count: > 1 } && Model.Children[1].Children.Count > 0)
        {
            var color = UIConstants.ColourPallet.SmokeColor[index];
            foreach (var emitter in Model.Children[1].Children[0].Children)
                if (emitter.Get<ParticleSystem>() is { } smoke) smoke.StartColor = (color, color);
        }
        ApplyStep(0);
    }

    public void SetFlags() => ApplyStep(0);
    public void SetAdvertisements() => ApplyStep(1);
    public void SetCrowd() => ApplyStep(2);
    public void SetSeats() => ApplyStep(3);
    public void SetShadow() => ApplyStep(4);
    public void SetStadiumBase() => ApplyStep(5);

    /// <summary>Loads one step's texture, then its material, puts the one into the other and goes on; a failed
    /// load ends the chain.</summary>
    void ApplyStep(int step)
    {
        if (step >= Chain.Length)
        {
            RemoveBlurBG();
            return;
        }
        if (World.TryService<AssetCatalog>() is not { } catalog) return;
        var (textures, materialAddress, failure) = Chain[step];
        catalog.LoadAsync<Texture>(textures[index]).Completed += texture =>
        {
            if (!IsAlive) return;
            if (texture.Asset is not { } map)
            {
                World.Log.Warn(failure + texture.Error);
                return;
            }
            catalog.LoadAsync<Material>(materialAddress).Completed += material =>
            {
                if (!IsAlive || material.Asset is not { } shared) return;
                shared.BaseMap = map;
                AppliedSteps = step + 1;
                ApplyStep(step + 1);
            };
        };
    }

    public void RemoveBlurBG() => blurBG?.SetActive(false);

    /// <summary>The model's goal shows exactly while the matchmaking scene is active.</summary>
    public void UpdateGoalPost()
    {
        if (Model is not { Children.Count: > 0 }) return;
        var matching = GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.MATCH_MAKING;
        Model.Children[^1].SetActive(matching);
    }
}
