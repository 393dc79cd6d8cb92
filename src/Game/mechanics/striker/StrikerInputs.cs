using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>Adds the swipe input of the running mode to the striker for one kick.</summary>
public static class StrikerInputs
{
    public static StrikerInputDefination SetInputState(Node striker, ObjectType mode, DrawManager drawManager,
        ShotConditions conditions, Camera? view = null)
    {
        StrikerInputDefination input = mode switch
        {
            ObjectType.Practice => new PracticeModeStrikerInput
            {
                drawManager = drawManager,
                Conditions = conditions,
                View = view,
            },
            ObjectType.Simulation => new SimulationModeStrikerInput
            {
                drawManager = drawManager,
                Conditions = conditions,
                View = view,
            },
            _ => new GamePlayStrikerInput { drawManager = drawManager, Conditions = conditions, View = view },
        };
        foreach (var old in striker.GetAll<StrikerInputDefination>().ToArray()) old.DisableState();
        striker.Add(input).EnableState();
        return input;
    }
}
