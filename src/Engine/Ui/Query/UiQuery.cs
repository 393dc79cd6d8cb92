using System.Numerics;

namespace Penalty.Engine.Ui;

/// <summary>
/// What a player could see and press, for scenario tests: visible texts, controls by their label, and where a
/// node is in window pixels (origin bottom left). Visible means active, not faded out by its groups, on screen
/// and not clipped away by a mask.
/// </summary>
public static class UiQuery
{
    /// <summary>Every visible text with something to read, in draw order (front last).</summary>
    public static List<Text> VisibleTexts(World world)
    {
        var system = UiSystem.Of(world);
        system.LayoutAll();
        var found = new List<Text>();
        foreach (var canvas in system.Canvases)
            Walk(world, canvas.Rect, canvas.Rect.Group?.Alpha ?? 1, null, found);
        return found;
    }

    /// <summary>The front-most visible text that reads <paramref name="text"/> (ignoring case and spacing at the
    /// ends), or failing that the front-most that contains it.</summary>
    public static Text? FindText(World world, string text)
    {
        var texts = VisibleTexts(world);
        var wanted = text.Trim();
        for (var i = texts.Count - 1; i >= 0; i--)
            if (string.Equals(texts[i].PlainText.Trim(), wanted, StringComparison.OrdinalIgnoreCase)) return texts[i];
        for (var i = texts.Count - 1; i >= 0; i--)
            if (texts[i].PlainText.Contains(wanted, StringComparison.OrdinalIgnoreCase)) return texts[i];
        return null;
    }

    /// <summary>The front-most interactable control whose label (a visible text inside it) reads
    /// <paramref name="label"/>, and which a tap on its centre would reach.</summary>
    public static Selectable? FindButton(World world, string label)
    {
        var texts = VisibleTexts(world);
        var wanted = label.Trim();
        var system = UiSystem.Of(world);
        for (var i = texts.Count - 1; i >= 0; i--)
        {
            var text = texts[i];
            if (!string.Equals(text.PlainText.Trim(), wanted, StringComparison.OrdinalIgnoreCase)) continue;
            var control = text.Node.GetInParent<Selectable>();
            if (control == null || !control.IsInteractable()) continue;
            var area = control.Node.GetInParent<UiRect>();
            if (area != null && Reaches(system, control, WindowRect(area).Center)) return control;
        }
        return null;
    }

    /// <summary>Every interactable control that a tap on its centre would reach, in no particular order: what a
    /// player could press on the screen as it stands.</summary>
    public static List<Selectable> TappableControls(World world)
    {
        var system = UiSystem.Of(world);
        system.LayoutAll();
        var controls = new List<Selectable>();
        foreach (var canvas in system.Canvases)
            if (canvas.Node.ActiveInHierarchy) canvas.Node.CollectAllInChildren(controls);
        // A canvas inside another is walked from both.
        return [.. controls.Distinct().Where(control => control.IsInteractable()
            && control.Node.GetInParent<UiRect>() is { } area && Reaches(system, control, WindowRect(area).Center))];
    }

    /// <summary>The node's rectangle in window pixels (origin bottom left): the box around its corners.</summary>
    public static RectF ScreenRect(Node node, World world)
    {
        UiSystem.Of(world).LayoutAll();
        var rect = node.Get<UiRect>() ?? node.GetInParent<UiRect>();
        return rect == null ? default : WindowRect(rect);
    }

    static RectF WindowRect(UiRect rect)
    {
        if (rect.Canvas is not { } canvas) return default;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = canvas.CanvasToWindow(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a tap at a window point would be taken by <paramref name="control"/>.</summary>
    static bool Reaches(UiSystem system, Selectable control, Vector2 window)
    {
        var hit = system.Raycast(window);
        if (hit == null) return false;
        var taker = UiPointers.Find<IPointerDownHandler>(hit.Node) ??
            (object?)UiPointers.Find<IPointerClickHandler>(hit.Node);
        return ReferenceEquals(taker, control);
    }

    static void Walk(World world, UiRect rect, float alpha, Mask? clip, List<Text> found)
    {
        if (alpha <= 0.001f) return;
        if (rect.Graphic is Text { IsActiveAndEnabled: true } text && text.Color.Alpha > 0 &&
            text.PlainText.Trim().Length > 0 && OnScreen(world, rect, clip))
            found.Add(text);
        if (rect.Mask != null) clip = rect.Mask;
        foreach (var child in rect.Node.Children) Visit(world, child, alpha, clip, found);
    }

    static void Visit(World world, Node node, float alpha, Mask? clip, List<Text> found)
    {
        if (!node.ActiveSelf || Canvas.IsOwnRoot(node)) return;
        var rect = node.Get<UiRect>();
        if (rect == null)
        {
            foreach (var child in node.Children) Visit(world, child, alpha, clip, found);
            return;
        }
        if (rect.Group is { } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        Walk(world, rect, alpha, clip, found);
    }

    /// <summary>Some of the rectangle lies in the window and inside every mask around it.</summary>
    static bool OnScreen(World world, UiRect rect, Mask? clip)
    {
        var onWindow = WindowRect(rect);
        var screen = world.Screen;
        if (onWindow.XMax <= 0 || onWindow.YMax <= 0 || onWindow.X >= screen.Width || onWindow.Y >= screen.Height)
            return false;
        if (clip == null) return true;
        var center = Vector2.Transform(new Vector2(rect.Rect.Center.X, rect.Rect.Center.Y), rect.LocalToCanvas);
        return clip.Passes(center);
    }
}
