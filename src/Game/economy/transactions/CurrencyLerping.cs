using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui.Audio;

namespace Penalty.Game.Economy;

/// <summary>
/// Flies a burst of coin or gem icons from where a reward shows to the counter it goes into, while the two
/// texts count. One run at a time: a start while running is ignored. A run that ends normally always calls
/// its completion.
/// </summary>
public sealed class CurrencyLerping : Component
{
    const string Tag = "[CurrencyLerping] ";

    public enum SpawnType
    {
        Horizontal = 0,
        Circular = 1,
    }

    public UiRect? startPoint { get; set; }
    public UiRect? endPoint { get; set; }

    /// <summary>Seconds one icon flies; also the counting time and the wait after the last launch.</summary>
    public float duration { get; set; } = 1;

    public int numberOfCoins { get; set; } = 10;
    public float spawnDelay { get; set; } = 0.1f;

    /// <summary>Width of the horizontal spread; half of it is the inner radius of the ring.</summary>
    public float maxInitialWidth { get; set; } = 100;

    public float maxCircleRadius { get; set; } = 200;

    /// <summary>The rectangle the icons move in; the start point's canvas when not set.</summary>
    public UiRect? canvasTransform { get; set; }

    public bool isLerping { get; private set; }
    public CurrencyTextAnimation? textAnimation { get; private set; }
    public CurrencyLerpInfoModel? lerpInfo { get; private set; }

    /// <summary>Whether a run between these points could fly now: none running, pools to take icons from and a
    /// space to fly in. A run started without them ends at once and never completes.</summary>
    public bool CanFly(UiRect? from, UiRect? to) =>
        !isLerping && CurrencyPoolManager.Instance != null && from != null && to != null &&
        (canvasTransform ?? from.Canvas?.Rect) != null;

    UiRect? Space => canvasTransform ?? startPoint?.Canvas?.Rect;

    public static float EaseOut(float t) => MathF.Sin(t * MathF.PI / 2);

    /// <summary>Starts a run between the two rectangles; false when a run is already going (nothing starts).
    /// </summary>
    public bool StartLerping(CurrencyLerpInfoModel info, CurrencyTextAnimation animationInstance,
        UiRect pStartPoint, UiRect pEndPoint, SpawnType spawnType)
    {
        if (isLerping) return false;
        startPoint = pStartPoint;
        endPoint = pEndPoint;
        return StartLerping(info, animationInstance, spawnType);
    }

    /// <summary>Starts a run between the rectangles already set.</summary>
    public bool StartLerping(CurrencyLerpInfoModel info, CurrencyTextAnimation animationInstance, SpawnType spawnType)
    {
        if (isLerping) return false;
        lerpInfo = info;
        textAnimation = animationInstance;
        var pools = CurrencyPoolManager.Instance;
        if (info.IsCoin)
        {
            World.Log.Info(Tag + "Initializing coin pool for lerping.");
            pools?.InitializeCoinPool(info.PoolSize);
        }
        else
        {
            World.Log.Info(Tag + "Initializing gem pool for lerping.");
            pools?.InitializeGemPool(info.PoolSize);
        }
        animationInstance.Initialize(info.StartText, info.EndText, info.StartVal, info.EndVal, info.TargetInitialVal,
            duration, info.IsCoin);
        animationInstance.StartAnimation();
        StartRoutine(Fly(info, spawnType));
        return true;
    }

    IEnumerator Fly(CurrencyLerpInfoModel info, SpawnType spawnType)
    {
        isLerping = true;
        var sound = info.IsCoin ? AudioConstants.COIN_LERP : AudioConstants.GEM_LERP;
        AudioManager.Instance?.Play(sound);
        var pools = CurrencyPoolManager.Instance;
        var space = Space;
        if (pools == null || startPoint == null || endPoint == null || space == null)
        {
            World.Log.Error(Tag + "Necessary components are not set!");
            isLerping = false;
            yield break;
        }
        var s = ToLocal(space, Centre(startPoint));
        var e = ToLocal(space, Centre(endPoint));
        var kind = info.IsCoin ? "coin" : "gem";
        for (var i = 0; i < numberOfCoins && !(textAnimation?.StopSpawning ?? false); i++)
        {
            World.Log.Info($"{Tag}Retrieving {kind} from pool.");
            var icon = info.IsCoin ? pools.GetCoin() : pools.GetGem();
            if (icon == null)
            {
                World.Log.Error(Tag + "Failed to retrieve currency from pool.");
                continue;
            }
            if (!icon.IsAlive || !icon.Node.IsAlive)
            {
                World.Log.Error(Tag + "Retrieved currency object is destroyed.");
                continue;
            }
            var p = s + Spread(spawnType);
            space.Node.AddChild(icon.Node);
            icon.AnchorMin = icon.AnchorMax = space.Pivot;
            icon.AnchoredPosition = p;
            StartRoutine(Move(icon, p, e, info.IsCoin, pools));
            yield return Wait.Seconds(spawnDelay);
        }
        yield return Wait.Seconds(duration);
        isLerping = false;
        AudioManager.Instance?.Stop(sound);
        info.Callback?.Invoke();
        lerpInfo = null;
    }

    Vector2 Spread(SpawnType spawnType)
    {
        var random = World.Random;
        if (spawnType == SpawnType.Circular)
        {
            var angle = random.NextDouble() * 2 * Math.PI;
            var distance = maxInitialWidth / 2 + random.NextDouble() * (maxCircleRadius - maxInitialWidth / 2);
            return new Vector2((float)(distance * Math.Cos(angle)), (float)(distance * Math.Sin(angle)));
        }
        return new Vector2((float)((random.NextDouble() - 0.5) * maxInitialWidth), 0);
    }

    IEnumerator Move(UiRect icon, Vector2 from, Vector2 to, bool isCoin, CurrencyPoolManager pools)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (!icon.IsAlive || !icon.Node.IsAlive)
            {
                World.Log.Error(Tag + "Currency object was destroyed during lerp.");
                yield break;
            }
            var k = Math.Clamp(EaseOut(elapsed / duration), 0, 1);
            icon.AnchoredPosition = from + (to - from) * k;
            elapsed += Time.DeltaTime;
            yield return null;
        }
        if (!icon.IsAlive || !icon.Node.IsAlive) yield break;
        icon.AnchoredPosition = to;
        if (isCoin) pools.ReturnCoin(icon);
        else pools.ReturnGem(icon);
    }

    static Vector2 Centre(UiRect rect)
    {
        var r = rect.Rect;
        return Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), rect.LocalToCanvas);
    }

    /// <summary>A canvas point in <paramref name="space"/>'s own units, from its pivot.</summary>
    static Vector2 ToLocal(UiRect space, Vector2 onCanvas) =>
        Matrix4x4.Invert(space.LocalToCanvas, out var inverse) ? Vector2.Transform(onCanvas, inverse) : onCanvas;
}
