using System.Globalization;

namespace Penalty.Game.Devtools.Tuning;

/// <summary>
/// A float setting of the tuning panel with its typed value: stepping or typing sets the value and raises the
/// setting's change. Typed text that is not a number is ignored.
/// </summary>
public sealed class TestSlider(string name, float min, float max, float value, Action<float> valueEvent)
{
    public string Name { get; } = name;
    public float Min { get; } = min;
    public float Max { get; } = max;
    public float Value { get; private set; } = value;
    public string InputField { get; private set; } = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The slider moved: the field shows the value and the setting changes.</summary>
    public void UpdateSlider(float value)
    {
        Value = Math.Clamp(value, Min, Max);
        InputField = Value.ToString(CultureInfo.InvariantCulture);
        valueEvent(Value);
    }

    /// <summary>The field's editing ended: a number moves the slider and changes the setting; empty text or text
    /// that is no number leaves both alone.</summary>
    public void InputFieldUpdate(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return;
        UpdateSlider(value);
    }

    /// <summary>Writes a value into the field and moves the slider there; the slider's move, when it does move,
    /// raises the change as any other would.</summary>
    public void SetValue(float value)
    {
        InputField = value.ToString(CultureInfo.InvariantCulture);
        var moved = Math.Clamp(value, Min, Max);
        if (moved != Value) UpdateSlider(moved);
    }
}
