using System.Diagnostics;
using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>Opens web pages and files with the desktop's own opener, started directly (never
/// through a shell) with the address as a single argument.</summary>
public sealed class DesktopBrowser(ILog log) : IBrowser
{
    public bool OpenUrl(string url)
    {
        string? address = AddressPolicy.Check(url, out string reason);
        if (address == null)
        {
            log.Write($"browser: refused to open '{url}': {reason}");
            return false;
        }
        var start = OpenerFor(address);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"browser: could not start {start.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>The opener of this desktop, with the address as its only argument.</summary>
    public static ProcessStartInfo OpenerFor(string address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(address);
        return start;
    }
}
