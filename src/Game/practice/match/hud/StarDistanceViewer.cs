using Penalty.Engine;
using Penalty.Game.Match;

namespace Penalty.Game.Practice;

/// <summary>The distance box in practice: shown after every ball placement, hidden when the ball is shot.</summary>
public sealed class StarDistanceViewer : Component
{
    public required PracticeModeManager Match { get; init; }
    public required DistanceViewer Viewer { get; init; }

    protected override void OnEnable()
    {
        Match.ResetAction.AddSingleAction(Viewer.Display);
        Match.OnStrikerShootAction.AddSingleAction(Viewer.Hide);
    }

    protected override void OnDisable()
    {
        Match.ResetAction.Remove(Viewer.Display);
        Match.OnStrikerShootAction.Remove(Viewer.Hide);
    }

    /// <summary>Puts the box on the practice HUD, under its banners.</summary>
    public static DistanceViewer Attach(PracticeModeManager match, Node hud)
    {
        var box = DistanceViewer.Build(() => match.ballStartingPosition, () => match.Cam);
        hud.InsertChild(Math.Max(0, hud.Children.Count - 1), box);
        var viewer = box.Require<DistanceViewer>();
        hud.Add(new StarDistanceViewer { Match = match, Viewer = viewer });
        return viewer;
    }
}
