/*
 * Checks that Skia drawing on the same GL context does not change what the 3D renderer draws next.
 * The test renders a quad with a repeating checker, lets Skia draw and flush a picture of its own,
 * renders the unchanged world again and compares the two results pixel by pixel. Both renders go
 * through Draw, which binds the target, renders, waits and reads back.
 */
using System.Numerics;
using Penalty.Desktop.Rendering;
using Penalty.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>The window draws the interface with Skia on the context the 3D pass uses, frame after frame.</summary>
[Collection(WindowCollection.Name)]
public class SharedContextTests(ITestOutputHelper output)
{
    const int Size = 64;

    /// <summary>Skia samples its pictures through sampler objects of its own and leaves them bound; a tiled
    /// picture of ours drawn after it must still repeat, not run off its edge.</summary>
    [SkippableFact]
    public void A2DFrameBeforeOursLeavesOurTiledPicturesRepeating()
    {
        using var gl = RenderCheck.Open(Size, Size, 1, output);
        using var world = new World(seed: 1) { FailOnError = true };
        world.Screen.Resize(Size, Size);
        var scene = world.CreateScene("tiles");
        world.SetActiveScene(scene);
        using var checker = new SKBitmap(4, 4);
        // Blocks of 2 by 2 pixels: (0,0) and (2,2) sum to an even number and are white, (2,0) and
        // (0,2) are black.
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                checker.SetPixel(x, y, (x / 2 + y / 2) % 2 == 0 ? SKColors.White : SKColors.Black);
        var tiles = new Material("Tiles", Material.UnlitShader)
        {
            BaseMap = Texture.FromBitmap(checker, "Checker"),
            TextureScale = new Vector2(4),
            ReceivesFog = false,
        };
        scene.Add(new Node("Quad")).Add(new MeshRenderer(Primitives.Quad(2, 2), tiles));
        // At distance 1.2 a 60 degree view reaches 1.2 × tan 30°, about 0.69, to each side, less
        // than the quad's half-width of 1, so the tiles fill the picture.
        var camera = scene.Add(new Node("Camera") { LocalPosition = new Vector3(0, 0, -1.2f) })
            .Add(new Camera { FieldOfView = 60 });
        camera.Node.Rotation = Rotations.LookRotation(Vector3.UnitZ);
        world.Step(1 / 60f);
        using var renderer = new SceneRenderer(gl.Gl);

        using var before = Draw(gl, renderer, world);
        using (var skiaGl = GRGlInterface.CreateOpenGl(gl.ProcAddress))
        using (var skia = GRContext.CreateGl(skiaGl))
        using (var surface = SKSurface.Create(skia, true, new SKImageInfo(Size, Size)))
        using (var picture = SKImage.FromBitmap(checker))
        {
            surface.Canvas.DrawImage(picture, SKRect.Create(Size, Size), new SKSamplingOptions(SKFilterMode.Linear));
            // Skia queues its work; the flush sends it to GL, so its bindings are in place before
            // the second render.
            skia.Flush();
            // The world is not stepped between the two renders, so the pixels can be compared
            // exactly, with no tolerance.
            using var after = Draw(gl, renderer, world);
            var differing = 0;
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                    if (before.GetPixel(x, y) != after.GetPixel(x, y)) differing++;
            Assert.True(differing == 0, $"{differing} pixels changed after a 2D frame");
        }
        world.EndFrame();
    }

    /// <summary>
    /// Gives a new picture that the caller must dispose.
    /// </summary>
    static SKBitmap Draw(OffscreenGl gl, SceneRenderer renderer, World world)
    {
        gl.Bind();
        renderer.Render(world, Size, Size);
        gl.Gl.Finish();
        return gl.Read();
    }
}
