namespace Penalty.Engine.Ui;

/// <summary>An on-off control: a tap flips it; <see cref="Graphic"/> (the check) shows while on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>A click that left the toggle on as it was: the last one on in a group that keeps one on.</summary>
    public UiEvent PressedWhileOn { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        var was = isOn;
        IsOn = !IsOn;
        if (was && isOn) PressedWhileOn.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowCheck();
    }

    protected override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The last toggle on in a group that must keep one on stays on.
        if (!value && group is { AllowSwitchOff: false, IsActiveAndEnabled: true } && group.OnlyOneOn(this)) return;
        isOn = value;
        if (value) group?.TurnedOn(this);
        ShowCheck();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowCheck()
    {
        if (Graphic != null) Graphic.Enabled = isOn;
    }
}
