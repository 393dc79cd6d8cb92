using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>The look of a bag popup's skip button: how much time one rewarded ad saves, or that another bag is
/// unlocking or this one has had all its skips, when the button is disabled and half see-through.</summary>
public sealed class SkipButton
{
    const float DisabledOpacity = 0.5f;

    readonly Button _targetButton;
    readonly Text _text;
    readonly Image _skipIcon;

    public SkipButton(Button button, Text text, Image icon)
    {
        _targetButton = button;
        _text = text;
        _skipIcon = icon;
    }

    public void SetSkip(int timeInMinutes)
    {
        _targetButton.Interactable = true;
        _text.Content = GetAppropriateTimeString(timeInMinutes);
        _text.Color = _skipIcon.Color = GetWhiteWithOpacity(1);
    }

    public void SetAnotherBagUnlocking()
    {
        _targetButton.Interactable = false;
        _text.Content = "Another bag \nunlocking";
        _text.Color = _skipIcon.Color = GetWhiteWithOpacity(DisabledOpacity);
    }

    /// <summary>The bag has had every skip the server gives one bag: the button keeps its text, disabled and half
    /// see-through.</summary>
    public void SetUsedUp()
    {
        _targetButton.Interactable = false;
        _text.Color = _skipIcon.Color = GetWhiteWithOpacity(DisabledOpacity);
    }

    public static SKColor GetWhiteWithOpacity(float opacity) => SKColors.White.WithAlpha((byte)(opacity * 255));

    /// <summary>"Skip", a line break, then minutes below an hour, "N hour" on the hour, else "N hr M min".</summary>
    public static string GetAppropriateTimeString(int minutes)
    {
        if (minutes < 60) return "Skip\n" + minutes + " minutes";
        var (hours, rest) = (minutes / 60, minutes % 60);
        return rest == 0 ? "Skip\n" + hours + " hour" : $"Skip\n{hours} hr {rest} min";
    }
}
