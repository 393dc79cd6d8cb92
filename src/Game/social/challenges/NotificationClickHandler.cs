using Penalty.Engine;

namespace Penalty.Game.Social;

/// <summary>Keeps its object, which the notification service's clicks are addressed to, for the whole run.</summary>
public sealed class NotificationClickHandler : Component
{
    protected override void Awake() => World.DontDestroyOnLoad(Node);
}
