using System.Collections;
using Penalty.Engine;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice;

/// <summary>
/// The wind of the practice level being played. It is set once per level load and holds for every shot; its
/// signed km/h is what the wind panel shows and, through <see cref="ShotWind"/>, what drifts the ball.
/// </summary>
public sealed class StarWindManager : Component, IPracticeProp, IPracticeShotModifier
{
    /// <summary>Seconds after the level load before the wind rises, so the panel pops in with the level.</summary>
    public const float SetUpDelay = 0.2f;

    /// <summary>Signed km/h: its sign is the drift's direction along x; 0 without wind.</summary>
    public float WindSpeed { get; private set; }

    /// <summary>The strength, the key of both wind tables; not read while <see cref="WindSpeed"/> is 0.</summary>
    public StarWindSpeed WindSpeedEnum { get; private set; }

    /// <summary>Shows or hides the wind panel; the practice HUD gives it.</summary>
    public Action<bool>? ShowWind { get; set; }

    /// <summary>The wind as the shot calculation takes it.</summary>
    public ShotWind ShotWind => WindSpeed == 0 ? ShotWind.None : ShotWind.Practice(WindSpeed);

    /// <summary>Drift at the goal in scene units, signed.</summary>
    public float Drift => WindSpeed == 0 ? 0 : MathF.Sign(WindSpeed) * StarWindValues.WIND_SPEED_CALC_MAP[WindSpeedEnum];

    public Routine StartSetUp(StarWindInfo info) => StartRoutine(SetUpWind(info));

    public void LoadLevel(LevelDataSO level) => StartSetUp(level.windInfo);

    /// <summary>Hides the panel; the wind itself holds until the next level sets it.</summary>
    public void ClearProps() => ShowWind?.Invoke(false);

    public ShotConditions Apply(ShotConditions conditions) => conditions with { Wind = ShotWind };

    public IEnumerator SetUpWind(StarWindInfo info)
    {
        yield return Wait.Seconds(SetUpDelay);
        Apply(info);
        ShowWind?.Invoke(info.windStatus);
    }

    /// <summary>Takes a level's wind at once.</summary>
    public void Apply(StarWindInfo info)
    {
        if (!info.windStatus)
        {
            WindSpeed = 0;
            return;
        }
        WindSpeedEnum = info.windSpeed;
        var shown = StarWindValues.WIND_SPEED_SHOW_MAP[info.windSpeed];
        WindSpeed = info.windDirection == StarWindDirection.Negative ? -shown : shown;
    }
}
