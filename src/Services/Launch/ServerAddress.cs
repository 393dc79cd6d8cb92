using System.Globalization;
using System.Net;

namespace Penalty.Services;

/// <summary>
/// A game server's host and port, written HOST, HOST:PORT or [IPv6]:PORT, each with "https://" before it for a
/// server reached over TLS.
/// </summary>
public sealed record ServerAddress(string Host, int Port)
{
    public const int DefaultPort = 9933;
    public const string TlsPrefix = "https://";

    /// <summary>The server is reached over TLS: secure web sockets and HTTPS.</summary>
    public bool Tls { get; init; }

    /// <summary>The host is this machine.</summary>
    public bool IsLoopback => Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                              || (IPAddress.TryParse(Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Whether the player's identity token, password or other secret may go to this server: only over
    /// TLS, or to this machine, where nothing crosses a network in the clear.</summary>
    public bool MayCarrySecrets => Tls || IsLoopback;

    public override string ToString() =>
        (Tls ? TlsPrefix : "") + (Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}");

    /// <summary>Reads an address; on failure <paramref name="error"/> says what is wrong with it.</summary>
    public static bool TryParse(string text, out ServerAddress? address, out string error)
    {
        address = null;
        error = "";
        var host = text.Trim();
        var tls = host.StartsWith(TlsPrefix, StringComparison.OrdinalIgnoreCase);
        if (tls) host = host[TlsPrefix.Length..].TrimEnd('/');
        var portText = "";
        if (host.StartsWith('['))
        {
            var close = host.IndexOf(']');
            if (close < 0) return Fail("an IPv6 address needs a closing ']'", out error);
            portText = host[(close + 1)..];
            host = host[1..close];
            if (portText.Length > 0 && !portText.StartsWith(':')) return Fail("expected ':' after ']'", out error);
            portText = portText.TrimStart(':');
        }
        else if (host.Count(c => c == ':') == 1)
        {
            var colon = host.IndexOf(':');
            portText = host[(colon + 1)..];
            host = host[..colon];
        }
        else if (host.Contains(':'))
        {
            return Fail("write an IPv6 address in brackets, as [::1]:9933", out error);
        }

        if (host.Length == 0) return Fail("the host is empty", out error);
        if (host.Any(c => char.IsWhiteSpace(c) || c is '/' or '@' or '?' or '#'))
            return Fail($"'{host}' is not a host name", out error);
        var port = DefaultPort;
        if (portText.Length > 0 &&
            (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535))
            return Fail($"'{portText}' is not a port (1 to 65535)", out error);
        address = new ServerAddress(host, port) { Tls = tls };
        return true;
    }

    static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
