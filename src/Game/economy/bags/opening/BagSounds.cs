using Penalty.Engine;
using Penalty.Engine.Audio;
using Penalty.Game.Ui.Audio;
using Penalty.Game.Ui.Audio.Synth;

namespace Penalty.Game.Economy;

/// <summary>The bag show's clips from the shared sound bank. The home makes them ahead on the thread pool, so the
/// bag scene finds them made.</summary>
public static class BagSounds
{
    public sealed record Set(AudioClip? Fall, AudioClip? FlyUp, AudioClip? Show, AudioClip?[] Open,
        AudioClip?[] Reveal);

    static IEnumerable<string> Names =>
        [BagShowSounds.Fall, BagShowSounds.FlyUp, BagShowSounds.Spread, .. BagShowSounds.Open, .. BagShowSounds.Reveal];

    /// <summary>Makes every clip of the show that is not made yet.</summary>
    public static Task Prepare() => Task.Run(() =>
    {
        foreach (var name in Names) SoundBank.Shared.Clips(name);
    });

    public static Set Clips()
    {
        static AudioClip? One(string name) => SoundBank.Shared.Clips(name).FirstOrDefault();
        return new Set(One(BagShowSounds.Fall), One(BagShowSounds.FlyUp), One(BagShowSounds.Spread),
            [.. BagShowSounds.Open.Select(One)], [.. BagShowSounds.Reveal.Select(One)]);
    }
}
