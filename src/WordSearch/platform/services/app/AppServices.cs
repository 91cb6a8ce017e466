using System.Reflection;

namespace quendal.wordsearch.platform.services;

/// <summary>What the game asks of the app around it: its name, version, package identifier and platform,
/// opening an address, and quitting. Quitting is the host's to do (it ends the frame loop and tells the
/// components); this only passes the request on, once.</summary>
public sealed class AppServices
{
    public const string ProductName = "Word Search";
    public const string PackageIdentifier = "com.quendal.wordsearch";

    readonly UrlOpener urlOpener;
    readonly Action quitHost;
    readonly Func<bool> mailProgramSet, webProgramSet;

    /// <param name="mailProgramSet">Whether the OS has a program for mail addresses; the OS is asked when not given.</param>
    /// <param name="webProgramSet">Whether it has one for web addresses; the OS is asked when not given.</param>
    public AppServices(UrlOpener urlOpener, Action quitHost, Func<bool>? mailProgramSet = null, Func<bool>? webProgramSet = null)
    {
        ArgumentNullException.ThrowIfNull(urlOpener);
        ArgumentNullException.ThrowIfNull(quitHost);
        this.urlOpener = urlOpener;
        this.quitHost = quitHost;
        this.mailProgramSet = mailProgramSet ?? (() => SchemeProgram.IsSet("mailto"));
        this.webProgramSet = webProgramSet ?? (() => SchemeProgram.IsSet("https"));
    }

    /// <summary>The game's version as built ("1.0.0"), without the source revision the build may append.</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>"Linux", "Windows", "macOS", or the OS's own description elsewhere.</summary>
    public static string PlatformName { get; } =
        OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The web address of the game's store page on the given host; the share texts carry it.</summary>
    public static string StorePageAddress(string storeHost)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(storeHost);
        return $"https://{storeHost}/store/apps/details?id={PackageIdentifier}";
    }

    public bool QuitRequested { get; private set; }

    public bool OpenURL(string url) => urlOpener.Open(url);

    /// <summary>Whether a mailto address would reach a mail program.</summary>
    public bool CanOpenMail() => mailProgramSet();

    /// <summary>Whether a web address would reach a browser.</summary>
    public bool CanOpenWeb() => webProgramSet();

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        quitHost();
    }

    static string ReadVersion()
    {
        Assembly game = typeof(AppServices).Assembly;
        string? informational = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return game.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
