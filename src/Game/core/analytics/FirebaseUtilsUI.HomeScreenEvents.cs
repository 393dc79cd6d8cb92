using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>The home screen: play, gifts, free coins, rating, the spin wheel, account deletion and the daily
    /// login reward.</summary>
    public static class HomeScreenEvents
    {
        public enum GiftTabs
        {
            SEND = 0,
            ACCEPT = 1,
            SEND_BACK = 2,
        }

        public enum AppRateResponse
        {
            CLOSED = 0,
            RATED = 1,
        }

        const int HomeLandingTab = 0, GiftsOption = 2;

        /// <summary>Daily-login reward names by daily reward type.</summary>
        public static readonly IReadOnlyList<string> rewardList =
            ["", "coins", "gems", "bag", "consumables", "combined"];

        public static void PlayButtonClickedEvent()
        {
            GameLog.Info("Play has been clicked");
            Event(E.PLAY_BUTTON_CLICKED_EVENT).Log();
        }

        /// <summary>Sent only while the gifts panel of the home tab is the landing page.</summary>
        public static void GiftPageEvent(GiftTabs giftsValue, string? uid)
        {
            if (TabSwitch.analyticsLandingPageValue != HomeLandingTab
                || TopPanel.landingPageOptionClicked != GiftsOption) return;
            var keys = P.GIFTS_PARAMS;
            var action = giftsValue switch
            {
                GiftTabs.SEND => "SentGift",
                GiftTabs.ACCEPT => "AcceptedGift",
                GiftTabs.SEND_BACK => "SentBackGift",
                _ => " ",
            };
            Event(E.GIFTS_PAGE_EVENT).AddParam(keys[0], action).AddParam(keys[1], uid).Log();
        }

        public static void FreeCoinsAdded(long amount) => FirebaseUtils.CoinGemChange("coins", "credit", "FreeCoins",
            amount);

        public static void AppRateEvent(AppRateResponse response) =>
            Event(E.APP_RATE_EVENT).AddParam(P.USER_ACTION, (long)response).Log();

        /// <summary>0 while the wheel waits, 1 when a spin is ready.</summary>
        public static void SpinTheWheelIconClicked(int state) =>
            Event(E.SPIN_THE_WHEEL_ICON_CLICK_EVENT).AddParam(P.SPIN_BUTTON_STATUS, state).Log();

        /// <summary>A spin reward collected; a bag names its cards instead of the reward text.</summary>
        public static void ClaimRewardButtonClicked(int rewardState, int rewardType, string? rewardName,
            List<CardDetailsContent>? bagCardDetails) => Event(E.SPIN_CLAIM_BUTTON_CLICK_EVENT)
            .AddParam(P.REWARD_COLLECT_CLICK, rewardState).AddParam(P.REWARD_TYPE, rewardType)
            .AddParam(P.REWARD_NAME, bagCardDetails is null ? rewardName : GetBagCardDetailsString(bagCardDetails))
            .Log();

        /// <summary>Each card as "id type value, ".</summary>
        public static string GetBagCardDetailsString(List<CardDetailsContent>? bagCardDetails) =>
            string.Concat((bagCardDetails ?? []).Select(c => CardText(c) + ", "));

        public static void L1ProfileDeleteEvent(int action) =>
            Event(E.L1_PROFILE_DELETE_EVENT).AddParam(P.ACTION, action).Log();

        public static void L2ProfileDeleteEvent(int action) =>
            Event(E.L2_PROFILE_DELETE_EVENT).AddParam(P.ACTION, action).Log();

        /// <summary>Today's reward, with the earlier days of the table counted as claimed or missed.</summary>
        public static void DailyLoginRewardEvent(DailyRewardListAndIndex? listAndIndex)
        {
            if (listAndIndex is null)
            {
                GameLog.Warn($"Event {E.DAILY_LOGIN_REWARD} not recorded: no daily reward table");
                return;
            }
            var days = listAndIndex.dailyRewardObjectList ?? [];
            var index = listAndIndex.index;
            var earlier = days.Take(Math.Max(0, index)).ToList();
            var claimed = earlier.Count(d => d?.isRewardClaimed == true);
            var today = index >= 0 && index < days.Count ? days[index] : null;
            var reward = today is null ? null : At(rewardList, today.rewardType);
            Event(E.DAILY_LOGIN_REWARD).AddParam(P.DAY, "D" + Text(index))
                .AddParamOrOmit(P.REWARD_NAME, reward, today is null
                    ? OutsideTable("the daily reward table", index)
                    : OutsideTable(nameof(rewardList), today.rewardType))
                .AddParam(P.MISSED, earlier.Count - claimed).AddParam(P.CLAIMED, claimed).Log();
        }
    }

    /// <summary>A won card as "id type value".</summary>
    static string CardText(CardDetailsContent? card) => $"{card?.cardId} {card?.cardType} {card?.value}";
}
