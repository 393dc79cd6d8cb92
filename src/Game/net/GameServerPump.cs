using Penalty.Engine;

namespace Penalty.Game.Net;

/// <summary>Hands the game-server client's events to their listeners once a frame, on the main thread.</summary>
public sealed class GameServerPump : Component
{
    /// <summary>Before the other components, so that they see this frame's replies.</summary>
    public override int ExecutionOrder => -100;

    protected override void Update() => UILogin.Instance?.ProcessEvents();
}
