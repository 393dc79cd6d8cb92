using System.Collections;

namespace Penalty.Engine;

/// <summary>
/// Builds scenes by build index. A builder fills the scene and may yield to spread the work over frames;
/// the load is done when the builder ends.
/// </summary>
public sealed class SceneCatalog
{
    readonly Dictionary<int, (string Name, Func<Scene, IEnumerator?> Build)> builders = [];

    public void Register(int buildIndex, string name, Func<Scene, IEnumerator?> build) =>
        builders[buildIndex] = (name, build);

    public void Register(int buildIndex, string name, Action<Scene> build) =>
        Register(buildIndex, name, s =>
        {
            build(s);
            return null;
        });

    public bool Contains(int buildIndex) => builders.ContainsKey(buildIndex);

    internal (string Name, Func<Scene, IEnumerator?> Build) Get(int buildIndex) =>
        builders.TryGetValue(buildIndex, out var b) ? b
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}");
}
