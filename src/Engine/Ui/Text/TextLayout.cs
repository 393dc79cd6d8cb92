using System.Text;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A text shaped and broken into lines at one size, with its glyph runs ready to draw. Positions are in the
/// rectangle's space with the origin at its top left and y down. Made when a text's settings change and kept;
/// laid out again in place when they change once more.
/// </summary>
sealed class TextLayout : IDisposable
{
    const char Ellipsis = '\u2026';

    /// <summary>Inline sprites stand as tall as this share of their text's size.</summary>
    const float SpriteHeight = 1.0f;

    /// <summary>Fonts kept from one layout to the next, most texts needing one or two; past this many (a text
    /// shrunk to fit at many sizes) they are let go and made again as needed.</summary>
    const int KeptFonts = 8;

    readonly List<SKFont> fonts = [];
    readonly List<Piece> pieces = [];
    readonly List<Cluster> clusters = [];
    readonly List<Line> lines = [];
    // Kept for the next layout, so that a text changing every frame (a counter) allocates little.
    readonly List<float> xs = [];
    readonly List<ushort> glyphs = [];
    SKTextBlobBuilder? builder;

    public float FontSize { get; private set; }

    /// <summary>The widest line, in canvas units.</summary>
    public float Width { get; private set; }

    /// <summary>All lines' height, before any are left out.</summary>
    public float Height { get; private set; }

    /// <summary>A word was wider than the line and had to be split.</summary>
    public bool SplitWord { get; private set; }

    public int LineCount => lines.Count;
    public int VisibleLines { get; private set; }

    public List<DrawRun> Runs { get; } = [];
    public List<DrawSprite> Sprites { get; } = [];

    public TextLayout(List<TextSpan> spans, in TextSettings s, float size) => Make(spans, s, size);

    /// <summary>How many times this layout has been made; with the layout's identity it names what it holds, as
    /// a layout is made again in place when its text changes.</summary>
    public int Generation { get; private set; }

    /// <summary>Lays the text out anew at <paramref name="size"/>, in place of what this held.</summary>
    public void Make(List<TextSpan> spans, in TextSettings s, float size)
    {
        Generation++;
        Clear();
        FontSize = size;
        var maxWidth = s.Wrap && s.Width > 0 ? s.Width : float.PositiveInfinity;
        Shape(spans, s, size);
        BreakLines(maxWidth);
        Measure(size, s);
        Place(s);
    }

    void Clear()
    {
        foreach (var run in Runs) run.Blob.Dispose();
        Runs.Clear();
        Sprites.Clear();
        Carets.Clear();
        LineEnds.Clear();
        pieces.Clear();
        clusters.Clear();
        lines.Clear();
        if (fonts.Count > KeptFonts)
        {
            foreach (var font in fonts) font.Dispose();
            fonts.Clear();
        }
        (Width, Height, SplitWord, VisibleLines, SourceLength, PlacedTop) = (0, 0, false, 0, 0, 0);
    }

    // --- Shaping: every character (or inline sprite) becomes a cluster with its glyph and advance.

    void Shape(List<TextSpan> spans, in TextSettings s, float size)
    {
        var source = 0;
        Span<ushort> glyph = stackalloc ushort[2];
        Span<float> width = stackalloc float[2];
        Span<char> chars = stackalloc char[2];
        foreach (var span in spans)
        {
            var font = Font(span.Bold ? Fonts.Bolder(s.Style) : s.Style, span.SizeFor(size));
            var piece = pieces.Count;
            var inline = span.Sprite == null ? null : s.Sprites?.FindSprite(span.Sprite);
            pieces.Add(new Piece(font, span.Color, span.Alpha, inline));
            if (span.IsBreak)
            {
                clusters.Add(new Cluster(0, 0, piece, source, Kind.Break));
                source++;
                continue;
            }
            if (span.Sprite != null)
            {
                var sprite = pieces[piece].Sprite;
                var advance = sprite == null || sprite.Size.Y <= 0
                    ? 0
                    : sprite.Size.X / sprite.Size.Y * font.Size * SpriteHeight;
                clusters.Add(new Cluster(0, advance, piece, source, Kind.Sprite));
                source += span.Text.Length;
                continue;
            }
            var text = span.AllCaps ? span.Text.ToUpperInvariant() : span.Text;
            foreach (var rune in text.EnumerateRunes())
            {
                var n = rune.EncodeToUtf16(chars);
                font.GetGlyphs(chars[..n], glyph);
                font.GetGlyphWidths(glyph[..1], width[..1], default, null);
                var kind = Rune.IsWhiteSpace(rune) ? Kind.Space : Kind.Glyph;
                clusters.Add(new Cluster(glyph[0], width[0], piece, source, kind));
                source += n;
            }
        }
        SourceLength = source;
    }

