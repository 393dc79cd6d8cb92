using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Ui;

namespace Penalty.Testing;

/// <summary>What the home keeps apart at any window size, on its home tab and its practice home alike: the
/// footballer stands between the card above him and the tab bar under him, and no two controls a tap reaches lie
/// over each other.</summary>
public static class HomeFit
{
    /// <summary>Canvas units of air kept between the footballer and the interface above and below him.</summary>
    const float Air = 20;

    /// <summary>Where the footballer's boots and the top of his head stand, and the tab bar's top and the bottom of
    /// the card over him (the home tab's free coins, the practice home's name plate), as heights on the canvas.
    /// </summary>
    public readonly record struct Footballer(float Boots, float Head, float BarTop, float CardBottom);

    public static Footballer Measure(World world)
    {
        var registry = GameStartDependencyManager.Instance ?? throw new InvalidOperationException("no home");
        var camera = registry.BackgroundManager!._cam!;
        var rig = registry.Striker!.Require<CharacterBodies>().Shown.Rig;
        UiSystem.Of(world).LayoutAll();
        var corners = new Vector2[4];
        (float Bottom, float Top) Box(Node node)
        {
            node.Rect().CanvasCorners(corners);
            return (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
        }
        float Height(Vector3 at) => camera.WorldToViewportPoint(at).Y * Screen.ReferenceSize.Y;
        var shell = TabSwitch.Instance ?? throw new InvalidOperationException("no tab bar");
        var bar = Box(shell.bottomPanel.Find("BottomPanel") ?? shell.bottomPanel).Top;
        // Over the home tab's footballer the free-coins card; over the practice home's, the player's name plate.
        var above = world.Find<FreeCoins>() is { Node.ActiveInHierarchy: true } coins ? coins.Node
            : registry.starHome?.Find("Profile") ?? throw new InvalidOperationException("no card over the footballer");
        var card = Box(above).Bottom;
        var boots = MathF.Min(Height(rig[Bones.Toes + ".L"].Position), Height(rig[Bones.Toes + ".R"].Position));
        return new Footballer(boots, Height(rig[Bones.HeadTop].Position), bar, card);
    }

    /// <summary>Every way the home as it stands now falls short, in words; none when it fits.</summary>
    public static List<string> Faults(World world)
    {
        var faults = new List<string>();
        var f = Measure(world);
        if (f.Boots <= f.BarTop + Air) faults.Add($"the footballer's boots at {f.Boots:0} touch the tab bar's top at {f.BarTop:0}");
        if (f.Head >= f.CardBottom - Air)
            faults.Add($"the footballer's head at {f.Head:0} reaches the card above him at {f.CardBottom:0}");
        var controls = UiQuery.TappableControls(world);
        if (controls.Count < 2) faults.Add($"only {controls.Count} control a tap reaches");
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (Within(a.Node, b.Node) || Within(b.Node, a.Node)) continue;
                var (ra, rb) = (UiQuery.ScreenRect(a.Node, world), UiQuery.ScreenRect(b.Node, world));
                if (ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax)
                    faults.Add($"{a.Node.Name} at {ra} lies over {b.Node.Name} at {rb}");
            }
        return faults;
    }

    static bool Within(Node node, Node outer)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n == outer) return true;
        return false;
    }
}
