using System.Numerics;
using SkiaSharp;

namespace Penalty.Game.Content;

/// <summary>One stadium of the build table: its size, pitch, tiers of stands, crowd, boards, floodlights, sky and
/// light. Colours are #RRGGBB; distances are metres, directions point the way light travels.</summary>
public sealed record StadiumRow
{
    public required int Index { get; init; }
    public required string Name { get; init; }

    /// <summary>Where the stands start: z of the wall behind each goal, and x of the walls along the sides.</summary>
    public required float BackWall { get; init; }
    public required float SideWall { get; init; }

    /// <summary>Radius of the stands' rounded corners at the wall.</summary>
    public float Corner { get; init; } = 16;

    public required PitchLook Pitch { get; init; }
    public required TierRow[] Tiers { get; init; }
    public required string[] Seats { get; init; }
    public required string Structure { get; init; }
    public required string Facade { get; init; }
    public required RoofLook Roof { get; init; }
    public required CrowdLook Crowd { get; init; }
    public required BoardLook Boards { get; init; }
    public required FloodlightLook Floodlights { get; init; }
    public required SkyLook Sky { get; init; }
    public required LightLook Light { get; init; }
    public float[] Smoke { get; init; } = [1, 1, 1, 1];

    /// <summary>Flags on poles along the back of the roof.</summary>
    public int Flags { get; init; } = 8;

    /// <summary>Lamps on the roof's edge that blink, for the show.</summary>
    public int Blinkers { get; init; } = 12;

    public static SKColor Color(string hex) => SKColor.Parse(hex);

    public static Vector4 Rgba(string hex)
    {
        var c = SKColor.Parse(hex);
        return new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255f;
    }
}

public sealed record PitchLook(string Grass, string GrassLight, float Stripe, string Surround, string? Track,
    string TrackLines, string Lines);

/// <summary>A tier of stands: its rows, how deep and how high each steps, and for an upper tier the gap back
/// from the tier below and how far its first row is lifted over that tier's last.</summary>
public sealed record TierRow(int Rows, float Depth, float Rise, float Gap = 0, float Lift = 0);

public sealed record RoofLook(string Color, string Underside, float Reach, float Height);

public sealed record CrowdLook(float Fill, string[] Palette);

public sealed record BoardLook(string[] Sponsors, string[] Colors);

public sealed record FloodlightLook(string Style, string Color, float Height);

public sealed record SkyLook(string Top, string Horizon, string Bottom, float Haze);

public sealed record LightLook(float[] Key, string KeyColor, float KeyIntensity, float[] Rim, string RimColor,
    float RimIntensity, string Sky, string Ground);
