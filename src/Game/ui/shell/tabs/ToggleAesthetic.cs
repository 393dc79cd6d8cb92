using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// One bottom-bar toggle's look: selected, its icon rises and brightens, its plate widens and its title shows;
/// deselected, the reverse. A change in mid-animation carries on from the time already run. It also shows the
/// toggle's count badge.
/// </summary>
public sealed class ToggleAesthetic : Component
{
    public enum AnimationState
    {
        DEFAULT = 0,
        SELECTED = 1,
        NOT_SELECTED = 2,
    }

    const int FriendsIndex = 2;
    const byte DisabledAlpha = 110;

    public float lerpInTime = 0.18f, lerpOutTime = 0.14f;
    public Vector2 defaultPosition = new(0, 0), selectedPosition = new(0, 26);
    public float normalScale = 1, selectedScale = 1.333f;

    public float totalTime, elapsedTime;
    public AnimationState animState;
    public bool isCustomise;
    public int tabIndex;
    TabToggleParts? parts;

    /// <summary>The plate's width before any widening, in canvas units; taken once, so a reset never shrinks it.
    /// </summary>
    float fullWidth;

    public Toggle? toggle => parts?.Toggle;

    /// <summary>The title shown while the tab is chosen.</summary>
    public string Title => parts?.Title.Content ?? "";
    public Node? notify => parts?.Badge;

    public void Init(TabToggleParts tabParts, Sprite? backGround, Sprite? uncheckedIcon, Sprite? checkedIcon,
        string title, bool customise, int index)
    {
        parts = tabParts;
        fullWidth = parts.Toggle.Node.Rect().SizeDelta.X;
        tabIndex = index;
        isCustomise = customise;
        parts.Toggle.OnValueChanged.AddListener(SetToggle);
        if (backGround is not null) parts.Plate.Sprite = backGround;
        parts.DefaultIcon.Sprite = uncheckedIcon;
        parts.SelectedIcon.Sprite = checkedIcon;
        parts.Title.Content = title;
        parts.Title.Node.SetActive(false);
    }

    /// <summary>A tab that cannot be entered yet is drawn faded and takes no taps.</summary>
    public void SetAvailable(bool available)
    {
        if (parts is null) return;
        parts.Toggle.Interactable = available;
        parts.DefaultIcon.Color = available ? Look.TextSoft : Look.TextDim.WithAlpha(DisabledAlpha);
        parts.Plate.Color = available ? SkiaSharp.SKColors.White : Look.TextDim.WithAlpha(DisabledAlpha);
    }

    public void SetToggle(bool isOn)
    {
        if (isOn)
        {
            SetNotify(false);
            if (tabIndex == FriendsIndex) SetFriendRequest(false);
            animState = AnimationState.SELECTED;
            totalTime = lerpInTime;
        }
        else
        {
            parts?.Title.Node.SetActive(false);
            if (isCustomise) SetNotify(true);
            animState = AnimationState.NOT_SELECTED;
            totalTime = lerpOutTime;
        }
    }

    public void SetPosition(bool isSelected) =>
        animState = isSelected ? AnimationState.SELECTED : AnimationState.NOT_SELECTED;

    /// <summary>The customisation badge: upgradeable balls and unseen items.</summary>
    public void SetNotify(bool on) => SetBadge(on, DataManager.UIData.GetUpdateBallsCount()
        + (DataManager.UIData.playerDetails.unexploredAssetList?.Count ?? 0));

    /// <summary>The friends badge: requests not seen yet.</summary>
    public void SetFriendRequest(bool on) => SetBadge(on, DataManager.UIData.playerDetails.unseenFriendRequestCount);

    /// <summary>The friends badge follows the account as it is replaced or changed, while the tab is not open.
    /// </summary>
    void FollowFriendRequests()
    {
        if (parts is null || parts.Toggle.IsOn) return;
        var count = DataManager.UIData.playerDetails.unseenFriendRequestCount;
        if (count == shownRequests) return;
        shownRequests = count;
        SetFriendRequest(true);
    }

    int shownRequests = -1;

    /// <summary>With nothing to count the badge hides, so an old number never stays up.</summary>
    void SetBadge(bool on, int count)
    {
        if (parts is null) return;
        var show = on && count >= 1;
        parts.Badge.SetActive(show);
        if (show) parts.BadgeCount.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (tabIndex == FriendsIndex) FollowFriendRequests();
        if (parts is null || animState == AnimationState.DEFAULT) return;
        var selecting = animState == AnimationState.SELECTED;
        var t = Math.Clamp(elapsedTime / totalTime, 0, 1);
        var (from, to) = selecting ? (defaultPosition, selectedPosition) : (selectedPosition, defaultPosition);
        var icon = parts.DefaultIcon.Node;
        icon.Rect().AnchoredPosition = Vector2.Lerp(from, to, t);
        Widen(selecting ? selectedScale : normalScale);
        SetAlphas(selecting ? t : 1 - t);
        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= totalTime) return;
        if (selecting) parts.Title.Node.SetActive(true);
        icon.Rect().AnchoredPosition = to;
        SetAlphas(selecting ? 1 : 0);
        elapsedTime = 0;
        animState = AnimationState.DEFAULT;
    }

    /// <summary>Only the plate widens, and by its width rather than its scale, so that the bar lays the
    /// neighbours aside instead of the plate running over them; icon, title and badge keep their size.</summary>
    void Widen(float x)
    {
        var rect = parts!.Toggle.Node.Rect();
        rect.SizeDelta = rect.SizeDelta with { X = fullWidth * x };
    }

    void SetAlphas(float selected)
    {
        parts!.SelectedIcon.Color = parts.SelectedIcon.Color.WithAlpha((byte)MathF.Round(255 * selected));
        parts.DefaultIcon.Color = parts.DefaultIcon.Color.WithAlpha((byte)MathF.Round(255 * (1 - selected)));
    }
}
