using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The widgets of one bottom-bar toggle as its template builds them.</summary>
public sealed record TabToggleParts(Toggle Toggle, Image Plate, Image DefaultIcon, Image SelectedIcon,
    Text Title, Node Badge, Text BadgeCount);
