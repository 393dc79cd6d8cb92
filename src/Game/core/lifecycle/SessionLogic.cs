using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Counts the app's starts and notes the day of the first.</summary>
public sealed class SessionLogic : Component
{
    protected override void Start()
    {
        var settings = StoredSettings.Current;
        settings.SetInt(PlayerPrefsConstant.SESSION_COUNT, settings.GetInt(PlayerPrefsConstant.SESSION_COUNT, 0) + 1);
        if (!settings.HasKey(PlayerPrefsConstant.DATE_FIRST_OPENED)) DateTimeLogic.RecordFirstOpened();
    }
}
