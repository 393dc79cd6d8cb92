namespace Penalty.Engine;

/// <summary>
/// Plays the world's tweens once per frame, after the components' updates. A tween made during a frame
/// starts counting on the next one, so its whole duration is seen.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly List<Tween> playing = [];
    readonly List<Tween> snapshot = [];

    /// <summary>The ease of tweens that name none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int Order => 100;

    public IReadOnlyList<Tween> Playing => playing;

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world) => world.Ensure<TweenSystem>();

    public T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = World.Current?.Time.FrameCount ?? -1;
        playing.Add(tween);
        return tween;
    }

    public void Tick(World world)
    {
        // Walked over a copy, as a tween's callbacks may start or kill tweens; the copy is kept for the next frame.
        snapshot.Clear();
        snapshot.AddRange(playing);
        foreach (var tween in snapshot)
        {
            if (tween.Nested || !tween.IsActive) continue;
            if (tween.CreatedFrame == world.Time.FrameCount) continue;
            var seconds = tween.Unscaled ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception e)
            {
                // A tween whose setter fails would fail every frame: it is dropped once reported.
                tween.Kill();
                world.Report(null, e);
            }
        }
        snapshot.Clear();
        playing.RemoveAll(static t => t.Nested || !t.IsActive);
    }

    /// <summary>Kills the tweens on <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(t => Equals(t.Target, target), complete);

    public int KillAll(bool complete = false) => KillWhere(_ => true, complete);

    public bool IsTweening(object target) => playing.Any(t => t.IsActive && !t.Nested && Equals(t.Target, target));

    int KillWhere(Func<Tween, bool> match, bool complete)
    {
        var count = 0;
        foreach (var tween in playing.ToArray())
        {
            if (tween.Nested || !tween.IsActive || !match(tween)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }
}
