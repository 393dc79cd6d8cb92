using Penalty.Engine;
using Penalty.Game.Customisation;

namespace Penalty.Game.Match;

/// <summary>
/// The stadium scene, loaded beside matchmaking and kept through the match and its end: the dressing object that
/// chooses, loads and dresses the coming match's stadium, whose own goal stands while players are matched. The
/// match scene stands its players in this stadium.
/// </summary>
public static class StadiumScene
{
    public const string DressingNode = "Stadium dressing";

    public static void Build(Scene scene) => scene.Add(Dressing());

    public static Node Dressing() => new Node(DressingNode).With(new StadiumTextures());

    /// <summary>The loaded stadium scene's dressing, if that scene is loaded.</summary>
    public static StadiumTextures? Loaded(World world) =>
        world.GetScene((int)Core.GameSceneManager.Scenes.ADD_STADIUM)?.Roots.Select(r => r.Get<StadiumTextures>())
            .FirstOrDefault(d => d != null);
}
