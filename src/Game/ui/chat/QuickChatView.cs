using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>The quick chat's layout: the toggle in a corner, the panel of choices above it and a speech bubble
/// over each player.</summary>
public static class QuickChatView
{
    static readonly Vector2 BubbleSize = new(380, 190);

    /// <summary>The share of the bubble's sprite, at its bottom, that its tail takes.</summary>
    const float TailShare = 34f / 150;
    const float OptionWidth = 420, OptionHeight = 96;

    /// <param name="emojis">The emoji choices, in the match only.</param>
    /// <param name="toggleLeft">The toggle and its choices in the bottom left corner, rather than the right.</param>
    public static Node Build(Vector2 playerBubble, Vector2 opponentBubble, bool emojis, out ChatSelectionManager chat,
        bool toggleLeft = false)
    {
        var corner = new Vector2(toggleLeft ? 0 : 1, 0);
        var inwards = toggleLeft ? 1 : -1;
        var player = Bubble("Player bubble", SpeechBubbleSetter.BubbleType.PLAYER, playerBubble);
        var opponent = Bubble("Opponent bubble", SpeechBubbleSetter.BubbleType.OPPONENT, opponentBubble);
        var emojiRow = Ui.Row(Look.SpaceXs, emojis
            ? [.. Enumerable.Range(0, QuickChatTexts.Emojis).Select(Emoji)]
            : Array.Empty<Node>());
        var count = emojis ? QuickChatTexts.InGameChatText.Count : QuickChatTexts.GameEndChoices;
        var texts = emojis ? QuickChatTexts.InGameChatText : QuickChatTexts.GameEndChatText;
        var phrases = Ui.Column(Look.SpaceXs, [.. Enumerable.Range(0, count).Select(i => Phrase(texts[i]))]);
        var panel = Ui.Column(Look.SpaceS, emojiRow, phrases).Centre(corner, new Vector2(OptionWidth, 0),
            new Vector2(inwards * (OptionWidth / 2 + 40), 260));
        panel.Rect().Pivot = new Vector2(0.5f, 0);
        panel.Name = "Chat selection";
        // The open panel takes every touch in its area, the gaps between its choices too, so that a press meant
        // for a choice that lands beside it never starts a swipe on the pitch under the panel.
        panel.With(new Image { Color = SKColors.Transparent }).With(new PointerSink());
        panel.SetActive(false);
        var face = new Node("Chat").With(new Panel
        {
            CornerRadius = Look.IconButtonSize / 2,
            Fill = new UiGradient(Look.NavyLight, Look.NavyDeep),
            RimColor = Look.Lime,
            RimWidth = 4,
            ShadowColor = Look.Shadow,
        }).Centre(corner, new Vector2(Look.IconButtonSize + 20), new Vector2(inwards * 100, 170));
        var mark = Words.Label("CHAT", Look.SmallSize, FontStyle.Heading, Look.Lime, "Label").Stretch();
        face.AddChild(mark);
        face.With(new Toggle(), out var toggle);
        toggle.OnValueChanged.AddListener(on => panel.SetActive(on));
        var root = new Node("Quick chat").With(player, opponent, panel, face).Stretch();
        chat = root.Add(new ChatSelectionManager
        {
            _emojiSelector = emojiRow,
            _chatSelector = phrases,
            PlayerChat = player.Require<SpeechBubbleSetter>(),
            OpponentChat = opponent.Require<SpeechBubbleSetter>(),
            _toggle = toggle,
        });
        return root;
    }

    static Node Phrase(string text) =>
        Ui.Button(text.Replace('\n', ' '), out _, Look.Quiet).Size(OptionWidth, OptionHeight)
            .Prefer(OptionWidth, OptionHeight);

    static Node Emoji(int id) => Ui.IconButton(QuickChatTexts.EmojiPath(id), out _, size: 76);

    static Node Bubble(string name, SpeechBubbleSetter.BubbleType type, Vector2 at)
    {
        // The words keep to the sprite's rounded body, above its tail and inside its outline, and shrink for a
        // phrase of three lines.
        var text = Words.Label("", Look.BodySize, FontStyle.Heading, Look.Ink, "Text")
            .Stretch(28, BubbleSize.Y * TailShare + 8, 28, 12);
        var words = text.Require<Text>();
        (words.AutoSize, words.MinSize, words.MaxSize) = (true, Look.SmallSize - 12, Look.BodySize);
        text.SetActive(false);
        var emoji = new Node("Emoji").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Stretch(40, 50, 40, 30);
        emoji.SetActive(false);
        var bubble = new Node(name).With(new Image { Sprite = Art.Sprite(NonRetina.speechBubbles[(int)type]) })
            .With(text, emoji).Centre(at, BubbleSize);
        bubble.Require<Image>().Color = SKColors.White;
        bubble.Add(new SpeechBubbleSetter { Type = type });
        bubble.SetActive(false);
        return bubble;
    }
}
