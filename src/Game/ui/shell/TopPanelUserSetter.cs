using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The header's user block: the player's name, level and experience bar. A level change animates the
/// bar; <see cref="rate"/> seconds a phase.</summary>
public sealed class TopPanelUserSetter : Component
{
    const float FullBar = 100;

    public required Text userNameField { get; init; }
    public required Text levelField { get; init; }
    public required Image fillImage { get; init; }
    public float rate = 1;

    public void SetUserDetails(string? userName, int level, string? url, float fillPercentage)
    {
        UpdateName(userName);
        levelField.Content = level.ToString(CultureInfo.InvariantCulture);
        fillImage.FillAmount = Math.Clamp(fillPercentage / FullBar, 0, 1);
    }

    public void UpdateName(string? name) => userNameField.Content = name ?? "";

    /// <summary>Fills the bar up to the new value; a new level first fills it, then starts it again.</summary>
    public void UpdateUserLevelXP(int level, float fillAmount)
    {
        StopAllRoutines();
        StartRoutine(Animate(level, Math.Clamp(fillAmount / FullBar, 0, 1)));
    }

    IEnumerator Animate(int level, float target)
    {
        var shown = int.TryParse(levelField.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)
            ? l : level;
        if (level > shown)
        {
            yield return Fill(fillImage.FillAmount, 1);
            fillImage.FillAmount = 0;
        }
        levelField.Content = level.ToString(CultureInfo.InvariantCulture);
        yield return Fill(fillImage.FillAmount, target);
    }

    IEnumerator Fill(float from, float to)
    {
        for (var elapsed = 0f; elapsed < rate; elapsed += Time.DeltaTime)
        {
            fillImage.FillAmount = from + (to - from) * Math.Clamp(elapsed / rate, 0, 1);
            yield return null;
        }
        fillImage.FillAmount = to;
    }
}
