/*
 * Runs the game as a separate process and judges it from outside, by exit code, console output and
 * the files left in the data folder. Most tests use GameExecutable.Run, which returns once the
 * game has ended. Those that need a live game start one with a huge frame count, wait for "ready"
 * in log.txt, act on the folder and then kill it. DISPLAY is mapped to null where the result must
 * not depend on the machine's display. DataFolderLock is also taken directly, to let the test
 * process play another copy.
 */
using System.Diagnostics;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Window;

namespace quendal.wordsearch.tests;

/// <summary>The built game started as a player would start it, for the outcomes that need no window.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("wordsearch-program").FullName;

    /// <summary>
    /// A game still running could hold or rewrite files here, so tests that start one must end it
    /// before this runs.
    /// </summary>
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_1()
    {
        var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", dataDir], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(1, exitCode);
        Assert.StartsWith("Word Search needs a display", stderr);
        // A single line also rules out a stack trace beside the message.
        Assert.Single(stderr.Trim().Split('\n'));
        Assert.Contains("Word Search needs a display", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }

    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("--window needs a size", "--window", "big")]
    [InlineData("--data-dir needs a folder, not a blank name", "--data-dir", "  ")]
    public void A_bad_command_line_prints_the_problem_and_the_usage_and_exits_with_2(string problem, params string[] args)
    {
        var (exitCode, _, stderr) = GameExecutable.Run(args);
        Assert.Equal(2, exitCode);
        string[] lines = stderr.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"WordSearch: {problem}", lines[0]);
        // Splitting on the line feed leaves a carriage return behind on Windows, which would break
        // the exact comparison.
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
    public void Version_prints_the_version_the_build_stamped_on_the_game_without_a_display_or_a_data_folder()
    {
        // This folder is not created. HOME points at it and WORDSEARCH_DATA_DIR is cleared, so a
        // data folder made under the home folder would show up in the last assertion.
        string home = Path.Combine(dataDir, "home");
        var (exitCode, stdout, stderr) = GameExecutable.Run(["--version"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["HOME"] = home, ["WORDSEARCH_DATA_DIR"] = null });
        // the number the build wrote into the file, as the package and the system's file properties read it
        string stamped = System.Diagnostics.FileVersionInfo.GetVersionInfo(GameExecutable.path).ProductVersion!.Split('+')[0];
        Assert.Equal(0, exitCode);
        // Build metadata after a plus sign was cut off above, so a stamp such as 1.2.3+abc is
        // compared as 1.2.3.
        Assert.Equal($"Word Search {stamped}", stdout.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", stamped);
        Assert.Equal("", stderr);
        Assert.False(Directory.Exists(home), "--version made a data folder");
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_goes_to_log_txt_and_to_the_console_only_with_verbose(bool verbose)
    {
        string[] args = ["--data-dir", dataDir, "--headless-frames", "3", .. verbose ? new[] { "--verbose" } : []];
        var (exitCode, stdout, stderr) = GameExecutable.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null });

        // Written as a condition so that a failure shows the game's error output instead of just
        // two numbers.
        Assert.True(exitCode == 0, stderr);
        string[] log = File.ReadAllLines(Path.Combine(dataDir, "log.txt"));
        Assert.Contains("ready", log);
        Assert.Contains("No score loaded.", log);
        // With --verbose each line of the file must also be on standard error. Without it the two
        // streams are joined, so one comparison shows both are empty.
        if (verbose) Assert.All(log, line => Assert.Contains(line, stderr));
        else Assert.Equal("", stderr + stdout);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_in_one_line_and_exits_with_its_own_code()
    {
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null };
        // the test process stands for the first copy of the game
        using (var first = DataFolderLock.TryTake(dataDir))
        {
            // Without the lock in hand the start below would meet no rival, and its exit code
            // would say nothing.
            Assert.NotNull(first);
            var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", dataDir, "--headless-frames", "3"], noDisplay);

            Assert.Equal(Program.alreadyRunning, exitCode);
            Assert.Equal($"WordSearch: the game is already running with the data folder {dataDir}", stderr.Trim());
            // The refused copy must stop before it opens the log, which belongs to the copy
            // already running.
            Assert.False(File.Exists(Path.Combine(dataDir, "log.txt")));
            // Help needs no data folder, so a held lock must not stop it.
            Assert.Equal(0, GameExecutable.Run(["--help"], noDisplay).exitCode);
        }

        // The lock was released at the end of the using block. The same start now succeeds, which
        // shows that the lock alone caused the refusal.
        Assert.Equal(0, GameExecutable.Run(["--data-dir", dataDir, "--headless-frames", "3"], noDisplay).exitCode);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_still_keeps_a_second_copy_out()
    {
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null };
        string folder = Path.Combine(dataDir, "data");
        // A hundred million frames keep the game alive for the whole test; the finally block ends
        // it.
        using var game = Process.Start(GameExecutable.StartInfo(["--data-dir", folder, "--headless-frames", "100000000"], noDisplay))!;
        // Both output streams have to be drained, or the game could block once a pipe is full.
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            string log = Path.Combine(folder, "log.txt");
            // The word "ready" shows that the start is complete. The wait polls every 50 ms and
            // gives up after 60 seconds, so a game that never gets there cannot hang the test.
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("ready")) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);

            Directory.Delete(folder, recursive: true);
            string lockFile = Path.Combine(folder, DataFolderLock.FileName);
            // The running game is expected to put the folder and its lock file back. Waiting up to
            // 10 seconds keeps the second copy from starting in the gap before that.
            waited.Restart();
            while (!File.Exists(lockFile) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", folder, "--headless-frames", "3"], noDisplay);

            Assert.True(exitCode == Program.alreadyRunning, stderr);
        }
        finally
        {
            // In the finally block so that a failed assertion leaves no game behind. The wait
            // matters because Dispose deletes the folder next.
            game.Kill();
            game.WaitForExit(10_000);
        }
    }

    [Fact]
    public void A_killed_game_leaves_its_data_folder_free_for_the_next_start()
    {
        using var running = RunningGame.Start(["--data-dir", dataDir, "--headless-frames", "100000000"],
            new Dictionary<string, string?> { ["DISPLAY"] = null });
        var game = running.process;
        string log = Path.Combine(dataDir, "log.txt");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("ready")) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        // TryTake returns null while another process holds the folder. Without this check the
        // success at the end could just mean that the game never took the lock.
        Assert.Null(DataFolderLock.TryTake(dataDir));

        // A kill gives the game no chance to clean up, so the lock has to lapse with the process
        // and not depend on a file being removed.
        game.Kill();
        // Kill can return before the process is gone, so taking the lock without this wait could
        // fail by timing alone.
        Assert.True(game.WaitForExit(10_000));

        using var next = DataFolderLock.TryTake(dataDir);
        Assert.NotNull(next);
    }

    [Fact]
    public void On_a_full_disk_the_game_runs_and_ends_normally_and_keeps_the_players_files()
    {
        using var disk = new TinyDisk();
        const string prefs = """{"hintCount":12,"unique_uid":"abc"}""";
        // Written before the disk is filled, while there is still room for it.
        File.WriteAllText(disk.File("prefs.json"), prefs);
        disk.Fill();

        var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", disk.path, "--headless-frames", "3"],
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(exitCode == 0, stderr);
        // No --verbose was given, yet the line is on standard error: with no room for the log
        // file, the log has to reach the console.
        Assert.Contains("ready", stderr);
        // A save that emptied the file before writing would lose the player's values on a full
        // disk, so the text must be unchanged.
        Assert.Equal(prefs, File.ReadAllText(disk.File("prefs.json")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_said_in_one_line_and_exits_with_1()
    {
        // A plain file stands where a parent folder is needed, so creating the data folder fails
        // whatever rights the test runs with.
        string blocked = Path.Combine(dataDir, "a file");
        File.WriteAllText(blocked, "");

        var (exitCode, _, stderr) = GameExecutable.Run(["--data-dir", Path.Combine(blocked, "data"), "--headless-frames", "3"]);

        Assert.Equal(1, exitCode);
        Assert.StartsWith("WordSearch: cannot write to the data folder", Assert.Single(stderr.Trim().Split('\n')));
    }
}
