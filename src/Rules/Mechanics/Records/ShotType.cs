namespace Penalty.Rules.Mechanics;

/// <summary>The striker's kick animations (0 to 4) and the special shots (5 to 11).</summary>
public enum ShotType
{
    Medium = 0,
    Fast = 1,
    Rabona = 2,
    Shoelace = 3,
    Switch = 4,
    Hologram = 5,
    Camouflage = 6,
    PowerShot = 7,
    AccuracyShot = 8,
    CurveShot = 9,
    Smoke = 10,
    Wall = 11,
}
