using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Ui;

public sealed class SpeechBubbleTests
{
    /// <summary>The bubble's sprite is a rounded body with a tail under it, the body being the top 116 of its 150
    /// rows.</summary>
    const float BodyShare = 116f / 150;

    /// <summary>The outline, in canvas units at the bubble's size.</summary>
    const float Outline = 6;

    static RectF InCanvas(Node node)
    {
        var rect = node.Rect();
        var min = Vector2.Transform(new Vector2(rect.Rect.X, rect.Rect.Y), rect.LocalToCanvas);
        var max = Vector2.Transform(new Vector2(rect.Rect.XMax, rect.Rect.YMax), rect.LocalToCanvas);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Every phrase, the rematch's three-line refusal among them, shows whole inside the body of both
    /// bubbles, none of its lines on the outline or in the tail.</summary>
    [Fact]
    public void EveryPhraseShowsWholeInsideTheBubblesBody()
    {
        using var test = new TestWorld();
        var view = QuickChatView.Build(new(0.25f, 0.7f), new(0.75f, 0.7f), emojis: true, out var chat);
        test.Scene.Add(new Node("Hud").With(new Canvas()).With(view));
        test.World.Frame(0.02);
        var phrases = QuickChatTexts.GameEndChatText.Concat(QuickChatTexts.InGameChatText).ToList();
        Assert.Contains("Sorry, I\nCan't play\nright now", phrases);
        foreach (var bubble in new[] { chat.PlayerChat, chat.OpponentChat })
            foreach (var phrase in phrases)
            {
                bubble.ResetBubble();
                bubble.Node.SetActive(true);
                bubble.SetText(phrase).SetBubble(ChatSelectionManager.PersistentSeconds);
                test.World.Frame(0.02);
                var text = bubble.Node.Children[0].Require<Text>();
                var laidOut = text.Metrics;
                var box = InCanvas(text.Node);
                var sprite = InCanvas(bubble.Node);
                Assert.False(laidOut.IsClipped, $"\"{phrase}\" is clipped");
                Assert.True(laidOut.Height <= box.Height, $"\"{phrase}\" is {laidOut.Height} high in {box.Height}");
                // Y is up: the body starts above the tail and ends under the outline at the top.
                Assert.True(box.Y >= sprite.YMax - sprite.Height * BodyShare + Outline,
                    $"\"{phrase}\" reaches {box.Y}, into the tail of a bubble from {sprite.Y} to {sprite.YMax}");
                Assert.True(box.YMax <= sprite.YMax - Outline, $"\"{phrase}\" reaches the outline at the top");
            }
    }
}
