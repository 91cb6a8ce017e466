using System.Diagnostics;

namespace quendal.wordsearch.tests.Window;

/// <summary>Where each thread of a game that does not end stands, for the failure's message: the managed stacks as
/// the .NET diagnostics tool dotnet-stack reports them, when it is installed (`dotnet tool install -g dotnet-stack`).</summary>
static class GameStacks
{
    public static string Of(Process game)
    {
        string? tool = Find();
        if (tool is null) return "(install dotnet-stack to see where the game's threads stand)";
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "report", "-p", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        try
        {
            using var report = Process.Start(start)!;
            var output = report.StandardOutput.ReadToEndAsync();
            var errors = report.StandardError.ReadToEndAsync();
            if (!report.WaitForExit(20_000))
            {
                report.Kill();
                return "(dotnet-stack did not answer in 20 s)";
            }
            return output.Result + errors.Result;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"(dotnet-stack could not run: {e.Message})";
        }
    }

    static string? Find()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Append(Path.Combine(home, ".dotnet", "tools"));
        return folders.Select(f => Path.Combine(f, "dotnet-stack")).FirstOrDefault(File.Exists);
    }
}
