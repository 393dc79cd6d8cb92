using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Keeps the parts of the screen canvases that hold still as pictures, so a frame draws a few pictures in their
/// place instead of every panel, text and icon. Each frame a canvas is read as pieces in drawing order: a node's
/// graphic, or a masked node with everything it holds. A piece whose look and place (<see cref="LookKey"/>) held
/// for a few frames is still; every run of still pieces is drawn once into a picture of its own area and then only
/// the picture is drawn, until a piece of the run changes. Pieces that move or animate are drawn as before, between
/// the pictures, so what lies in front stays in front. What a mask clips by its shape (a list's viewport) is read
/// as pieces of its own, each drawn through the masks above it, so one glow turning in a row leaves the list's
/// other rows kept; pieces wholly outside their masks are passed over. A mask that clips by a picture's alpha
/// keeps all it holds as one piece. A run whose pieces lie apart (a top bar and a tab bar) is kept as a picture
/// for each group that lies together, so the empty screen between them is not drawn every frame.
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
    /// <summary>The masks met in this canvas's reading; a piece names the innermost that clips it.</summary>
    readonly List<Clip> clips = [];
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
        clips.Clear();
        this.covers = covers;
        var root = canvas.Rect;
        Collect(root, canvasToDevice, root.Group?.Alpha ?? 1, NoClip);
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
            DrawApart(context, i, end, clip);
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

    const int NoClip = -1;

    void Collect(UiRect rect, in Matrix4x4 canvasToDevice, float alpha, int clip)
    {
        if (alpha <= 0) return;
        if (rect.Mask is { } mask)
        {
            if (rect.Graphic is { MasksByAlpha: true })
            {
                var key = new LookKey();
                var keyed = AddSubtree(rect, canvasToDevice, alpha, ref key);
                var bounds = new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height);
                bounds = SKRect.Union(bounds, rect.Graphic.VisualBounds(bounds));
                if (Visible(rect, canvasToDevice, bounds, clip) is { } area)
                    Add(rect, canvasToDevice, alpha, whole: true, key, keyed, area, clip);
                return;
            }
            if (mask.ShowGraphic && rect.Graphic is { } shown) AddGraphic(rect, shown, canvasToDevice, alpha, clip);
            var inner = Push(rect, canvasToDevice, clip);
            if (!clips[inner].Area.IsEmpty) CollectChildren(rect.Node, canvasToDevice, alpha, inner);
            return;
        }
        if (rect.Graphic is { } graphic)
        {
            if (covers.Contains(rect)) pieces.Clear();
            AddGraphic(rect, graphic, canvasToDevice, alpha, clip);
        }
        CollectChildren(rect.Node, canvasToDevice, alpha, clip);
    }

    void AddGraphic(UiRect rect, Graphic graphic, in Matrix4x4 canvasToDevice, float alpha, int clip)
    {
        var bounds = graphic.VisualBounds(new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height));
        // Out of its masks' sight it is not read at all: a long list costs only the rows in view.
        if (Visible(rect, canvasToDevice, bounds, clip) is not { } area) return;
        var key = new LookKey();
        var keyed = AddNode(rect, graphic, canvasToDevice, alpha, ref key);
        Add(rect, canvasToDevice, alpha, whole: false, key, keyed, area, clip);
    }

    /// <summary>Where on the device a piece can paint, within its masks; none when they hide it all.</summary>
    SKRect? Visible(UiRect rect, in Matrix4x4 canvasToDevice, SKRect bounds, int clip)
    {
        var area = AreaOf(rect, canvasToDevice, bounds);
        if (clip == NoClip) return area;
        area = SKRect.Intersect(area, clips[clip].Area);
        return area.IsEmpty ? null : area;
    }

    /// <summary>A node's children in drawing order; nodes without a rectangle pass through to theirs.</summary>
    void CollectChildren(Node node, in Matrix4x4 canvasToDevice, float alpha, int clip)
    {
        var kids = node.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (Child(kids[i], alpha) is not { } child) continue;
            if (child.Rect == null) CollectChildren(child.Node, canvasToDevice, alpha, clip);
            else Collect(child.Rect, canvasToDevice, child.Alpha, clip);
        }
    }

    /// <summary>Notes a mask that clips by its shape, inside <paramref name="outer"/>; its index.</summary>
    int Push(UiRect rect, in Matrix4x4 canvasToDevice, int outer)
    {
        var size = new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height);
        var area = AreaOf(rect, canvasToDevice, size);
        var key = new LookKey();
        key.AddIdentity(rect);
        key.Add(ToDevice(rect, canvasToDevice));
        key.Add(size);
        var keyed = true;
        if (rect.Graphic is { } graphic)
        {
            key.AddIdentity(graphic);
            keyed = graphic.AddLook(ref key);
        }
        if (outer != NoClip)
        {
            area = SKRect.Intersect(area, clips[outer].Area);
            key.Add(clips[outer].Key);
            keyed &= clips[outer].Keyed;
        }
        clips.Add(new Clip(rect, canvasToDevice, outer, area, key, keyed));
        return clips.Count - 1;
    }

    static SKRect AreaOf(UiRect rect, in Matrix4x4 canvasToDevice, SKRect bounds) =>
        UiRenderer.ToSkia(ToDevice(rect, canvasToDevice)).MapRect(bounds);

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
        SKRect area, int clip)
    {
        if (clip != NoClip)
        {
            key.Add(clips[clip].Key);
            keyed &= clips[clip].Keyed;
        }
        var held = 0;
        if (history.TryGetValue(rect, out var before) && before.Key == key && keyed) held = before.Held + 1;
        history[rect] = (key, held, frame);
        pieces.Add(new Piece(rect, canvasToDevice, alpha, whole, key, keyed && held >= StillFrames, area, clip));
    }

    void DrawPiece(UiDrawContext context, in Piece piece, in Matrix4x4 offset)
    {
        var canvas = context.Canvas;
        if (piece.Clip != NoClip)
        {
            canvas.Save();
            ClipTo(context, piece.Clip, offset);
        }
        var toDevice = piece.CanvasToDevice * offset;
        if (piece.Whole) UiRenderer.DrawNode(context, piece.Rect, toDevice, perspective: false, piece.Alpha);
        else UiRenderer.DrawGraphic(context, piece.Rect, toDevice, perspective: false, piece.Alpha);
        if (piece.Clip != NoClip) canvas.Restore();
    }

    /// <summary>Clips the canvas as a mask and the masks above it clip what they hold.</summary>
    void ClipTo(UiDrawContext context, int index, in Matrix4x4 offset)
    {
        var clip = clips[index];
        if (clip.Outer != NoClip) ClipTo(context, clip.Outer, offset);
        var rect = clip.Rect;
        var bounds = new SKRect(0, 0, rect.Rect.Width, rect.Rect.Height);
        var toDevice = ToDevice(rect, clip.CanvasToDevice * offset);
        context.Canvas.SetMatrix(UiRenderer.ToSkia(toDevice));
        if (rect.Graphic is { } graphic) graphic.ClipChildren(context, bounds);
        else context.Canvas.ClipRect(bounds, antialias: true);
    }

    /// <summary>Draws a run of still pieces as pictures of pieces that lie together, in their order: a picture
    /// round the top bar and the tab bar at once would be drawn over the whole screen, most of it empty.</summary>
    void DrawApart(UiDrawContext context, int from, int to, SKRectI clip)
    {
        var bounds = pieces[from].Area;
        for (var i = from + 1; i < to; i++)
        {
            var area = pieces[i].Area;
            var both = SKRect.Union(bounds, area);
            if (Pixels(both) <= Pixels(bounds) + Pixels(area) + ApartPixels)
            {
                bounds = both;
                continue;
            }
            DrawRun(context, from, i, clip);
            (from, bounds) = (i, area);
        }
        DrawRun(context, from, to, clip);
    }

    /// <summary>How much empty room a picture may take to hold two groups of pieces at once, in device pixels:
    /// each picture costs a draw and a surface of its own.</summary>
    const float ApartPixels = 128 * 128;

    static float Pixels(SKRect r) => r.IsEmpty ? 0 : r.Width * r.Height;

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
        bool Still, SKRect Area, int Clip);

    /// <summary>A mask that clips by its shape: where it is, what it keeps in sight on the device (within the masks
    /// above it), and a key of its shape and place.</summary>
    readonly record struct Clip(UiRect Rect, Matrix4x4 CanvasToDevice, int Outer, SKRect Area, LookKey Key,
        bool Keyed);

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
