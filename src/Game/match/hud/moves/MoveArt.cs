using System.Globalization;
using System.Text;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Rules.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The special moves' pictures, one family: a glossy badge in the move's colour with a white pictogram of the
/// move, and a grey version of each for a move that cannot be used. 256 units square.
/// </summary>
public static class MoveArt
{
    public const int Size = 256;

    /// <summary>The pictogram of each move by its number (2 to 11), drawn in white on the badge.</summary>
    static readonly Dictionary<int, string> Pictograms = new()
    {
        // Rabona: the kicking leg crossed behind the standing one, and the ball.
        [2] = "<path d='M92 70 L120 150 L98 196' {s}/><path d='M150 70 L112 150 L150 186' {s}/>"
              + "<circle cx='176' cy='186' r='22' {f}/>",
        // Shoelace: a boot with its laces.
        [3] = "<path d='M70 90 L70 170 Q70 190 90 190 L196 190 Q206 170 186 158 L130 140 L126 90 Z' {f}/>"
              + "<path d='M86 108 L116 108 M86 126 L118 126 M88 144 L124 144' stroke='#0B1230' stroke-width='9' "
              + "stroke-linecap='round'/>",
        // Switch: two arrows turning about.
        [4] = "<path d='M70 104 L176 104' {s}/><path d='M156 80 L184 104 L156 128' {s}/>"
              + "<path d='M186 156 L80 156' {s}/><path d='M100 132 L72 156 L100 180' {s}/>",
        // Hologram: the ball and its fading copies.
        [5] = "<circle cx='84' cy='128' r='28' {f} fill-opacity='0.35'/><circle cx='114' cy='128' r='30' {f} "
              + "fill-opacity='0.6'/><circle cx='156' cy='128' r='34' {f}/>",
        // Camouflage: a ball in blotches.
        [6] = "<circle cx='128' cy='128' r='58' {f}/><path d='M96 104 Q112 92 122 110 Q110 126 96 118 Z "
              + "M140 96 Q162 100 156 120 Q140 122 136 108 Z M110 144 Q130 136 140 156 Q122 170 108 160 Z "
              + "M156 136 Q176 140 170 160 Q158 162 152 150 Z' fill='#0B1230' fill-opacity='0.55'/>",
        // Power shot: a bolt.
        [7] = "<path d='M142 52 L84 138 L124 138 L108 204 L172 112 L132 112 Z' {f}/>",
        // Accuracy shot: a sight.
        [8] = "<circle cx='128' cy='128' r='56' {s}/><circle cx='128' cy='128' r='18' {f}/>"
              + "<path d='M128 56 L128 84 M128 172 L128 200 M56 128 L84 128 M172 128 L200 128' {s}/>",
        // Curve shot: a bending arrow.
        [9] = "<path d='M66 182 Q84 76 186 84' {s}/><path d='M160 62 L190 84 L164 110' {s}/>",
        // Smoke: puffs.
        [10] = "<circle cx='96' cy='146' r='32' {f}/><circle cx='134' cy='120' r='40' {f}/>"
               + "<circle cx='170' cy='150' r='30' {f}/><rect x='92' y='146' width='84' height='34' rx='17' {f}/>",
        // Wall: bricks.
        [11] = "<g {f}><rect x='62' y='76' width='62' height='30' rx='5'/><rect x='132' y='76' width='62' "
               + "height='30' rx='5'/><rect x='62' y='114' width='28' height='30' rx='5'/><rect x='98' y='114' "
               + "width='62' height='30' rx='5'/><rect x='168' y='114' width='26' height='30' rx='5'/>"
               + "<rect x='62' y='152' width='62' height='30' rx='5'/><rect x='132' y='152' width='62' "
               + "height='30' rx='5'/></g>",
    };

    const string Stroke = "fill='none' stroke='#FFFFFF' stroke-width='16' stroke-linecap='round' "
                          + "stroke-linejoin='round'";
    const string Fill = "fill='#FFFFFF'";
    const string Grey = "#7F88A8";

    public static void Register(AssetCatalog catalog)
    {
        foreach (var (move, pictogram) in Pictograms)
        {
            var colour = Colour(Constants.SPECIAL_SHOT_COLOR_CODE[move]);
            catalog.Register(NonRetina.GetConsumableImage(move),
                () => Sprite.FromSvg(Svg(colour, pictogram), Size, Size));
            catalog.Register(NonRetina.GetDisabledConsumableImage(move),
                () => Sprite.FromSvg(Svg(Grey, pictogram), Size, Size));
        }
    }

    public static string Svg(string colour, string pictogram)
    {
        var svg = new StringBuilder();
        svg.Append("<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256' viewBox='0 0 256 256'><defs>");
        svg.Append("<radialGradient id='g' cx='0.4' cy='0.3' r='0.8'><stop offset='0' stop-color='#FFFFFF' ");
        svg.Append("stop-opacity='0.55'/><stop offset='0.35' stop-color='").Append(colour).Append("'/>");
        svg.Append("<stop offset='1' stop-color='#0B1230'/></radialGradient></defs>");
        svg.Append("<circle cx='128' cy='134' r='118' fill='#050A1E' fill-opacity='0.45'/>");
        svg.Append("<circle cx='128' cy='128' r='116' fill='url(#g)'/>");
        svg.Append("<circle cx='128' cy='128' r='110' fill='none' stroke='#FFFFFF' stroke-opacity='0.5' ");
        svg.Append("stroke-width='6'/>");
        svg.Append("<g transform='translate(0 4)' opacity='0.35'>");
        svg.Append(pictogram.Replace("{s}", Stroke.Replace("#FFFFFF", "#050A1E"), StringComparison.Ordinal)
            .Replace("{f}", "fill='#050A1E'", StringComparison.Ordinal));
        svg.Append("</g>");
        svg.Append(pictogram.Replace("{s}", Stroke, StringComparison.Ordinal)
            .Replace("{f}", Fill, StringComparison.Ordinal));
        svg.Append("</svg>");
        return svg.ToString();
    }

    static string Colour(System.Numerics.Vector4 c) => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)(c.X * 255):X2}{(int)(c.Y * 255):X2}{(int)(c.Z * 255):X2}");
}
