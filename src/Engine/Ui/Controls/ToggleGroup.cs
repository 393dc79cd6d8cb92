namespace Penalty.Engine.Ui;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, exactly one once any
/// is.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsOn) return true;
        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var t in toggles)
            if (t.IsOn) return t;
        return null;
    }

    /// <summary>Turns every toggle off, even where one must stay on, and tells their listeners.</summary>
    public void SetAllTogglesOff()
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray()) t.IsOn = false;
        AllowSwitchOff = keep;
    }

    protected override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].IsOn = true;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool OnlyOneOn(Toggle toggle)
    {
        foreach (var t in toggles)
            if (t != toggle && t.IsOn) return false;
        return toggle.IsOn;
    }

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var t in toggles.ToArray())
            if (t != toggle && t.IsOn) t.IsOn = false;
    }
}
