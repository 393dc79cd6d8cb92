using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>One outfit item: its id, the pattern it is painted with and its colours (main, second, trim), and
/// for shirts the number on the back.</summary>
public sealed record KitRow(string Id, string Pattern, string[] Colors, int Number = 0)
{
    public SKColor Main => Color(0);
    public SKColor Second => Color(1);
    public SKColor Trim => Color(2);

    SKColor Color(int i) => SKColor.Parse(Colors[Math.Min(i, Colors.Length - 1)]);
}
