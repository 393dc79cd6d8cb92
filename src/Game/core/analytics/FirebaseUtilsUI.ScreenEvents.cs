using Penalty.Engine;
using Penalty.Game.Ui;
using Penalty.Services;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;

namespace Penalty.Game.Core;

public static partial class FirebaseUtilsUI
{
    /// <summary>Which screen or popup is shown, and the choices made on screens.</summary>
    public static class ScreenEvents
    {
        public enum BottomTabs
        {
            HOME = 0,
            CUSTOMISE = 1,
            FRIENDS = 2,
            LEADERBOARD = 3,
            SHOP = 4,
        }

        public enum PopupName
        {
            NETWORK_ERROR = 0,
            PRACTICE_AGAIN = 1,
        }

        public enum ButtonClick
        {
            CLOSE_BUTTON = 0,
            LEFT_MOST = 1,
            RIGHT_MOST = 2,
        }

        public enum LoginNameEventType
        {
            APP_KILL = -1,
            CANCEL = 0,
            USERNAME_SAVE = 1,
        }

        /// <summary>The screen or popup last reported as shown.</summary>
        public static string CurrentScreen = P.Screen.LOADING;

        /// <summary>The last full screen reported; closing a popup returns to it.</summary>
        static string _parentScreen = P.Screen.LOADING;

        /// <summary>The option names of the landing tabs home, customise, friends and shop, by option number.
        /// </summary>
        static readonly string?[][] LandingOptions =
        [
            ["Profile", "Settings", "Gifts", "WhatsappInvite", "FreeCoins"],
            ["Profile", "Settings", "Styles", "Skills", "Balls"],
            ["Profile", "Settings", "FacebookButton", "WhatsappInvite", null],
            ["Profile", "Settings", "BallCard", "CoinsPurchase", "CashPurchase"],
        ];

        static readonly string[] BottomTabNames = ["HOME", "CUSTOMISE", "FRIENDS", "LEADERBOARD", "SHOP"];

        /// <summary>A full screen; an empty name reports the current screen again.</summary>
        public static void ScreenView(string? currentScreen)
        {
            if (!string.IsNullOrEmpty(currentScreen)) _parentScreen = CurrentScreen = currentScreen;
            SendScreenView(CurrentScreen);
        }

        /// <summary>A popup over the current full screen.</summary>
        public static void ShowPopupScreen(string? screenName)
        {
            CurrentScreen = screenName ?? "";
            GameLog.Info("ParentScreen is: " + _parentScreen);
            SendScreenView(CurrentScreen);
        }

        public static void ClosePopupScreen()
        {
            CurrentScreen = _parentScreen;
            SendScreenView(CurrentScreen);
        }

        /// <summary>The analytics service's own screen-view event, with its screen-name parameter.</summary>
        static void SendScreenView(string screenName)
        {
            if (World.Current?.TryService<IAnalytics>() is not { } analytics)
            {
                GameLog.Warn($"Screen view of {screenName} not recorded: no analytics service is running");
                return;
            }
            Event(analytics.ScreenViewEventName).AddParam(analytics.ScreenNameParameter, screenName).Log();
        }

        public static void PopupEvent(PopupName name, ButtonClick buttonClick) => Event(E.POPUP_EVENT)
            .AddParam(P.POPUP_NAME, (long)name).AddParam(P.BUTTON_CLICK, (long)buttonClick).Log();

        public static void ShowInternetPopup()
        {
            GameLog.Info("No internet ");
            Event(E.NO_INTERNET_POP_UP).AddParam(E.NO_INTERNET_POP_UP, "true").Log();
        }

        public static void MessageTally(int i) =>
            Event(E.LOGIN_MESSAGE_COUNT).AddParam(P.COUNT, AnalyticsText.Text(i)).Log();

        /// <summary>An option chosen on the landing tab that the tab bar last set; sent in every case, as "-"
        /// when the option has no name there.</summary>
        public static void LandingPageEvent(int optionClickedValue)
        {
            var keys = P.LANDING_PAGE_PARAMS;
            Event(E.LANDING_PAGE_EVENT).AddParam(keys[1], CurrentScreen)
                .AddParam(keys[0], LandingOption(TabSwitch.analyticsLandingPageValue, optionClickedValue)).Log();
        }

        public static string? GetHomeOptionClick(int optionClickedValue) => LandingOption(0, optionClickedValue);
        public static string? GetCustomiseOptionClick(int optionClickedValue) => LandingOption(1, optionClickedValue);
        public static string? GetFriendsOptionClick(int optionClickedValue) => LandingOption(2, optionClickedValue);
        public static string? GetShopOptionClick(int optionClickedValue) => LandingOption(3, optionClickedValue);

        static string? LandingOption(int tab, int option) =>
            tab >= 0 && tab < LandingOptions.Length && option >= 0 && option < LandingOptions[tab].Length
                ? LandingOptions[tab][option]
                : null;

        /// <summary>A bottom-bar toggle that turned on; nothing is sent for a value outside the bar.</summary>
        public static void BottomOptionsTabEvent(BottomTabs tabValue)
        {
            var i = (int)tabValue;
            if (i < 0 || i >= BottomTabNames.Length)
            {
                GameLog.Warn($"Event {E.BOTTOM_OPTION_CLICKED_EVENT} not recorded: no bottom tab {i}");
                return;
            }
            Event(E.BOTTOM_OPTION_CLICKED_EVENT).AddParam(P.BOTTOM_OPTION_NAME, BottomTabNames[i]).Log();
        }

        public static void LoginNameEvent(LoginNameEventType type, string? name) => Event(E.LOGIN_NAME_EVENT)
            .AddParam(P.LOGIN_SAVE, (long)type).AddParam(P.USER_NAME, name).Log();
    }
}
