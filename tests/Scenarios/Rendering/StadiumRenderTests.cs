/*
 * Produces pictures for people to look through, with few assertions beyond the triangle budget of
 * the stadium views. The tests that need GL open a hidden context, build a scene in a fresh world,
 * point a camera with Aim, advance time with Frames and read the view back through Draw. Strips
 * are gathered cell by cell on one Skia sheet: StripRow lets the animator play between frames,
 * while the kicks are posed bone by bone through Pose. The two icon sheets are painted with Skia
 * alone.
 */
using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Rules.Mechanics;
using Penalty.Tests.Scenarios.Support;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Draws every stadium with both players from the striker's and the keeper's place through the real
/// renderer at 540x960, saves the pictures to artifacts/render/ (the tour's folder in a tour) and the striker view's
/// triangles, draws and frame time to stadiums.txt beside them; with them sheets of every ball, ball picture and
/// outfit picture and strips of the keeper's and the stoppers' reactions and of the kicks.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Tour")]
public class StadiumRenderTests(ITestOutputHelper output)
{
    const int Width = 540, Height = 960, Samples = 4, TimedFrames = 15;

    [SkippableFact]
    public void DrawsEveryStadiumFromBothEndsWithinTheBudget()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        var report = new List<string>();
        // Each stadium gets its own world and renderer, disposed at the end of its turn, renderer
        // first; the GL context is shared and outlives them all.
        foreach (var row in StadiumTable.Default.Rows)
        {
            using var world = RenderCheck.NewWorld(Width, Height);
            var scene = world.CreateScene("stadium");
            world.SetActiveScene(scene);
            MatchStage.Build(scene, row.Index, PlayersWorld.Striker, PlayersWorld.Keeper);
            var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 50, Near = 0.05f, Far = 600 });
            using var renderer = new SceneRenderer(gl.Gl);

            Aim(camera, new Vector3(0, 1.9f, 30.6f), new Vector3(0, 1.1f, 44), 50);
            // Half a second of steps before the picture, so that the scene is drawn in motion and
            // not in its very first state.
            Frames(world, 30);
            Save(Draw(gl, renderer, world), $"stadium-{row.Index}-striker.png");
            var triangles = RenderCheck.TrianglesInView(world);
            // The world is not stepped during the timing, so all 15 draws show the very view whose
            // triangles were counted.
            var (best, median) = RenderCheck.Time(TimedFrames, () => RenderCheck.Draw(gl, renderer, world));
            report.Add($"{row.Name}: striker's view {triangles} triangles, {renderer.DrawCalls} draws (shadows " +
                $"included), {best:F1} ms best, {median:F1} ms median");
            // Zero fails too, as it would mean an empty view. A failure ends the test after this
            // stadium's striker picture is saved but before stadiums.txt is written.
            Assert.InRange(triangles, 1, 70_000);

            // The camera now stands beyond the keeper's end and looks back towards lower z, where
            // the striker's view looked towards higher z.
            Aim(camera, new Vector3(0, 1.95f, 56.3f), new Vector3(0, 0.9f, 42), 50);
            Frames(world, 10);
            Save(Draw(gl, renderer, world), $"stadium-{row.Index}-keeper.png");
            world.EndFrame();
        }
        var text = string.Join('\n', report) + "\n";
        output.WriteLine(text);
        File.WriteAllText(Path.Combine(RenderCheck.Folder(inTour: true), "stadiums.txt"), text);
    }

    [SkippableFact]
    public void DrawsASheetOfEveryBall()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        using var world = RenderCheck.NewWorld(Width, Height);
        var scene = world.CreateScene("balls");
        world.SetActiveScene(scene);
        // This scene has no stadium built in it, so the lights are added by hand, from the first
        // stadium's row.
        foreach (var light in StadiumLighting.Build(StadiumTable.Default[0])) scene.Add(light);
        const int Columns = 5;
        const float Spacing = 0.34f;
        var ids = BallLooks.Default.Rows.Select(r => r.Id).ToArray();
        // Rounds up, so a part-filled last row still counts: 11 balls in 5 columns give (11 + 4) /
        // 5 = 3 rows.
        var rows = (ids.Length + Columns - 1) / Columns;
        for (var i = 0; i < ids.Length; i++)
        {
            var ball = scene.Add(BallBuilder.Build("Ball " + ids[i], ballId: ids[i]));
            // Centres the grid on the origin, where the camera looks. Columns 0 to 4 lie at x from
            // -0.68 to 0.68; with 3 rows, the first is at y 0.34 and the last at -0.34. The
            // division i / Columns must stay an integer one, or the balls of a row would step
            // downwards.
            ball.LocalPosition = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing,
                ((rows - 1) / 2f - i / Columns) * Spacing, 0);
            ball.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, -0.35f, 0);
        }
        var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 30, Near = 0.05f, Far = 50 });
        Aim(camera, new Vector3(0, 0.6f, -6.9f), Vector3.Zero, 30);
        Frames(world, 2);
        using var renderer = new SceneRenderer(gl.Gl);
        Save(Draw(gl, renderer, world), "balls.png");
        world.EndFrame();
    }

    /// <summary>
    /// One row for each clip, all played by the same keeper in the same world, so each row starts
    /// from wherever the row before left him.
    /// </summary>
    [SkippableFact]
    public void DrawsEightFrameStripsOfTheKeepersReactions()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        string[] clips =
        [
            "keeper_getup_pumped", "keeper_getup_fist", "keeper_hold_ball", "keeper_stand_pumped", "keeper_stand_roar",
            "keeper_getup_dejected", "keeper_getup_slam", "keeper_stand_dejected",
        ];
        using var world = RenderCheck.NewWorld(Width, Height);
        var scene = world.CreateScene("reactions");
        world.SetActiveScene(scene);
        var stage = MatchStage.Build(scene, 0, PlayersWorld.Striker, PlayersWorld.Keeper);
        var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 30, Near = 0.05f, Far = 600 });
        Aim(camera, new Vector3(-2.5f, 1.3f, 46), MatchStage.KeeperSpot + new Vector3(0, 0.8f, 0), 30);
        using var renderer = new SceneRenderer(gl.Gl);
        const int Strip = 8, FrameW = 220, FrameH = 330;
        // The middle 320 by 480 pixels of the picture. The shape is 2 to 3, as is the 220 by 330
        // cell, so the figure is shrunk without being stretched; change one and the other must
        // follow.
        var source = SKRect.Create(Width / 2f - 160, Height / 2f - 240, 320, 480);
        using var sheet = new SKBitmap(FrameW * Strip, FrameH * clips.Length);
        using var canvas = new SKCanvas(sheet);
        var animator = stage.Keeper.Animator;
        for (var c = 0; c < clips.Length; c++)
        {
            var clip = ClipLibrary.Clip(stage.Keeper.Kind, clips[c]);
            // All clips go through the one celebration slot: the override swaps the clip in, and
            // must come before Play so that the slot starts with the new one.
            animator.Overrides[FootballerControllers.CelebrationSlot] = clip;
            animator.Play(FootballerControllers.CelebrationSlot);
            StripRow(gl, renderer, world, canvas, source, SKRect.Create(0, c * FrameH, FrameW, FrameH), clip.Length);
        }
        canvas.Flush();
        RenderCheck.Save(sheet, "keeper-reactions.png", inTour: true);
        world.EndFrame();
    }

    /// <summary>A defender of the stoppers' wall seen from the striker's side: a row of eight frames of his stance,
    /// then one for each hit, soft, medium and strong, from the contact until he is back in his stance.</summary>
    [SkippableFact]
    public void DrawsEightFrameStripsOfTheStoppersReactions()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        using var world = RenderCheck.NewWorld(Width, Height);
        var scene = world.CreateScene("stoppers");
        world.SetActiveScene(scene);
        MatchStage.Build(scene, 0, PlayersWorld.Striker, PlayersWorld.Keeper);
        var spot = new Vector3(0, 0, 45);
        // Three figures 1.4 apart, each built from its own index; only the middle one is driven
        // below.
        var wall = new[] { -1.4f, 0, 1.4f }.Select((x, i) =>
        {
            var figure = scene.Add(StopperFigure.Build(i));
            figure.LocalPosition = spot + new Vector3(x, 0, 0);
            return figure.GetInChildren<Animator>()!;
        }).ToArray();
        var animator = wall[1];
        var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 30, Near = 0.05f, Far = 600 });
        Aim(camera, spot + new Vector3(-1.6f, 1.1f, -4.8f), spot + new Vector3(0, 0.9f, 0), 30);
        using var renderer = new SceneRenderer(gl.Gl);
        const int Strip = 8, FrameW = 220, FrameH = 330;
        // A wider cut than the keeper's, 360 by 540, but still 2 to 3 to match the cell.
        var source = SKRect.Create(Width / 2f - 180, Height / 2f - 270, 360, 540);
        // The stance comes first, so the row number is one ahead of the hit number; the trigger
        // below depends on this order.
        var rows = new[] { FootballerControllers.StopperIdle }.Concat(FootballerControllers.StopperHits).ToArray();
        using var sheet = new SKBitmap(FrameW * Strip, FrameH * rows.Length);
        using var canvas = new SKCanvas(sheet);
        for (var r = 0; r < rows.Length; r++)
        {
            // Clears the last hit and gives the figure 40 steps, two thirds of a second, before
            // the next row begins.
            animator.SetInteger(FootballerControllers.StopperTrigger, -1);
            Frames(world, 40);
            // Row 0 sets -1 again and so shows the stance; row 1 sets 0, the first hit, and so on.
            animator.SetInteger(FootballerControllers.StopperTrigger, r - 1);
            // The clip is looked up only for its length, which spaces the row's frames; the
            // animator picks the motion itself from the trigger.
            var length = ClipLibrary.Clip(BodyKind.Male, rows[r]).Length;
            StripRow(gl, renderer, world, canvas, source, SKRect.Create(0, r * FrameH, FrameW, FrameH), length);
        }
        canvas.Flush();
        RenderCheck.Save(sheet, "stopper-reactions.png", inTour: true);
        world.EndFrame();
    }

    /// <summary>Eight frames over <paramref name="seconds"/>, the first at once, drawn in a row from the cell
    /// <paramref name="first"/> on.</summary>
    static void StripRow(OffscreenGl gl, SceneRenderer renderer, World world, SKCanvas canvas, SKRect source,
        SKRect first, float seconds)
    {
        // Must equal the Strip of the calling tests, which size their sheets by it; a larger
        // number here would draw past the sheet's right edge.
        const int Strip = 8;
        for (var f = 0; f < Strip; f++)
        {
            // Eight frames have seven gaps, each rounded to whole steps of 1/60 s: a clip of 2.1 s
            // gives 0.3 s, or 18 steps, between frames. The rounding repeats in every gap, so the
            // last frame can miss the clip's end by a few steps. A clip under about 0.058 s would
            // round to no steps and repeat one picture.
            Frames(world, f == 0 ? 1 : (int)MathF.Round(seconds / (Strip - 1) * 60));
            using var frame = Draw(gl, renderer, world);
            using var image = SKImage.FromBitmap(frame);
            canvas.DrawImage(image, source, SKRect.Create(first.Left + f * first.Width, first.Top, first.Width, first.Height),
                new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    /// <summary>Each kick seen from the kicking side, in eight frames from the last stride to the follow-through,
    /// the contact in the middle; a row for each kick.</summary>
    [SkippableFact]
    public void DrawsEightFrameStripsOfTheKicksFromTheSide()
    {
        using var gl = RenderCheck.Open(Width, Height, Samples, output);
        ShotType[] kicks = [ShotType.Medium, ShotType.Fast, ShotType.Rabona, ShotType.Shoelace, ShotType.Switch];
        using var world = new World(seed: 1) { FailOnError = true };
        world.Screen.Resize(Width, Height);
        var scene = world.CreateScene("kicks");
        world.SetActiveScene(scene);
        var stage = MatchStage.Build(scene, 0, PlayersWorld.Striker, PlayersWorld.Keeper);
        var striker = stage.Striker;
        // The bones are set by hand below; a running animator could write its own pose over them
        // when the world steps.
        striker.Animator.Enabled = false;
        var spot = striker.Body.Parent!.Position;
        var camera = scene.Add(new Node("Camera")).Add(new Camera { FieldOfView = 30, Near = 0.05f, Far = 600 });
        Aim(camera, spot + new Vector3(4.2f, 1.1f, 1.5f), spot + new Vector3(0.3f, 0.75f, 1.5f), 30);
        using var renderer = new SceneRenderer(gl.Gl);
        const int Strip = 8, FrameW = 220, FrameH = 390;
        // The whole picture is used here. Its 540 by 960 fits the 220 by 390 cell almost exactly,
        // as true proportions would give a width of 219.4.
        var source = SKRect.Create(0, 0, Width, Height);
        using var sheet = new SKBitmap(FrameW * Strip, FrameH * kicks.Length);
        using var canvas = new SKCanvas(sheet);
        for (var k = 0; k < kicks.Length; k++)
        {
            var clip = ClipLibrary.Clip(striker.Kind, FootballerControllers.KickClip(kicks[k]));
            var contact = StrikerAnimDefination.StrikerAnimDuration[kicks[k]];
            for (var f = 0; f < Strip; f++)
            {
                // Frame 4, the fifth, falls on the contact. The row runs from 0.36 s before it to
                // 0.27 s after, in steps of 0.09 s, so a contact earlier than 0.36 s would ask for
                // times below zero.
                Pose(striker, clip, contact + (f - 4) * 0.09f);
                // The step comes after the pose and before the draw, so the world has taken in the
                // moved bones when it is rendered.
                Frames(world, 1);
                using var frame = Draw(gl, renderer, world)!;
                using var image = SKImage.FromBitmap(frame);
                canvas.DrawImage(image, source, SKRect.Create(f * FrameW, k * FrameH, FrameW, FrameH),
                    new SKSamplingOptions(SKFilterMode.Linear));
            }
        }
        canvas.Flush();
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(RenderCheck.Folder(inTour: true), "striker-kicks.png"), data.ToArray());
        world.EndFrame();
    }

    /// <summary>A clip's pose at a time, put straight on the bones.</summary>
    static void Pose(Footballer f, AnimationClip clip, float t)
    {
        // Only the channels the clip carries are written. A bone or channel it leaves out keeps
        // its present value, which may come from the kick posed before, as all kicks share one
        // striker.
        var pose = new Pose();
        pose.Sample(clip, t, false);
        foreach (var (path, bone) in pose.Bones)
        {
            // Paths are resolved from the footballer's body, and each is expected to lead to a
            // node there.
            var node = NodePath.Resolve(f.Body, path)!;
            if (bone.Channels.HasFlag(PoseChannels.Position)) node.LocalPosition = bone.Position;
            if (bone.Channels.HasFlag(PoseChannels.Rotation)) node.LocalRotation = bone.Rotation;
        }
    }

    /// <summary>
    /// Needs no GL context, so it is a plain fact that is never skipped for want of one.
    /// </summary>
    [Fact]
    public void DrawsASheetOfEveryOutfitIcon()
    {
        var kinds = Enum.GetValues<KitKind>();
        // The sheet is as wide as the kind with the most rows; shorter kinds leave background at
        // the right.
        var most = kinds.Max(k => KitTable.Default.Rows(k).Count);
        const int Cell = 132;
        using var sheet = new SKBitmap(Cell * most, Cell * kinds.Length);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColor.Parse("#16245C"));
            for (var k = 0; k < kinds.Length; k++)
            {
                var rows = KitTable.Default.Rows(kinds[k]);
                for (var i = 0; i < rows.Count; i++)
                {
                    using var icon = KitIcon.Paint(kinds[k], Wardrobe.KitTexture(rows[i].Id)!);
                    canvas.DrawImage(icon, SKRect.Create(i * Cell + 2, k * Cell + 2, KitIcon.Size, KitIcon.Size), new SKSamplingOptions(SKFilterMode.Linear));
                }
            }
        }
        // Save disposes the bitmap it is given, while the sheet already belongs to the using
        // above, so a copy is handed over. The canvas is closed by then and the drawing complete.
        Save(sheet.Copy(), "outfit-icons.png");
    }

    [Fact]
    public void DrawsASheetOfEveryBallIcon()
    {
        const int Columns = 10, Cell = 132;
        var rows = BallLooks.Default.Rows.ToArray();
        // The row count rounds up: 23 balls in 10 columns give (23 + 9) / 10 = 3 rows.
        using var sheet = new SKBitmap(Cell * Columns, Cell * ((rows.Length + Columns - 1) / Columns));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColor.Parse("#16245C"));
            for (var i = 0; i < rows.Length; i++)
            {
                using var icon = BallIcon.Paint(rows[i]);
                // The column is the remainder and the row the quotient: ball 23 goes to column 3,
                // row 2, at x 398 and y 266, two pixels in from its cell's corner.
                canvas.DrawImage(icon, SKRect.Create(i % Columns * Cell + 2, i / Columns * Cell + 2, BallIcon.Size,
                    BallIcon.Size), new SKSamplingOptions(SKFilterMode.Linear));
            }
        }
        Save(sheet.Copy(), "ball-icons.png");
    }

    /// <summary>
    /// Each step is ended before the next begins, so the world is between frames when this returns.
    /// A count of zero does nothing.
    /// </summary>
    static void Frames(World world, int count)
    {
        for (var f = 0; f < count; f++)
        {
            world.Step(1 / 60f);
            world.EndFrame();
        }
    }

    /// <summary>
    /// The caller owns the picture, and either disposes it or passes it to Save, which does.
    /// </summary>
    static SKBitmap Draw(OffscreenGl gl, SceneRenderer renderer, World world)
    {
        RenderCheck.Draw(gl, renderer, world);
        return gl.Read();
    }

    /// <summary>
    /// The eye is set as a local position but the turn as a world rotation; the two agree because
    /// the cameras here are added straight to the scene. The eye and the target must differ, or
    /// there is no direction to look in.
    /// </summary>
    static void Aim(Camera camera, Vector3 eye, Vector3 at, float fieldOfView)
    {
        camera.Node.LocalPosition = eye;
        camera.Node.Rotation = Rotations.LookRotation(at - eye);
        camera.FieldOfView = fieldOfView;
    }

    /// <summary>
    /// Takes over the bitmap and disposes it even when writing fails, so the caller must not use it
    /// afterwards.
    /// </summary>
    static void Save(SKBitmap bitmap, string name)
    {
        using (bitmap) RenderCheck.Save(bitmap, name, inTour: true);
    }
}
