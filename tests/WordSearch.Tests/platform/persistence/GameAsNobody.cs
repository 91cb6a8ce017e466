using System.Diagnostics;
using quendal.wordsearch.tests.Window;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>The built game run headless for a few frames as the unprivileged user nobody, for the files that
/// root could read whatever their permissions say.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class GameAsNobody
{
    public static (int exitCode, string stderr) Run(string dataFolder)
    {
        // nobody must be able to make its lock, log and stores in the folder
        File.SetUnixFileMode(dataFolder, (UnixFileMode)0b111_111_111);
        var start = new ProcessStartInfo("setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        foreach (string arg in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", GameExecutable.path,
                     "--data-dir", dataFolder, "--headless-frames", "2" })
            start.ArgumentList.Add(arg);
        start.Environment["HOME"] = dataFolder;
        start.Environment["DOTNET_CLI_HOME"] = dataFolder;
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game run as nobody did not end within a minute");
        }
        return (process.ExitCode, stderr.Result + stdout.Result);
    }
}
