using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The header's user block: the player's picture, name, level and experience bar. A level change animates
/// the bar; <see cref="rate"/> seconds a phase. The picture is always the player's own, as the shared state holds
/// it; while there is none yet the block looks again after 1 s and then every 5 s.</summary>
public sealed class TopPanelUserSetter : Component
{
    const float FullBar = 100;

    public required Text userNameField { get; init; }
    public required Text levelField { get; init; }
    public required Image fillImage { get; init; }
    public Image? userImage { get; init; }
    public float rate = 1;

    const float FirstLook = 1, NextLooks = 5;
    Routine? picture;

    public void SetUserDetails(string? userName, int level, string? url, float fillPercentage)
    {
        UpdateName(userName);
        levelField.Content = level.ToString(CultureInfo.InvariantCulture);
        fillImage.FillAmount = Math.Clamp(fillPercentage / FullBar, 0, 1);
        UpdateUserImageSpriteAndName();
    }

    /// <summary>Shows the player's current name and own picture.</summary>
    public void UpdateUserImageSpriteAndName()
    {
        UpdateName(Core.DataManager.UIData.playerDetails.userName);
        StopRoutine(picture);
        picture = StartRoutine(ShowPicture());
    }

    IEnumerator ShowPicture()
    {
        if (userImage is null) yield break;
        for (var wait = FirstLook; ; wait = NextLooks)
        {
            if (Core.DataManager.UIData.playerProfile is { } sprite)
            {
                userImage.Sprite = sprite;
                yield break;
            }
            yield return Wait.Seconds(wait);
        }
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
