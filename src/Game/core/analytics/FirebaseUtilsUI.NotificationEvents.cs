/*
 * Sends one event for a clicked push notification, passing its title and landing page on as given,
 * with no null check here.
 */
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Push notifications.</summary>
    public static class NotificationEvents
    {
        public static void NotificationClickedEvent(string? title, string? pageLanding) =>
            Event(E.NOTIFICATION_CLICKED_EVENT).AddParam(P.TITLE, title).AddParam(P.LANDING_PAGE_EVENT, pageLanding)
                .Log();
    }
}
