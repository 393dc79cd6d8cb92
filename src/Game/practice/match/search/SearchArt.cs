/*
 * Builds the placeholder face from inline SVG on the first read of the property and hands out that
 * same sprite from then on. The reel stops on it when it has no opponent picture to show, and
 * resetting a card puts it back.
 */
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The face of a card whose player is not known yet: a dark badge with a lit silhouette.</summary>
public static class SearchArt
{
    /// <summary>
    /// Matches the width, height and viewBox in the SVG; change them together.
    /// </summary>
    const int Size = 256;

    /// <summary>
    /// Painted in document order: shadow, badge, silhouette, question mark, rim. The shoulders run
    /// down to y=256 while the badge ends at 248, so the clip circle trims them to its curve.
    /// </summary>
    const string Svg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256' viewBox='0 0 256 256'><defs>" +
        "<radialGradient id='g' cx='0.5' cy='0.3' r='0.75'><stop offset='0' stop-color='#2B4399'/>" +
        "<stop offset='1' stop-color='#0B1230'/></radialGradient>" +
        "<linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#7C97E8'/>" +
        "<stop offset='1' stop-color='#34509F'/></linearGradient>" +
        "<clipPath id='c'><circle cx='128' cy='128' r='120'/></clipPath></defs>" +
        "<circle cx='128' cy='132' r='122' fill='#050A1E' fill-opacity='0.45'/>" +
        "<circle cx='128' cy='128' r='120' fill='url(#g)'/>" +
        "<g clip-path='url(#c)'><path d='M40 256 Q44 176 128 170 Q212 176 216 256 Z' fill='url(#s)'/>" +
        "<ellipse cx='128' cy='112' rx='48' ry='56' fill='url(#s)'/>" +
        "<path d='M112 96 Q112 78 128 78 Q146 78 146 94 Q146 106 134 112 Q128 116 128 126' fill='none' " +
        "stroke='#0B1230' stroke-width='11' stroke-linecap='round'/>" +
        "<circle cx='128' cy='144' r='7' fill='#0B1230'/></g>" +
        "<circle cx='128' cy='128' r='118' fill='none' stroke='#C3FD50' stroke-opacity='0.55' stroke-width='4'/>" +
        "</svg>";

    static readonly Lazy<Sprite> Unknown = new(() => Sprite.FromSvg(Svg, Size, Size));

    public static Sprite UnknownFace => Unknown.Value;
}
