/*
 * Builds the level-end page as a node tree and hands its parts to a StarGameEndCanvas, which fills
 * and switches them later. Build makes the complete and failed forms through Result, sets the two
 * racer cards either side of a VS title, adds the play button and the way back, then wires the
 * component. Both result forms and the page itself start inactive, and the canvas's
 * ShowLevelCompleted or ShowLevelFailed switches on what the result needs.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The layout of the level-end page, hidden until a level is decided.</summary>
public static class LevelEndPage
{
    const float TopHeight = 700;
    const float ShineSize = 860;
    const float LevelNumberSize = 230;
    const float CardsY = 130;
    const float CardGap = 150;
    const float ButtonWidth = 660;
    const float ButtonHeight = 200;
    const float ButtonY = 190;

    /// <summary>
    /// The canvas's actions, such as InitiateMatchMaking and GoBack, are left null here and do
    /// nothing until the caller sets them.
    /// </summary>
    public static Node Build()
    {
        var dimmer = new Node("Dimmer").With(new Panel { Color = Look.NavyDeep.WithAlpha(236) }).Stretch();
        var complete = Result("CompletePanel", "LEVEL COMPLETE", Look.Main, Look.Lime);
        var failed = Result("FailedPanel", "LEVEL FAILED", Look.Danger, Look.Red);
        var top = new Node("TopSection").With(complete, failed)
            .Place(new Vector2(0.5f, 1), new Vector2(1080, TopHeight)).Pivot(new Vector2(0.5f, 1));
        // The cards are shifted (CardWidth + CardGap) / 2 to opposite sides, which leaves CardGap,
        // 150 units, between their facing edges; the VS title gets that same width.
        var player = RacerPanels.ResultCard(true)
            .Place(new Vector2(0.5f), new Vector2(RacerPanels.CardWidth, RacerPanels.CardHeight),
                new Vector2(-(RacerPanels.CardWidth + CardGap) / 2, -CardsY));
        var opponent = RacerPanels.ResultCard(false)
            .Place(new Vector2(0.5f), new Vector2(RacerPanels.CardWidth, RacerPanels.CardHeight),
                new Vector2((RacerPanels.CardWidth + CardGap) / 2, -CardsY));
        var versus = Ui.Title("VS", Look.HeadingSize).Place(new Vector2(0.5f), new Vector2(CardGap, 100),
            new Vector2(0, -CardsY));
        var next = Ui.Button(StarGameEndCanvas.PlayNext, out var button, out var skin, Look.Main)
            .Place(new Vector2(0.5f, 0), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0, ButtonY));
        var label = next.Find("Label")!;
        label.Stretch(Look.ButtonSlant + 20, ButtonHeight * 0.42f, Look.ButtonSlant + 20, 18);
        var levelLine = Words.Text("", Look.ButtonLabelSize, FontStyle.Heading, Look.Main.Label);
        next.AddChild(new Node("Level").With(levelLine).Stretch(Look.ButtonSlant + 20, 22, Look.ButtonSlant + 20,
            ButtonHeight * 0.5f));
        // Where the match's own way back stood, so the page can be left without playing on.
        var back = Ui.IconButton(Icons.Back, out var backButton).Place(new Vector2(0, 1),
            new Vector2(Look.IconButtonSize), new Vector2(PracticeHud.EdgeGap, -PracticeHud.EdgeGap));
        var page = Ui.Screen("LevelEnd", 20, dimmer, top, versus, player, opponent, next, back);
        page.Add(new StarGameEndCanvas
        {
            PlayerDetails = player.Require<PlayerOppDetails>(),
            OpponentDetails = opponent.Require<PlayerOppDetails>(),
            topSection = top,
            completePanel = complete.Require<LevelResultPanel>(),
            failedPanel = failed.Require<LevelResultPanel>(),
            button = button,
            backButton = backButton,
            buttonText = skin.Label!,
            buttonLevelText = levelLine,
        });
        page.SetActive(false);
        return page;
    }

    static Node Result(string name, string heading, ButtonLook look, SKColor light)
    {
        // The sunburst's own turning is set to 0 because the ShineEffect on the same node turns
        // and scales it, between StartShine and StopShine.
        var shine = new Node("Shine").With(new Sunburst { Light = light.WithAlpha(170), DegreesPerSecond = 0 })
            .Place(new Vector2(0.5f), new Vector2(ShineSize), new Vector2(0, -40));
        var effect = shine.Add(new ShineEffect());
        var banner = Ui.Banner(heading, look).Place(new Vector2(0.5f, 1), new Vector2(760, 128), new Vector2(0, -110))
            .Pivot(new Vector2(0.5f, 1));
        var caption = Ui.Heading("LEVEL", Look.SubheadingSize).Place(new Vector2(0.5f), new Vector2(400, 70),
            new Vector2(0, 40));
        caption.Require<Text>().Color = Look.TextSoft;
        var number = Ui.Title("0", LevelNumberSize).Place(new Vector2(0.5f), new Vector2(600, LevelNumberSize * 1.2f),
            new Vector2(0, -130));
        var panel = new Node(name).With(shine, banner, caption, number).Stretch();
        // The number goes over as a node, not a text, because LevelResultPanel writes the level
        // into each Text beneath it, the shadow's as well.
        panel.Add(new LevelResultPanel { Number = number, Shine = effect });
        panel.SetActive(false);
        return panel;
    }
}
