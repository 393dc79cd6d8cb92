using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>
/// Draws a likeness of the new player's name entry out of sight while the loading screen is up, so that the
/// entry's first frame finds Skia's programs made and its faces, ring and field uploaded rather than making them
/// all at once. The likeness lives in a hidden scene of its own, without the entry's scripts; it is drawn a piece
/// more each frame (the dimmer, the bare card, its parts from the top, then the faces a few at a time) and goes
/// once drawn whole. A world without a window to draw out of sight does nothing.
/// </summary>
public sealed class NameEntryAhead : Component
{
    const int FacesAFrame = 5;
    /// <summary>The loading screen's first frames draw its own interface out of sight and then the 3D pipeline's
    /// warm-up, a part a frame; the likeness waits until they are over rather than lengthen them.</summary>
    const int WaitFrames = 45;
    const int LikenessSceneIndex = -40;

    /// <summary>The faces' rasters being painted at the size the entry draws them; drawn once they are.</summary>
    public Task Painted = Task.CompletedTask;

    public required IReadOnlyList<string> Faces;

    protected override void Start()
    {
        if (World.App.PrepareScenesAhead && World.TryService<IInterfaceWarmup>() is { } warmup)
            StartRoutine(Draw(warmup));
    }

    IEnumerator Draw(IInterfaceWarmup warmup)
    {
        for (var frame = 0; frame < WaitFrames || !Painted.IsCompleted; frame++) yield return null;
        var scene = World.CreateScene("Name entry likeness", LikenessSceneIndex);
        scene.Hidden = true;
        try
        {
            var likeness = NameEntryLayout.Likeness(out var grid, out var pieces);
            foreach (var piece in pieces) piece.SetActive(false);
            scene.Add(Kit.Screen("NameEntryLikeness", likeness));
            // The card's pieces one a frame, then the faces a few a frame: no frame makes more than a share.
            var faces = Faces.Select(Art.Sprite).OfType<Sprite>().ToList();
            var card = pieces[0].Parent!;
            card.SetActive(false);
            yield return null;
            yield return Drawn(warmup.Warm(scene));
            card.SetActive(true);
            for (var shown = 0; shown <= pieces.Count; shown++)
            {
                yield return null;
                yield return Drawn(warmup.Warm(scene));
                if (shown < pieces.Count) pieces[shown].SetActive(true);
            }
            for (var next = 0; next < faces.Count; next += FacesAFrame)
            {
                foreach (var face in faces.Skip(next).Take(FacesAFrame))
                    grid.AddChild(NameEntryLayout.Face(face, marked: grid.Children.Count == 0));
                yield return null;
                yield return Drawn(warmup.Warm(scene));
            }
        }
        finally
        {
            World.UnloadSceneAsync(LikenessSceneIndex);
        }
    }

    static IEnumerator Drawn(Task drawing)
    {
        while (!drawing.IsCompleted) yield return null;
    }
}
