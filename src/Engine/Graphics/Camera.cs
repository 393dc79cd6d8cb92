using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// A perspective view from its node, looking along the node's forward (+z) with its up (+y). The enabled camera
/// with the highest <see cref="Priority"/> is <see cref="Main"/> and is the one drawn. Screen points are window
/// pixels from the bottom left; viewport points run 0..1 across the camera's <see cref="Viewport"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>Near and far clip distances, in metres.</summary>
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 400;

    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Vector4 ClearColor { get; set; } = new(0.04f, 0.07f, 0.19f, 1);

    /// <summary>Among enabled cameras the highest draws; ties go to the one found first.</summary>
    public int Priority { get; set; }

    /// <summary>The part of the window drawn into, normalized, from the bottom left.</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Moves the picture up by this share of the viewport's height without turning the camera, as a
    /// shifted lens does: what lay at viewport y now lies at y + <see cref="LensShiftY"/>.</summary>
    public float LensShiftY { get; set; }

    /// <summary>One bit per renderer layer.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>While the camera rests, the renderer may keep what holds still in its view as a picture and draw
    /// only what moves over it each frame: for views that mostly stand still, such as the home's.</summary>
    public bool KeepsStillBackground { get; set; }

    /// <summary>The highest-priority enabled camera of the current world, or none.</summary>
    public static Camera? Main => World.Current is { } world ? MainOf(world) : null;

    public static Camera? MainOf(World world)
    {
        // Asked several times a frame: the walk fills a list kept for it rather than making one.
        var cameras = scratch ??= [];
        world.FindAll(cameras);
        Camera? best = null;
        foreach (var camera in cameras)
            if (camera.IsShown && (best == null || camera.Priority > best.Priority)) best = camera;
        cameras.Clear();
        return best;
    }

    [ThreadStatic] static List<Camera>? scratch;

    /// <summary>The camera's rectangle in window pixels: its viewport of the letterboxed portrait picture, the
    /// same area the interface is laid out on.</summary>
    public RectF PixelRect
    {
        get
        {
            var area = World.Screen.Letterbox.Area;
            return new RectF(area.X + Viewport.X * area.Width, area.Y + Viewport.Y * area.Height,
                Viewport.Width * area.Width, Viewport.Height * area.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0 ? rect.Width / rect.Height : 1;
        }
    }

    public Vector3 Position => Node.Position;
    public Vector3 Forward => Node.Forward;

    /// <summary>World to eye space, where the eye looks along -z with x to the right.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rigid = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(rigid, out var toLocal);
            return toLocal * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    /// <summary>Eye to clip space, with depth from -1 at <see cref="Near"/> to 1 at <see cref="Far"/>.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var projection = Perspective(FieldOfView, Aspect, Near, Far);
            if (LensShiftY == 0) return projection;
            // Clip y gains 2 * shift * w: normalised y, which runs over two units, moves by twice the share.
            var shift = Matrix4x4.Identity;
            shift.M42 = 2 * LensShiftY;
            return projection * shift;
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1 / MathF.Tan(fieldOfView * MathF.PI / 360);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Viewport x and y, and z the distance in front of the camera in metres.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Dot(world - Position, Forward);
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(0.5f, 0.5f, depth);
        return new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, depth);
    }

    /// <summary>Window pixels from the bottom left, and z the distance in front of the camera in metres.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var rect = PixelRect;
        return new Vector3(rect.X + v.X * rect.Width, rect.Y + v.Y * rect.Height, v.Z);
    }

    /// <summary>The point at a viewport position, <c>z</c> metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var through = ThroughPoint(new Vector2(viewport.X, viewport.Y));
        return Position + (through - Position) * viewport.Z;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var v = ScreenToViewport(new Vector2(screen.X, screen.Y));
        return ViewportToWorldPoint(new Vector3(v, screen.Z));
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var through = ThroughPoint(viewport);
        return new Ray(Position + (through - Position) * Near, through - Position);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewport(screen));

    public Vector2 ScreenToViewport(Vector2 screen)
    {
        var rect = PixelRect;
        return new Vector2(rect.Width > 0 ? (screen.X - rect.X) / rect.Width : 0,
            rect.Height > 0 ? (screen.Y - rect.Y) / rect.Height : 0);
    }

    /// <summary>The point one metre in front of the camera (along its forward) that a viewport point shows.</summary>
    Vector3 ThroughPoint(Vector2 viewport)
    {
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360);
        var y = viewport.Y - LensShiftY;
        var local = new Vector3((viewport.X * 2 - 1) * halfHeight * Aspect, (y * 2 - 1) * halfHeight, 1);
        return Position + Vector3.Transform(local, Node.Rotation);
    }
}
