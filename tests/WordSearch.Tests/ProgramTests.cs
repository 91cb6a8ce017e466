using quendal.wordsearch.tests.Window;

namespace quendal.wordsearch.tests;

/// <summary>The built game started as a player would start it, for the outcomes that need no window.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("wordsearch-program").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_1()
    {
        var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", dataDir], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(1, exitCode);
        Assert.StartsWith("Word Search needs a display", stderr);
        Assert.Single(stderr.Trim().Split('\n'));
        Assert.Contains("Word Search needs a display", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }

    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("--window needs a size", "--window", "big")]
    public void A_bad_command_line_prints_the_problem_and_the_usage_and_exits_with_2(string problem, params string[] args)
    {
        var (exitCode, _, stderr) = GameExecutable.Run(args);
        Assert.Equal(2, exitCode);
        string[] lines = stderr.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"WordSearch: {problem}", lines[0]);
        Assert.Equal(CommandLine.usage, lines[1].TrimEnd('\r'));
    }

    [Fact]
    public void Help_prints_the_options_and_exits_with_0()
    {
        var (exitCode, stdout, _) = GameExecutable.Run(["--help"]);
        Assert.Equal(0, exitCode);
        Assert.StartsWith(CommandLine.usage, stdout);
        Assert.Contains("--headless-frames N", stdout);
        Assert.Contains("--debug ", stdout);
    }

    [Fact]
    public void Headless_frames_run_without_a_window_and_log_ready_in_the_data_folder()
    {
        var (exitCode, _, _) = GameExecutable.Run(["--data-dir", dataDir, "--headless-frames", "3"],
            new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, exitCode);
        // the sign-in and the top list log their own lines beside it
        Assert.Single(File.ReadAllLines(Path.Combine(dataDir, "log.txt")), line => line == "ready");
    }
}
