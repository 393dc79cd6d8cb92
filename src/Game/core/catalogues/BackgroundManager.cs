using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>
/// The home screen's background: the practice home and the three character tabs show the characters through the
/// camera; the other tabs hide them behind a picture of their own.
/// </summary>
public sealed class BackgroundManager : Component
{
    public Image? bg;

    /// <summary>The camera of the characters; the main camera when none is set.</summary>
    public Camera? _cam;

    protected override void Awake() => GetReference();

    public void GetReference() => bg = Node.Get<Image>();

    public void SetBackground(Tabs tab)
    {
        bg ??= Node.Get<Image>();
        _cam ??= Camera.Main;
        switch (tab)
        {
            case Tabs.HOME or Tabs.CUSTOMISE or Tabs.MY_STYLES or Tabs.STAR_HOME:
                if (bg is not null) bg.Enabled = false;
                if (_cam is not null) _cam.Enabled = true;
                break;
            case Tabs.MY_ATTRIBUTES or Tabs.CONSUMABLES: ShowPicture(NonRetina.inventoryBg); break;
            case Tabs.FRIENDS or Tabs.LEADER_BOARD: ShowPicture(NonRetina.lightBlueBg); break;
            case Tabs.SHOP: ShowPicture(NonRetina.shopBg); break;
            case Tabs.TIER: ShowPicture(NonRetina.tierBg); break;
        }
    }

    /// <summary>Shows the picture at <paramref name="bgLocation"/> in place of the characters.</summary>
    public void SetPanelBG(string bgLocation)
    {
        _cam ??= Camera.Main;
        ShowPicture(bgLocation);
    }

    void ShowPicture(string path)
    {
        if (_cam is not null) _cam.Enabled = false;
        if (bg is null) return;
        bg.Enabled = true;
        bg.Sprite = CatalogAssets.Load<Sprite>(path);
    }
}
