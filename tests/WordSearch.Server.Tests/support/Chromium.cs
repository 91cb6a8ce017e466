using System.Diagnostics;

namespace quendal.wordsearch.server.tests;

/// <summary>Debian's chromium, headless, on a profile folder of its own, without any of its calls home (the
/// test machine's network is closed). As root it needs --no-sandbox, which it is given only then.</summary>
public static class Chromium
{
    public const string Program = "/usr/bin/chromium";

    public static string? WhyNotAvailable => File.Exists(Program) ? null : $"no chromium at {Program} (.ci/run installs Debian's chromium)";

    /// <summary>The page's DOM as the browser built it, serialised.</summary>
    public static string Dom(Uri page) => Run(["--dump-dom", page.AbsoluteUri]);

    /// <summary>A picture of the page in a window of the given size.</summary>
    public static void Screenshot(Uri page, int width, int height, string file)
    {
        Run([$"--window-size={width},{height}", $"--screenshot={file}", page.AbsoluteUri]);
        Assert.True(File.Exists(file) && new FileInfo(file).Length > 1000, $"chromium made no picture of {page}");
    }

    static string Run(IEnumerable<string> args)
    {
        using var profile = new TempFolder();
        var start = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "--headless", "--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking",
            "--disable-component-update", "--disable-sync", "--hide-scrollbars", $"--user-data-dir={profile.path}" }) start.ArgumentList.Add(arg);
        if (Environment.IsPrivilegedProcess) start.ArgumentList.Add("--no-sandbox");
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill(entireProcessTree: true);
        Assert.True(process.ExitCode == 0, $"chromium failed: {error.Result}");
        return output;
    }
}

/// <summary>A fact that needs chromium.</summary>
public sealed class BrowserFactAttribute : FactAttribute
{
    public BrowserFactAttribute()
    {
        if (Chromium.WhyNotAvailable is string reason) Skip = reason;
    }
}
