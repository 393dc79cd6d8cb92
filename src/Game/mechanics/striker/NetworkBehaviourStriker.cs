using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The striker's link to the server: the swipe goes out through the online mode, and the shot that
/// comes back starts the kick.</summary>
public sealed class NetworkBehaviourStriker(Striker striker)
    : INetworkBehaviour<Striker, StrikerInputValues, StrikerOutputValues>
{
    Striker striker = striker;

    public void SendData(StrikerInputValues value) => striker.Mode.SendInputStrikerData(value);

    public void RecieveData(StrikerOutputValues value) => striker.ReceiveStrikerData();

    public void SetCharacter(Striker character) => striker = character;
}
