namespace Penalty.Engine.Ui;

/// <summary>A graphic that takes pointer hits, with the innermost mask around it.</summary>
readonly record struct HitEntry(Graphic Graphic, UiRect Rect, Mask? Clip);
