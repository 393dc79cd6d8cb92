using System.Globalization;

namespace Penalty.Services;

/// <summary>A game server's host and port, written HOST, HOST:PORT or [IPv6]:PORT.</summary>
public sealed record ServerAddress(string Host, int Port)
{
    public const int DefaultPort = 9933;

    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";

    /// <summary>Reads an address; on failure <paramref name="error"/> says what is wrong with it.</summary>
    public static bool TryParse(string text, out ServerAddress? address, out string error)
    {
        address = null;
        error = "";
        var host = text.Trim();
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
        address = new ServerAddress(host, port);
        return true;
    }

    static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
