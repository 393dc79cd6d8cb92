using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The base of the striker and the keeper in every kind of scene. What a player does is its one current state,
/// held by its <see cref="CharacterStateManager"/>; the turn's events reach it through the four operations below.
/// </summary>
public abstract class Player : SceneObjectController
{
    /// <summary>The player's swipe canvas, when the scene has one.</summary>
    public Node? InputCanvas { get; set; }

    /// <summary>The low-network sign: the player object's last child.</summary>
    public Node? LowNetwork { get; protected set; }

    public CharacterStateManager? stateManager { get; protected set; }

    public PlayerType PlayerType { get; protected set; }

    public virtual void SetIdle() { }
    public virtual void SetInputState() { }
    public virtual void ReceiveStrikerData() { }
    public virtual void ReceivedKeeperResponse() { }

    public void GetReferences() => LowNetwork = Node.Children.Count > 0 ? Node.Children[^1] : null;

    public void AddStateManager()
    {
        stateManager = Node.Add(new CharacterStateManager());
        stateManager.AnimatorNode = () => GetAnimator()?.Node;
    }

    /// <summary>The animator of the body this player shows.</summary>
    public Animator? GetAnimator()
    {
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.Get<Animator>() is { } animator) return animator;
        return Node.Get<Animator>();
    }

    /// <summary>On the opponent's turn the sign shows while the local connection lags.</summary>
    public void LowNetworkPlayer(EventArgs? args)
    {
        if (args is SetActiveEventArgs e && !DataManager.GamePlayData.IsMyTurn) LowNetwork?.SetActive(!e.Active);
    }

    /// <summary>On this device's own turn the sign shows while the opponent's connection lags.</summary>
    public void LowNetworkOpponent(EventArgs? args)
    {
        if (args is SetActiveEventArgs e && DataManager.GamePlayData.IsMyTurn) LowNetwork?.SetActive(!e.Active);
    }
}
