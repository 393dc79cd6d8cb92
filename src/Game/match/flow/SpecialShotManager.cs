namespace Penalty.Game.Match;

/// <summary>The special moves equipped for the coming shot, in the order they were equipped; each once. A new
/// turn clears them.</summary>
public sealed class SpecialShotManager
{
    readonly List<int> shots = [];

    public void SetShot(int shotType)
    {
        if (!shots.Contains(shotType)) shots.Add(shotType);
    }

    public void SetShots(IEnumerable<int> shotTypes)
    {
        foreach (var shot in shotTypes) SetShot(shot);
    }

    public void RemoveShot(int shotType) => shots.Remove(shotType);

    public bool Has(int shotType) => shots.Contains(shotType);

    public int[] GetShots() => [.. shots];

    public void Clear() => shots.Clear();
}
