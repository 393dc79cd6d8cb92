using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// Lays out one canvas top down: each rectangle from its parent's, sizes fitted before, children arranged by a
/// layout group after. It also records, in draw order, the graphics that take pointer hits.
/// </summary>
static class UiLayoutPass
{
    public static void Run(Canvas canvas)
    {
        var root = canvas.Rect;
        root.Canvas = canvas;
        root.LocalToCanvas = Matrix4x4.Identity;
        if (canvas.Mode == CanvasMode.Screen)
            root.Rect = new RectF(0, 0, Screen.ReferenceSize.X, Screen.ReferenceSize.Y);
        else
        {
            var size = root.SizeDelta;
            root.Rect = new RectF(-root.Pivot.X * size.X, -root.Pivot.Y * size.Y, size.X, size.Y);
        }
        canvas.Hits.Clear();
        Finish(canvas, root, raycasts: root.Group?.BlocksRaycasts ?? true, clip: null);
    }

    static void Visit(Canvas canvas, Node node, RectF parentRect, in Matrix4x4 parentMatrix,
        bool raycasts, Mask? clip)
    {
        if (!node.ActiveSelf || Canvas.IsOwnRoot(node)) return;
        var rect = node.Get<UiRect>();
        if (rect == null)
        {
            // A plain node passes its parent's rectangle through to its children.
            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
                Visit(canvas, children[i], parentRect, parentMatrix, raycasts, clip);
            return;
        }
        if (rect.Fitter is { } fitter) fitter.Apply(rect, parentRect);
        rect.Compute(parentRect, parentMatrix);
        rect.Canvas = canvas;
        if (rect.Group is { } group && (group.IgnoreParentGroups || raycasts)) raycasts = group.BlocksRaycasts;
        Finish(canvas, rect, raycasts, clip);
    }

    static void Finish(Canvas canvas, UiRect rect, bool raycasts, Mask? clip)
    {
        rect.LayoutGroup?.Arrange();
        if (raycasts && rect.Graphic is { RaycastTarget: true } graphic)
            canvas.Hits.Add(new HitEntry(graphic, rect, clip));
        if (rect.Mask is { } mask)
        {
            mask.Outer = clip;
            clip = mask;
        }
        var matrix = rect.LocalToCanvas;
        var kids = rect.Node.Children;
        for (var i = 0; i < kids.Count; i++) Visit(canvas, kids[i], rect.Rect, matrix, raycasts, clip);
    }
}
