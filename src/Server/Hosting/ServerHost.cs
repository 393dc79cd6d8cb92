using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Penalty.Rules.Economy;
using Penalty.Server.Content;
using Penalty.Server.Identity;
using Penalty.Server.Links;
using Penalty.Server.Lobby;
using Penalty.Server.Lobby.Operations;
using Penalty.Server.Pictures;
using Penalty.Server.RemoteConfig;
using Penalty.Server.Social;
using Penalty.Server.Storage;
using Penalty.Server.Store;
using Penalty.Server.Zones;

namespace Penalty.Server.Hosting;

/// <summary>
/// Starts the game server: one web host with the zone connections and the plain HTTP services. The same call serves
/// the program on its own and the game that runs a server inside itself.
/// </summary>
public static class ServerHost
{
    /// <summary>How long a stop waits for the matches' loops before it closes the connections.</summary>
    static readonly TimeSpan MatchStopGrace = TimeSpan.FromSeconds(2);

    /// <exception cref="ServerStartException">
    /// The port is taken, the content is faulty, or the data folder unusable.
    /// </exception>
    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        ServerContent content;
        RemoteConfigTable remoteConfig;
        Database database;
        try
        {
            content = ServerContent.Load(options.ContentFolder);
            remoteConfig = RemoteConfigTable.Load(options.ContentFolder);
            Directory.CreateDirectory(options.DataFolder);
            database = new Database(options.DatabasePath);
        }
        catch (Exception e) when (IsStartProblem(e))
        {
            throw new ServerStartException(e.Message, e);
        }
        // From here on a start that fails closes the database it opened, so that its file is not held by a game
        // that goes on offline or tries again.
        try
        {
            return await StartOnAsync(options, content, remoteConfig, database, cancel).ConfigureAwait(false);
        }
        catch
        {
            database.Close();
            throw;
        }
    }

    static async Task<RunningServer> StartOnAsync(ServerOptions options, ServerContent content,
        RemoteConfigTable remoteConfig, Database database, CancellationToken cancel)
    {
        byte[] key;
        System.Security.Cryptography.ECDsa storeKey;
        StoreCatalogue storeCatalogue;
        try
        {
            // Matches cut off by a stop give their fees back; none of them was settled.
            database.Write(tx => tx.RefundOpenMatches(options.Clock));
            key = SigningKey.FromSetting(options.SigningKey, options.DataFolder);
            storeKey = StoreKey.FromSetting(options.StoreKey, options.DataFolder);
            storeCatalogue = StoreCatalogue.Load(options.ContentFolder);
        }
        catch (Exception e) when (IsStartProblem(e))
        {
            throw new ServerStartException(e.Message, e);
        }

        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = BodyLimit.Default);
        // What a connection may have sent ahead of what the server has read: a few of its messages, not the megabyte
        // that a peer sending a message the server will refuse could otherwise fill at every connection.
        builder.WebHost.UseSockets(o => o.MaxReadBufferSize = 16 << 10);
        builder.Logging.ClearProviders();
        if (options.ConsoleLog) builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        if (options.LogTo is { } provider) builder.Logging.AddProvider(provider);
        var app = builder.Build();
        app.UseWebSockets();

        var clock = options.Clock;
        var signer = new TokenSigner(key, clock, options.TokenLifetime);
        var pictures = new PictureStore(Path.Combine(options.DataFolder, PictureStore.FolderName));
        var services = new ZoneServices(database, content, clock, new Presence(),
            app.Services.GetRequiredService<ILoggerFactory>())
        { Pictures = pictures, MatchRound = options.MatchRound };
        Zone[] zones = [new LobbyZone(services, LobbyOperations.All()), new GameZone(services)];
        app.MapIdentity(database, signer, clock);
        app.MapSocial(database, key, signer, clock);
        app.MapPictures(pictures, new BotFaces(content.BotNames), database, signer);
        app.MapRemoteConfig(remoteConfig);
        app.MapPush(database, clock);
        app.MapLinks(database, signer, clock);
        app.MapZones(services, signer, zones, options.Limits, options.KeepAliveInterval);
        var store = new StoreEndpoints(database, signer, storeCatalogue, storeKey, clock,
            app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Store"));
        store.Map(app);
        // The game server holds the store's public key only.
        app.MapStoreNotices(database, StoreSignature.PublicKey(storeKey), services.Content, clock);
        app.Lifetime.ApplicationStopping.Register(() => services.EndAll(MatchStopGrace));

        try
        {
            await app.StartAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            await app.DisposeAsync().ConfigureAwait(false);
            if (!IsAddressInUse(e)) throw;
            throw new ServerStartException(
                $"the address {options.Urls} is already in use by another program, so the game server cannot start", e);
        }
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses
            .Select(a => new Uri(a)).ToList() ?? [];
        store.NoticeTarget = addresses.FirstOrDefault();
        return new RunningServer(app, database, addresses, services) { StorePublicKey = StoreSignature.PublicKey(storeKey) };
    }

    /// <summary>What a faulty content or data folder throws, which a start reports as its reason to fail.</summary>
    static bool IsStartProblem(Exception e) =>
        e is InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException
            or FormatException or Microsoft.Data.Sqlite.SqliteException;

    static bool IsAddressInUse(Exception? e)
    {
        for (; e != null; e = e.InnerException)
            if (e is Microsoft.AspNetCore.Connections.AddressInUseException
                or SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
                return true;
        return false;
    }

    /// <summary>
    /// True when something already listens on the loopback port; used to offer a clear message early.
    /// </summary>
    public static bool IsPortTaken(int port)
    {
        using var probe = new TcpListener(IPAddress.Loopback, port);
        try
        {
            probe.Start();
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
        finally
        {
            probe.Stop();
        }
    }
}
