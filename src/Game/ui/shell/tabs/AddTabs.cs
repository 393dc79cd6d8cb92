using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// Builds the bottom bar: one toggle per listed tab, in bar order, each running its tab request when it turns
/// on, with the count badges on the customisation and friends toggles and a selection event for analytics.
/// </summary>
public sealed class AddTabs : Component
{
    const int CustomisePosition = 1, FriendsPosition = 2;

    public DynamicUISO DynamicUISO = new();

    /// <summary>Makes one toggle under the bar.</summary>
    public required Func<Node, TabToggleParts> tabPrototype { get; init; }

    /// <summary>The plates, icons not selected and icons selected, by bar position.</summary>
    public List<Sprite?> backGroundImages = [], uncheckedImages = [], checkedImages = [];

    public List<string> tabList = [];
    public List<Action> actions = [];
    public List<Toggle> toggleList = [];
    public List<ToggleAesthetic> aesthetics = [];
    public ToggleGroup? tGroup;

    /// <summary>Builds the toggles from the shell's tab requests, given in bar order.</summary>
    public void SetTabs(List<Action> aList)
    {
        backGroundImages = [.. TabButton.Bar.Select((_, i) => AtlasManager.GetHomeSprite(TabButton.Background(i)))];
        uncheckedImages = [.. TabButton.Bar.Select(b => b.UnselectedIcon)];
        checkedImages = [.. TabButton.Bar.Select(b => b.SelectedIcon)];
        tabList = [.. DynamicUISO.bottomDefaultTabs, .. DynamicUISO.bottomEventTabs ?? []];
        actions = aList;
        tGroup = Node.Require<ToggleGroup>();
        for (var i = 0; i < TabButton.Bar.Count && i < actions.Count; i++)
            foreach (var name in tabList)
                if (TabButton.Bar[i].Name.Contains(name, StringComparison.OrdinalIgnoreCase)
                    && actions[i].Method.Name == "Show" + name)
                    MakeToggle(i, actions[i]);
        Invoke(AddAnalytics, 0);
    }

    void MakeToggle(int position, Action action)
    {
        var parts = tabPrototype(Node);
        var toggle = parts.Toggle;
        toggle.Group = tGroup;
        toggle.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            // Once a tab is chosen one stays on; only the practice home clears the bar.
            if (tGroup is not null) tGroup.AllowSwitchOff = false;
            action();
        });
        var button = TabButton.Bar[position];
        var aesthetic = toggle.Node.Add(new ToggleAesthetic());
        var title = action.Method.Name == nameof(TabSwitch.ShowLeaderboard)
            ? TabButton.RankingTitle
            : LanguageTable.Get(UIConstants.bottomTabLocaliseKey[position]);
        aesthetic.Init(parts, backGroundImages[position], uncheckedImages[position], checkedImages[position], title,
            position == CustomisePosition, position);
        parts.Badge.SetActive(false);
        if (position == CustomisePosition) aesthetic.SetNotify(true);
        if (position == FriendsPosition) aesthetic.SetFriendRequest(true);
        toggleList.Add(toggle);
        aesthetics.Add(aesthetic);
    }

    /// <summary>Turns on the toggle at <paramref name="index"/>; outside the bar, nothing.</summary>
    public void SetToggle(int index)
    {
        if (index >= 0 && index < toggleList.Count) toggleList[index].IsOn = true;
    }

    /// <summary>Turns every toggle off, without running a request, so that any tab can be chosen next.</summary>
    public void ClearSelection()
    {
        if (tGroup is null) return;
        tGroup.AllowSwitchOff = true;
        tGroup.SetAllTogglesOff();
    }

    void AddAnalytics()
    {
        for (var i = 0; i < toggleList.Count; i++)
        {
            var position = (FirebaseUtilsUI.ScreenEvents.BottomTabs)i;
            toggleList[i].OnValueChanged.AddListener(on =>
            {
                if (on) FirebaseUtilsUI.ScreenEvents.BottomOptionsTabEvent(position);
            });
        }
    }
}
