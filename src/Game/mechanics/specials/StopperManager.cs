using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The stopper figures of an online turn, in the order of the turn's stopper positions: built afresh every turn,
/// tested for hits by the shot calculation and shaken by the ball that meets them.
/// </summary>
public sealed class StopperManager : Component
{
    List<Stopper> stoppers = [];

    /// <summary>Makes one stopper figure.</summary>
    public required Func<Node> Stopper { get; init; }

    public IReadOnlyList<Stopper> Stoppers => stoppers;

    /// <summary>Rebuilds the figures for a new turn: none unless the turn shows stoppers.</summary>
    public void CheckValidStopper(bool showStopper, IReadOnlyList<Vector3> positions)
    {
        CleanUp();
        if (showStopper) GenerateStoppers(positions);
    }

    public void CleanUp()
    {
        foreach (var stopper in stoppers) Destroy(stopper.Node);
        stoppers = [];
    }

    public void GenerateStoppers(IReadOnlyList<Vector3> positions)
    {
        foreach (var position in positions)
        {
            var figure = Node.AddChild(Stopper());
            var stopper = figure.Get<Stopper>() ?? figure.Add(new Stopper());
            figure.Position = position;
            stoppers.Add(stopper);
        }
    }

    /// <summary>The stopper the shot hits reacts. The index comes from the server; one outside the list (a turn
    /// whose figures differ from the server's) is skipped rather than trusted.</summary>
    public void AnimateStopper(StrikerOutputValues shot)
    {
        var index = shot.stopperHitIndex;
        if (index < 0 || index >= stoppers.Count)
        {
            if (index != -1) World.Log.Warn($"No stopper {index} of {stoppers.Count} to animate");
            return;
        }
        stoppers[index].Node.Get<StopperAnimator>()?.Animate(shot.stopperHitSpeed);
    }

    /// <summary>The first stopper, in list order, that a point of the stopper plane hits.</summary>
    public bool CheckCollision(float x, float y)
    {
        foreach (var stopper in stoppers)
            if (stopper.CheckCollision(x, y)) return true;
        return false;
    }
}

