using System.ComponentModel;
using System.Diagnostics;

namespace quendal.wordsearch.platform.services;

/// <summary>Whether the OS has a program for an address scheme (mailto, https). On Linux the desktop's own
/// table says ("xdg-mime query default x-scheme-handler/SCHEME" names one or nothing); macOS and Windows always
/// have one. The query is started with an argument list, never through a shell, and stopped when it hangs.</summary>
public static class SchemeProgram
{
    public const int WaitMilliseconds = 2000;

    public static bool IsSet(string scheme)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var info = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (ReadOnlySpan<string>)["query", "default", "x-scheme-handler/" + scheme]) info.ArgumentList.Add(argument);
        try
        {
            using Process process = Process.Start(info)!;
            var answer = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(WaitMilliseconds) || !answer.Wait(WaitMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }
            return process.ExitCode == 0 && answer.Result.Trim().Length > 0;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Debug.Log($"No program for {scheme} addresses could be looked up: {e.Message}");
            return false;
        }
    }
}
