using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>
/// Holds a player's one current state. Every switch first disables the current state (which removes itself),
/// then adds the new one and enables it. Only <see cref="IdleState"/> forgets the state; after
/// <see cref="DisableState"/> it is kept, and disabling it again does nothing more.
/// </summary>
public sealed class CharacterStateManager : Component
{
    public ICharacterState? state { get; private set; }

    /// <summary>The node of the shown body's animator, where kick and dive components go.</summary>
    public Func<Node?> AnimatorNode { get; set; } = () => null;

    public T SetInputState<T>() where T : Component, ICharacterState, new() => SetInputState(new T());

    /// <summary>Puts a swipe input on the player's object and makes it the current state.</summary>
    public T SetInputState<T>(T input) where T : Component, ICharacterState => Switch(Node, input);

    public T ReceiveStrikerData<T>() where T : Component, ICharacterState, new() => ReceiveStrikerData(new T());

    /// <summary>Puts a kick on the animated model's object and makes it the current state.</summary>
    public T ReceiveStrikerData<T>(T kick) where T : Component, ICharacterState => Switch(AnimatorNode() ?? Node, kick);

    /// <summary>Puts a dive on the player's object and makes it the current state.</summary>
    public T ReceiveKeeperData<T>(T dive) where T : Component, ICharacterState => Switch(Node, dive);

    /// <summary>The character stands idle: the current state is disabled and forgotten.</summary>
    public void IdleState()
    {
        DisableState();
        state = null;
    }

    public void DisableState() => state?.DisableState();

    public void EnableState() => throw new NotImplementedException();

    public void Process() => throw new NotImplementedException();

    /// <summary>Waits, a frame at a time and without limit, for the kick of the given type to be in place, then
    /// tells it that the keeper's answer has arrived.</summary>
    public IEnumerator StopReplayAnimation<T>() where T : class, IKeeperAnswerListener
    {
        T? kick = null;
        while ((kick = (AnimatorNode() ?? Node).Get<T>()) == null) yield return null;
        kick.ReceivedKeeperResponse();
    }

    T Switch<T>(Node on, T next) where T : Component, ICharacterState
    {
        DisableState();
        on.Add(next);
        state = next;
        next.EnableState();
        return next;
    }
}
