using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>The widgets of a card's face; the parts a face layout lacks are null.</summary>
public sealed record BagCardFace(Node Root, UiGroup Group, Text Header, Text? Level, Image? Title, Text Bottom);
