/*
 * Builds the practice popups: a builder for each makes a dialog, puts it on a full-screen dimmed
 * layer and adds the popup component with its texts, buttons and shine wired in. Build gathers the
 * layers under one canvas and returns it with the components, so that the caller can set their
 * actions and call ShowPopup. Each component sits on its layer's node, so switching that node
 * shows or hides dimmer and dialog together.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The three practice popups on a canvas of their own in front of the level-end page, each hidden until
/// it is shown: the extra-shots offer, level complete and level failed.</summary>
public sealed record LevelPopups(Node Canvas, ExtraShotsRewardPopup ExtraShots, LevelCompletePopup Complete,
    LevelFailedPopup Failed)
{
    /// <summary>
    /// Larger than the 330-high picture it is centred in, so the shine reaches 95 units past the
    /// picture above and below.
    /// </summary>
    const float ShineSize = 520;
    const float BarWidth = 640, BarHeight = 34;
    const float WideButton = 560;

    /// <summary>The ball the offer shows.</summary>
    const string OfferBall = "888vs8n486egq56";

    /// <summary>The picture of the ball the extra-shots offer shows.</summary>
    public static string OfferBallIcon => BallIcon.Folder + OfferBall;

    public static LevelPopups Build()
    {
        var extra = ExtraShotsPopup();
        var complete = CompletePopup();
        var failed = FailedPopup();
        // Each popup's Node is the layer it was added to, and Layer has already switched that off,
        // so the popups can be shown one by one on a shared canvas.
        var canvas = Ui.Screen("PracticePopups", 30, extra.Node, complete.Node, failed.Node);
        return new LevelPopups(canvas, extra, complete, failed);
    }

    static ExtraShotsRewardPopup ExtraShotsPopup()
    {
        var (shine, effect) = Shine(Look.Gold);
        var ball = Ui.Icon(OfferBallIcon, 240).Place(new Vector2(0.5f), new Vector2(240));
        // Count and line start empty; ExtraShotsRewardPopup.ShowPopup writes "+3" and the offer's
        // sentence into them.
        var count = Ui.Number("", Look.TitleSize * 1.2f).Place(new Vector2(0.5f), new Vector2(260, 140),
            new Vector2(150, -90));
        count.Require<Text>().Color = Look.Gold;
        var picture = new Node("Picture").With(shine, ball, count).Size(0, 330).Prefer(0, 330);
        var line = Ui.Body("");
        var track = new Node("Track").With(new Panel { CornerRadius = BarHeight / 2, Color = Look.Ink.WithAlpha(190) })
            .Size(BarWidth, BarHeight).Prefer(BarWidth, BarHeight);
        // A filled image draws the FillAmount share of its width from the left, so as the
        // countdown lowers it from 1 to 0 the bar shrinks leftwards and is half gone after 1.5 of
        // the 3 seconds. It takes no raycasts, being for show.
        var fill = new Image
        {
            Sprite = null,
            Color = Look.Lime,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            RaycastTarget = false,
        };
        // Insets of 6 on each side leave a bar of 628 by 22 inside the 640 by 34 track, which
        // shows as a rim.
        var bar = new Node("Bar").With(fill).Stretch(6, 6, 6, 6);
        track.AddChild(bar);
        var watch = Ui.Button("WATCH", out var button, Look.Main).Size(WideButton, Look.ButtonHeight)
            .Prefer(WideButton, Look.ButtonHeight);
        watch.AddChild(Ui.Icon(Icons.Video, 76).Place(new Vector2(0, 0.5f), new Vector2(76), new Vector2(96, 0)));
        var dialog = Ui.Dialog(Ui.Banner("OUT OF BALLS", Look.Danger), picture, line, track, watch);
        var node = Layer("ExtraShots", dialog);
        // The component goes on the layer and gets the dialog as popupPanel; HidePopup switches
        // both off, so ShowPopup has to switch both on again.
        return node.Add(new ExtraShotsRewardPopup
        {
            popupPanel = dialog,
            rewardCountText = count.Require<Text>(),
            rewardAssignText = line.Require<Text>(),
            progressBar = fill,
            watchButton = button,
            shineEffect = effect,
        });
    }

    static LevelCompletePopup CompletePopup()
    {
        var (number, picture, effect) = LevelPicture(Look.Lime);
        var line = Ui.Body("");
        // The button starts without words because LevelCompletePopup.Fill writes its two-line
        // label through skin.Label.
        var next = Ui.Button("", out var play, out var skin, Look.Main).Size(WideButton, 170).Prefer(WideButton, 170);
        var close = Ui.CloseButton(out var closeButton);
        var dialog = Ui.Dialog(Ui.Banner("LEVEL COMPLETE", Look.Main), picture, line, next);
        dialog.AddChild(Corner(close));
        var node = Layer("LevelComplete", dialog);
        return node.Add(new LevelCompletePopup
        {
            popupPanel = dialog,
            levelText = number,
            levelCompleteText = line.Require<Text>(),
            playButton = play,
            playNextButtonTextUI = skin.Label!,
            closeButton = closeButton,
            shineEffect = effect,
        });
    }

    static LevelFailedPopup FailedPopup()
    {
        var (number, picture, effect) = LevelPicture(Look.Red);
        var line = Ui.Body("");
        // The words are fixed here, since LevelFailedPopup.Fill changes the line of text and
        // leaves the button alone.
        var again = Ui.Button("TRY AGAIN", out var play, Look.Main).Size(WideButton, Look.ButtonHeight)
            .Prefer(WideButton, Look.ButtonHeight);
        var close = Ui.CloseButton(out var closeButton);
        var dialog = Ui.Dialog(Ui.Banner("LEVEL FAILED", Look.Danger), picture, line, again);
        dialog.AddChild(Corner(close));
        var node = Layer("LevelFailed", dialog);
        return node.Add(new LevelFailedPopup
        {
            popupPanel = dialog,
            levelText = number,
            levelFailedText = line.Require<Text>(),
            playButton = play,
            closeButton = closeButton,
            shineEffect = effect,
        });
    }

    /// <summary>The level's number large over a turning shine.</summary>
    static (Text Number, Node Picture, ShineEffect Shine) LevelPicture(SKColor light)
    {
        var (shine, effect) = Shine(light);
        var caption = Ui.Heading("LEVEL", Look.SubheadingSize).Place(new Vector2(0.5f), new Vector2(300, 64),
            new Vector2(0, 90));
        caption.Require<Text>().Color = Look.TextSoft;
        var words = Ui.Number("", 190).Place(new Vector2(0.5f), new Vector2(400, 220), new Vector2(0, -40));
        // The Text is returned beside the picture so that the popup can take it as levelText and
        // write the number at each ShowPopup.
        var number = words.Require<Text>();
        number.Color = Look.TextBright;
        var picture = new Node("Picture").With(shine, caption, words).Size(0, 330).Prefer(0, 330);
        return (number, picture, effect);
    }

    static (Node Node, ShineEffect Effect) Shine(SKColor light)
    {
        // With DegreesPerSecond at 0 the sunburst stands still until the ShineEffect added below
        // is started by the popup.
        var node = new Node("Shine").With(new Sunburst { Light = light.WithAlpha(160), DegreesPerSecond = 0 })
            .Place(new Vector2(0.5f), new Vector2(ShineSize));
        return (node, node.Add(new ShineEffect()));
    }

    /// <summary>The close button at the dialog's top right corner, outside its layout.</summary>
    static Node Corner(Node close)
    {
        // Without this the dialog's layout would arrange the button as one more row among the
        // picture, line and play button, and the corner placement would be lost.
        close.Add(new LayoutElement { IgnoreLayout = true });
        return close.Place(new Vector2(1, 1), new Vector2(100), new Vector2(-30, -30));
    }

    /// <summary>A full-screen layer that dims what lies behind and holds the dialog in its middle.</summary>
    static Node Layer(string name, Node dialog)
    {
        var dimmer = new Node("Dimmer").With(new Panel { Color = Look.Dimmer }).Stretch();
        var node = new Node(name).With(dimmer, dialog).Stretch();
        // Starts hidden; the popup's ShowPopup activates this node before it fills the texts.
        node.SetActive(false);
        return node;
    }
}
