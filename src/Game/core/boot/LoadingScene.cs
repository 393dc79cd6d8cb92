using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>The loading scene: the splash under the sign-in.</summary>
static class LoadingScene
{
    public static void Build(Scene scene) => scene.Add(new Node(scene.Name));
}
