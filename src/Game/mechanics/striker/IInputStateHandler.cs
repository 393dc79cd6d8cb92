using Penalty.Game.Match;

namespace Penalty.Game.Mechanics;

/// <summary>Puts the running mode's swipe input, or its kick, in place as the striker's state.</summary>
public interface IInputStateHandler
{
    void SetInputState(CharacterStateManager stateManager);
    void ReceiveStrikerData(CharacterStateManager stateManager);
}
