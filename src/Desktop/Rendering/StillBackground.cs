using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Silk.NET.OpenGL;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>What a frame does with the kept picture of a resting view.</summary>
enum StillPlan
{
    /// <summary>Draw the frame whole, as without a picture.</summary>
    Whole,
    /// <summary>Copy the picture in and draw anew only the area that moving things reach.</summary>
    Picture,
    /// <summary>Draw the still things into a new picture first, then as <see cref="Picture"/>.</summary>
    Remake,
}

/// <summary>A rectangle of target pixels from the bottom left.</summary>
readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Pixels => IsEmpty ? 0 : (long)Width * Height;

    public bool Holds(PixelArea other) => other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width &&
        other.Y + other.Height <= Y + Height;

    public bool Overlaps(PixelArea other) => other.X < X + Width && X < other.X + other.Width &&
        other.Y < Y + Height && Y < other.Y + other.Height;

    /// <summary>Adds to <paramref name="into"/> the parts of this rectangle outside <paramref name="hole"/>: the
    /// bands below and above it, and the sides between them.</summary>
    public void Minus(PixelArea hole, List<PixelArea> into)
    {
        var (x1, y1, hx1, hy1) = (X + Width, Y + Height, hole.X + hole.Width, hole.Y + hole.Height);
        var (bottom, top) = (Math.Max(Y, hole.Y), Math.Min(y1, hy1));
        if (hole.Y > Y) into.Add(new PixelArea(X, Y, Width, bottom - Y));
        if (hy1 < y1) into.Add(new PixelArea(X, top, Width, y1 - top));
        if (hole.X > X) into.Add(new PixelArea(X, bottom, hole.X - X, top - bottom));
        if (hx1 < x1) into.Add(new PixelArea(hx1, bottom, x1 - hx1, top - bottom));
    }

    public PixelArea Union(PixelArea other)
    {
        var (x, y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelArea(x, y, Math.Max(X + Width, other.X + other.Width) - x,
            Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}

/// <summary>
/// Keeps what holds still in a resting camera's view as a picture. Each frame every draw item gets a digest of its
/// look (mesh, material and pictures with their versions, place, bones); an item whose digest held for a few frames
/// is still. While the view, the target, the lights, the air and the still items in their drawing order hold as
/// well, the still items are drawn once into a picture of the target's size (through the same multisampled target
/// as the frame, shadowed only by still casters); each frame after, the picture is copied in and only the area that
/// moving things can reach is drawn again, every item in it as the whole frame would draw it: the moving items' boxes
/// on screen and their shadows' reach over still surfaces. Outside that area nothing that moves leaves a pixel, so
/// the frame is the picture a whole frame would give.
/// </summary>
sealed class StillBackground(GL gl, GlObjects objects) : IDisposable
{
    /// <summary>Frames an item, and then the whole view, must hold before they are kept.</summary>
    const int StillFrames = 3;
    /// <summary>Above this share of the view drawn anew every frame, the picture would save too little.</summary>
    const float MostShare = 0.6f;
    /// <summary>Room round the moving area, in pixels: samples sit inside their pixel, and a box's outline is
    /// rounded outwards.</summary>
    const int EdgePixels = 2;

    readonly Dictionary<(Renderer Source, int Submesh), (LookKey Key, int Held, long Seen)> history = [];
    readonly List<(Renderer, int)> gone = [];
    readonly List<DrawItem> receivers = [];
    readonly Dictionary<SkinnedMeshRenderer, Bounds> poses = [];
    readonly List<PixelArea> moving = [];
    readonly List<PixelArea> pieces = [], cut = [];
    Matrix4x4 viewProjection;
    PixelArea view;
    bool everything;
    readonly PictureTarget picture = new(gl, objects, "still picture's");
    /// <summary>The picture smoothed, where edges are smoothed after drawing.</summary>
    readonly PictureTarget smoothedPicture = new(gl, objects, "smoothed still picture's");
    int width, height;
    LookKey lastKey, pictureKey;
    int keyHeld;
    bool hasPicture;
    long frame;

    /// <summary>The still items of the frame last planned, in drawing order, and the still shadow casters.</summary>
    public List<DrawItem> Opaque { get; } = [];
    public List<DrawItem> Cutout { get; } = [];
    public List<DrawItem> Blended { get; } = [];
    public List<DrawItem> Casters { get; } = [];

    /// <summary>The rectangles of target pixels that the frame last planned draws anew over the picture.</summary>
    public List<PixelArea> Moving => moving;

    /// <summary>Pictures made so far.</summary>
    public int Made { get; private set; }

    public uint Framebuffer => picture.Framebuffer;

    /// <summary>Reads the frame's queue and says how to draw it. <paramref name="view"/> is the camera's rectangle
    /// in the target; <paramref name="readsClock"/> tells the items whose shader changes them with time.</summary>
    public StillPlan Plan(RenderQueue queue, bool shadows, float shadowSpread, PixelArea view, int targetWidth,
        int targetHeight, int samples, Func<DrawItem, bool> readsClock)
    {
        frame++;
        Opaque.Clear();
        Cutout.Clear();
        Blended.Clear();
        Casters.Clear();
        receivers.Clear();
        poses.Clear();
        var key = ViewKey(queue, shadows, view, targetWidth, targetHeight, samples);
        (viewProjection, this.view, everything) = (queue.ViewProjection, view, false);
        moving.Clear();
        Sort(queue.Opaque, Opaque, ref key, readsClock);
        Sort(queue.Cutout, Cutout, ref key, readsClock);
        Sort(queue.Blended, Blended, ref key, readsClock);
        var light = queue.KeyLight;
        foreach (var item in queue.ShadowCasters)
        {
            if (Still(item, readsClock, out var look))
            {
                Casters.Add(item);
                key.Add(look);
                continue;
            }
            if (!shadows || light == null) continue;
            var caster = DrawnBounds(item).Expand(shadowSpread);
            var direction = Vector3.Normalize(light.Direction);
            foreach (var receiver in receivers)
                if (Footprint(caster, receiver.WorldBounds.Expand(shadowSpread), direction) is { } fall)
                    AddMoving(fall);
        }
        Forget();

        keyHeld = key == lastKey ? keyHeld + 1 : 0;
        lastKey = key;
        JoinMoving();
        var drawn = 0L;
        foreach (var rect in moving) drawn += rect.Pixels;
        if (view.IsEmpty || drawn > MostShare * view.Pixels) return StillPlan.Whole;
        if (hasPicture && pictureKey == key && width == targetWidth && height == targetHeight)
            return StillPlan.Picture;
        if (keyHeld < StillFrames) return StillPlan.Whole;
        pictureKey = key;
        hasPicture = true;
        Made++;
        return StillPlan.Remake;
    }

    void Sort(List<DrawItem> items, List<DrawItem> still, ref LookKey key, Func<DrawItem, bool> readsClock)
    {
        foreach (var item in items)
        {
            if (!Still(item, readsClock, out var look))
            {
                AddMoving(DrawnBounds(item));
                continue;
            }
            still.Add(item);
            key.Add(look);
            if (item.Source.ReceiveShadows) receivers.Add(item);
        }
        key.Add(-1);
    }

    /// <summary>Whether an item's look held for <see cref="StillFrames"/> frames; asked once a frame per item.
    /// </summary>
    bool Still(in DrawItem item, Func<DrawItem, bool> readsClock, out LookKey look)
    {
        var id = (item.Source, item.Submesh);
        look = ItemKey(item);
        if (history.TryGetValue(id, out var before) && before.Seen == frame)
            return before.Key == look && before.Held >= StillFrames;
        var held = before.Seen == frame - 1 && before.Key == look && !readsClock(item) ? before.Held + 1 : 0;
        history[id] = (look, held, frame);
        return held >= StillFrames;
    }

    void Forget()
    {
        gone.Clear();
        foreach (var (id, seen) in history)
            if (seen.Seen != frame) gone.Add(id);
        foreach (var id in gone) history.Remove(id);
        gone.Clear();
    }

    /// <summary>The box round what an item draws; a skin's as its bones pose it, far tighter than the box that
    /// culling uses, worked out once a frame for all its submeshes.</summary>
    Bounds DrawnBounds(in DrawItem item)
    {
        if (item.Skin == null || item.Source is not SkinnedMeshRenderer skin) return item.WorldBounds;
        if (!poses.TryGetValue(skin, out var box)) poses[skin] = box = skin.PoseBounds();
        return box;
    }

    static LookKey ViewKey(RenderQueue queue, bool shadows, PixelArea view, int targetWidth, int targetHeight,
        int samples)
    {
        var key = new LookKey();
        var camera = queue.Camera;
        key.AddWhole(queue.ViewProjection);
        key.Add(camera.Position);
        key.Add(camera.Near);
        key.Add(camera.Far);
        key.Add(camera.FieldOfView);
        key.Add((int)camera.Clear);
        key.Add(camera.ClearColor);
        key.Add(view.X);
        key.Add(view.Y);
        key.Add(view.Width);
        key.Add(view.Height);
        key.Add(targetWidth);
        key.Add(targetHeight);
        key.Add(samples);
        key.Add(shadows);
        AddLight(ref key, queue.KeyLight);
        AddLight(ref key, queue.RimLight);
        var s = queue.Settings;
        key.Add(s.AmbientSky);
        key.Add(s.AmbientGround);
        key.Add(s.AmbientIntensity);
        key.Add(s.Fog);
        key.Add((int)s.FogMode);
        key.Add(s.FogColor);
        key.Add(s.FogDensity);
        key.Add(s.FogStart);
        key.Add(s.FogEnd);
        key.Add(s.Haze);
        key.Add(s.SkyTop);
        key.Add(s.SkyHorizon);
        key.Add(s.SkyBottom);
        key.Add(s.SkyHorizonSharpness);
        return key;
    }

    static void AddLight(ref LookKey key, Light? light)
    {
        key.Add(light != null);
        if (light == null) return;
        key.Add(light.Direction);
        key.Add(light.Color);
        key.Add(light.Intensity);
        key.Add(light.Shadows);
        key.Add(light.ShadowStrength);
        key.Add(light.ShadowDistance);
        key.Add(light.ShadowSoftness);
    }

    static LookKey ItemKey(in DrawItem item)
    {
        var key = new LookKey();
        key.AddIdentity(item.Mesh);
        key.Add(item.Mesh.Version);
        key.Add(item.Submesh);
        key.AddWhole(item.World);
        key.Add(item.Source.CastShadows);
        key.Add(item.Source.ReceiveShadows);
        if (item.Skin is { } skin)
        {
            key.Add(skin.Length);
            for (var i = 0; i < skin.Length; i++) key.AddWhole(skin[i]);
        }
        var m = item.Material;
        key.AddIdentity(m);
        key.Add(m.Shader.GetHashCode(StringComparison.Ordinal));
        key.Add((int)m.Mode);
        key.Add(m.BaseColor);
        key.Add(m.TextureScale);
        key.Add(m.TextureOffset);
        key.Add(m.DetailScale);
        key.Add(m.NormalStrength);
        key.Add(m.Emission);
        key.Add(m.Floodlit);
        key.Add(m.Roughness);
        key.Add(m.AlphaCutoff);
        key.Add(m.DoubleSided);
        key.Add(m.ReceivesFog);
        key.Add(m.SortOrder);
        AddTexture(ref key, m.BaseMap);
        AddTexture(ref key, m.NormalMap);
        AddTexture(ref key, m.DetailMap);
        return key;
    }

    static void AddTexture(ref LookKey key, Texture? texture)
    {
        key.AddIdentity(texture);
        if (texture == null) return;
        key.Add(texture.Version);
        key.Add((int)texture.Wrap);
        key.Add((int)texture.Filter);
        key.Add(texture.Mipmaps);
        key.Add(texture.Linear);
    }

    /// <summary>Where a caster's shadow can fall on a receiver: the caster's box swept along the light for as long
    /// as the sweep meets the receiver's box, cut to that box. None when the light carries it past.</summary>
    internal static Bounds? Footprint(Bounds caster, Bounds receiver, Vector3 direction)
    {
        float from = 0, to = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = On(direction, axis);
            var (cMin, cMax, rMin, rMax) = (On(caster.Min, axis), On(caster.Max, axis), On(receiver.Min, axis),
                On(receiver.Max, axis));
            if (MathF.Abs(d) < 1e-6f)
            {
                if (cMax < rMin || cMin > rMax) return null;
                continue;
            }
            var (a, b) = d > 0 ? ((rMin - cMax) / d, (rMax - cMin) / d) : ((rMax - cMin) / d, (rMin - cMax) / d);
            from = MathF.Max(from, a);
            to = MathF.Min(to, b);
        }
        if (from > to) return null;
        var swept = new Bounds(caster.Min + from * direction, caster.Max + from * direction)
            .Encapsulate(new Bounds(caster.Min + to * direction, caster.Max + to * direction));
        var cut = new Bounds(Vector3.Max(swept.Min, receiver.Min), Vector3.Min(swept.Max, receiver.Max));
        return cut.Min.X <= cut.Max.X && cut.Min.Y <= cut.Max.Y && cut.Min.Z <= cut.Max.Z ? cut : null;
    }

    static float On(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>Adds the screen rectangle round a box in the world unless one already holds it.</summary>
    void AddMoving(Bounds box)
    {
        if (everything || ScreenRect(box) is not { } rect) return;
        if (rect.IsEmpty) return;
        foreach (var held in moving)
            if (held.Holds(rect)) return;
        moving.Add(rect);
    }

    /// <summary>The rectangle of target pixels round a box in the world, cut to the view (empty when it lies
    /// outside); none when the box reaches the eye, and so may cover any of the view.</summary>
    PixelArea? ScreenRect(Bounds box)
    {
        if (box.IsEmpty) return default(PixelArea);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            if (clip.W <= 1e-4f)
            {
                everything = true;
                return null;
            }
            var x = view.X + (clip.X / clip.W * 0.5f + 0.5f) * view.Width;
            var y = view.Y + (clip.Y / clip.W * 0.5f + 0.5f) * view.Height;
            (minX, maxX) = (MathF.Min(minX, x), MathF.Max(maxX, x));
            (minY, maxY) = (MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        const float far = 1 << 24;
        var x0 = Math.Max(view.X, (int)MathF.Floor(Math.Clamp(minX, -far, far)) - EdgePixels);
        var y0 = Math.Max(view.Y, (int)MathF.Floor(Math.Clamp(minY, -far, far)) - EdgePixels);
        var x1 = Math.Min(view.X + view.Width, (int)MathF.Ceiling(Math.Clamp(maxX, -far, far)) + EdgePixels);
        var y1 = Math.Min(view.Y + view.Height, (int)MathF.Ceiling(Math.Clamp(maxY, -far, far)) + EdgePixels);
        return x1 <= x0 || y1 <= y0 ? default(PixelArea) : new PixelArea(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether an item may draw a pixel within <paramref name="area"/> of the last planned frame: one
    /// whose box on screen lies apart from it need not be drawn there.</summary>
    public bool Touches(in DrawItem item, PixelArea area)
    {
        var wasEverything = everything;
        var rect = ScreenRect(DrawnBounds(item));
        everything = wasEverything;
        return rect is not { } r || r.Overlaps(area);
    }

    /// <summary>Joins rectangles wherever one round both is no larger than the two apart, then cuts the rest
    /// apart, the largest kept whole: the footballer's parts become one rectangle, and his shadow's reach over the
    /// ground the pieces of its own beside it, where only the ground need be drawn again.</summary>
    void JoinMoving()
    {
        if (everything)
        {
            moving.Clear();
            moving.Add(view);
            return;
        }
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < moving.Count && !joined; i++)
                for (var j = i + 1; j < moving.Count && !joined; j++)
                {
                    var both = moving[i].Union(moving[j]);
                    if (both.Pixels > moving[i].Pixels + moving[j].Pixels) continue;
                    moving[i] = both;
                    moving.RemoveAt(j);
                    joined = true;
                }
        }
        moving.Sort((a, b) => b.Pixels.CompareTo(a.Pixels));
        pieces.Clear();
        foreach (var rect in moving)
        {
            cut.Clear();
            cut.Add(rect);
            foreach (var kept in pieces)
                for (var i = cut.Count - 1; i >= 0; i--)
                {
                    var part = cut[i];
                    if (!part.Overlaps(kept)) continue;
                    cut.RemoveAt(i);
                    part.Minus(kept, cut);
                }
            pieces.AddRange(cut);
        }
        moving.Clear();
        moving.AddRange(pieces);
    }

    /// <summary>Binds the picture's framebuffer, sized to the target; with <paramref name="withDepth"/> it gets a
    /// depth buffer too, for drawing into it straight.</summary>
    public void Bind(int w, int h, bool withDepth)
    {
        picture.Bind(w, h, withDepth);
        (width, height) = (w, h);
    }

    /// <summary>The framebuffer of the picture smoothed, sized to the target (made on first use).</summary>
    public uint SmoothedFramebuffer(int w, int h)
    {
        smoothedPicture.Bind(w, h, withDepth: false);
        return smoothedPicture.Framebuffer;
    }

    /// <summary>Copies the picture's rectangle into <paramref name="target"/> and binds that again.</summary>
    public void CopyInto(uint target, PixelArea area) => picture.CopyInto(target, area);

    /// <summary>Copies the smoothed picture's rectangle into <paramref name="target"/> and binds that again.
    /// </summary>
    public void CopySmoothedInto(uint target, PixelArea area) => smoothedPicture.CopyInto(target, area);

    /// <summary>Lets the picture and what was learnt of the items go, for a view that keeps none.</summary>
    public void Release()
    {
        if (picture.Framebuffer == 0 && smoothedPicture.Framebuffer == 0 && history.Count == 0) return;
        history.Clear();
        poses.Clear();
        hasPicture = false;
        keyHeld = 0;
        lastKey = default;
        Dispose();
    }

    public void Dispose()
    {
        picture.Dispose();
        smoothedPicture.Dispose();
        (width, height) = (0, 0);
        hasPicture = false;
    }
}
