/*
 * Moves one blend share between 0 (default colours) and 1 (enabled colours) and paints the targets
 * with it. Awake and the toggle's value event only set the wanted state and canUpdate; Update then
 * does the stepping and clears canUpdate once the end is reached. A change midway turns the blend
 * round from the share it had.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Ui;

/// <summary>Blends the colours of a toggle's graphics towards their on colours while it is on and back while it
/// is off, over <see cref="Duration"/> seconds, then rests.</summary>
public sealed class ToggleDynamicColor : Component
{
    public enum TargetType
    {
        IMAGE = 0,
        TEXT = 1,
    }

    public enum ToggleState
    {
        DISABLED = 0,
        ENABLED = 1,
    }

    public sealed class Target
    {
        public SKColor DefaultColour, EnabledColour;
        public TargetType State;
        public Image? TargetImage;
        public Text? TargetText;
    }

    public List<Target> TargetGraphics = [];
    public float Duration = 0.1f;
    public bool canUpdate;
    public float currentValue;
    public ToggleState state;

    protected override void Awake()
    {
        var toggle = Node.Require<Toggle>();
        toggle.OnValueChanged.AddListener(UpdateState);
        state = toggle.IsOn ? ToggleState.ENABLED : ToggleState.DISABLED;
        // With currentValue at 0, a toggle already on at the start still blends in, and one that
        // is off gets its default colours on the first Update.
        canUpdate = true;
    }

    public void UpdateState(bool isOn)
    {
        state = isOn ? ToggleState.ENABLED : ToggleState.DISABLED;
        canUpdate = true;
    }

    protected override void Update()
    {
        if (!canUpdate) return;
        var on = state == ToggleState.ENABLED;
        if (on ? currentValue < 1 : currentValue > 0)
        {
            // With a Duration of 0.1, a frame of 0.02 seconds moves the share by 0.2. The last
            // step may pass 0 or 1; SetColours clamps it.
            currentValue += (on ? 1 : -1) * Time.DeltaTime / Duration;
            SetColours(currentValue);
            return;
        }
        SetColours(on ? 1 : 0);
        canUpdate = false;
    }

    void SetColours(float r)
    {
        foreach (var target in TargetGraphics)
        {
            var colour = UiColors.Lerp(target.DefaultColour, target.EnabledColour, Math.Clamp(r, 0, 1));
            switch (target.State)
            {
                case TargetType.TEXT: if (target.TargetText != null) target.TargetText.Color = colour; break;
                case TargetType.IMAGE: if (target.TargetImage != null) target.TargetImage.Color = colour; break;
                default: throw new ArgumentOutOfRangeException(nameof(target.State));
            }
        }
    }
}
