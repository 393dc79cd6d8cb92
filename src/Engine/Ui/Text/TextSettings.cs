namespace Penalty.Engine.Ui;

/// <summary>Everything a text's layout depends on; a layout is kept while these stay the same.</summary>
readonly record struct TextSettings(
    string Text,
    bool Rich,
    FontStyle Style,
    float Size,
    float Width,
    float Height,
    bool Wrap,
    float LineSpacing,
    Alignment Alignment,
    TextOverflow Overflow,
    ISpriteLookup? Sprites,
    bool Caps = false);
