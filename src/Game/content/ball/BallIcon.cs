using System.Globalization;
using System.Numerics;
using System.Text;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Customisation;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>
/// A ball's picture, painted from the same row as its model: a front view of the panels (a pentagon in the middle,
/// the hexagons round it in the row's colours taken in turn, the next pentagons towards the rim), lit from the top
/// left, with a dark rim and a soft shadow. 128 units square.
/// </summary>
public static class BallIcon
{
    /// <summary>Where the customisation screens and the practice offer look for a ball's picture.</summary>
    public const string Folder = "Sprites/NonRetina/GameStart/Customise/Balls/";

    public const int Size = 128;

    const float Centre = 64, Radius = 52, Inner = 15, OuterDistance = 44, Outer = 13;

    /// <summary>Every built-in ball's id, standard, premium and VIP.</summary>
    public static IEnumerable<string> BuiltIn => IdConstants.Balls.STANDARD_BALLS_IDS
        .Concat(IdConstants.Balls.PREMIUM_BALL_IDS).Concat(IdConstants.Balls.VIP_BALLS_IDS).Distinct();

    /// <summary>Puts every built-in ball's picture in the catalogue; a ball without a row of its own is painted
    /// as the classic ball. Nothing is read until a picture is first loaded.</summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var id in BuiltIn)
            catalog.Register(Folder + id, () => Sprite.FromSvg(Svg(BallLooks.Default.Find(id) ?? Classic(id)), Size,
                Size, name: id));
    }

    static BallRow Classic(string id) => new(id, id, new SKColor(20, 23, 31), [SKColors.White]);

    public static string Svg(BallRow row)
    {
        var svg = new StringBuilder();
        svg.Append("<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128' viewBox='0 0 128 128'><defs>");
        svg.Append("<radialGradient id='shadow'><stop offset='0' stop-color='#050A1E' stop-opacity='0.55'/>");
        svg.Append("<stop offset='1' stop-color='#050A1E' stop-opacity='0'/></radialGradient>");
        svg.Append("<radialGradient id='light' cx='0.36' cy='0.3' r='0.8'>");
        svg.Append("<stop offset='0' stop-color='#FFFFFF' stop-opacity='0.45'/>");
        svg.Append("<stop offset='0.45' stop-color='#FFFFFF' stop-opacity='0'/>");
        svg.Append("<stop offset='0.8' stop-color='#050A1E' stop-opacity='0.18'/>");
        svg.Append("<stop offset='1' stop-color='#050A1E' stop-opacity='0.5'/></radialGradient>");
        svg.Append(F($"<clipPath id='ball'><circle cx='{Centre}' cy='{Centre}' r='{Radius}'/></clipPath></defs>"));
        svg.Append(F($"<ellipse cx='{Centre}' cy='{Centre + Radius + 4}' rx='{Radius * 0.8f}' ry='7' fill='url(#shadow)'/>"));
        svg.Append(F($"<circle cx='{Centre}' cy='{Centre}' r='{Radius}' fill='{Hex(row.Hexagons[0])}'/>"));
        svg.Append("<g clip-path='url(#ball)' stroke='#0B1230' stroke-opacity='0.55' stroke-width='2' stroke-linejoin='round'>");
        var middle = Pentagon(new Vector2(Centre), Inner, -90);
        for (var k = 0; k < 5; k++)
        {
            var angle = -90 + 72 * k;
            var next = -90 + 72 * (k + 1);
            var outerK = Pentagon(At(angle, OuterDistance), Outer, angle + 180);
            var outerNext = Pentagon(At(next, OuterDistance), Outer, next + 180);
            // The hexagon on the middle pentagon's edge k, reaching out to the two pentagons beyond its ends.
            Vector2[] hexagon = [middle[k], outerK[4], outerK[3], outerNext[2], outerNext[1], middle[(k + 1) % 5]];
            Polygon(svg, hexagon, row.Hexagons[k % row.Hexagons.Length]);
            Polygon(svg, outerK, row.Pentagons);
            // Seams from the outer pentagons to the rim.
            foreach (var corner in new[] { outerK[2], outerK[3] })
            {
                var away = Vector2.Normalize(corner - new Vector2(Centre)) * Radius + new Vector2(Centre);
                svg.Append(F($"<path d='M{corner.X:0.#},{corner.Y:0.#} L{away.X:0.#},{away.Y:0.#}' fill='none'/>"));
            }
        }
        Polygon(svg, middle, row.Pentagons);
        svg.Append("</g>");
        svg.Append(F($"<circle cx='{Centre}' cy='{Centre}' r='{Radius}' fill='url(#light)'/>"));
        svg.Append(F($"<circle cx='{Centre}' cy='{Centre}' r='{Radius}' fill='none' stroke='#0B1230' stroke-width='5'/>"));
        svg.Append(F($"<ellipse cx='{Centre - 16}' cy='{Centre - 24}' rx='16' ry='9' fill='#FFFFFF' fill-opacity='0.35' transform='rotate(-30 {Centre - 16} {Centre - 24})'/>"));
        svg.Append("</svg>");
        return svg.ToString();
    }

    /// <summary>Corners of a pentagon, the first at <paramref name="degrees"/> (0 to the right, 90 down).</summary>
    static Vector2[] Pentagon(Vector2 centre, float radius, float degrees) =>
        [.. Enumerable.Range(0, 5).Select(i => centre + Direction(degrees + 72 * i) * radius)];

    static Vector2 At(float degrees, float distance) => new Vector2(Centre) + Direction(degrees) * distance;

    static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    static void Polygon(StringBuilder svg, Vector2[] points, SKColor fill)
    {
        svg.Append("<path d='M");
        svg.Append(string.Join(" L", points.Select(p => F($"{p.X:0.#},{p.Y:0.#}"))));
        svg.Append(F($" Z' fill='{Hex(fill)}'/>"));
    }

    static string Hex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";

    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
