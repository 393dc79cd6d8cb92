using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Devtools;

/// <summary>Runs, from a developer scene's first frame, a builder that spreads the scene's making over frames, as
/// the game's own scene changes do.</summary>
public sealed class SceneAssembly : Component
{
    public required Func<IEnumerator> Build { get; init; }

    protected override void Start() => StartRoutine(Build());
}
