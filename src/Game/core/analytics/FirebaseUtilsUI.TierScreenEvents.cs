using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The tier scroller.</summary>
    public static class TierScreenEvents
    {
        /// <summary>The tier in focus changed; it is sent counted from 1.</summary>
        public static void TierSwipeEvent(int tier) =>
            Event(E.TIER_SWIPE_EVENT).AddParam(P.HOVERING_TIER, tier + 1L).Log();
    }
}
