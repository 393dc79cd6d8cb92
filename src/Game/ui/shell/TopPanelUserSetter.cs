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
    const float WrapSpeed = 2, LevelPause = 0.5f;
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
        var from = fillImage.FillAmount;
        // A bar that would run backwards, or a new level, has wrapped: it fills up in half a phase, holds full for
        // the rest, and starts again from empty under the new level after a short pause.
        if (from > target || level > shown)
        {
            yield return Fill(from, 1, WrapSpeed);
            from = 0;
            fillImage.FillAmount = 0;
            levelField.Content = level.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(LevelPause);
        }
        yield return Fill(from, target, 1);
    }

    IEnumerator Fill(float from, float to, float speed)
    {
        for (var elapsed = 0f; elapsed < rate; elapsed += Time.DeltaTime)
        {
            fillImage.FillAmount = from + (to - from) * Math.Clamp(elapsed * speed / rate, 0, 1);
            yield return null;
        }
        fillImage.FillAmount = to;
    }
}
