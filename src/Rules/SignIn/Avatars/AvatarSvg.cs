/*
 * Builds an SVG picture as text by appending shapes back to front, since SVG paints later elements
 * over earlier ones. Svg defines four gradients from the row's colours, then draws the ground, any
 * long hair behind the body, Shoulders, Head and last the rim. Head in turn calls Face and
 * HairTop, so the order of appends decides what covers what. The shapes refer to the gradients by
 * id, and all coordinates are fixed numbers in one 256-unit square. Nothing is kept between calls:
 * the same row gives the same text.
 */
using System.Text;

namespace Penalty.Rules.SignIn;

/// <summary>
/// Draws a built-in avatar from its row: a round badge lit from above with a rim, the player's bust in a shirt of
/// the row's colour, and a face with ears, brows, eyes, nose, mouth and hair, as SVG 256 units square. The game
/// draws them as its built-in faces and the server as its bots' pictures.
/// </summary>
public static class AvatarSvg
{
    /// <summary>
    /// Svg writes 256 as literal text and its shapes are laid out for it, so changing this constant
    /// alone does not resize the picture.
    /// </summary>
    public const int Size = 256;

    // How much of a colour is left at the shaded edge of each part.
    const double GroundShade = 0.45, SkinShade = 0.8, ShirtShade = 0.55, HairShade = 0.6;

    /// <summary>
    /// The colours must be in "#RRGGBB" form, because Mix parses them by position; a name such as
    /// "red" throws.
    /// </summary>
    public static string Svg(AvatarLook a)
    {
        var svg = new StringBuilder();
        svg.Append("<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256' viewBox='0 0 256 256'>");
        svg.Append("<defs>");
        // The ids given here are the ones the shapes name in url(#...); renaming one means
        // renaming it in every fill that uses it.
        Radial(svg, "ground", a.Ground, GroundShade);
        Radial(svg, "skin", a.Skin, SkinShade);
        Linear(svg, "shirt", a.Shirt, ShirtShade);
        Linear(svg, "hair", a.HairColour, HairShade);
        svg.Append("<clipPath id='badge'><circle cx='128' cy='128' r='120'/></clipPath></defs>");
        // A dark disc set 4 units lower than the badge, so it shows as a shadow below. It lies
        // outside the clipped group, which would cut it off.
        svg.Append("<circle cx='128' cy='132' r='122' fill='#050A1E' fill-opacity='0.45'/>");
        svg.Append("<circle cx='128' cy='128' r='120' fill='url(#ground)'/>");
        svg.Append("<g clip-path='url(#badge)'>");
        svg.Append("<path d='M-10 60 L60 -10 L90 -10 L-10 90 Z' fill='#FFFFFF' fill-opacity='0.07'/>");
        svg.Append("<path d='M20 110 L130 0 L150 0 L20 130 Z' fill='#FFFFFF' fill-opacity='0.05'/>");
        // The back of long hair has to come before the shoulders and head so that both cover it;
        // HairTop adds the front later.
        if (a.Hair is HairStyle.Long) svg.Append(Hair("M70 96 Q66 180 84 214 L172 214 Q190 180 186 96 Z"));
        Shoulders(svg, a);
        Head(svg, a);
        svg.Append("</g>");
        // The rim is drawn after the clipped group closes: its stroke covers radii 115.5 to 120.5,
        // and the clip at 120 would trim it. The dark line that follows covers 120 to 122.
        svg.Append("<circle cx='128' cy='128' r='118' fill='none' stroke='#FFFFFF' stroke-opacity='0.55' " +
                   "stroke-width='5'/>");
        svg.Append("<circle cx='128' cy='128' r='121' fill='none' stroke='#050A1E' stroke-opacity='0.6' " +
                   "stroke-width='2'/>");
        svg.Append("</svg>");
        return svg.ToString();
    }

