/*
 * Checks how Camera maps between world, viewport and screen coordinates, and which camera counts
 * as the main one. The mapping tests project a world point and go back by ray or by depth, or
 * compare with pixel positions worked out by hand for portrait, partial and letterboxed windows.
 * Scene builds the tilted camera that several of them share; tests needing exact centres place a
 * camera at the origin instead.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Tests.Engine.Graphics;

public class CameraTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. Without arguments the picture fills
    /// a 540 by 960 portrait window, so no bars appear.
    /// </summary>
    static (World World, Camera Camera) Scene(RectF? viewport = null, int width = 540, int height = 960)
    {
        var world = new World { FailOnError = true };
        world.Screen.Resize(width, height);
        var scene = world.CreateScene("test");
        var node = scene.Add(new Node("camera") { LocalPosition = new Vector3(0.5f, 1.6f, -3) });
        node.LookAt(new Vector3(0, 1, 11));
        var camera = node.Add(new Camera { FieldOfView = 50, Viewport = viewport ?? new RectF(0, 0, 1, 1) });
        return (world, camera);
    }

    /// <summary>
    /// The points all lie in front of the camera at z -3, from near the ground close by to far off,
    /// so each has a positive depth.
    /// </summary>
    public static TheoryData<float, float, float> Points => new()
    {
        { 0, 1, 11 }, { -3, 2.4f, 11 }, { 3, 0, 11 }, { 0.2f, 0.11f, 0 }, { -1, 5, 40 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void AScreenPointsRayPassesThroughTheWorldPointItCameFrom(float x, float y, float z)
    {
        // A portrait window, a part of it, a wide window whose picture is letterboxed, and a shifted lens.
        (RectF Viewport, int Width, float Shift)[] cases =
        [
            (new RectF(0, 0, 1, 1), 540, 0), (new RectF(0.25f, 0.1f, 0.5f, 0.6f), 540, 0),
            (new RectF(0, 0, 1, 1), 1280, 0), (new RectF(0, 0, 1, 1), 540, 0.09f),
        ];
        // Each point is tried with each case in one test run, so the messages name the viewport
        // that failed.
        foreach (var (viewport, width, shift) in cases)
        {
            var (world, camera) = Scene(viewport, width);
            using var _ = world;
            camera.LensShiftY = shift;
            var point = new Vector3(x, y, z);
            // Z of the result is the depth, which ScreenToWorldPoint needs to find the point
            // again; the ray needs only X and Y.
            var screen = camera.WorldToScreenPoint(point);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The distance along the ray to the spot nearest the point. What is left between that
            // spot and the point is how far the ray misses.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"{viewport}: missed by ray");
            Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), point) < 1e-3f, $"{viewport}: depth");
            var v = camera.WorldToViewportPoint(point);
            Assert.True(Vector3.Distance(camera.ViewportToWorldPoint(v), point) < 1e-3f, $"{viewport}: viewport");
        }
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void AShiftedLensMovesThePictureUpByItsShareAndNothingSideways(float x, float y, float z)
    {
        var (world, camera) = Scene();
        using var _ = world;
        var point = new Vector3(x, y, z);
        var plain = camera.WorldToViewportPoint(point);
        camera.LensShiftY = 0.09f;
        var shifted = camera.WorldToViewportPoint(point);
        // The shift is a share of the picture's height and does not depend on depth: 0.09 adds
        // 0.09 to viewport Y for near and far points alike.
        Assert.Equal(plain.X, shifted.X, 4);
        Assert.Equal(plain.Y + 0.09f, shifted.Y, 4);
        Assert.Equal(plain.Z, shifted.Z, 4);
    }

    [Fact]
    public void RightIsPlusXUpIsPlusYAndScreenPixelsStartBottomLeft()
    {
        using var world = new World { FailOnError = true };
        world.Screen.Resize(540, 960);
        var node = world.CreateScene("test").Add(new Node("camera"));
        var camera = node.Add(new Camera());
        // The camera sits at the origin looking along plus Z, so this point falls on the middle of
        // 540 by 960, and its Z is the plain distance of 10.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(270, centre.X, 2);
        Assert.Equal(480, centre.Y, 2);
        Assert.Equal(10, centre.Z, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 270);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 480);
        // A point behind the camera still gets a screen position; the sign of Z tells it apart.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -10)).Z < 0);

        // The viewport rect: the centre of a camera drawn in the window's top right quarter.
        camera.Viewport = new RectF(0.5f, 0.5f, 0.5f, 0.5f);
        // The rect starts at 270, 480 and is 270 by 480 pixels, so its centre is 270 + 135 = 405
        // and 480 + 240 = 720.
        var quarter = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(405, quarter.X, 2);
        Assert.Equal(720, quarter.Y, 2);
        // Viewport coordinates are relative to the camera's own rect, so the centre stays at one
        // half wherever the rect lies in the window.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(0, 0, 10)));

        // A wide window shows the portrait picture in its middle, between bars.
        camera.Viewport = new RectF(0, 0, 1, 1);
        world.Screen.Resize(1920, 960);
        // At 960 high the portrait picture is 540 wide, which leaves bars of (1920 - 540) / 2 =
        // 690 on each side; its centre is at 690 + 270 = 960.
        Assert.Equal(new RectF(690, 0, 540, 960), camera.PixelRect);
        Assert.Equal(960, camera.WorldToScreenPoint(new Vector3(0, 0, 10)).X, 2);
    }

    [Fact]
    public void RayThroughTheBottomOfTheScreenMeetsTheGroundInFront()
    {
        var (world, camera) = Scene();
        using var _ = world;
        // Pixel rows count from the bottom, so 100 is low in the picture and the ray slopes down
        // to the plane y = 0. The ray through row 900 points above the horizon and must give null.
        var ray = camera.ScreenPointToRay(new Vector2(270, 100));
        var hit = ray.Intersect(new Plane(Vector3.UnitY, 0));
        Assert.NotNull(hit);
        var ground = ray.GetPoint(hit.Value);
        Assert.True(ground.Z > camera.Position.Z && MathF.Abs(ground.Y) < 1e-4f);
        Assert.Null(camera.ScreenPointToRay(new Vector2(270, 900)).Intersect(new Plane(Vector3.UnitY, 0)));
    }

    [Fact]
    public void MainIsTheEnabledCameraWithTheHighestPriority()
    {
        using var world = new World { FailOnError = true };
        var scene = world.CreateScene("test");
        var low = scene.Add(new Node("low")).Add(new Camera { Priority = 1 });
        var high = scene.Add(new Node("high")).Add(new Camera { Priority = 5 });
        var off = scene.Add(new Node("off")).Add(new Camera { Priority = 9, Enabled = false });
        // The disabled camera has the highest priority, 9, and must be passed over. The steps
        // below run no frame, so Main has to follow each change of state at once.
        Assert.Same(high, Camera.Main);
        // Camera.Enabled stays true here; the inactive node alone takes the camera out of the
        // choice.
        high.Node.SetActive(false);
        Assert.Same(low, Camera.Main);
        off.Enabled = true;
        Assert.Same(off, Camera.Main);
    }
}
