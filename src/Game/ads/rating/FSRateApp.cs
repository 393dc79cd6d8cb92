using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

/// <summary>
/// The practice rating popup, opened by the level-complete screen. Closing it resets the practice wins, so two
/// more are needed; submitting launches the review sheet when the rule still holds.
/// </summary>
public sealed class FSRateApp : RatePopup
{
    public const string Title = "GREAT SHOOTING!";
    const double OpenDelaySeconds = 1;

    public const string Line = "You are on a roll in practice. Would you rate Penalty Duel?";

    public static Node Build()
    {
        var node = RatePopupLayout.Build(Title, Line, out var submit, out var close);
        return node.With(new FSRateApp { SubmitButton = submit, CloseButton = close });
    }

    /// <summary>For the level-complete screen to run: when the rule holds, the popup opens a second later, over
    /// that screen and not through the home popup queue.</summary>
    public static IEnumerator CheckRating()
    {
        if (FSRateAppService.Instance?.CanShowRatePopup() != true) yield break;
        yield return Wait.Seconds(OpenDelaySeconds);
        if (UiTemplate.Load(Prefabs.FSRateAppPopup) is { } popup) DependencyManager.instance?.OpenPopup(popup, true);
    }

    protected override void OnClosed() => FSRateAppService.Instance?.ResetTotalWin();

    protected override void OnSubmitted() => FSRateAppService.Instance?.TryShowGameReview();
}
