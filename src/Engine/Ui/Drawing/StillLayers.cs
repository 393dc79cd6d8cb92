using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Keeps the parts of the screen canvases that hold still as pictures, so a frame draws a few pictures in their
/// place instead of every panel, text and icon. Each frame a canvas is read as pieces in drawing order: a node's
/// graphic, or a masked node with everything it holds. A piece whose look and place (<see cref="LookKey"/>) held
/// for a few frames is still; every run of still pieces is drawn once into a picture of its own area and then only
/// the picture is drawn, until a piece of the run changes. Pieces that move or animate are drawn as before, between
/// the pictures, so what lies in front stays in front.
/// </summary>
sealed class StillLayers : IDisposable
{
    /// <summary>Frames a piece must hold its look before it is kept: what changes every frame or two never is.
    /// </summary>
    const int StillFrames = 3;

    /// <summary>Pictures are drawn pixel for pixel where they were made.</summary>
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    readonly List<Piece> pieces = [];
    readonly Dictionary<UiRect, (LookKey Key, int Held, long Seen)> history = [];
    readonly Dictionary<UiRect, Layer> layers = [];
    readonly List<UiRect> gone = [];
    List<UiRect> covers = [];
    long frame;

    /// <summary>Pictures kept now, for tests and the memory figures.</summary>
    public int Count => layers.Count;

    public void BeginFrame() => frame++;

    /// <summary>Draws a screen canvas whose units reach the device through <paramref name="canvasToDevice"/>, on a
    /// canvas with no transform of its own. Nothing before one of <paramref name="covers"/>, opaque backdrops over
    /// the whole canvas, is drawn: it could not be seen.</summary>
    public void Draw(UiDrawContext context, Canvas canvas, in Matrix4x4 canvasToDevice, List<UiRect> covers)
    {
        pieces.Clear();
        this.covers = covers;
        var root = canvas.Rect;
        Collect(root, canvasToDevice, root.Group?.Alpha ?? 1);
        var target = context.Canvas;
        var clip = target.DeviceClipBounds;
        for (var i = 0; i < pieces.Count;)
        {
            if (!pieces[i].Still)
            {
                DrawPiece(context, pieces[i], Matrix4x4.Identity);
                i++;
                continue;
            }
            var end = i + 1;
            while (end < pieces.Count && pieces[end].Still) end++;
            DrawRun(context, i, end, clip);
            i = end;
        }
    }

    /// <summary>Forgets the pictures and pieces that this frame did not draw.</summary>
    public void EndFrame()
    {
        gone.Clear();
        foreach (var (rect, layer) in layers)
        {
            if (layer.Used == frame) continue;
            layer.Dispose();
            gone.Add(rect);
        }
        foreach (var rect in gone) layers.Remove(rect);
        gone.Clear();
        foreach (var (rect, seen) in history)
            if (seen.Seen != frame) gone.Add(rect);
        foreach (var rect in gone) history.Remove(rect);
    }

    public void Dispose()
    {
        foreach (var layer in layers.Values) layer.Dispose();
        layers.Clear();
        history.Clear();
    }

    // The reading below follows UiRenderer's drawing: the same nodes, alphas and matrices.

