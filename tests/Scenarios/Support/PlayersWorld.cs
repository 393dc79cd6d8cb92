using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>The first stadium with a striker and a keeper, four model footballers lined up in front of the goal
/// and a camera that the tour moves about.</summary>
static class PlayersWorld
{
    public const string CameraNode = "Tour camera";

    public static readonly string[] Models = ["10252u81v5c00", "102rh0goylxor", "10280yu75l0hl", "102iqs3ijpwsd"];

    /// <summary>Where the line-up stands: on the pitch in front of the penalty area, facing the striker's end.
    /// </summary>
    public static readonly Vector3 LineUp = new(0, 0, 28);

    public static readonly Outfit Striker = new(Models[0], "104lbuaisfril", "105t13etu073o", "106e4n2bl8kbd",
        "107dloydekro8");

    public static readonly Outfit Keeper = new(Models[2], "1046jxa6zlrsq", "1058kadvdlhtr", "106tidi3ccnqr",
        "107a20w86m1im", "108ktv5klryvf");

    /// <summary>What the world holds, for the scenario that runs in the same process.</summary>
    public static MatchStage Stage { get; private set; } = null!;
    public static List<Footballer> LineUpModels { get; } = [];

    public static World Create(LaunchOptions _)
    {
        var world = new World(seed: 1);
        var scene = world.CreateScene("players");
        world.SetActiveScene(scene);
        Stage = MatchStage.Build(scene, 0, Striker, Keeper);
        var lineUp = scene.Add(new Node("Line-up"));
        for (var m = 0; m < Models.Length; m++)
        {
            var k = 3 + m * 4;
            var outfit = new Outfit(Models[m], Kit(3, k), Kit(4, k), Kit(5, k), Kit(6, k));
            var model = MatchStage.Character(lineUp, "Model " + m, outfit, gloves: false, FootballerControllers.Home);
            model.Body.Parent!.LocalPosition = LineUp;
            model.Body.Parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            model.Body.Parent.SetActive(false);
            LineUpModels.Add(model);
        }
        scene.Add(new Node(CameraNode)).Add(new Camera { FieldOfView = 50, Near = 0.05f, Far = 600, Priority = 10 });
        return world;
    }

    static string Kit(int category, int index)
    {
        var ids = Penalty.Rules.Customisation.IdConstants.Kits.KIT_IDS[category];
        return ids[index % ids.Count];
    }

    public static void Aim(World world, Vector3 eye, Vector3 at, float fieldOfView)
    {
        var camera = world.Find<Camera>()!;
        camera.Node.LocalPosition = eye;
        camera.Node.Rotation = Rotations.LookRotation(at - eye);
        camera.FieldOfView = fieldOfView;
    }
}
