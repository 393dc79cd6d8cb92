using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Penalty.Rules.Net;

namespace Penalty.Testing;

/// <summary>
/// What a few hostile clients throw at the server's memory, all at once and from several loopback addresses:
/// connections that ask for rooms with names of megabytes and for rooms by the thousand, frames that are small on
/// the wire but unpack to megabytes of keys, messages begun and never finished, and sign-in bodies of tens of
/// megabytes. <see cref="RunAsync"/> holds it all open for a while, then lets go and says what the server did.
/// </summary>
public sealed class ServerAttack
{
    /// <summary>How many of each: connections asking for rooms, connections sending key-laden frames, messages left
    /// unfinished, and sign-in bodies.</summary>
    public sealed record Sizes(int RoomConnections = 100, int ItemConnections = 48, int Unfinished = 200,
        int Bodies = 20)
    {
        public int Connections => RoomConnections + ItemConnections + Unfinished;
    }

    /// <summary>What came of it: the connections the server closed while the attack held on, the ones it refused
    /// at the handshake, and the bodies it answered and with what.</summary>
    /// <param name="BodyBytesSent">How much of each body went out before the server answered or let go: a body
    /// the server took whole would have gone out whole.</param>
    public sealed record Outcome(int Opened, int Closed, int Refused, IReadOnlyList<HttpStatusCode?> Bodies,
        IReadOnlyList<long> BodyBytesSent);

    /// <summary>The size of each sign-in body the attack sends.</summary>
    public const long BodyBytes = 28L << 20;

    const int RoomNameBytes = 3 << 20, BigNames = 100, LegalNames = 1000, Keys = 200_000, KeyFrames = 10;

    readonly Uri server;
    readonly int addresses;
    readonly byte[][] bigNames;
    readonly byte[] keyFrame;

    /// <summary>Makes the attack's frames, once, before anything is sent: what that costs is the attacker's.
    /// </summary>
    public ServerAttack(int port, int addresses = 8)
    {
        (server, this.addresses) = (new Uri($"http://127.0.0.1:{port}/"), addresses);
        bigNames = [.. Enumerable.Range(0, BigNames).Select(i =>
            FrameCodec.Encode(new JoinRoomRequest(i.ToString("D4") + new string('r', RoomNameBytes))))];
        var keys = new ParamObject();
        for (var i = 0; i < Keys; i++) keys.PutInt("k" + i, i);
        keyFrame = FrameCodec.Encode(new ExtensionRequest("InitialiseUI", keys));
    }

    public async Task<Outcome> RunAsync(Sizes sizes, TimeSpan hold, Action? signedIn = null)
    {
        var tokens = await SignInAsync(sizes.Connections).ConfigureAwait(false);
        signedIn?.Invoke();
        var opened = 0;
        var refused = 0;
        var sockets = new List<ClientWebSocket>();
        async Task<ClientWebSocket?> Open(int i)
        {
            try
            {
                var socket = await ConnectAsync(tokens[i], Address(i)).ConfigureAwait(false);
                Interlocked.Increment(ref opened);
                lock (sockets) sockets.Add(socket);
                return socket;
            }
            catch (WebSocketException)
            {
                Interlocked.Increment(ref refused);
                return null;
            }
        }

        using var stop = new CancellationTokenSource(hold);
        var work = new List<Task>();
        for (var i = 0; i < sizes.RoomConnections; i++)
        {
            var n = i;
            work.Add(Task.Run(async () =>
            {
                if (await Open(n).ConfigureAwait(false) is not { } socket) return;
                await Quietly(async () =>
                {
                    await socket.SendAsync(FrameCodec.Encode(new LoginRequest("FootballExtension", "attack", null)),
                        WebSocketMessageType.Binary, true, stop.Token).ConfigureAwait(false);
                    foreach (var frame in bigNames)
                        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, stop.Token)
                            .ConfigureAwait(false);
                    for (var r = 0; r < LegalNames; r++)
                        await socket.SendAsync(FrameCodec.Encode(new JoinRoomRequest($"attack-{n}-{r}")),
                            WebSocketMessageType.Binary, true, stop.Token).ConfigureAwait(false);
                }).ConfigureAwait(false);
            }));
        }
        for (var i = 0; i < sizes.ItemConnections; i++)
        {
            var n = sizes.RoomConnections + i;
            work.Add(Task.Run(async () =>
            {
                if (await Open(n).ConfigureAwait(false) is not { } socket) return;
                await Quietly(async () =>
                {
                    for (var f = 0; f < KeyFrames; f++)
                        await socket.SendAsync(keyFrame, WebSocketMessageType.Binary, true, stop.Token)
                            .ConfigureAwait(false);
                }).ConfigureAwait(false);
            }));
        }
        for (var i = 0; i < sizes.Unfinished; i++)
        {
            var n = sizes.RoomConnections + sizes.ItemConnections + i;
            work.Add(Task.Run(async () =>
            {
                if (await Open(n).ConfigureAwait(false) is not { } socket) return;
                await Quietly(() => socket.SendAsync(new byte[1024], WebSocketMessageType.Binary, false, stop.Token))
                    .ConfigureAwait(false);
            }));
        }
        // The bodies are not cut short with the rest: what the server answers them is the point.
        var contents = Enumerable.Range(0, sizes.Bodies).Select(_ => new HugeJson(BodyBytes)).ToList();
        var bodies = contents.Select((body, i) => PostHugeAsync(Address(i), body, CancellationToken.None)).ToList();

