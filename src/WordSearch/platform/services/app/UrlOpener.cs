using System.ComponentModel;
using System.Diagnostics;

namespace quendal.wordsearch.platform.services;

/// <summary>Opens web and mail addresses with the OS opener (xdg-open on Linux, open on macOS, the shell's
/// file association on Windows). Only https and mailto addresses are opened; everything else is refused and
/// logged, so no text the game composes can make the opener run a file or a script. The opener is started
/// with an argument list, never through a command shell, and never waited for.</summary>
public sealed class UrlOpener
{
    readonly Action<ProcessStartInfo> start;

    /// <param name="start">Starts the opener; tests pass one that records the start instead.</param>
    public UrlOpener(Action<ProcessStartInfo>? start = null) => this.start = start ?? StartAndForget;

    /// <summary>Returns whether the opener was started; a refused address or an opener that cannot start is
    /// logged and gives false.</summary>
    public bool Open(string? url)
    {
        if (Refusal(url) is string why)
        {
            Debug.LogWarning($"Refused to open the address \"{url}\": {why}");
            return false;
        }
        try
        {
            start(StartInfoFor(url!));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"Could not open the address \"{url}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Why the address may not be opened, or null when it may: it must be a whole https address with a
    /// host, or a mailto address with something after the colon, and contain no spaces or control characters
    /// (the game writes spaces as %20).</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "it is empty";
        if (url.Any(c => c <= ' ' || c == '\u007f')) return "it contains spaces or control characters";
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return "it is not a whole address";
        if (uri.Scheme == Uri.UriSchemeHttps)
            return uri.Host.Length > 0 ? null : "it has no host";
        if (uri.Scheme == Uri.UriSchemeMailto)
            return url.Length > "mailto:".Length ? null : "it has no recipient";
        return $"only https and mailto addresses are opened, not {uri.Scheme}";
    }

    /// <summary>On Windows the address itself goes to the shell's file association (ShellExecute, which is not a
    /// command interpreter: "cmd /c start" would read the "&amp;" of a mail address as a second command).</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>The opener may take a while to start the browser; the game does not wait for it (the runtime
    /// reaps the finished process).</summary>
    static void StartAndForget(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}
