/*
 * Builds the practice home as a centred column of picture, texts and two buttons. The buttons go
 * back to the caller with no listeners attached, so what they start is decided there. PlayOnShow
 * on the outer node holds the column's entry animation.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The practice home the scene opens on: its own start button and a clear way to the online home tab.
/// </summary>
static class PracticeHome
{
    const float WideButton = 600;
    const float EntryScale = 0.92f;
    const float EntrySeconds = 0.25f;

    public static Node Build(out Button start, out Button online)
    {
        var hero = HomeHero.Build(Icons.ModeIcons[1], Look.Lime, out _);
        var title = Ui.Title("PRACTICE");
        var line = Ui.Body("Sharpen your shooting against the house keeper.");
        var startButton = Ui.Button("START PRACTICE", out start, Look.Main).Size(WideButton, Look.ButtonHeight).Prefer(WideButton, Look.ButtonHeight);
        var onlineButton = Ui.Button("PLAY ONLINE", out online, Look.Other).Size(WideButton, Look.ButtonHeight).Prefer(WideButton, Look.ButtonHeight);
        var column = Ui.Column(Look.SpaceL, hero, title, line, Ui.Gap(Look.SpaceS), startButton, onlineButton);
        // Without forced width the buttons can keep their preferred 600 units instead of filling
        // the column, which is as wide as a dialog.
        column.Require<ColumnLayout>().ForceExpandWidth = false;
        column.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        column.Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0));
        column.Add(new UiGroup());
        // The column grows from 92% to full size over a quarter of a second.
        var grow = column.Add(new CanvasGroupScale
        {
            InitialScale = new Vector2(EntryScale),
            FinalScale = Vector2.One,
            AnimDuration = EntrySeconds,
        });
        return new Node("PracticeHome").With(column).Stretch().With(new PlayOnShow { Animations = [grow] });
    }
}