        await Task.WhenAll(work).ConfigureAwait(false);
        var answered = await Task.WhenAll(bodies).ConfigureAwait(false);
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // The attack has held on for its time.
        }
        var closed = 0;
        foreach (var socket in sockets)
        {
            if (socket.State != WebSocketState.Open || await IsClosedAsync(socket).ConfigureAwait(false)) closed++;
            socket.Abort();
            socket.Dispose();
        }
        return new Outcome(opened, closed, refused, answered, [.. contents.Select(c => c.Sent)]);
    }

    IPAddress Address(int i) => new([127, 0, 0, (byte)(2 + i % addresses)]);

    async Task<string[]> SignInAsync(int count)
    {
        using var http = new HttpClient { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
        var tokens = new string[count];
        await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (i, cancel) =>
        {
            using var answer = await http.PostAsync("identity/anonymous", null, cancel).ConfigureAwait(false);
            var identity = await answer.Content.ReadFromJsonAsync<IdentityAnswer>(cancel).ConfigureAwait(false);
            tokens[i] = identity?.token ?? throw new InvalidOperationException("a sign-in failed");
        }).ConfigureAwait(false);
        return tokens;
    }

    /// <summary>Sockets that leave from <paramref name="local"/>, so the server sees several addresses.</summary>
    static SocketsHttpHandler From(IPAddress local) => new()
    {
        // A body waits for the server's go-ahead, however busy the machine: a refusal then comes as an answer.
        Expect100ContinueTimeout = TimeSpan.FromSeconds(30),
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    async Task<ClientWebSocket> ConnectAsync(string token, IPAddress local)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        using var invoker = new HttpMessageInvoker(From(local));
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/zone"), invoker, CancellationToken.None)
            .ConfigureAwait(false);
        return socket;
    }

    /// <summary>A sign-in whose body claims, and sends, tens of megabytes; the server's answer, or null when it
    /// only closed the connection.</summary>
    async Task<HttpStatusCode?> PostHugeAsync(IPAddress local, HugeJson body, CancellationToken cancel)
    {
        using var http = new HttpClient(From(local)) { BaseAddress = server, Timeout = TimeSpan.FromSeconds(60) };
        // The server may answer before the body is sent, as a server that refuses it should.
        http.DefaultRequestHeaders.ExpectContinue = true;
        try
        {
            using var answer = await http.PostAsync("social/signin", body, cancel)
                .ConfigureAwait(false);
            return answer.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return null;
        }
    }

    static async Task Quietly(Func<Task> send)
    {
        try
        {
            await send().ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException
            or ObjectDisposedException)
        {
            // The server let go of this connection, or the attack's time is up.
        }
    }

    static async Task<bool> IsClosedAsync(ClientWebSocket socket)
    {
        using var wait = new CancellationTokenSource(TimeSpan.FromMilliseconds(200));
        var buffer = new byte[64 << 10];
        try
        {
            while (true)
                if ((await socket.ReceiveAsync(buffer, wait.Token).ConfigureAwait(false)).MessageType
                    == WebSocketMessageType.Close)
                    return true;
        }
        catch (WebSocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>A JSON body of one long name, made as it is sent, never held whole.</summary>
    sealed class HugeJson : HttpContent
    {
        readonly long length;
        long sent;

        /// <summary>Bytes handed to the connection so far.</summary>
        public long Sent => Interlocked.Read(ref sent);

        public HugeJson(long length)
        {
            this.length = length;
            Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        }

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            var head = Encoding.ASCII.GetBytes("{\"name\":\"");
            await stream.WriteAsync(head).ConfigureAwait(false);
            Interlocked.Add(ref sent, head.Length);
            var chunk = Enumerable.Repeat((byte)'a', 64 << 10).ToArray();
            for (var at = head.Length + 2L; at < length; at += chunk.Length)
            {
                var part = (int)Math.Min(chunk.Length, length - at);
                await stream.WriteAsync(chunk.AsMemory(0, part)).ConfigureAwait(false);
                Interlocked.Add(ref sent, part);
            }
            await stream.WriteAsync("\"}"u8.ToArray()).ConfigureAwait(false);
            Interlocked.Add(ref sent, 2);
        }

        protected override bool TryComputeLength(out long size)
        {
            size = length;
            return true;
        }
    }
}
