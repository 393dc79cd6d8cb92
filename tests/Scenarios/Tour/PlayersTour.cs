/*
 * Photographs the footballers and the first stadium in one long run in the window, over the world
 * that PlayersWorld.Create builds. Each model is shown alone first, then come the striker's and
 * keeper's views, a shot, a kick and two dives, with PlayersWorld.Aim moving the camera between
 * them. The steps share one stage, so a step that changes something puts it back before the next:
 * the model is hidden again, the net gets its colour back, the flight and the animator parameters
 * are reset. Shot flies the ball through the same TourFlight that the test resets afterwards, and
 * Budget writes the drawing figures for the striker's view.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The footballers, the goal, the ball and the first stadium in the real window: every character model
/// close up and full length, the match from the striker's and the keeper's place, a shot into the net, and
/// eight-frame strips of the kick and of a dive. The stadium's triangles and draws go to a text file beside.
/// </summary>
public class PlayersTour
{
    [Fact]
    [Trait("Category", "Tour")]
    public void FootballersInTheStadium() => Scenario.InWindow(game =>
    {
        game.Draws = Tours.PicturesOnly;
        var world = game.World;
        var stage = PlayersWorld.Stage;
        // LineUpModels and Models are read with the same index, so their order must match. The
        // camera aims at the same spot for every model; one left active would stand in the next
        // one's pictures.
        for (var m = 0; m < PlayersWorld.Models.Length; m++)
        {
            var model = PlayersWorld.LineUpModels[m].Body.Parent!;
            model.SetActive(true);
            // The entry at index 3 has its face lower than the rest, so the close-up follows it:
            // for m = 3 the camera stands at height 1.60 and looks at 1.58, for the others at 1.68
            // and 1.66. Reordering Models moves this exception to another model.
            var female = PlayersWorld.Models[m] == PlayersWorld.Models[3];
            var face = female ? 1.58f : 1.66f;
            PlayersWorld.Aim(world, PlayersWorld.LineUp + new Vector3(0.22f, face + 0.02f, -0.85f),
                PlayersWorld.LineUp + new Vector3(0, face, 0), 28);
            game.Step(30);
            game.Screenshot($"players-01-model-{m}-close");
            PlayersWorld.Aim(world, PlayersWorld.LineUp + new Vector3(0.6f, 1.05f, -3.6f),
                PlayersWorld.LineUp + new Vector3(0, 0.88f, 0), 38);
            game.Step(20);
            game.Screenshot($"players-02-model-{m}-full");
            model.SetActive(false);
        }

        PlayersWorld.Aim(world, new Vector3(0, 1.9f, 30.6f), new Vector3(0, 1.1f, 44), 50);
        game.Step(30);
        // Screenshot returns the picture's path, which gives the folder for the text file. The
        // budget is taken before the camera moves on, so its figures belong to this picture.
        var folder = Path.GetDirectoryName(game.Screenshot("players-03-striker-view"))!;
        File.WriteAllText(Path.Combine(folder, "players-budget.txt"), Budget(world));

        // The camera goes behind the goal and looks back up the pitch through the net, so the net
        // is faded to an alpha of 0.2 for this one picture. The old colour is kept and restored,
        // as the shot that follows has to show the net clearly.
        var netMaterial = stage.Net.Node.Require<MeshRenderer>().Material;
        var netColor = netMaterial.BaseColor;
        netMaterial.BaseColor = netColor with { W = 0.2f };
        PlayersWorld.Aim(world, new Vector3(0, 1.95f, 56.3f), new Vector3(0, 0.9f, 42), 50);
        game.Step(10);
        game.Screenshot("players-04-keeper-view");
        netMaterial.BaseColor = netColor;

        var flight = stage.Striker.Body.Add(new TourFlight { Stage = stage });
        Shot(game, flight);

        // The shot has left the ball in the net; the flight is reset and given 60 frames before
        // the kick is filmed.
        flight.Reset();
        game.Step(60);
        PlayersWorld.Aim(world, new Vector3(-4.2f, 1.25f, 35.6f), new Vector3(-0.1f, 0.75f, 35.0f), 48);
        // Shoot is an integer parameter and keeps its value until it is written again, unlike a
        // trigger; that is why -1 is set after the strip.
        stage.Striker.Animator.SetInteger(FootballerControllers.Shoot, (int)ShotType.Medium);
        TourStrip.Save(game, "players-06-kick-strip", 1.7f);
        stage.Striker.Animator.SetInteger(FootballerControllers.Shoot, -1);
        flight.Reset();

        var keeper = stage.Keeper.Animator;
        // The clip goes into the dive slot and Mirror is set before Jump is triggered, so that the
        // dive starts with the right clip and side.
        keeper.Overrides[FootballerControllers.DiveSlot] = ClipLibrary.Clip(stage.Keeper.Kind, "keeper_dive_left_high");
        keeper.SetBool(FootballerControllers.Mirror, false);
        keeper.SetTrigger(FootballerControllers.Jump);
        PlayersWorld.Aim(world, new Vector3(0, 1.6f, 38), new Vector3(0, 1.2f, 52), 32);
        TourStrip.Save(game, "players-07-dive-strip", 1.3f);
        // Reset ends the first dive, and the 30 frames let the keeper recover before Jump is
        // triggered again. With Mirror on, the left-hand clip plays as a dive to the other side.
        keeper.SetTrigger(FootballerControllers.Reset);
        keeper.Overrides[FootballerControllers.DiveSlot] = ClipLibrary.Clip(stage.Keeper.Kind, "keeper_dive_left_low");
        keeper.SetBool(FootballerControllers.Mirror, true);
        game.Step(30);
        keeper.SetTrigger(FootballerControllers.Jump);
        TourStrip.Save(game, "players-08-dive-low-mirrored-strip", 1.1f);
    }, createWorld: PlayersWorld.Create);

    /// <summary>A shot flying into the top corner, spinning, with its trail, and the net giving way.</summary>
    static void Shot(GameDriver game, TourFlight flight)
    {
        PlayersWorld.Aim(game.World, new Vector3(3.2f, 1.5f, 45.5f), new Vector3(-1.4f, 1.5f, 53.2f), 46);
        flight.Kick();
        game.Step(45);
        game.Screenshot("players-05a-shot-in-flight");
        // Waits for the flight itself to report the net rather than for a fixed number of frames;
        // the four frames after it give the net time to move.
        game.Until(() => flight.InNet, 3);
        game.Step(4);
        game.Screenshot("players-05b-shot-in-the-net");
    }

    /// <summary>What the striker's view asks of the renderer.</summary>
    static string Budget(World world)
    {
        var queue = RenderQueue.Build(world)!;
        var drawn = queue.Opaque.Concat(queue.Cutout).Concat(queue.Blended).ToList();
        // Three indices make a triangle, so a submesh with 300 indices adds 100. A mesh drawn
        // twice counts twice, and shadow casters are summed apart, not added to this figure.
        var triangles = drawn.Sum(i => i.Mesh.GetIndices(i.Submesh).Length / 3);
        var shadows = queue.ShadowCasters.Sum(i => i.Mesh.GetIndices(i.Submesh).Length / 3);
        return $"Striker's view of the stadium with both players: {triangles} triangles in {drawn.Count} draws; " +
            $"{queue.ShadowCasters.Count} shadow casters with {shadows} triangles\n";
    }
}
