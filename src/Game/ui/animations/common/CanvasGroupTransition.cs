using System.Collections;
using System.Numerics;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Fades a group in while it slides by <see cref="Offset"/> into the place it had at first, and out
/// the way it came. Runs overlap.</summary>
public sealed class CanvasGroupTransition : ProgressAnimation
{
    public Vector2 Offset;
    public float AnimDuration;

    /// <summary>Positions are the parent's local ones rather than the world's.</summary>
    public bool LocalOffset;

    public UiGroup? _canvasGroup;
    public Vector2 _initialPosition, _finalPosition;
    public UiRect? _rectTransform;

    protected override IEnumerator Play()
    {
        Ready();
        return Run(_initialPosition, _finalPosition, 0, 1);
    }

    protected override IEnumerator Reset()
    {
        Ready();
        return Run(_finalPosition, _initialPosition, 1, 0);
    }

    void Ready()
    {
        if (_canvasGroup is not null) return;
        _canvasGroup = Node.Require<UiGroup>();
        _rectTransform = Node.Rect();
        _finalPosition = LocalOffset ? ElementPosition.Local(Node) : ElementPosition.World(Node);
        _initialPosition = _finalPosition - Offset;
    }

    void Place(Vector2 p)
    {
        if (LocalOffset) ElementPosition.SetLocal(Node, p);
        else ElementPosition.SetWorld(Node, p);
    }

    IEnumerator Run(Vector2 from, Vector2 to, float alphaFrom, float alphaTo)
    {
        Place(from);
        _canvasGroup!.Alpha = alphaFrom;
        yield return Progress(AnimDuration, p =>
        {
            Place(from + (to - from) * p);
            _canvasGroup.Alpha = alphaFrom + (alphaTo - alphaFrom) * p;
        });
        Place(to);
        _canvasGroup.Alpha = alphaTo;
    }
}
