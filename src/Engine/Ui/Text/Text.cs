using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Text in the rectangle: rich-text tags unless <see cref="RichText"/> is off (players' names are drawn as
/// typed), wrapped at spaces, aligned nine ways, optionally shrunk to fit between <see cref="MinSize"/> and
/// <see cref="MaxSize"/>. Shaping is kept until the content, style or rectangle changes.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    string content = "";
    readonly List<TextSpan> spans = [];
    (string? Content, bool Rich, bool Caps) spansKey;
    string? plain;
    readonly CachedLayout drawn = new();
    readonly CachedLayout widthProbe = new();
    readonly CachedLayout heightProbe = new();

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Parse tags; off draws the content exactly as typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Draws the content in capitals, as a caption style, while <see cref="Content"/> keeps its own case.
    /// </summary>
    public bool AllCaps { get; set; }

    public FontStyle Style { get; set; } = FontStyle.Medium;

    /// <summary>In canvas units (the 1080 by 1920 canvas).</summary>
    public float FontSize { get; set; } = 36;

    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    /// <summary>Breaks lines at spaces to fit the width; off keeps each line whole, running past the edge.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Shrinks or grows the size to the largest between <see cref="MinSize"/> and <see cref="MaxSize"/>
    /// at which the text fits the rectangle without splitting a word.</summary>
    public bool AutoSize { get; set; }

    public float MinSize { get; set; } = 18;
    public float MaxSize { get; set; } = 72;

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Finds inline sprites; when none, the world's <see cref="ISpriteLookup"/> service does.</summary>
    public ISpriteLookup? SpriteLookup { get; set; }

    /// <summary>The size the text was last laid out at (after shrinking to fit).</summary>
    public float UsedFontSize => drawn.Layout?.FontSize ?? FontSize;

    /// <summary>The text as it reads: without tags, with capitals applied.</summary>
    public string PlainText
    {
        get
        {
            var parsed = Spans();
            if (plain == null)
            {
                var sb = new System.Text.StringBuilder();
                foreach (var span in parsed)
                    if (span.Sprite == null) sb.Append(span.AllCaps ? span.Text.ToUpperInvariant() : span.Text);
                plain = sb.ToString();
            }
            return plain;
        }
    }

    public override Vector2 NativeSize
    {
        get
        {
            var width = Measure(0, 0).Preferred;
            return new Vector2(width, Measure(1, width).Preferred);
        }
    }

    public LayoutSize Measure(int axis, float width)
    {
        if (axis == 0)
        {
            var s = Settings(0, 0) with { Wrap = false, Overflow = TextOverflow.Overflow };
            return new LayoutSize(0, widthProbe.Get(s, Spans(), this).Width, 0);
        }
        var h = Settings(width, 0) with { Overflow = TextOverflow.Overflow };
        return new LayoutSize(0, heightProbe.Get(h, Spans(), this).Height, 0);
    }

    protected internal override void Draw(UiDrawContext context, SKRect bounds)
    {
        var color = DrawColor(context.Alpha);
        if (color.Alpha == 0 || content.Length == 0) return;
        var layout = CurrentLayout(bounds.Width, bounds.Height);
        var canvas = context.Canvas;
        var paint = context.Fill(color);
        var share = color.Alpha / 255f;
        foreach (var run in layout.Runs)
        {
            var c = color;
            if (run.Color is { } own) c = UiColors.Multiply(own, StateTint, context.Alpha * Color.Alpha / 255f);
            if (run.Alpha is { } a) c = c.WithAlpha((byte)MathF.Round(a * share));
            paint.Color = c;
            canvas.DrawText(run.Blob, 0, 0, paint);
        }
        foreach (var sprite in layout.Sprites)
        {
            var (image, source, _) = sprite.Sprite.Raster(context.PixelScale * sprite.Bounds.Width /
                sprite.Sprite.Region.Width);
            var p = context.Fill(SKColors.White.WithAlpha((byte)MathF.Round((sprite.Alpha ?? 255) * share)));
            canvas.DrawImage(image, source, sprite.Bounds, Image.SpriteSampling, p);
        }
    }

    /// <summary>A layout is made again whenever the content, the style or the rectangle changes, so the one in use
    /// and how often it was made name the words and where they stand.</summary>
    protected internal override bool AddLook(ref LookKey key)
    {
        AddTint(ref key);
        key.Add(content.Length == 0);
        if (content.Length == 0) return true;
        var layout = CurrentLayout(Rect.Rect.Width, Rect.Rect.Height);
        key.AddIdentity(layout);
        key.Add(layout.Generation);
        return true;
    }

    /// <summary>Words may run past the rectangle (overflow, a line kept whole).</summary>
    protected internal override SKRect VisualBounds(SKRect bounds)
    {
        if (content.Length == 0) return bounds;
        var layout = CurrentLayout(bounds.Width, bounds.Height);
        foreach (var run in layout.Runs) bounds = SKRect.Union(bounds, run.Blob.Bounds);
        foreach (var sprite in layout.Sprites) bounds = SKRect.Union(bounds, sprite.Bounds);
        return bounds;
    }

    /// <summary>The text as laid out in the rectangle's present size.</summary>
    public TextMetrics Metrics
    {
        get
        {
            var l = CurrentLayout();
            return new TextMetrics(l.FontSize, l.LineCount, l.VisibleLines, l.Width, l.Height, l.SplitWord);
        }
    }

    /// <summary>The layout for the rectangle's present size.</summary>
    internal TextLayout CurrentLayout(float width, float height) =>
        drawn.Get(Settings(width, height), Spans(), this);

    internal TextLayout CurrentLayout() => CurrentLayout(Rect.Rect.Width, Rect.Rect.Height);

    TextSettings Settings(float width, float height) => new(content, RichText, Style, AutoSize ? MaxSize : FontSize,
        width, height, Wrap, LineSpacing, Alignment, Overflow, SpriteLookup ?? Lookup(), AllCaps);

    ISpriteLookup? Lookup() => Node?.Scene?.World.TryService<ISpriteLookup>();

    List<TextSpan> Spans()
    {
        if (spansKey != (content, RichText, AllCaps))
        {
            Penalty.Engine.Ui.RichText.Parse(content, RichText, spans);
            if (AllCaps)
                for (var i = 0; i < spans.Count; i++) spans[i] = spans[i] with { AllCaps = true };
            spansKey = (content, RichText, AllCaps);
            plain = null;
        }
        return spans;
    }

    protected override void OnDestroy()
    {
        drawn.Dispose();
        widthProbe.Dispose();
        heightProbe.Dispose();
    }

    /// <summary>One kept layout and the settings it was made for; shrinking to fit searches sizes here. A change
    /// lays the kept layout out again rather than making another, so a text that changes every frame allocates
    /// little.</summary>
    sealed class CachedLayout : IDisposable
    {
        TextSettings key;
        (bool Auto, float Min, float Max) fit;
        public TextLayout? Layout;
        /// <summary>Where a fit search tries the next size while <see cref="Layout"/> holds the best so far.</summary>
        TextLayout? attempt;

        public TextLayout Get(in TextSettings s, List<TextSpan> spans, Text owner)
        {
            var wanted = (owner.AutoSize, owner.MinSize, owner.MaxSize);
            if (Layout != null && key == s && fit == wanted) return Layout;
            key = s;
            fit = wanted;
            if (owner.AutoSize && s.Width > 0) BestFit(s, spans, owner.MinSize, owner.MaxSize);
            else Make(ref Layout, spans, s, s.Size);
            return Layout!;
        }

        static TextLayout Make(ref TextLayout? slot, List<TextSpan> spans, in TextSettings s, float size)
        {
            if (slot == null) slot = new TextLayout(spans, s, size);
            else slot.Make(spans, s, size);
            return slot;
        }

        void BestFit(in TextSettings s, List<TextSpan> spans, float min, float max)
        {
            var lo = (int)MathF.Ceiling(MathF.Max(min, 1));
            var hi = (int)MathF.Floor(MathF.Max(max, lo));
            if (Fits(Make(ref Layout, spans, s, hi), s) || hi <= lo) return;
            Make(ref Layout, spans, s, lo);
            // lo fits (or is the floor); find the largest size that still fits.
            while (hi - lo > 1)
            {
                var mid = (lo + hi) / 2;
                if (Fits(Make(ref attempt, spans, s, mid), s))
                {
                    (Layout, attempt) = (attempt, Layout);
                    lo = mid;
                }
                else hi = mid;
            }
        }

        static bool Fits(TextLayout layout, in TextSettings s) =>
            !layout.SplitWord && layout.Width <= s.Width + 0.5f && (s.Height <= 0 || layout.Height <= s.Height + 0.5f);

        public void Dispose()
        {
            Layout?.Dispose();
            attempt?.Dispose();
            Layout = attempt = null;
        }
    }
}
