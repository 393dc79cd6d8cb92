using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Match;

/// <summary>A banner's own animation: it bursts in, holds, fades away, and then reports its end to the banner's
/// <see cref="InGameCommunicationCallback"/>.</summary>
public sealed class BannerAnimation : Component
{
    public const double InSeconds = 0.25, SettleSeconds = 0.12, OutSeconds = 0.3;
    const float StartScale = 0.55f, Overshoot = 1.08f;

    /// <summary>Seconds the banner holds at full size.</summary>
    public double HoldSeconds { get; init; } = 1.1;

    Sequence? running;

    public void Play()
    {
        Stop();
        var group = Node.Get<UiGroup>() ?? Node.Add(new UiGroup());
        group.Alpha = 0;
        Node.LocalScale = new System.Numerics.Vector3(StartScale);
        running = Tweens.Sequence().SetLink(Node)
            .Append(Node.ScaleTo(Overshoot, InSeconds).SetEase(Ease.OutBack))
            .Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, InSeconds))
            .Append(Node.ScaleTo(1, SettleSeconds))
            .AppendInterval(HoldSeconds)
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, OutSeconds))
            .AppendCallback(() => Node.Get<InGameCommunicationCallback>()?.CallBack());
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }
}
