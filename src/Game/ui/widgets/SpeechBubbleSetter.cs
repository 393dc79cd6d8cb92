using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The quick chat's bubble: a text (child 0) or an emoji (child 1) on the player's or the opponent's bubble,
/// shown for a number of seconds. The text decides the shape: with a text the bubble stretches and takes the
/// speech sprite; with only an emoji it keeps its aspect and takes the emoji sprite.
/// </summary>
public sealed class SpeechBubbleSetter : Component
{
    public enum BubbleType
    {
        PLAYER = 0,
        OPPONENT = 1,
    }

    Image? _bubble;
    Image? _emoji;
    Text? _text;
    LayoutGroup? _layoutGroup;

    public BubbleType Type { get; set; }

    /// <summary>Top padding of the bubble's layout for a text, in canvas units.</summary>
    public int textChatPadding { get; set; } = 28;

    public int emojiPadding { get; set; } = 12;

    public SpeechBubbleSetter SetEmoji(Sprite? sprite)
    {
        Init();
        _emoji!.Sprite = sprite;
        _emoji.Node.SetActive(true);
        _bubble!.PreserveAspect = true;
        return this;
    }

    public SpeechBubbleSetter SetText(string text)
    {
        Init();
        _text!.Content = text;
        _text.Node.SetActive(true);
        _bubble!.PreserveAspect = false;
        return this;
    }

    /// <summary>Shows the bubble for <paramref name="timer"/> seconds; a bubble set again starts its time over.
    /// </summary>
    public void SetBubble(float timer)
    {
        Init();
        var withText = _text!.Node.ActiveSelf;
        if (_layoutGroup != null)
            _layoutGroup.Padding = _layoutGroup.Padding with { Top = withText ? textChatPadding : emojiPadding };
        var sprites = withText ? NonRetina.speechBubbles : NonRetina.emojiBubbles;
        _bubble!.Sprite = Art.Sprite(sprites[(int)Type]);
        StopAllRoutines();
        StartRoutine(HideAfter(timer));
    }

    public void ResetBubble()
    {
        Init();
        StopAllRoutines();
        Node.SetActive(false);
        _text!.Node.SetActive(false);
        _emoji!.Node.SetActive(false);
    }

    /// <summary>Finds the bubble's parts, once.</summary>
    public void Init()
    {
        _bubble ??= Node.Require<Image>();
        _text ??= Node.Children[0].Require<Text>();
        _emoji ??= Node.Children[1].Require<Image>();
        _layoutGroup ??= Node.Get<LayoutGroup>();
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ResetBubble();
    }
}
