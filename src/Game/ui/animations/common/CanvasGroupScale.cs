using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Grows a group in while it fades in, and shrinks it out while it fades out; a new run stops the one
/// before.</summary>
public sealed class CanvasGroupScale : ProgressAnimation
{
    public Vector2 InitialScale = Vector2.Zero;
    public Vector2 FinalScale = Vector2.One;
    public float AnimDuration;
    public UiGroup? _canvasGroup;
    public Node? _localTransform;

    protected override IEnumerator Play()
    {
        Ready();
        return Run(InitialScale, FinalScale, 0, 1);
    }

    protected override IEnumerator Reset()
    {
        Ready();
        _localTransform = Node;
        return Run(FinalScale, InitialScale, 1, 0);
    }

    void Ready()
    {
        _localTransform ??= Node;
        _canvasGroup ??= Node.Require<UiGroup>();
        StopAllRoutines();
    }

    IEnumerator Run(Vector2 from, Vector2 to, float alphaFrom, float alphaTo)
    {
        var node = _localTransform!;
        var group = _canvasGroup!;
        group.Alpha = alphaFrom;
        node.LocalScale = new Vector3(from, 0);
        yield return Progress(AnimDuration, p =>
        {
            node.LocalScale = new Vector3(from + (to - from) * p, 0);
            // The opacity follows the progress itself, as the scale's share does.
            group.Alpha = alphaFrom + (alphaTo - alphaFrom) * p;
        });
        group.Alpha = alphaTo;
        node.LocalScale = new Vector3(to, 0);
    }
}
