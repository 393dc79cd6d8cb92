using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Competition;

/// <summary>How the home screen reaches the season: the track over the home screen.</summary>
public static class SeasonTrack
{
    const float OpenSeconds = 0.25f;

    /// <summary>Opens the season track over the home screen, built from the held season; nothing while one is
    /// open or no season has come.</summary>
    public static SeasonsManager? Show()
    {
        if (SeasonsManager.Instance is { } open) return open;
        if (DataManager.UIData.seasonObject is null || UiTemplate.Load(Prefabs.SeasonTrack) is not { } template
            || GameStartDependencyManager.Instance?.SubPanel is not { } parent)
            return null;
        var screen = template.Instantiate();
        parent.AddChild(screen);
        var manager = screen.Require<SeasonsManager>();
        manager.SetSeasonRewards();
        screen.LocalScale = new Vector3(0.92f, 0.92f, 1);
        var fade = screen.Require<UiGroup>();
        fade.Alpha = 0;
        screen.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).SetLink(screen);
        Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 1, OpenSeconds).SetLink(screen);
        return manager;
    }
}