    /// <summary>
    /// Draws the neck, the chin's shadow on it, the shirt, the collar and a highlight, in that
    /// order. The shirt runs down to y 256, past the badge's lower edge at 248, and relies on the
    /// caller's clip to be cut round.
    /// </summary>
    static void Shoulders(StringBuilder svg, AvatarLook a)
    {
        svg.Append("<path d='M108 150 L148 150 L150 186 L106 186 Z' fill='url(#skin)'/>");
        svg.Append("<path d='M108 168 Q128 180 148 168 L148 176 Q128 188 108 176 Z' fill='#050A1E' " +
                   "fill-opacity='0.2'/>");
        svg.Append("<path d='M30 256 Q34 196 84 180 L106 172 Q128 196 150 172 L172 180 Q222 196 226 256 Z' " +
                   "fill='url(#shirt)'/>");
        svg.Append("<path d='M106 172 Q128 196 150 172 L156 176 Q128 208 100 176 Z' fill='#FFFFFF' " +
                   "fill-opacity='0.85'/>");
        svg.Append("<path d='M46 214 Q60 190 90 182' fill='none' stroke='#FFFFFF' stroke-opacity='0.3' " +
                   "stroke-width='4' stroke-linecap='round'/>");
    }

    static void Head(StringBuilder svg, AvatarLook a)
    {
        // The ponytail and the bun go in before the face, which then hides the part where they
        // meet the head.
        if (a.Hair is HairStyle.Ponytail) svg.Append(Hair("M160 70 Q206 84 196 150 Q186 120 166 104 Z"));
        if (a.Hair is HairStyle.Bun) svg.Append("<circle cx='128' cy='40' r='22' fill='url(#hair)'/>");
        // Ears, then the face over them.
        svg.Append("<ellipse cx='86' cy='112' rx='10' ry='15' fill='url(#skin)'/>");
        svg.Append("<ellipse cx='170' cy='112' rx='10' ry='15' fill='url(#skin)'/>");
        svg.Append("<path d='M88 90 Q88 58 128 56 Q168 58 168 90 L166 126 Q160 160 128 166 Q96 160 90 126 Z' " +
                   "fill='url(#skin)'/>");
        svg.Append("<path d='M92 128 Q100 158 128 164 Q110 150 104 124 Z' fill='#050A1E' fill-opacity='0.08'/>");
        // The beard lies over the skin but before Face, so the mouth stays visible on top of it.
        if (a.Beard)
            svg.Append("<path d='M90 118 Q94 164 128 168 Q162 164 166 118 Q160 140 146 142 Q128 134 110 142 " +
                       "Q96 140 90 118 Z' fill='url(#hair)' fill-opacity='0.9'/>");
        Face(svg);
        // Hair comes last so that it overlaps the forehead.
        svg.Append(HairTop(a.Hair));
    }

    /// <summary>
    /// Takes no row: brows, eyes, nose and mouth are the same for every avatar.
    /// </summary>
    static void Face(StringBuilder svg)
    {
        svg.Append("<path d='M102 98 Q112 92 120 97' fill='none' stroke='#2A1A14' stroke-width='5' " +
                   "stroke-linecap='round'/>");
        svg.Append("<path d='M136 97 Q144 92 154 98' fill='none' stroke='#2A1A14' stroke-width='5' " +
                   "stroke-linecap='round'/>");
        // Iris and glint are shifted the same way from both eye centres, so the eyes look in one
        // direction: the eye at 111 has its iris at 112 and its glint at 113.
        foreach (var x in new[] { 111, 145 })
        {
            svg.Append($"<ellipse cx='{x}' cy='112' rx='7' ry='8' fill='#FFFFFF'/>");
            svg.Append($"<circle cx='{x + 1}' cy='113' r='4.5' fill='#1B2A4A'/>");
            svg.Append($"<circle cx='{x + 2}' cy='111' r='1.6' fill='#FFFFFF'/>");
        }
        svg.Append("<path d='M128 116 Q124 132 130 134' fill='none' stroke='#050A1E' stroke-opacity='0.3' " +
                   "stroke-width='4' stroke-linecap='round'/>");
        svg.Append("<path d='M112 144 Q128 156 144 144' fill='none' stroke='#7A2E2A' stroke-width='5' " +
                   "stroke-linecap='round'/>");
    }

