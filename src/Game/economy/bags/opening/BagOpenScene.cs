using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The bag-opening scene: the bag on a lit floor before a glowing backdrop of its type's colour, the camera low and
/// in front, the hint under the bag, and the show that runs it all.
/// </summary>
public static class BagOpenScene
{
    static readonly Vector3 Eye = new(0, 2.1f, -7.4f), Target = new(0, 1.25f, 0);
    const float FieldOfView = 38;

    /// <summary>Builds the scene over frames out of sight where the world prepares scenes ahead, and shows it whole;
    /// elsewhere in the frame asked for.</summary>
    public static IEnumerator Load(Scene scene) => StagePreparation.BuildHidden(scene, () => Assemble(scene));

    public static void Build(Scene scene)
    {
        foreach (var _ in Assemble(scene))
        {
        }
    }

    /// <summary>Puts the scene together part by part: the lights, camera and floor, the bag, the interface, then
    /// the managers that run the show. A builder that spreads the build over frames lets one pass at each step.
    /// </summary>
    static IEnumerable Assemble(Scene scene)
    {
        // The cards' textures are painted on the thread pool while the rest is put together.
        Prepare(scene.World);
        var root = scene.Add(new Node("Bag opening"));
        root.AddChild(new Node("Key light") { LocalRotation = Rotations.LookRotation(new Vector3(-0.35f, -0.8f, 0.45f)) })
            .Add(new Light
            {
                Kind = LightKind.Key,
                Intensity = 1.25f,
                ShadowDistance = 12,
                ShadowSoftness = 2.5f,
                Color = new Vector3(1, 0.96f, 0.9f)
            });
        root.AddChild(new Node("Rim light") { LocalRotation = Rotations.LookRotation(new Vector3(0.4f, -0.2f, -0.9f)) })
            .Add(new Light { Kind = LightKind.Rim, Intensity = 0.9f, Shadows = false, Color = new Vector3(0.55f, 0.7f, 1) });
        root.AddChild(new Node("Air")).Add(new RenderSettings
        {
            AmbientSky = new Vector3(0.36f, 0.42f, 0.7f),
            AmbientGround = new Vector3(0.1f, 0.12f, 0.22f),
            SkyTop = new Vector3(0.01f, 0.015f, 0.05f),
            SkyHorizon = new Vector3(0.04f, 0.06f, 0.2f),
            SkyBottom = new Vector3(0.01f, 0.015f, 0.05f),
            Haze = 0,
        });
        var eye = root.AddChild(new Node("Camera") { LocalPosition = Eye });
        eye.Rotation = Rotations.LookRotation(Target - eye.Position);
        eye.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = 0.1f,
            Far = 60,
            Clear = CameraClear.Sky,
            // The camera holds still: the backdrop, the floor and whatever rests stay a picture round what moves.
            KeepsStillBackground = true,
        });

        var background = Backdrop(root);
        Floor(root);
        yield return null;
        var stage = BagModel.Build(root, DataManager.UIData.openBagData.BagType);
        var holders = root.AddChild(new Node("Spread") { LocalPosition = new Vector3(0, 0, -2.2f) }).Add(new BagHolders());
        yield return null;

        var info = Words.Text("", Look.HeadingSize, FontStyle.Heading, Look.TextBright);
        var got = Ui.Title("YOU GOT!", Look.TitleSize * 0.9f)
            .Place(new Vector2(0.5f, 1), new Vector2(900, 130), new Vector2(0, -70));
        got.SetActive(false);
        var canvas = Ui.Screen("Bag opening", 0,
            new Node("Info").With(info).Place(new Vector2(0.5f, 0), new Vector2(900, 120), new Vector2(0, 210)), got);
        scene.Add(canvas);
        yield return null;

        var managers = root.AddChild(new Node("Managers"));
        var sounds = BagSounds.Clips();
        var manager = new BagOpenSceneManager
        {
            cardFactory = BagCardModel.Build,
            bagModel = stage.Body,
            backgroundImage = background,
        };
        var audio = managers.Add(new BagAnimationAudio
        {
            bagFallClip = sounds.Fall,
            cardFlyUp = sounds.FlyUp,
            cardShowClip = sounds.Show,
            cardOpenClips = sounds.Open,
            cardRevealClips = sounds.Reveal,
            bagType = () => manager.bagType,
        });
        var animation = managers.Add(new BagOpeningAnimation
        {
            scene = manager,
            particles = stage.Particles,
            bagAnimator = stage.Bag,
            spikes = stage.Spikes,
            shadow = stage.Shadow,
            Lightning = stage.Lightning,
            infoText = info,
            cardsGotText = got,
            bagHolder = holders,
        });
        manager.bagAnimation = animation;
        manager.bagAudio = audio;
        // The landing's breathing asks for the opening tap.
        stage.Bag.OnStateEntered(BagModel.BreathingBasic, _ => animation.SetBreathingState());
        stage.Bag.OnStateEntered(BagModel.BreathingPro, _ => animation.SetBreathingState());
        managers.Add(manager);
    }

    /// <summary>Starts painting the card textures on the thread pool, so a revealed card finds its own.</summary>
    static void Prepare(World world)
    {
        if (world.TryService<AssetCatalog>() is { } catalog) BagArt.PrepareCards(catalog);
    }

    static MeshRenderer Backdrop(Node root)
    {
        var node = root.AddChild(new Node("Backdrop") { LocalPosition = new Vector3(0, 2.2f, 9) });
        return node.Add(new MeshRenderer(Primitives.Quad(11, 19.5f, "Backdrop"),
            new Material("Backdrop", Material.UnlitShader) { ReceivesFog = false, DoubleSided = true })
        { CastShadows = false, ReceiveShadows = false });
    }

    /// <summary>A round stage under the bag that takes its shadow, fading into the dark at its rim.</summary>
    static void Floor(Node root)
    {
        var floor = root.AddChild(new Node("Floor") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) });
        floor.Add(new MeshRenderer(Primitives.Quad(9, 9, "Floor"), new Material("Floor", Material.UnlitShader)
        {
            BaseMap = ParticleSystem.SoftDot,
            BaseColor = new Vector4(0.2f, 0.3f, 0.75f, 0.55f),
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
        })
        { CastShadows = false });
    }
}

/// <summary>How every road that grants a bag shows it: one call with the cards and the bag's type, and the scene
/// leads home once the player has seen them.</summary>
public static class BagOpening
{
    public static void Show(IReadOnlyList<CardDetailsContent>? cards, int bagType,
        OpenBagData.BagSource source = OpenBagData.BagSource.DEFAULT)
    {
        DataManager.UIData.openBagData.SetOpenBagData(cards?.ToList(), source, bagType);
        GameSceneManager.Instance?.LoadBagOpenScene();
    }
}
