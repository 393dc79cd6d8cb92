/*
 * Each tween is a getter and setter closure over one transform property, passed to Tweens.To and
 * then to Bind. The getter is read when the delay ends, not at the call, so a tween queued in a
 * sequence starts from wherever the node is by then.
 */
using System.Numerics;

namespace Penalty.Engine;

/// <summary>Tweens of a node's transform, targeted at and tied to the node.</summary>
public static class NodeTweens
{
    public static Tweener<Vector3> MoveTo(this Node node, Vector3 position, double duration) =>
        Bind(Tweens.To(() => node.Position, p => node.Position = p, position, duration), node);

    public static Tweener<Vector3> MoveLocalTo(this Node node, Vector3 position, double duration) =>
        Bind(Tweens.To(() => node.LocalPosition, p => node.LocalPosition = p, position, duration), node);

    public static Tweener<Vector3> ScaleTo(this Node node, Vector3 scale, double duration) =>
        Bind(Tweens.To(() => node.LocalScale, s => node.LocalScale = s, scale, duration), node);

    /// <summary>
    /// Gives the three axes the same factor, so 2 becomes (2, 2, 2); the vector overload does the
    /// binding.
    /// </summary>
    public static Tweener<Vector3> ScaleTo(this Node node, float scale, double duration) =>
        node.ScaleTo(new Vector3(scale), duration);

    public static Tweener<Quaternion> RotateTo(this Node node, Quaternion rotation, double duration) =>
        Bind(Tweens.To(() => node.Rotation, r => node.Rotation = r, rotation, duration), node);

    public static Tweener<Quaternion> RotateLocalTo(this Node node, Quaternion rotation, double duration) =>
        Bind(Tweens.To(() => node.LocalRotation, r => node.LocalRotation = r, rotation, duration), node);

    /// <summary>Kills the tweens targeted at the node; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);

    static T Bind<T>(T tween, Node node) where T : Tween
    {
        // The target is what KillTweens matches on; the link makes Advance kill the tween before
        // its setter runs on a destroyed node.
        tween.SetTarget(node).SetLink(node);
        return tween;
    }
}
