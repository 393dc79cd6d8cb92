using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Response = Penalty.Game.Core.FirebaseUtilsUI.HomeScreenEvents.AppRateResponse;

namespace Penalty.Game.Ads;

/// <summary>
/// The online rating popup, shown from the home popup queue. Closing it counts as a rating for the month rule;
/// submitting launches the review sheet when the rule still holds. Either way the queue moves on, once.
/// </summary>
public sealed class RateApp : RatePopup
{
    public const string Title = "ENJOYING THE DUEL?";
    public const string Line = "Two wins in a row! If you like Penalty Duel, tell the world with five stars.";

    public static Node Build()
    {
        var node = RatePopupLayout.Build(Title, Line, out var submit, out var close);
        return node.With(new RateApp { SubmitButton = submit, CloseButton = close });
    }

    /// <summary>Asked each time the home shell starts: when the rule holds, the popup waits in the home popup
    /// queue.</summary>
    public static void CheckRating()
    {
        if (RateAppService.Instance?.CanShowPopUp() != true) return;
        NotificationManager.SchedulePopup(new NotificationObject(Open, NotificationPriority.P2));
    }

    static void Open()
    {
        if (DependencyManager.instance is not { } layer || UiTemplate.Load(Prefabs.RateAppPopup) is not { } popup)
        {
            NotificationManager.ShowNextPopup();
            return;
        }
        NotificationManager.Tie(layer.OpenPopup(popup, canClose: true));
    }

    protected override void OnClosed()
    {
        Release();
        RateAppService.Instance?.SaveRatingTime();
        FirebaseUtilsUI.HomeScreenEvents.AppRateEvent(Response.CLOSED);
    }

    protected override void OnSubmitted()
    {
        RateAppService.Instance?.TryShowGameReview();
        FirebaseUtilsUI.HomeScreenEvents.AppRateEvent(Response.RATED);
        Release();
    }

    void Release() => Node.Get<QueuedPopup>()?.Release();
}
