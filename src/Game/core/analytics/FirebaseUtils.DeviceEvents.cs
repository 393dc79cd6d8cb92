using Penalty.Engine;
using Penalty.Services;
using static Penalty.Game.Core.AnalyticsText;
using E = Penalty.Game.Core.EventsConstant;
using P = Penalty.Game.Core.ParamsConstant;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Core;

public static partial class FirebaseUtils
{
    /// <summary>The app's life cycle and the device.</summary>
    public static class DeviceEvents
    {
        public const string APP_MINIMIZED = "minimized";
        public const string APP_QUIT = "quit";
        const long BytesPerMegabyte = 1048576;
        const string NoDevice = "no device information is available";

        /// <summary>True until the first app-focus event of the run has been sent.</summary>
        public static bool firstFocus = true;

        /// <summary>A pause ends the session; a resume, and the start, open one. Either way the device's state
        /// follows.</summary>
        public static void AppPauseEvent(bool paused)
        {
            if (paused) SessionEndEvent(APP_MINIMIZED);
            else AppOpenEvent();
            SystemInfoEvent();
        }

        public static void AppQuit() => SessionEndEvent(APP_QUIT);

        public static void SessionEndEvent(string? endStatus)
        {
            var keys = P.SESSION_END_PARAMS;
            var player = UI.playerDetails;
            Event(E.APP_PAUSE_EVENT).AddParam(keys[0], player.currentCoins).AddParam(keys[1], player.cash)
                .AddParam(keys[2], player.level).AddParam(keys[3], player.totalMatchPlayed)
                .AddParam(keys[4], endStatus).Log();
        }

        public static void AppOpenEvent()
        {
            var state = firstFocus ? P.APP_OPEN_STATUS[0] : P.APP_OPEN_STATUS[1];
            Event(E.APP_FOCUS_EVENT).AddParam(P.APP_OPEN_PREVIOUS_STATE, state).Log();
            firstFocus = false;
        }

        /// <summary>Battery, memory in MB (on Android the memory in use) and the device model.</summary>
        public static void SystemInfoEvent()
        {
            var keys = P.SYSTEM_INFO_PARAMS;
            var device = World.Current?.TryService<IDevice>();
            var e = Event(E.SYSTEM_INFO_EVENT);
            if (device is null)
            {
                e.Omit(keys[0], NoDevice).Omit(keys[1], NoDevice).Omit(keys[3], NoDevice).Log();
                return;
            }
            // A computer without a battery is the usual desktop, not a fault: its level is left out quietly.
            e.AddParam(keys[0], device.BatteryLevel);
            if (device.Platform == DevicePlatform.Android)
            {
                var total = device.MemoryTotalBytes / BytesPerMegabyte;
                var available = device.MemoryAvailableBytes / BytesPerMegabyte;
                var used = (device.MemoryTotalBytes - device.MemoryAvailableBytes) / BytesPerMegabyte;
                GameLog.Info("Available RAM in MB: " + available);
                GameLog.Info("Total RAM in MB: " + total);
                GameLog.Info("Used RAM in MB: " + used);
                e.AddParam(keys[1], used).AddParam(keys[2], total).AddParam(keys[3], device.Model);
            }
            else
                e.AddParam(keys[1], device.MemoryTotalBytes / BytesPerMegabyte).AddParam(keys[3], device.Model);
            e.Log();
        }

        /// <summary>Only written to the log; no event.</summary>
        public static void NetworkSpeedEvent(double speed) => GameLog.Info($"Network Speed is: {speed}B/s");

        public static void QualityLevelEvent(int quality) =>
            Event(E.APP_LOADING_QUALITY_EVENT).AddParam(P.QUALITY_LEVEL, quality).Log();

        public static void NotificationPermissionEvent(bool allowed) =>
            Event(E.NOTIFICATION_PERMISSION_EVENT).AddParam(P.ACTION, Flag(allowed)).Log();
    }
}
