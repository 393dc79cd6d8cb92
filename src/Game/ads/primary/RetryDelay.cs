using System.Collections;
using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The growing wait before a failed load is tried again: 2, 4, 8, 16, 32, then always 64 seconds. It
/// runs on the main thread and is called off when its ad object goes, so it never reaches a service reset since.
/// </summary>
sealed class RetryDelay
{
    const int MaxDoublings = 6;

    Routine? waiting;

    public int Attempt { get; private set; }

    public static double SecondsFor(int attempt) => Math.Pow(2, Math.Min(MaxDoublings, attempt));

    public void Succeeded() => Attempt = 0;

    public void Failed(Action retry)
    {
        Attempt++;
        Cancel();
        waiting = CoroutineRunner.Instance.StartRoutine(Wait(SecondsFor(Attempt), retry));
    }

    public void Cancel()
    {
        if (waiting is { IsDone: false } && World.Current != null) CoroutineRunner.Instance.StopRoutine(waiting);
        waiting = null;
    }

    static IEnumerator Wait(double seconds, Action retry)
    {
        yield return Penalty.Engine.Wait.RealSeconds(seconds);
        retry();
    }
}