    void Collect(UiRect rect, in Matrix4x4 canvasToDevice, float alpha)
    {
        if (alpha <= 0) return;
        if (rect.Mask != null)
        {
            var key = new LookKey();
            var keyed = AddSubtree(rect, canvasToDevice, alpha, ref key);
            var bounds = new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height);
            if (rect.Graphic is { } g) bounds = SKRect.Union(bounds, g.VisualBounds(bounds));
            Add(rect, canvasToDevice, alpha, whole: true, key, keyed, bounds);
            return;
        }
        if (rect.Graphic is { } graphic)
        {
            if (covers.Contains(rect)) pieces.Clear();
            var key = new LookKey();
            var keyed = AddNode(rect, graphic, canvasToDevice, alpha, ref key);
            var bounds = graphic.VisualBounds(new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height));
            Add(rect, canvasToDevice, alpha, whole: false, key, keyed, bounds);
        }
        var kids = rect.Node.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (Child(kids[i], alpha) is not { } child) continue;
            if (child.Rect == null) CollectBare(child.Node, canvasToDevice, alpha);
            else Collect(child.Rect, canvasToDevice, child.Alpha);
        }
    }

    /// <summary>Nodes without a rectangle are passed through to their children.</summary>
    void CollectBare(Node node, in Matrix4x4 canvasToDevice, float alpha)
    {
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (Child(kids[i], alpha) is not { } child) continue;
            if (child.Rect == null) CollectBare(child.Node, canvasToDevice, alpha);
            else Collect(child.Rect, canvasToDevice, child.Alpha);
        }
    }

    static (Node Node, UiRect? Rect, float Alpha)? Child(Node node, float alpha)
    {
        if (!node.ActiveSelf || Canvas.IsOwnRoot(node)) return null;
        var rect = node.Get<UiRect>();
        if (rect == null) return (node, null, alpha);
        var own = alpha;
        if (rect.Group is { } group) own = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        return (node, rect, own);
    }

    static bool AddNode(UiRect rect, Graphic graphic, in Matrix4x4 canvasToDevice, float alpha, ref LookKey key)
    {
        key.AddIdentity(graphic);
        key.Add(ToDevice(rect, canvasToDevice));
        key.Add(rect.Rect.Width);
        key.Add(rect.Rect.Height);
        key.Add(alpha);
        return graphic.AddLook(ref key);
    }

    /// <summary>The key of a node and all below it, as a masked node draws them together.</summary>
    static bool AddSubtree(UiRect rect, in Matrix4x4 canvasToDevice, float alpha, ref LookKey key)
    {
        key.AddIdentity(rect);
        key.Add(alpha);
        if (alpha <= 0) return true;
        var keyed = true;
        if (rect.Graphic is { } graphic) keyed = AddNode(rect, graphic, canvasToDevice, alpha, ref key);
        else key.Add(ToDevice(rect, canvasToDevice));
        if (rect.Mask is { } mask) key.Add(mask.ShowGraphic);
        keyed &= AddChildren(rect.Node, canvasToDevice, alpha, ref key);
        return keyed;
    }

    static bool AddChildren(Node node, in Matrix4x4 canvasToDevice, float alpha, ref LookKey key)
    {
        var keyed = true;
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (Child(kids[i], alpha) is not { } child) continue;
            keyed &= child.Rect == null
                ? AddChildren(child.Node, canvasToDevice, alpha, ref key)
                : AddSubtree(child.Rect, canvasToDevice, child.Alpha, ref key);
        }
        key.Add(-1);
        return keyed;
    }

    static Matrix4x4 ToDevice(UiRect rect, in Matrix4x4 canvasToDevice)
    {
        var r = rect.Rect;
        return FlipY * Matrix4x4.CreateTranslation(r.X, r.YMax, 0) * rect.LocalToCanvas * canvasToDevice;
    }

    void Add(UiRect rect, in Matrix4x4 canvasToDevice, float alpha, bool whole, LookKey key, bool keyed,
        SKRect bounds)
    {
        var held = 0;
        if (history.TryGetValue(rect, out var before) && before.Key == key && keyed) held = before.Held + 1;
        history[rect] = (key, held, frame);
        var area = UiRenderer.ToSkia(ToDevice(rect, canvasToDevice)).MapRect(bounds);
        pieces.Add(new Piece(rect, canvasToDevice, alpha, whole, key, keyed && held >= StillFrames, area));
    }

    static void DrawPiece(UiDrawContext context, in Piece piece, in Matrix4x4 offset)
    {
        var toDevice = piece.CanvasToDevice * offset;
        if (piece.Whole) UiRenderer.DrawNode(context, piece.Rect, toDevice, perspective: false, piece.Alpha);
        else UiRenderer.DrawGraphic(context, piece.Rect, toDevice, perspective: false, piece.Alpha);
    }

    void DrawRun(UiDrawContext context, int from, int to, SKRectI clip)
    {
        var bounds = SKRect.Empty;
        var content = new LookKey();
        for (var i = from; i < to; i++)
        {
            bounds = bounds.IsEmpty ? pieces[i].Area : SKRect.Union(bounds, pieces[i].Area);
            content.AddIdentity(pieces[i].Rect);
            content.Add(pieces[i].Key);
        }
        // Edges are smoothed a pixel outwards.
        var area = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, 1, 1)), clip);
        if (area.IsEmpty) return;
        var first = pieces[from].Rect;
        if (!layers.TryGetValue(first, out var layer))
        {
            layer = new Layer();
            layers[first] = layer;
        }
        layer.Used = frame;
        var target = context.Canvas;
        if (layer.Picture == null || layer.Content != content || layer.Area != area)
        {
            var surface = layer.Prepare(target, area.Size);
            if (surface == null)
            {
                for (var i = from; i < to; i++) DrawPiece(context, pieces[i], Matrix4x4.Identity);
                return;
            }
            surface.Canvas.Clear(SKColors.Transparent);
            context.Canvas = surface.Canvas;
            var offset = Matrix4x4.CreateTranslation(-area.Left, -area.Top, 0);
            for (var i = from; i < to; i++) DrawPiece(context, pieces[i], offset);
            context.Canvas = target;
            surface.Canvas.ResetMatrix();
            surface.Canvas.Flush();
            layer.Picture = surface.Snapshot();
            layer.Content = content;
            layer.Area = area;
        }
        target.ResetMatrix();
        target.DrawImage(layer.Picture, area.Left, area.Top, Exact);
    }

    readonly record struct Piece(UiRect Rect, Matrix4x4 CanvasToDevice, float Alpha, bool Whole, LookKey Key,
        bool Still, SKRect Area);

    /// <summary>One run's picture, on the GPU when the canvas drawn on is.</summary>
    sealed class Layer : IDisposable
    {
        SKSurface? surface;
        SKSizeI size;
        public SKImage? Picture;
        public LookKey Content;
        public SKRectI Area;
        public long Used;

        /// <summary>A surface of the size, emptied of the picture it held; none if one cannot be made.</summary>
        public SKSurface? Prepare(SKCanvas like, SKSizeI wanted)
        {
            Picture?.Dispose();
            Picture = null;
            if (surface != null && size == wanted) return surface;
            surface?.Dispose();
            size = wanted;
            var info = new SKImageInfo(wanted.Width, wanted.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = like.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
            return surface;
        }

        public void Dispose()
        {
            Picture?.Dispose();
            Picture = null;
            surface?.Dispose();
            surface = null;
        }
    }
}
