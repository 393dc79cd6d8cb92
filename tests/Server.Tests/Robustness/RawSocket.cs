using System.Net.WebSockets;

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
}
