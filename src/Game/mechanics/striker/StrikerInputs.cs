/*
 * Swaps the striker node's swipe input for a new one suited to the mode. Mode stays unset on it,
 * so a practice swipe keeps the conditions passed in; the caller subscribes to ShotTaken on the
 * returned input.
 */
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
        T Make<T>() where T : StrikerInputDefination, new() =>
            new() { drawManager = drawManager, Conditions = conditions, View = view };
        StrikerInputDefination input = mode switch
        {
            ObjectType.Practice => Make<PracticeModeStrikerInput>(),
            ObjectType.Simulation => Make<SimulationModeStrikerInput>(),
            _ => Make<GamePlayStrikerInput>(),
        };
        // Copied to an array first, since DisableState destroys the components being listed.
        foreach (var old in striker.GetAll<StrikerInputDefination>().ToArray()) old.DisableState();
        // EnableState throws when the draw manager or conditions are null.
        striker.Add(input).EnableState();
        return input;
    }
}
