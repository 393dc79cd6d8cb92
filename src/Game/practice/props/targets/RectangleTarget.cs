using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>A marker for the practice scene's pieces; it carries no behaviour.</summary>
public sealed class RectangleTarget : Component;
