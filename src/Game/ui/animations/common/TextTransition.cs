/*
 * Moves a text from an offset start to its resting place while raising its alpha. Play works out
 * both ends and puts the text at the start before it returns Run, which the base class starts as a
 * routine. ResetAnim clears the alpha directly, so it starts no routine and leaves the position
 * alone.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Slides a text in by <see cref="Offset"/> to where it stands while it fades in; reset hides it at
/// once.</summary>
public sealed class TextTransition : ProgressAnimation
{
    public Vector2 Offset;
    public float AnimDuration = 0.5f;
    public Text? _textMeshProUGUI;
    public UiRect? _rectTransform;
    public Vector2 _initialPosition, _finalPosition;

    public override void PlayAnim(Action callBack) => throw new NotImplementedException();

    public override void ResetAnim(Action callBack) => throw new NotImplementedException();

    public override void ResetAnim()
    {
        _textMeshProUGUI ??= Node.Get<Text>();
        if (_textMeshProUGUI != null) _textMeshProUGUI.Color = _textMeshProUGUI.Color.WithAlpha(0);
    }

    protected override IEnumerator Play()
    {
        World.Log.Info("Playing Animation");
        _textMeshProUGUI ??= Node.Require<Text>();
        _rectTransform ??= Node.Rect();
        // Read afresh on each play, so the text must stand at its resting place by now: from (100,
        // 200) with an Offset of (0, 50) it starts at (100, 150).
        _finalPosition = ElementPosition.World(Node);
        _initialPosition = _finalPosition - Offset;
        ElementPosition.SetWorld(Node, _initialPosition);
        return Run(_textMeshProUGUI);
    }

    protected override IEnumerator Reset() => throw new NotSupportedException();

    IEnumerator Run(Text text)
    {
        var from = text.Color.WithAlpha(0);
        // The end is full opacity whatever alpha the text had, since a reset leaves it at 0.
        var to = text.Color.WithAlpha(255);
        yield return Progress(AnimDuration, p =>
        {
            ElementPosition.SetWorld(Node, _initialPosition + (_finalPosition - _initialPosition) * p);
            text.Color = UiColors.Lerp(from, to, p);
        });
        ElementPosition.SetWorld(Node, _finalPosition);
        text.Color = to;
    }
}
