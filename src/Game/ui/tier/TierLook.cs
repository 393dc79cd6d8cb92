using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>Each tier card's lit ground, from the tier's background id: practice teal, then blue, violet and a
/// golden night for the richest stadium.</summary>
public static class TierLook
{
    static readonly (string Top, string Bottom)[] Grounds =
    [
        ("#1C6F86", "#0B2A44"), ("#2B56C9", "#101A45"), ("#6A3FD0", "#1A1348"), ("#B8861F", "#2A1A0E"),
    ];

    public static UiGradient Fill(string backgroundId)
    {
        var (top, bottom) = Grounds[int.TryParse(backgroundId, out var i) && i >= 0 && i < Grounds.Length ? i : 1];
        return new UiGradient(SKColor.Parse(top), SKColor.Parse(bottom));
    }
}
