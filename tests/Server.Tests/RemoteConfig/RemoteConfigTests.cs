/*
 * Tests the remote configuration from both ends: ServerRemoteConfig fetching from a running
 * server, and RemoteConfigTable loading its JSON file. The client goes through defaults, fetch,
 * activation and reading in that order, and its request count shows which fetches reached the
 * server. Each test works in a temporary folder that it deletes at the end.
 */
using Penalty.Server.RemoteConfig;
using Penalty.Services.RemoteConfig;

namespace Penalty.Tests.Server;

public sealed class RemoteConfigTests
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    [Fact]
    public async Task TheServedConfigurationKeepsTheFirstServiceAndRareInterstitialsAndIsCachedUntilItExpires()
    {
        await using var server = await TestServer.StartAsync();
        var folder = Directory.CreateTempSubdirectory("config-").FullName;
        try
        {
            var config = new ServerRemoteConfig(Http, new Uri($"http://127.0.0.1:{server.Port}/"), folder);
            // The default is the opposite of the served value, so the true read after activation
            // can only have come from the fetch.
            await config.SetDefaultsAsync(new Dictionary<string, object> { ["IS_MAX_MEDIATION_ON"] = false });
            Assert.False(config.GetValue("IS_MAX_MEDIATION_ON").BooleanValue);
            await config.FetchAsync(TimeSpan.FromHours(4));
            Assert.True(await config.ActivateAsync());
            Assert.True(config.GetValue("IS_MAX_MEDIATION_ON").BooleanValue);
            Assert.True(config.GetValue("INTERSTITIAL_AD_INTERVAL_IN_SECS").LongValue >= 120);

            await config.FetchAsync(TimeSpan.FromHours(4));
            // Still one: the second fetch accepts values up to four hours old and is met from the
            // first. A maximum age of zero, below, forces a new request.
            Assert.Equal(1, config.Requests);
            await config.FetchAsync(TimeSpan.Zero);
            Assert.Equal(2, config.Requests);

            // A later run without the server keeps what was fetched.
            var offline = new ServerRemoteConfig(Http, (Uri?)null, folder);
            // This instance has no address and was given no defaults, so the value read next must
            // come from the shared folder.
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => offline.FetchAsync(TimeSpan.Zero));
            Assert.True(offline.GetValue("IS_MAX_MEDIATION_ON").BooleanValue);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A null fault means the table loads with all three values; otherwise the text must occur in
    /// the exception's message. The whole number 4 passes where 1.5 is refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "A": true, "B": 4, "C": "text" }""", null)]
    [InlineData("""{ "A": { "nested": 1 } }""", "A is no truth value")]
    [InlineData("""{ "A": 1.5 }""", "A is no truth value")]
    [InlineData("""[ 1 ]""", "not an object")]
    public void TheTableHoldsOnlyTruthValuesWholeNumbersAndTexts(string json, string? fault)
    {
        var folder = Directory.CreateTempSubdirectory("table-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, RemoteConfigTable.FileName), json);
            if (fault == null) Assert.Equal(3, RemoteConfigTable.Load(folder).Values.Count);
            else Assert.Contains(fault, Assert.Throws<InvalidDataException>(() => RemoteConfigTable.Load(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