    public int SourceLength { get; private set; }

    SKFont Font(FontStyle style, float size)
    {
        var face = Fonts.Get(style);
        foreach (var f in fonts)
            if (f.Typeface == face && f.Size == size) return f;
        var font = new SKFont(face, Math.Max(size, 0.01f))
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
        };
        fonts.Add(font);
        return font;
    }

    // --- Lines: greedy, breaking after spaces; a word wider than a line is split where it must.

    void BreakLines(float maxWidth)
    {
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < clusters.Count; i++)
        {
            var c = clusters[i];
            if (c.Kind == Kind.Break)
            {
                lines.Add(new Line(start, i));
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (c.Kind != Kind.Space && x + c.Advance > maxWidth && i > start)
            {
                if (lastBreak >= start)
                {
                    lines.Add(new Line(start, lastBreak + 1));
                    start = lastBreak + 1;
                }
                else
                {
                    SplitWord = true;
                    lines.Add(new Line(start, i));
                    start = i;
                }
                lastBreak = -1;
                x = 0;
                for (var j = start; j < i; j++) x += clusters[j].Advance;
            }
            if (c.Kind == Kind.Space) lastBreak = i;
            x += c.Advance;
        }
        lines.Add(new Line(start, clusters.Count));
    }

    void Measure(float size, in TextSettings s)
    {
        var baseFont = Font(s.Style, size);
        var y = 0f;
        Width = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float ascent = 0, descent = 0, spacing = 0, width = 0, visible = 0;
            var any = false;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = clusters[i];
                var font = pieces[c.Piece].Font;
                if (c.Kind != Kind.Break)
                {
                    any = true;
                    Extend(font, ref ascent, ref descent, ref spacing);
                    width += c.Advance;
                    if (c.Kind != Kind.Space) visible = width;
                }
            }
            if (!any) Extend(baseFont, ref ascent, ref descent, ref spacing);
            var height = spacing * s.LineSpacing;
            // Extra or missing leading is shared above and below the glyphs so lines stay centred in their band.
            var baseline = y + (height - (ascent + descent)) / 2 + ascent;
            lines[l] = line with { Top = y, Height = height, Baseline = baseline, Width = visible };
            Width = MathF.Max(Width, visible);
            y += height;
        }
        Height = y;
    }

    static void Extend(SKFont font, ref float ascent, ref float descent, ref float spacing)
    {
        font.GetFontMetrics(out var m);
        ascent = MathF.Max(ascent, -m.Ascent);
        descent = MathF.Max(descent, m.Descent);
        spacing = MathF.Max(spacing, font.Spacing);
    }

    // --- Placement: lines aligned in the rectangle, those that do not fit left out, runs built.

    void Place(in TextSettings s)
    {
        VisibleLines = lines.Count;
        if (s.Overflow != TextOverflow.Overflow && s.Height > 0)
        {
            VisibleLines = 0;
            while (VisibleLines < lines.Count && Bottom(lines[VisibleLines]) <= s.Height + 0.5f) VisibleLines++;
        }
        var shownHeight = VisibleLines == 0 ? 0 : lines[VisibleLines - 1].Top + lines[VisibleLines - 1].Height;
        var top = s.Height > 0 ? (s.Height - shownHeight) * s.Alignment.FromTop() : 0;
        var ellipsisLine = s.Overflow == TextOverflow.Ellipsis && VisibleLines < lines.Count ? VisibleLines - 1 : -1;
        // Building a blob leaves the builder empty for the next.
        var builder = this.builder ??= new SKTextBlobBuilder();
        for (var l = 0; l < VisibleLines; l++)
        {
            var line = lines[l];
            var end = line.End;
            var width = line.Width;
            var ellipsis = l == ellipsisLine ? EllipsisFor(line, s.Width, ref end, ref width) : default;
            var x = s.Width > 0 ? (s.Width - width) * s.Alignment.Horizontal() : 0;
            var baseline = top + line.Baseline;
            var runStart = -1;
            for (var i = line.Start; i <= end; i++)
            {
                var c = i < end ? clusters[i] : default;
                var sameRun = i < end && runStart >= 0 && c.Kind != Kind.Sprite && c.Kind != Kind.Break &&
                    c.Piece == clusters[runStart].Piece;
                if (runStart >= 0 && !sameRun)
                {
                    AddRun(builder, pieces[clusters[runStart].Piece], glyphs, xs, baseline);
                    runStart = -1;
                }
                if (i == end) break;
                if (c.Kind == Kind.Sprite) AddSprite(c, x, baseline);
                else if (c.Kind != Kind.Break)
                {
                    if (runStart < 0)
                    {
                        runStart = i;
                        glyphs.Clear();
                        xs.Clear();
                    }
                    glyphs.Add(c.Glyph);
                    xs.Add(x);
                    Carets.Add((c.Source, x, l));
                }
                x += c.Advance;
            }
            if (ellipsis.Font != null)
            {
                glyphs.Clear();
                xs.Clear();
                glyphs.Add(ellipsis.Glyph);
                xs.Add(x);
                AddRun(builder, ellipsis, glyphs, xs, baseline);
            }
            LineEnds.Add((x, l));
        }
        PlacedTop = top;
    }

    /// <summary>The ellipsis piece for a cut line; drops clusters from the line's end until it fits.</summary>
    Piece EllipsisFor(Line line, float maxWidth, ref int end, ref float width)
    {
        if (pieces.Count == 0) return default;
        var piece = pieces[end > line.Start ? clusters[end - 1].Piece : pieces.Count - 1];
        Span<ushort> glyph = stackalloc ushort[1];
        Span<float> advance = stackalloc float[1];
        piece.Font.GetGlyphs([Ellipsis], glyph);
        piece.Font.GetGlyphWidths(glyph, advance, default, null);
        var limit = maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        while (end > line.Start && (width + advance[0] > limit || clusters[end - 1].Kind == Kind.Space))
        {
            end--;
            width = 0;
            for (var i = line.Start; i < end; i++) width += clusters[i].Advance;
        }
        width += advance[0];
        return piece with { Glyph = glyph[0] };
    }

    void AddRun(SKTextBlobBuilder builder, Piece piece, List<ushort> glyphs, List<float> xs, float baseline)
    {
        builder.AddHorizontalRun(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(glyphs), piece.Font,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(xs), baseline);
        var blob = builder.Build();
        if (blob != null) Runs.Add(new DrawRun(blob, piece.Color, piece.Alpha));
    }

    void AddSprite(Cluster c, float x, float baseline)
    {
        var piece = pieces[c.Piece];
        if (piece.Sprite == null || c.Advance <= 0) return;
        var height = piece.Font.Size * SpriteHeight;
        piece.Font.GetFontMetrics(out var m);
        // Centred on the capitals' middle, so an icon sits level with the words beside it.
        var middle = baseline - (m.CapHeight > 0 ? m.CapHeight : -m.Ascent * 0.7f) / 2;
        var bounds = SKRect.Create(x, middle - height / 2, c.Advance, height);
        Sprites.Add(new DrawSprite(piece.Sprite, bounds, piece.Alpha));
    }

    /// <summary>Where each visible character starts: its index in the text, x, and line.</summary>
    public List<(int Source, float X, int Line)> Carets { get; } = [];

    /// <summary>Where each visible line ends, for a caret after its last character.</summary>
    public List<(float X, int Line)> LineEnds { get; } = [];

    public float PlacedTop { get; private set; }

    public (float Top, float Height) LineBand(int line) =>
        line < lines.Count ? (PlacedTop + lines[line].Top, lines[line].Height) : (PlacedTop, FontSize);

    public void Dispose()
    {
        foreach (var run in Runs) run.Blob.Dispose();
        Runs.Clear();
        foreach (var font in fonts) font.Dispose();
        fonts.Clear();
        builder?.Dispose();
        builder = null;
    }

    enum Kind : byte
    {
        Glyph,
        Space,
        Break,
        Sprite,
    }

    readonly record struct Cluster(ushort Glyph, float Advance, int Piece, int Source, Kind Kind);

    static float Bottom(Line line) => line.Top + line.Height;

    readonly record struct Line(
        int Start, int End, float Top = 0, float Height = 0, float Baseline = 0, float Width = 0);

    readonly record struct Piece(SKFont Font, SKColor? Color, byte? Alpha, Sprite? Sprite, ushort Glyph = 0);
}

/// <summary>A run of glyphs in one style; colour and alpha are the text's own when absent.</summary>
readonly record struct DrawRun(SKTextBlob Blob, SKColor? Color, byte? Alpha);

readonly record struct DrawSprite(Sprite Sprite, SKRect Bounds, byte? Alpha);
