/*
 * Splits marked-up text into a flat list of spans, each carrying the full style in force where it
 * stood. Text without tags or breaks takes a short path; other text goes through a Parser, which
 * gathers characters in a buffer and keeps the open styles beside it. The buffer must be flushed
 * into a span before a style changes, since a span takes its style at the moment it is made. A tag
 * that can't be read changes nothing and its characters go into the buffer like other text.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// Parses the rich-text tags: <c>b</c>, <c>br</c>, <c>size=40</c> or <c>size=150%</c>, <c>color=#RRGGBB</c>
/// (#RRGGBBAA, #RGB, names), <c>alpha=#80</c> or <c>alpha=128</c>, <c>allcaps</c> and <c>sprite name="..."</c>. A tag left open lasts
/// to the end; a closing tag with nothing open is dropped; anything else in angle brackets is shown as typed.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Measured from '&lt;' to '&gt;', so at most 127 characters fit between them; a longer run is
    /// shown as typed.
    /// </summary>
    const int LongestTag = 128;

    /// <summary>Spans of one style each. Without <paramref name="rich"/> the text is one span, drawn as
    /// typed.</summary>
    public static List<TextSpan> Parse(string text, bool rich = true)
    {
        var spans = new List<TextSpan>();
        Parse(text, rich, spans);
        return spans;
    }

    /// <summary>Parses into <paramref name="spans"/>, which is emptied first.</summary>
    public static void Parse(string text, bool rich, List<TextSpan> spans)
    {
        spans.Clear();
        // Text with neither tags nor breaks (a number, a name) is one span as it stands; no parser is made for it.
        var plain = rich ? text.AsSpan().IndexOfAny('<', '\n', '\r') < 0 : text.AsSpan().IndexOfAny('\n', '\r') < 0;
        if (plain)
        {
            // Empty text gives an empty list, not an empty span.
            if (text.Length > 0) spans.Add(new TextSpan(text));
            return;
        }
        new Parser(spans).Run(text, rich);
    }

    /// <summary>The text as it reads on screen: tags gone, breaks as newlines, capitals applied.</summary>
    public static string Plain(string text, bool rich = true)
    {
        var sb = new StringBuilder();
        // Sprite spans are skipped because their text is only a placeholder character; breaks
        // arrive as spans holding a newline.
        foreach (var span in Parse(text, rich))
            if (span.Sprite == null) sb.Append(span.AllCaps ? span.Text.ToUpperInvariant() : span.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Holds the state of one parse. Run does not reset the styles at its end, so each parse needs
    /// a new Parser.
    /// </summary>
    sealed class Parser(List<TextSpan> spans)
    {
        readonly StringBuilder pending = new();
        /// <summary>
        /// Sizes and colours are stacks: the last entry applies, and closing it brings back the one
        /// around it.
        /// </summary>
        readonly List<(float Size, bool Share)> sizes = [];
        readonly List<SKColor> colors = [];
        /// <summary>
        /// Counts of open tags, so text after an inner closing b stays bold while an outer b is
        /// open.
        /// </summary>
        int bold;
        int caps;
        /// <summary>
        /// A single value, not a stack: a second alpha replaces the first, and one closing tag
        /// clears it.
        /// </summary>
        byte? alpha;

        public void Run(string text, bool rich)
        {
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '\n')
                {
                    Break();
                    continue;
                }
                // Dropped so that a CR LF pair gives one break; a lone CR gives none.
                if (c == '\r') continue;
                if (rich && c == '<' && TryTag(text, i, out var end))
                {
                    // Lands on the '>', which the loop's increment then steps past.
                    i = end;
                    continue;
                }
                pending.Append(c);
            }
            Flush();
        }

        void Flush()
        {
            if (pending.Length == 0) return;
            spans.Add(Current(pending.ToString()));
            pending.Clear();
        }

        TextSpan Current(string text)
        {
            // With no size open the span gets a share of 1, the same as size=100%.
            var (size, share) = sizes.Count > 0 ? sizes[^1] : (1f, true);
            return new TextSpan(text, bold > 0, size, share, colors.Count > 0 ? colors[^1] : null, alpha, caps > 0);
        }

        void Break()
        {
            // Flushing first keeps the words ahead of the break, which is a span of its own.
            Flush();
            spans.Add(Current("\n"));
        }

        bool TryTag(string text, int start, out int end)
        {
            end = text.IndexOf('>', start + 1);
            if (end < 0 || end - start > LongestTag) return false;
            var body = text.AsSpan(start + 1, end - start - 1).Trim();
            // In "a < b" followed by a real tag, the first '<' would reach that tag's '>'.
            // Refusing it here shows it as typed and lets the scan meet the real tag next.
            if (body.IndexOf('<') >= 0 || body.IsEmpty) return false;
            var closing = body[0] == '/';
            if (closing) body = body[1..].Trim();
            // "size=40" gives the name "size", the rest "=40" and the value "40"; "sprite
            // name=coin" gives the rest " name=coin" and an empty value.
            var nameEnd = body.IndexOfAny('=', ' ');
            var name = (nameEnd < 0 ? body : body[..nameEnd]).ToString().ToLowerInvariant();
            var rest = nameEnd < 0 ? "" : body[nameEnd..].ToString();
            var value = rest.StartsWith('=') ? FirstValue(rest[1..]) : "";
            return closing ? Close(name) : Open(name, value, rest);
        }

        bool Open(string name, string value, string rest)
        {
            // Values are checked before the flush, so a refused tag leaves the buffer and styles
            // untouched.
            switch (name)
            {
                case "b":
                    Flush();
                    bold++;
                    return true;
                case "br":
                case "br/":
                    Break();
                    return true;
                case "allcaps":
                case "uppercase":
                    Flush();
                    caps++;
                    return true;
                case "size" when TryParseSize(value, out var size):
                    Flush();
                    sizes.Add(size);
                    return true;
                case "color" when ColorNames.TryParse(value, out var color):
                    Flush();
                    colors.Add(color);
                    return true;
                case "alpha" when ColorNames.TryParseByte(value, out var a):
                    Flush();
                    alpha = a;
                    return true;
                case "sprite":
                    // Takes both sprite name="coin" and sprite="coin"; the name attribute wins.
                    var spriteName = Attribute(rest, "name") ?? value;
                    if (string.IsNullOrEmpty(spriteName)) return false;
                    Flush();
                    spans.Add(Current("\uFFFC") with { Sprite = spriteName });
                    return true;
                default:
                    return false;
            }
        }

        bool Close(string name)
        {
            // Each kind of style closes on its own, so tags may overlap without nesting. True is
            // returned even when nothing was open, which hides the stray tag.
            switch (name)
            {
                case "b":
                    Flush();
                    // Without the floor, a stray closing tag would leave -1, and the next b would
                    // only reach 0 and not show bold.
                    bold = Math.Max(bold - 1, 0);
                    return true;
                case "allcaps":
                case "uppercase":
                    Flush();
                    caps = Math.Max(caps - 1, 0);
                    return true;
                case "size":
                    Flush();
                    if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1);
                    return true;
                case "color":
                    Flush();
                    if (colors.Count > 0) colors.RemoveAt(colors.Count - 1);
                    return true;
                case "alpha":
                    Flush();
                    alpha = null;
                    return true;
                default:
                    return false;
            }
        }

        static bool TryParseSize(string value, out (float Size, bool Share) size)
        {
            size = default;
            var v = value.Trim().Trim('"', '\'');
            var share = v.EndsWith('%');
            if (share) v = v[..^1];
            else if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
            // "150%" gives (1.5, share) and "40" or "40px" gives (40, not share); a negative
            // number is refused.
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n < 0) return false;
            size = share ? (n / 100, true) : (n, false);
            return true;
        }

        /// <summary>The value right after '=': quoted, or up to the next space.</summary>
        static string FirstValue(string s)
        {
            s = s.TrimStart();
            if (s.Length > 0 && s[0] is '"' or '\'')
            {
                // Quotes let a value hold spaces, but not '>', which has already ended the tag. If
                // the closing quote is missing, the remainder is the value.
                var close = s.IndexOf(s[0], 1);
                return close < 0 ? s[1..] : s[1..close];
            }
            var space = s.IndexOf(' ');
            return space < 0 ? s : s[..space];
        }

        static string? Attribute(string rest, string key)
        {
            // A match counts only after a space, so the end of "filename=" isn't taken for
            // "name=".
            var at = rest.IndexOf(key + "=", StringComparison.OrdinalIgnoreCase);
            while (at > 0 && rest[at - 1] != ' ')
                at = rest.IndexOf(key + "=", at + 1, StringComparison.OrdinalIgnoreCase);
            return at < 0 ? null : FirstValue(rest[(at + key.Length + 1)..]);
        }
    }
}
