using System.Diagnostics;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// Hands a web address to the desktop's opener. Only absolute http and https addresses pass, and the
/// address goes to the opener as one argument, never through a shell, so no address can run a command.
/// </summary>
public sealed class UrlOpener
{
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="start">Starts the process; tests pass a recorder. Returns false when nothing started.</param>
    public UrlOpener(Func<ProcessStartInfo, bool>? start = null) => this.start = start ?? StartProcess;

    /// <summary>The address normalised for opening, or null when it is not an absolute http(s) address.</summary>
    public static string? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    public static ProcessStartInfo CommandFor(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell's URL handler opens the default browser; "cmd /c start" would re-parse '&' in the address.
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>Opens the address; false when it was refused or the opener could not be started.</summary>
    public bool Open(string url, ILog? log)
    {
        string? address = Validate(url);
        if (address == null)
        {
            log?.Warn("refused to open an address that is not http or https");
            return false;
        }
        try
        {
            return start(CommandFor(address));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Warn($"could not start the web opener: {e.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null || info.UseShellExecute;
    }
}
