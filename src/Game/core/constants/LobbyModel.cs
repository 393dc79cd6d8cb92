using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Marks the lobby's model object; it has no behaviour of its own.</summary>
public sealed class LobbyModel : Component;
