using System.Diagnostics;
using System.Runtime.InteropServices;
using RizurMart.Online;

namespace RizurMart.GameDesktop;

/// <summary>
/// The desktop as the settings see it: no phone system, the operating system's own description, and web and
/// mail addresses opened with the desktop's URL opener when it has one.
/// </summary>
public sealed class DesktopDevice : IDevicePlatform
{
    private static readonly string[] Openers = ["xdg-open", "open"];

    public DeviceKind Kind => DeviceKind.Other;

    public string OsVersionText => RuntimeInformation.OSDescription;

    /// <summary>Opens an http, https or mailto address; anything else, or a desktop without an opener, is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto")) return false;
        string? opener = Openers.Select(FindOnPath).FirstOrDefault(path => path != null);
        if (opener == null) return false;
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
        return process != null;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
