using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>The base of the components that behave by the kind of scene they run in.</summary>
public abstract class SceneObjectController : Component
{
    public ObjectType objectType;

    /// <summary>Practice in the practice scene, the tuning scene's kind there, an online match anywhere else;
    /// a scene started on its own, without the scene manager, is practice while a practice match lives, else the
    /// tuning scene's kind while its manager lives.</summary>
    public void GetObjectType()
    {
        if (GameSceneManager.Instance is { } flow)
            objectType = flow.ActiveScene switch
            {
                GameSceneManager.Scenes.PRACTICE_MODE => ObjectType.Practice,
                GameSceneManager.Scenes.SIMULATION => ObjectType.Simulation,
                _ => ObjectType.Gameplay,
            };
        else if (Practice.PracticeModeManager.Instance is { } practice && practice.World == World)
            objectType = ObjectType.Practice;
        else if (Devtools.Tuning.SimulationManager.Instance is { } tuning && tuning.World == World)
            objectType = ObjectType.Simulation;
        else objectType = ObjectType.Gameplay;
    }
}
