using System.Collections;
using System.Numerics;

namespace Penalty.Game.Ui;

/// <summary>
/// Opens an element by growing it from collapsed (flat in one or both directions) to its full scale and shows
/// its children; reset hides them and collapses it. The full scale is recorded once, the first time, so a play
/// after a reset opens the element again instead of taking its collapsed size for its full one.
/// </summary>
public sealed class ButtonAnim : ProgressAnimation
{
    public enum OpenType
    {
        VerticalOpen = 0,
        HorizontalOpen = 1,
        HorizontalVerticalOpen = 2,
    }

    public float AnimDuration;
    public OpenType AnimOpenType;
    public Vector3 _initialScale;
    public Vector3 _originalScale;
    bool recorded;

    protected override IEnumerator Play()
    {
        Record();
        foreach (var child in Node.Children) child.SetActive(true);
        return Scale(_initialScale, _originalScale);
    }

    protected override IEnumerator Reset()
    {
        Record();
        foreach (var child in Node.Children) child.SetActive(false);
        return Scale(_originalScale, _initialScale);
    }

    void Record()
    {
        if (!recorded) _originalScale = Node.LocalScale;
        var full = _originalScale;
        _initialScale = AnimOpenType switch
        {
            OpenType.VerticalOpen => full with { Y = 0 },
            OpenType.HorizontalOpen => full with { X = 0 },
            OpenType.HorizontalVerticalOpen => Vector3.Zero,
            _ => throw new ArgumentOutOfRangeException("type"),
        };
        recorded = true;
    }

    IEnumerator Scale(Vector3 from, Vector3 to)
    {
        Node.LocalScale = from;
        yield return Progress(AnimDuration, p => Node.LocalScale = from + (to - from) * p);
        Node.LocalScale = to;
        // One frame more, so a callback runs a frame after the end scale.
        yield return null;
    }
}
