/*
 * Builds the bag prompt's node tree and colours it for a bag type. Build makes the widgets and
 * returns the ones that change in a BagPromptParts record; it attaches no click handlers and
 * leaves the bag's picture and most texts blank. BagPopUp.SetCommon then calls Tint and fills the
 * shared parts, after which the concrete popup sets the two lower buttons. The class keeps no
 * state, so whoever calls Build must hold on to the parts.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The widgets of the bag prompt that both bag popups fill.</summary>
public sealed record BagPromptParts(Panel Face, Image Bag, Text Tier, Text Type, Text CardCount,
    BagPromptRewardSetter Rewards, Button Skip, Text SkipText, Image SkipIcon, Button Second, Text SecondText,
    Button Close, Text UnlockText);

/// <summary>
/// The bag prompt: a card lit in the bag type's colour with the bag's name and tier, the bag itself in a glow, what
/// it holds, how long it takes, and two buttons: the rewarded-ad skip and the second action (start unlocking, or
/// open now for gems). The close button sits in the corner.
/// </summary>
public static class BagPromptLayout
{
    const float Width = Look.DialogWidth, Height = 1140, BagSize = 420, ButtonWidth = 380;

    /// <summary>
    /// Build uses this as the second button's first label, and LockedBagPopUp writes it again in
    /// SetData; UnlockedBagpopUp replaces it with the gem price.
    /// </summary>
    public const string StartUnlocking = "START UNLOCK";

    public static Node Build(out BagPromptParts parts)
    {
        var face = Panels.Surface("Face").Stretch();
        var facePanel = face.Get<Panel>()!;
        var type = Line(Look.TitleSize * 0.8f, FontStyle.Heading, Look.TextBright, out var typeText);
        var tier = Line(Look.SmallSize, FontStyle.Heading, Look.Gold, out var tierText);
        // The glow is 1.5 * 420 = 630 across, 210 more than the bag, and its offset is 105 higher,
        // half that difference. A change to BagSize therefore needs both offsets checked.
        var glow = new Node("Glow").With(new Sunburst { Light = Look.Gold.WithAlpha(170), RaycastTarget = false })
            .Place(new Vector2(0.5f, 1), new Vector2(BagSize * 1.5f, BagSize * 1.5f), new Vector2(0, -80));
        var bagImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var bag = new Node("Bag").With(bagImage)
            .Place(new Vector2(0.5f, 1), new Vector2(BagSize, BagSize), new Vector2(0, -185));
        var rewards = BagPromptRewardSetter.Build(out var setter, out var cardCount)
            .Place(new Vector2(0.5f, 1), new Vector2(Width - 2 * Look.SpaceXl, 110), new Vector2(0, -630));
        var unlock = Line(Look.BodySize, FontStyle.Medium, Look.TextSoft, out var unlockText);
        var skip = SkipLook(out var skipButton, out var skipText, out var skipIcon);
        var second = Ui.Button(StartUnlocking, out var secondButton, Look.Main)
            .Size(ButtonWidth, Look.ButtonHeight).Prefer(ButtonWidth, Look.ButtonHeight);
        // This relies on Ui.Button putting its label in the first child, as SkipLook does too.
        // Rich text must be on because SetButtonText ends the price with a sprite tag.
        var secondText = second.Children[0].Get<Text>()!;
        secondText.RichText = true;
        secondText.Wrap = false;
        // The row is anchored across the whole bottom edge, so its negative width is a margin:
        // SpaceL is left free at each side.
        var pair = Ui.Row(Look.SpaceM, skip, second)
            .Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(new Vector2(0.5f, 0)).Size(-2 * Look.SpaceL, 0)
            .At(0, Look.SpaceXl);
        var closer = Ui.CloseButton(out var close).Place(new Vector2(1, 1), new Vector2(100, 100),
            new Vector2(-20, -20));
        var root = new Node("BagPrompt").With(face, glow, bag,
            Top(tier, -60), Top(type, -125), rewards, Top(unlock, -800), pair, closer)
            .Place(new Vector2(0.5f), new Vector2(Width, Height));
        parts = new BagPromptParts(facePanel, bagImage, tierText, typeText, cardCount, setter, skipButton, skipText,
            skipIcon, secondButton, secondText, close, unlockText);
        return root;
    }

    /// <summary>The prompt's face by bag type: blue for basic, violet for advance, gold for pro.</summary>
    public static void Tint(Panel face, int type)
    {
        // Any type other than 0 and 1 falls to the last case, so an unknown value such as 7 is
        // painted gold and raises no error.
        var (top, rim) = type switch
        {
            0 => (SKColor.Parse("#2A56C8"), Look.Blue),
            1 => (SKColor.Parse("#5A34B8"), Look.Violet),
            _ => (SKColor.Parse("#8A5A10"), Look.Gold),
        };
        face.Fill = new UiGradient(top, Look.NavyDeep);
        face.RimColor = rim;
    }

    /// <summary>
    /// The label starts empty and the popups fill it through SkipButton, which receives this
    /// button, text and icon.
    /// </summary>
    static Node SkipLook(out Button button, out Text text, out Image icon)
    {
        var node = Ui.Button("", out button, Look.Other).Size(ButtonWidth, Look.ButtonHeight)
            .Prefer(ButtonWidth, Look.ButtonHeight);
        text = node.Children[0].Get<Text>()!;
        // MaxSize is lowered together with FontSize so that auto-sizing, where it is on, cannot
        // take the label above SmallSize.
        text.FontSize = text.MaxSize = Look.SmallSize;
        text.Alignment = Alignment.Center;
        // The left inset is 84 larger than the right one to make room for the video icon placed
        // there.
        node.Children[0].Stretch(Look.ButtonSlant + 84, 10, Look.ButtonSlant, 10);
        icon = new Image { Sprite = Art.Sprite(Icons.Video), PreserveAspect = true, RaycastTarget = false };
        node.AddChild(new Node("Icon").With(icon)
            .Place(new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(Look.ButtonSlant + 50, 0)));
        return node;
    }

    /// <summary>
    /// Makes a line that shrinks to fit, from size down to 0.7 of SmallSize, because wrapping is
    /// off and a long name has to stay on one row.
    /// </summary>
    static Node Line(float size, FontStyle style, SKColor color, out Text text)
    {
        text = Words.Text("", size, style, color);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = Look.SmallSize * 0.7f;
        text.MaxSize = size;
        return new Node("Line").With(text);
    }

    /// <summary>
    /// The pivot is central, so y is the distance from the prompt's top edge to the line's middle:
    /// with a height of 90, y = -800 covers -755 to -845.
    /// </summary>
    static Node Top(Node line, float y) => line.Anchors(new Vector2(0, 1), new Vector2(1, 1))
        .Pivot(new Vector2(0.5f, 0.5f)).Size(-2 * Look.SpaceXl - 100, 90).At(0, y);
}