    /// <summary>
    /// Long and Bob share one top and differ by the back piece drawn in Svg. Ponytail and Bun fall
    /// to the last case, as their distinctive parts were drawn in Head; a new style without its own
    /// case gets that plain top too.
    /// </summary>
    static string HairTop(HairStyle style) => style switch
    {
        HairStyle.Buzz => Hair("M88 96 Q86 56 128 54 Q170 56 168 96 Q160 74 128 72 Q96 74 88 96 Z", 0.85),
        HairStyle.Short => Hair("M86 100 Q80 48 128 44 Q178 46 170 100 Q164 76 146 70 Q120 80 96 76 Q90 84 86 100 Z"),
        HairStyle.Quiff => Hair("M86 98 Q80 54 118 42 Q150 28 172 56 Q176 80 170 98 Q160 70 128 74 Q100 74 86 98 Z"),
        HairStyle.Curly => Curls(),
        HairStyle.Mohawk => Hair("M112 74 Q114 26 128 20 Q142 26 144 74 Q128 68 112 74 Z") +
                            Hair("M88 96 Q88 66 112 62 L112 74 Q96 78 88 96 Z M168 96 Q168 66 144 62 L144 74 " +
                                 "Q160 78 168 96 Z", 0.5),
        HairStyle.Long or HairStyle.Bob =>
            Hair("M82 130 Q74 50 128 46 Q182 50 174 130 Q170 96 160 80 Q132 90 100 78 Q88 96 82 130 Z"),
        _ => Hair("M86 100 Q82 50 128 46 Q174 50 170 100 Q164 74 128 70 Q92 74 86 100 Z"),
    };

    /// <summary>
    /// Overlapping circles given as centre x, centre y and radius. The gradient is fitted to each
    /// shape's own box, so every curl is shaded separately rather than as one mass.
    /// </summary>
    static string Curls()
    {
        var curls = new StringBuilder();
        foreach (var (x, y, r) in new[] { (92, 86, 14), (102, 66, 16), (122, 56, 17), (144, 58, 16), (162, 72, 15),
                     (168, 92, 12), (88, 104, 10), (114, 72, 12), (138, 70, 12) })
            curls.Append($"<circle cx='{x}' cy='{y}' r='{r}' fill='url(#hair)'/>");
        return curls.ToString();
    }

    /// <summary>
    /// The opacity goes through N because it is a double; with a comma as decimal separator the
    /// attribute would be invalid.
    /// </summary>
    static string Hair(string path, double opacity = 1) =>
        $"<path d='{path}' fill='url(#hair)' fill-opacity='{N(opacity)}'/>";

    /// <summary>A colour lit at the upper left and falling to <paramref name="shade"/> of itself at the edge.
    /// </summary>
    static void Radial(StringBuilder svg, string id, string colour, double shade) =>
        svg.Append($"<radialGradient id='{id}' cx='0.38' cy='0.3' r='0.85'>" +
                   $"<stop offset='0' stop-color='{Lighten(colour)}'/><stop offset='0.45' stop-color='{colour}'/>" +
                   $"<stop offset='1' stop-color='{Darken(colour, shade)}'/></radialGradient>");

    /// <summary>
    /// Runs straight down from the lightened colour to the darkened one, without the middle stop of
    /// pure colour that Radial has.
    /// </summary>
    static void Linear(StringBuilder svg, string id, string colour, double shade) =>
        svg.Append($"<linearGradient id='{id}' x1='0' y1='0' x2='0' y2='1'>" +
                   $"<stop offset='0' stop-color='{Lighten(colour)}'/>" +
                   $"<stop offset='1' stop-color='{Darken(colour, shade)}'/></linearGradient>");

    /// <summary>
    /// Moves 22 percent of the way to white: "#2F7BFF" becomes "#5D98FF".
    /// </summary>
    static string Lighten(string hex) => Mix(hex, 255, 0.22);

    /// <summary>
    /// The argument is the share kept, so Mix gets the rest: keeping 0.55 of "#2F7BFF" gives
    /// "#1A448C".
    /// </summary>
    static string Darken(string hex, double keep) => Mix(hex, 0, 1 - keep);

    /// <summary>A "#RRGGBB" colour moved a share of the way to black (0) or white (255).</summary>
    static string Mix(string hex, int towards, double share)
    {
        // Skips the '#' and takes two digits per channel, so channel 1, green, is read from
        // positions 3 and 4.
        byte Channel(int at) => byte.Parse(hex.AsSpan(1 + 2 * at, 2), System.Globalization.NumberStyles.HexNumber,
            System.Globalization.CultureInfo.InvariantCulture);
        // With a share from 0 to 1 the result lies between the channel and its target, so it fits
        // a byte.
        byte M(byte v) => (byte)Math.Round(v + (towards - v) * share);
        return $"#{M(Channel(0)):X2}{M(Channel(1)):X2}{M(Channel(2)):X2}";
    }

    static string N(double v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
