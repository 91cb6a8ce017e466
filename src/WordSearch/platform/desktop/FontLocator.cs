using System.Diagnostics;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Finds the DejaVu fonts: through fontconfig first, then in the folders where systems usually keep them.</summary>
public static class FontLocator
{
    /// <summary>Throws a <see cref="StartupProblem"/> naming the first font that cannot be found.</summary>
    public static FontFiles Locate(Func<string, string?> environment)
    {
        string[] folders = FallbackFolders(environment).ToArray();
        return new FontFiles(
            Require(FontRequest.light, FcMatch, folders),
            Require(FontRequest.regular, FcMatch, folders),
            Require(FontRequest.bold, FcMatch, folders));
    }

    static string Require(FontRequest request, Func<string, string?> fcMatch, string[] folders) =>
        Find(request, fcMatch, folders) ?? throw new StartupProblem(request.missingMessage);

    /// <summary>The file for the request, or null. fontconfig answers with its nearest match when the font is
    /// missing (plain DejaVu Sans for ExtraLight, another family for DejaVu), so its answer counts only when it
    /// is the expected file.</summary>
    internal static string? Find(FontRequest request, Func<string, string?> fcMatch, IEnumerable<string> folders)
    {
        string? matched = fcMatch(request.pattern);
        if (IsExpectedFile(matched, request)) return matched;
        foreach (string folder in folders)
        {
            string candidate = Path.Combine(folder, request.fileName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static bool IsExpectedFile(string? path, FontRequest request) =>
        !string.IsNullOrEmpty(path)
        && string.Equals(Path.GetFileName(path), request.fileName, StringComparison.OrdinalIgnoreCase)
        && File.Exists(path);

    internal static IEnumerable<string> FallbackFolders(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (OperatingSystem.IsWindows())
        {
            string? windows = environment("WINDIR");
            if (windows != null) yield return Path.Combine(windows, "Fonts");
            string? local = environment("LOCALAPPDATA");
            if (local != null) yield return Path.Combine(local, "Microsoft", "Windows", "Fonts");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            if (home != null) yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/opt/homebrew/share/fonts";
            yield break;
        }
        // Debian and Ubuntu, Arch, Fedora, then fonts installed by hand
        yield return "/usr/share/fonts/truetype/dejavu";
        yield return "/usr/share/fonts/TTF";
        yield return "/usr/share/fonts/dejavu-sans-fonts";
        yield return "/usr/share/fonts/dejavu";
        yield return "/usr/local/share/fonts";
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome)) yield return Path.Combine(dataHome, "fonts");
        if (home != null)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>fontconfig's file for a pattern, or null when fc-match is missing or fails.</summary>
    static string? FcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this system: the fallback folders decide
        }
    }
}
