using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Competition;

/// <summary>How the home screen reaches the season: the track over the home screen, and the pass's offer when
/// the nudge allows it at a fresh opening.</summary>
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

    /// <summary>Offers the pass when the nudge's rule allows it at this opening; true when it did.</summary>
    public static bool OfferPassIfDue()
    {
        if (!SeasonPassPopupManager.Instance.ShowSeasonPurchasePopup()) return false;
        PurchaseProPassPopup.Open();
        return true;
    }
}
