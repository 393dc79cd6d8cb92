using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Draws a world's canvases with Skia: the screen canvases letterboxed over the picture, the world canvases
/// through the 3D camera, or everything into a bitmap for tests and screenshots.
/// </summary>
public static class UiRenderer
{
    static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    /// <summary>Draws every screen canvas in sort order, then the letterbox bars. On a GPU canvas the parts that
    /// hold still are kept as pictures from frame to frame (see <see cref="Draw(SKCanvas, World, int, int, bool)"/>).
    /// </summary>
    public static void Draw(SKCanvas canvas, World world, int pixelWidth, int pixelHeight) =>
        Draw(canvas, world, pixelWidth, pixelHeight, keepStill: canvas.Context != null);

    /// <summary>Draws every screen canvas in sort order, then the letterbox bars. With
    /// <paramref name="keepStill"/>, a canvas drawn again and again (a window's) keeps the runs of its pieces
    /// that held still as pictures and draws those in their place; a canvas with a transform of its own is
    /// drawn whole.</summary>
    public static void Draw(SKCanvas canvas, World world, int pixelWidth, int pixelHeight, bool keepStill)
    {
        var system = UiSystem.Of(world);
        var letterbox = Letterbox.For(pixelWidth, pixelHeight);
        var context = ContextFor(world, canvas);
        var host = ToNumerics(canvas.TotalMatrix);
        var layers = keepStill && canvas.TotalMatrix.IsIdentity ? context.Layers : null;
        layers?.BeginFrame();
        var canvases = system.Canvases;
        // A canvas under one that an opaque backdrop covers whole cannot be seen.
        system.HidingCovers(context.Covers);
        var first = 0;
        for (var i = 0; i < canvases.Count; i++)
            foreach (var cover in context.Covers)
                if (cover.Canvas == canvases[i]) first = i;
        for (var i = first; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Mode != CanvasMode.Screen) continue;
            c.Layout();
            if (layers != null) layers.Draw(context, c, letterbox.CanvasToDevice, context.Covers);
            else DrawCanvas(context, c, letterbox.CanvasToDevice * host, perspective: false);
        }
        layers?.EndFrame();
        canvas.SetMatrix(ToSkia(host));
        context.Bars.Draw(context, letterbox);
    }

    /// <summary>Draws one scene's screen canvases, hidden or not, each piece anew (nothing is kept as a picture):
    /// drawn out of sight ahead of the scene's first frame, it makes what that frame's drawing would make first.
    /// </summary>
    public static void DrawScene(SKCanvas canvas, World world, Scene scene, int pixelWidth, int pixelHeight)
    {
        var letterbox = Letterbox.For(pixelWidth, pixelHeight);
        var context = ContextFor(world, canvas);
        foreach (var c in UiSystem.Of(world).ScreenCanvasesOf(scene))
        {
            c.Layout();
            DrawCanvas(context, c, letterbox.CanvasToDevice, perspective: false);
        }
    }

    /// <summary>Pictures of the interface's still parts kept for the world's window now.</summary>
    public static int KeptPictures(World world) => Contexts.TryGetValue(world, out var c) ? c.Layers.Count : 0;

    /// <summary>Lets go of the pictures kept for the world's window, while its GL context is still current.
    /// </summary>
    public static void ReleaseKept(World world)
    {
        if (Contexts.TryGetValue(world, out var c)) c.Layers.Dispose();
    }

    /// <summary>Draws the world canvases as seen by a camera (view-projection in row vectors, viewport in window
    /// pixels from the bottom left); the camera is also kept for pointer hits.</summary>
    public static void DrawWorld(SKCanvas canvas, World world, Matrix4x4 viewProjection, RectF viewport,
        int pixelWidth, int pixelHeight)
    {
        var system = UiSystem.Of(world);
        var camera = new UiCamera(viewProjection, viewport);
        system.Camera = camera;
        var context = ContextFor(world, canvas);
        var host = ToNumerics(canvas.TotalMatrix);
        var windowToDevice = FlipY * Matrix4x4.CreateTranslation(0, pixelHeight, 0);
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.Mode != CanvasMode.World) continue;
            c.CanvasToWindowMatrix = WorldCanvasMapping.CanvasToWindow(c, camera);
            c.Layout();
            DrawCanvas(context, c, c.CanvasToWindowMatrix * windowToDevice * host, perspective: true);
        }
        canvas.SetMatrix(ToSkia(host));
    }

    /// <summary>The screen canvases drawn into a new bitmap of the given size over the letterbox navy.</summary>
    public static SKBitmap Snapshot(World world, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(UiColors.Letterbox);
        Draw(canvas, world, width, height);
        canvas.Flush();
        return bitmap;
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, UiDrawContext> Contexts = [];

    static UiDrawContext ContextFor(World world, SKCanvas canvas)
    {
        var context = Contexts.GetValue(world, w => new UiDrawContext(w));
        context.Canvas = canvas;
        context.Alpha = 1;
        return context;
    }

    static void DrawCanvas(UiDrawContext context, Canvas canvas, Matrix4x4 canvasToDevice, bool perspective)
    {
        var root = canvas.Rect;
        var alpha = root.Group?.Alpha ?? 1;
        DrawNode(context, root, canvasToDevice, perspective, alpha);
    }

    static void Visit(UiDrawContext context, Node node, in Matrix4x4 canvasToDevice, bool perspective, float alpha)
    {
        if (!node.ActiveSelf || Canvas.IsOwnRoot(node)) return;
        var rect = node.Get<UiRect>();
        if (rect == null)
        {
            var children = node.Children;
            for (var i = 0; i < children.Count; i++) Visit(context, children[i], canvasToDevice, perspective, alpha);
            return;
        }
        if (rect.Group is { } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        DrawNode(context, rect, canvasToDevice, perspective, alpha);
    }

    /// <summary>Only the node's own graphic, as <see cref="DrawNode"/> draws it for a node without a mask.
    /// </summary>
    internal static void DrawGraphic(UiDrawContext context, UiRect rect, in Matrix4x4 canvasToDevice,
        bool perspective, float alpha)
    {
        if (alpha <= 0 || rect.Graphic is not { } graphic) return;
        var r = rect.Rect;
        var bounds = new SKRect(0, 0, r.Width, r.Height);
        var toDevice = FlipY * Matrix4x4.CreateTranslation(r.X, r.YMax, 0) * rect.LocalToCanvas * canvasToDevice;
        var canvas = context.Canvas;
        SetMatrix(canvas, toDevice, perspective);
        context.Alpha = alpha;
        context.PixelScale = PixelScale(toDevice, bounds, perspective);
        if (!canvas.QuickReject(graphic.VisualBounds(bounds))) graphic.Draw(context, bounds);
    }

    internal static void DrawNode(UiDrawContext context, UiRect rect, in Matrix4x4 canvasToDevice, bool perspective,
        float alpha)
    {
        if (alpha <= 0) return;
        var canvas = context.Canvas;
        var r = rect.Rect;
        var bounds = new SKRect(0, 0, r.Width, r.Height);
        var graphic = rect.Graphic;
        var mask = rect.Mask;
        var drawsSomething = graphic != null || mask != null;
        if (drawsSomething)
        {
            var toDevice = FlipY * Matrix4x4.CreateTranslation(r.X, r.YMax, 0) * rect.LocalToCanvas * canvasToDevice;
            SetMatrix(canvas, toDevice, perspective);
            context.Alpha = alpha;
            context.PixelScale = PixelScale(toDevice, bounds, perspective);
        }
        // Graphics wholly outside the clip (rows scrolled out of a list) are passed over.
        if (graphic != null && (mask == null || mask.ShowGraphic) && !canvas.QuickReject(graphic.VisualBounds(bounds)))
            graphic.Draw(context, bounds);
        var layered = false;
        if (mask != null)
        {
            canvas.Save();
            layered = graphic is { MasksByAlpha: true };
            if (layered) canvas.SaveLayer(bounds, null);
            else if (graphic != null) graphic.ClipChildren(context, bounds);
            else canvas.ClipRect(bounds, antialias: true);
        }
        var kids = rect.Node.Children;
        for (var i = 0; i < kids.Count; i++) Visit(context, kids[i], canvasToDevice, perspective, alpha);
        if (mask == null) return;
        if (layered)
        {
            // Children were drawn into a layer; keep them only where the mask's picture is opaque.
            var toDevice = FlipY * Matrix4x4.CreateTranslation(r.X, r.YMax, 0) * rect.LocalToCanvas * canvasToDevice;
            SetMatrix(canvas, toDevice, perspective);
            graphic!.DrawAlphaMask(context, bounds);
            canvas.Restore();
        }
        canvas.Restore();
    }

    static void SetMatrix(SKCanvas canvas, in Matrix4x4 m, bool perspective)
    {
        if (perspective)
        {
            SKMatrix44 full = m;
            canvas.SetMatrix(in full);
        }
        else canvas.SetMatrix(ToSkia(m));
    }

    /// <summary>The 2D part of a matrix that keeps z = 0 points in the plane.</summary>
    internal static SKMatrix ToSkia(in Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    static Matrix4x4 ToNumerics(SKMatrix m) => new(
        m.ScaleX, m.SkewY, 0, 0,
        m.SkewX, m.ScaleY, 0, 0,
        0, 0, 1, 0,
        m.TransX, m.TransY, 0, 1);

    static float PixelScale(in Matrix4x4 m, SKRect bounds, bool perspective)
    {
        if (!perspective) return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var c = new Vector4(bounds.MidX, bounds.MidY, 0, 1);
        var p0 = Project(Vector4.Transform(c, m));
        var px = Project(Vector4.Transform(c + Vector4.UnitX, m));
        var py = Project(Vector4.Transform(c + Vector4.UnitY, m));
        var scale = MathF.Sqrt(Vector2.Distance(p0, px) * Vector2.Distance(p0, py));
        return float.IsFinite(scale) ? scale : 1;
    }

    static Vector2 Project(Vector4 p) => new(p.X / p.W, p.Y / p.W);
}
