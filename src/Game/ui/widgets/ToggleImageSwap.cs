using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Shows one picture while its toggle is on and another while it is off.</summary>
public sealed class ToggleImageSwap : Component
{
    Toggle? _toggle;

    public Sprite? DeselectedSprite { get; set; }
    public Sprite? SelectedSprite { get; set; }

    /// <summary>The object's own image unless set.</summary>
    public Image? TargetImage { get; set; }

    protected override void Awake()
    {
        _toggle = Node.Require<Toggle>();
        _toggle.OnValueChanged.AddListener(OnImageChanged);
        TargetImage ??= Node.Get<Image>();
        OnImageChanged(_toggle.IsOn);
    }

    public void OnImageChanged(bool isOn)
    {
        if (TargetImage != null) TargetImage.Sprite = isOn ? SelectedSprite : DeselectedSprite;
    }
}
