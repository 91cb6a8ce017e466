using System.Diagnostics;

namespace quendal.wordsearch.tests.Window;

/// <summary>The game as built next to these tests (the same configuration); tests never build it themselves.
/// With WORDSEARCH_GAME naming a program (the installed launcher, /usr/bin/wordsearch), the tests run that instead.</summary>
public static class GameExecutable
{
    public static string path => found.Value;

    /// <summary>The program the tests run in place of the build beside them, if any.</summary>
    static string? installed => Environment.GetEnvironmentVariable("WORDSEARCH_GAME") is { Length: > 0 } program ? program : null;

    static readonly Lazy<string> found = new(() =>
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // …/tests/WordSearch.Tests/bin/<configuration>/<framework>/
        string framework = here.Name, configuration = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "WordSearch.slnx"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"no WordSearch.slnx above {here.FullName}");
        string output = Path.Combine(root.FullName, "src", "WordSearch", "bin", configuration, framework);
        string dll = Path.Combine(output, "WordSearch.dll");
        if (!File.Exists(dll)) throw new InvalidOperationException($"the game is not built: {dll} is missing");
        return dll;
    });

    /// <summary>A start for the game with these arguments, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(installed ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = installed == null ? Path.GetDirectoryName(path)! : Path.GetTempPath(),
        };
        if (installed == null) start.ArgumentList.Add(path);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        return start;
    }

    /// <summary>Runs the game to its end (it must end within the limit) and returns its exit code and output.</summary>
    public static (int exitCode, string stdout, string stderr) Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        int timeoutMs = 60_000)
    {
        using var process = Process.Start(StartInfo(args, environment))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {timeoutMs} ms");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
