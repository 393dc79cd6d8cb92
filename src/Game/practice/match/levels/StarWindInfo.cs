namespace Penalty.Game.Practice;

/// <summary>A level's wind: whether it blows, how hard and to which side.</summary>
public sealed record StarWindInfo
{
    public bool windStatus { get; init; }
    public StarWindSpeed windSpeed { get; init; }
    public StarWindDirection windDirection { get; init; }
}
