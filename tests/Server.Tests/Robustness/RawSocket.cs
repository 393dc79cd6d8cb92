using System.Net.Sockets;
using System.Net.WebSockets;
using Penalty.Rules.Net;
using Penalty.Testing;

namespace Penalty.Tests.Server;

/// <summary>A bare WebSocket to the zone endpoint, for sending what the game's client never would.</summary>
public static class RawSocket
{
    public static async Task<ClientWebSocket> OpenAsync(int port, string? token)
    {
        var socket = new ClientWebSocket();
        if (token != null) socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}/zone"), CancellationToken.None);
        return socket;
    }

    public static Task SendAsync(this ClientWebSocket socket, byte[] frame) =>
        socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);

    /// <summary>True once the server has ended the connection (a close or a reset), within a few seconds.</summary>
    public static async Task<bool> IsDroppedAsync(this ClientWebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, timeout.Token);
                if (result.MessageType == WebSocketMessageType.Close) return true;
            }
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

    /// <summary>The next whole message from the server, or null once the connection is gone.</summary>
    public static async Task<WireMessage?> NextAsync(this ClientWebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TestPlayer.Patience);
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, timeout.Token);
                if (result.MessageType == WebSocketMessageType.Close) return null;
                message.Write(buffer, 0, result.Count);
                if (result.EndOfMessage) return FrameCodec.Decode(message.ToArray(), FrameLimits.Default);
            }
        }
        catch (WebSocketException)
        {
            return null;
        }
    }
}

/// <summary>A bare WebSocket whose receive window is a few kilobytes: a peer that stops reading fills it, and
/// then the server's send, at once.</summary>
public static class SlowReader
{
    public static async Task<ClientWebSocket> OpenAsync(int port, string token)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        using var invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var raw = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                try
                {
                    await raw.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(raw, ownsSocket: true);
                }
                catch
                {
                    raw.Dispose();
                    throw;
                }
            },
        });
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}/zone"), invoker, CancellationToken.None);
        return socket;
    }
}
