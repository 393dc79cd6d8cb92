using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.Ui;

namespace Penalty.Game.Content;

/// <summary>
/// The home screen's three-dimensional stage behind the interface: the player's striker (and the keeper, shown
/// in his place when asked) idling on a floodlit pitch before a painted bowl, with one camera pose per kind of
/// tab (home, customise, styles) that the drawing camera glides between. Cheap by design: two bodies, a
/// backdrop and a ground, so the home screen stays quick even in software.
/// </summary>
public sealed class HomeStage
{
    const float BackdropRadius = 13, BackdropHeight = 9, BackdropArc = 2.1f;
    const int BackdropSegments = 40;
    /// <summary>The ground reaches a little past the backdrop, which hides the rest; metres per grass tile.
    /// </summary>
    const float GroundSize = 38, GroundRepeat = 11;

    /// <summary>The footballers turn a little towards the camera's left, so they read in three quarters.</summary>
    static readonly Vector3 Facing = Vector3.Normalize(new Vector3(-0.32f, 0, -1));

    public required Node Root { get; init; }
    public required Footballer Striker { get; init; }
    public required Footballer Keeper { get; init; }
    public required CameraManager Cameras { get; init; }
    public required Camera View { get; init; }

    /// <summary>Starts making on the thread pool what <see cref="Build"/> paints and builds (see
    /// <see cref="StagePreparation"/>).</summary>
    public static Task<GraphicsParts> Prepare(World world)
    {
        var (striker, keeper) = Outfits();
        return StagePreparation.Start(world, [striker, keeper], [FootballerControllers.Home], more: made =>
        {
            var stadium = StadiumTable.Default[0];
            made.Add([StadiumArt.Grass(stadium.Index), StadiumArt.Blades, HomeBackdropPainter.For(stadium)]);
        });
    }

    /// <summary>The player's striker, and the keeper in the same kit with the house keeper's gloves.</summary>
    static (Outfit Striker, Outfit Keeper) Outfits()
    {
        var kit = PracticeOutfits.Striker(DataManager.UIData.playerDetails);
        return (kit, kit with { Gloves = PracticeOutfits.HouseKeeper.Gloves });
    }

    public static HomeStage Build(Scene scene)
    {
        var stadium = StadiumTable.Default[0];
        var root = scene.Add(new Node("Home stage"));
        foreach (var light in StadiumLighting.Build(stadium).Where(n => n.Get<Light>() != null)) root.AddChild(light);
        root.AddChild(new Node("Air").With(new RenderSettings
        {
            AmbientSky = new Vector3(0.36f, 0.42f, 0.62f),
            AmbientGround = new Vector3(0.16f, 0.2f, 0.14f),
            SkyTop = Linear("#0B1230"),
            SkyHorizon = Linear("#2A3C8C"),
            SkyBottom = Linear("#16245C"),
            Haze = 0.004f,
        }));
        root.AddChild(Ground(stadium));
        root.AddChild(Backdrop(stadium));
        root.AddChild(Glows());

        var (strikerKit, keeperKit) = Outfits();
        var striker = MatchStage.Character(root, "Striker", strikerKit, gloves: false, FootballerControllers.Home);
        var keeper = MatchStage.Character(root, "Keeper", keeperKit, gloves: true, FootballerControllers.Home);
        foreach (var body in new[] { striker, keeper }) body.Body.Parent!.Rotation = Rotations.LookRotation(Facing);
        keeper.Body.Parent!.SetActive(false);

        Camera Pose(string name, Vector3 eye, Vector3 at, float fieldOfView)
        {
            var node = root.AddChild(new Node(name) { LocalPosition = eye });
            node.Rotation = Rotations.LookRotation(at - eye);
            return node.Add(new Camera { FieldOfView = fieldOfView, Enabled = false });
        }
        List<Camera> poses =
        [
            // The home tabs keep their middle for their own pictures: the player stands to the right of it.
            Pose("Home camera", new Vector3(-0.72f, 1.05f, -6.4f), new Vector3(-0.72f, 1.12f, 0), 34),
            Pose("Customise camera", new Vector3(-0.45f, 1.25f, -3.7f), new Vector3(0.05f, 1.02f, 0), 36),
            // My Styles lists its items over the lower third: the footballer stands above it, shoes and all.
            Pose("Styles camera", new Vector3(0.7f, 1.05f, -5.6f), new Vector3(0, 0.45f, 0), 36),
        ];
        var view = root.AddChild(new Node("Home view"));
        // The backdrop fills the view behind the player, sky and all: the camera clears rather than paints a sky.
        var camera = view.Add(new Camera
        {
            Near = 0.1f,
            Far = 120,
            Clear = CameraClear.Color,
            // Only the footballer moves while the camera rests: the bowl, the ground and its light stay a picture.
            KeepsStillBackground = true,
        });
        view.Add(new HomeCameraBrain { Poses = poses });
        var cameras = root.Add(new CameraManager { virtualCameras = poses });
        cameras.SetCameraPosition(Tabs.HOME);
        return new HomeStage { Root = root, Striker = striker, Keeper = keeper, Cameras = cameras, View = camera };
    }

