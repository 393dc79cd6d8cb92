using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Blinks a light: on for a random 0.01 to 0.2 seconds, then off for <see cref="offtime"/>, for as long
/// as it lives.</summary>
public sealed class Flicker : Component
{
    public const float MinOn = 0.01f, MaxOn = 0.2f;

    public Node? Light { get; set; }

    /// <summary>Seconds the light stays off.</summary>
    public float offtime;

    /// <summary>The last on-time drawn, seconds.</summary>
    public float waittime { get; private set; }

    bool flick;

    protected override void Start() => flick = true;

    protected override void Update()
    {
        if (!flick) return;
        flick = false;
        StartRoutine(Blink());
    }

    IEnumerator Blink()
    {
        waittime = MinOn + World.Random.NextSingle() * (MaxOn - MinOn);
        yield return Wait.Seconds(waittime);
        Light?.SetActive(false);
        yield return Wait.Seconds(offtime);
        Light?.SetActive(true);
        flick = true;
    }
}
