using System.Diagnostics;

namespace Penalty.Services.Desktop;

/// <summary>
/// Opens pages with the system's opener. The address travels as one argument, never through a shell, and only
/// web addresses are opened, so a link cannot run a program or open a local file.
/// </summary>
public sealed class SystemWebPage : IWebPage
{
    public bool Open(string address)
    {
        var start = StartInfoFor(address);
        if (start == null) return false;
        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>How the page would be opened on this system, or null for an address that is not a web page.</summary>
    public static ProcessStartInfo? StartInfoFor(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
            return null;
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var opener = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(uri.AbsoluteUri);
        return opener;
    }
}
