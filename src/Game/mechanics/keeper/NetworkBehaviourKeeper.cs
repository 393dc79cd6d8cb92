using Penalty.Game.Match;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>The keeper's link to the server: his swipe goes out through the match, which sends it as the keeper's
/// response and, on the keeper's device, starts his dive.</summary>
public sealed class NetworkBehaviourKeeper(Keeper keeper)
    : INetworkBehaviour<Keeper, KeeperInputValues, KeeperOutputValues>
{
    Keeper keeper = keeper;

    public void SendData(KeeperInputValues value) => GameManager.Instance?.SendInputKeeperData(value);

    /// <summary>A keeper takes nothing from the server's result here; his dive reads it from the match.</summary>
    public void RecieveData(KeeperOutputValues value) => keeper.ReceiveStrikerData();

    public void SetCharacter(Keeper character) => keeper = character;
}
