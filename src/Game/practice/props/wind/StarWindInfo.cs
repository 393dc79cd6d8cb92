namespace Penalty.Game.Practice;

/// <summary>A level's wind as its definition gives it.</summary>
public sealed record StarWindInfo
{
    public bool windStatus { get; init; }
    public StarWindSpeed windSpeed { get; init; }
    public StarWindDirection windDirection { get; init; }

    public static readonly StarWindInfo Calm = new();
}
