using System.Diagnostics;
using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Measures the download rate with twenty timed downloads of a small test file and records the mean.
/// Nothing in the game starts it; the downloads run off the main thread.</summary>
public sealed class CheckNetSpeed : Component
{
    const int Downloads = 20;

    static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>The test file of about 100 kilobytes, an http or https address; empty leaves the measurement off.
    /// </summary>
    public string testFileAddress = "";

    /// <summary>Starts the measurement and returns at once; any failure ends it without a result.</summary>
    public void LogNetSpeed()
    {
        var world = World;
        _ = Measure(world);
    }

    async Task Measure(World world)
    {
        try
        {
            var total = 0.0;
            for (var i = 0; i < Downloads; i++) total += await GetCustomBandwidth().ConfigureAwait(false);
            var mean = total / Downloads;
            world.MainThread.Enqueue(() => world.TryService<ICoreAnalytics>()?.NetworkSpeedEvent(mean));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            world.Log.Info("Network speed not measured: " + e.Message);
        }
    }

    /// <summary>One timed download of the test file: bytes received per second.</summary>
    public async Task<double> GetCustomBandwidth()
    {
        if (!Uri.TryCreate(testFileAddress, UriKind.Absolute, out var address) ||
            address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new InvalidOperationException($"'{testFileAddress}' is no web address");
        var clock = Stopwatch.StartNew();
        var bytes = await http.GetByteArrayAsync(address).ConfigureAwait(false);
        return bytes.Length / Math.Max(clock.Elapsed.TotalSeconds, 1e-6);
    }

    /// <summary>The platform's estimate of the downstream bandwidth in kbit/s; a desktop gives none, so 0.</summary>
    public int GetEstimatedBandwidth()
    {
        const int NoEstimate = 0;
        World.Log.Info("BandWidth: " + NoEstimate);
        return NoEstimate;
    }
}
