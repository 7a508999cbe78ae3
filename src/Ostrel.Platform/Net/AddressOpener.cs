using System.ComponentModel;
using System.Diagnostics;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Net;

/// <summary>
/// Opens a web address (the store page, a browser page) with the desktop's opener: xdg-open, or open on
/// macOS. Only absolute http and https addresses are opened; anything else (file:, javascript:, an option
/// such as "--help", a relative path) is refused. Quitting is <c>Runtime.Quit</c>.
/// </summary>
public sealed class AddressOpener
{
    /// <summary>
    /// Opens <paramref name="url"/>. False when the address is refused or the opener could not be started;
    /// the reason is logged.
    /// </summary>
    public bool OpenAddress(string url)
    {
        ProcessStartInfo? start = BuildOpenCommand(url);
        if (start == null)
        {
            Log.Warn("refused to open an address that is not http or https: \"" + url + "\"");
            return false;
        }
        try
        {
            using Process? process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn("could not open " + start.ArgumentList[^1] + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The command that opens <paramref name="url"/>, or null when it is not an absolute http or https address
    /// with a host. The address goes as one argument, never through a shell.
    /// </summary>
    internal static ProcessStartInfo? BuildOpenCommand(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