    static Node Ground(StadiumRow stadium)
    {
        var grass = new Material("Home grass")
        {
            BaseMap = StadiumArt.Grass(stadium.Index),
            Roughness = 1,
            TextureScale = new Vector2(GroundSize / GroundRepeat),
            DetailMap = StadiumArt.Blades,
            DetailScale = new Vector2(40),
        };
        var ground = new Node("Ground").With(new MeshRenderer(Primitives.Plane(GroundSize, GroundSize), grass)
        {
            CastShadows = false,
        });
        // The floodlights meet on the player's spot.
        var pool = new Material("Light pool", Material.UnlitShader)
        {
            BaseMap = ParticleSystem.SoftDot,
            BaseColor = new Vector4(1, 0.95f, 0.85f, 0.32f),
            Mode = RenderMode.Additive,
        };
        ground.AddChild(new Node("Light pool") { LocalPosition = new Vector3(0, 0.01f, 0.4f) }
            .With(new MeshRenderer(Primitives.Plane(6, 6), pool) { CastShadows = false, ReceiveShadows = false }));
        return ground;
    }

    /// <summary>A curved wall of stands behind the player, facing him.</summary>
    static Node Backdrop(StadiumRow stadium)
    {
        var w = new MeshWriter();
        for (var i = 0; i < BackdropSegments; i++)
        {
            float Angle(int k) => (k / (float)BackdropSegments - 0.5f) * BackdropArc;
            Vector3 At(int k, float y) => new(BackdropRadius * MathF.Sin(Angle(k)), y, BackdropRadius * MathF.Cos(Angle(k)));
            float U(int k) => k / (float)BackdropSegments;
            var inward = -Vector3.Normalize(At(i, 0) + At(i + 1, 0));
            w.Submesh = 0;
            var a = (At(i, 0), new Vector2(U(i), 0));
            var b = (At(i + 1, 0), new Vector2(U(i + 1), 0));
            var c = (At(i + 1, BackdropHeight), new Vector2(U(i + 1), 1));
            var d = (At(i, BackdropHeight), new Vector2(U(i), 1));
            QuadStrip.Face(w, inward, a, b, c, d);
        }
        var material = new Material("Home backdrop", Material.UnlitShader)
        {
            BaseMap = HomeBackdropPainter.For(stadium),
            // Kept dim, so the interface over it reads first.
            BaseColor = new Vector4(0.5f, 0.54f, 0.68f, 1),
        };
        return new Node("Backdrop").With(new MeshRenderer(w.ToMesh("Home backdrop"), material)
        {
            CastShadows = false,
            ReceiveShadows = false,
        });
    }

    /// <summary>The floodlights over the roof, as soft glows with a bright core.</summary>
    static Node Glows()
    {
        var glow = StadiumMaterials.Glow("Floodlight glow", new Vector4(1, 0.94f, 0.8f, 0.7f));
        var w = new MeshWriter();
        var roof = BackdropHeight * HomeBackdropPainter.RoofEdge + 0.9f;
        foreach (var x in new[] { -5.2f, -1.8f, 1.8f, 5.2f })
        {
            var at = new Vector3(x, roof, MathF.Sqrt(BackdropRadius * BackdropRadius - x * x) - 0.5f);
            foreach (var size in new[] { 4.2f, 1.3f })
                w.Append(Primitives.Quad(size, size), Matrix4x4.CreateTranslation(at));
        }
        return new Node("Floodlight glows").With(new MeshRenderer(w.ToMesh("Glows"), glow)
        {
            CastShadows = false,
            ReceiveShadows = false,
        });
    }

    static Vector3 Linear(string hex)
    {
        var c = StadiumRow.Rgba(hex);
        return new Vector3(c.X, c.Y, c.Z);
    }
}
