/*
 * Checks the preference store against real files in a temporary folder: which values come back,
 * what happens to a file the store cannot use, and when a save writes. The constructor is what
 * reads the file and logs, so a test plants its file and opens its LogCapture before building the
 * store. A store answers from its own values once built, so a second store on the same folder is
 * used to show what really reached the disk. Copies of bad files are looked up through AtomicFile.
 */
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no case sees
    /// files left by another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string PrefsPath => folder.File(PreferenceStore.FileName);

    [Fact]
    public void Values_saved_by_one_store_are_read_by_the_next_on_the_same_folder()
    {
        var first = new PreferenceStore(folder.path);
        first.SetInt("hintCount", 7);
        first.SetInt("lastBadgeIndex", -1);
        first.SetInt("min", int.MinValue);
        first.SetString("language", "Español");
        first.SetString("Top Scores", "0123abcd#9000000000");
        // The quote, the backslash and the line break all need escaping in JSON, here in a key as
        // well as in a value.
        first.SetString("odd \"key\"\\", "line\nbreak");
        first.SetBool("soundToggle", true);
        first.SetBool("timerToggle", false);
        first.Save();

        var next = new PreferenceStore(folder.path);

        Assert.Equal(7, next.GetInt("hintCount"));
        // The defaults passed here and below differ from the saved values, so a lost key cannot
        // pass for a stored one.
        Assert.Equal(-1, next.GetInt("lastBadgeIndex", 5));
        Assert.Equal(int.MinValue, next.GetInt("min"));
        Assert.Equal("Español", next.GetString("language"));
        Assert.Equal("0123abcd#9000000000", next.GetString("Top Scores", "not_set"));
        Assert.Equal("line\nbreak", next.GetString("odd \"key\"\\"));
        Assert.True(next.GetBool("soundToggle"));
        Assert.False(next.GetBool("timerToggle", true));
        // A bool is readable as an int, true as 1 and false as 0; the default 9 on the next line
        // tells a stored 0 from a missing key.
        Assert.Equal(1, next.GetInt("soundToggle"));
        Assert.Equal(0, next.GetInt("timerToggle", 9));
        Assert.False(next.HasUnsavedChanges);
    }

    [Fact]
    public void Ints_and_strings_are_distinct_kinds()
    {
        var prefs = new PreferenceStore(folder.path);
        prefs.SetString("difficultyLevel", "60");
        prefs.SetInt("hintCount", 3);

        // The text "60" is not parsed into 60: asking for the wrong kind gives the caller's
        // default, though HasKey still sees the key.
        Assert.Equal(-5, prefs.GetInt("difficultyLevel", -5));
        Assert.Equal("none", prefs.GetString("hintCount", "none"));
        Assert.True(prefs.GetBool("missing", true));
        Assert.True(prefs.HasKey("difficultyLevel") && prefs.HasKey("hintCount"));

        prefs.SetInt("difficultyLevel", 70); // a Set of the other kind replaces the value
        Assert.Equal(70, prefs.GetInt("difficultyLevel"));
        Assert.Equal("gone", prefs.GetString("difficultyLevel", "gone"));
    }

    [Fact]
    public void A_deleted_key_reads_as_its_default_now_and_after_a_reload()
    {
        var prefs = new PreferenceStore(folder.path);
        prefs.SetString("0123abcd", "Ada");
        prefs.SetInt("hintCount", 4);
        prefs.Save();

        prefs.DeleteKey("0123abcd");
        // Deleting a key that was never there must pass quietly.
        prefs.DeleteKey("never set");
        Assert.False(prefs.HasKey("0123abcd"));
        Assert.Equal("", prefs.GetString("0123abcd"));
        Assert.True(prefs.HasUnsavedChanges);
        // Without this second save the next store would still read "Ada", because a delete changes
        // only the store in hand until it is saved.
        prefs.Save();

        var next = new PreferenceStore(folder.path);
        Assert.False(next.HasKey("0123abcd"));
        Assert.Equal(4, next.GetInt("hintCount"));
    }

    [Fact]
    public void Only_a_real_change_needs_a_write()
    {
        var prefs = new PreferenceStore(folder.path);
        prefs.SetInt("hintCount", 3);
        prefs.SetString("language", "English");
        prefs.Save();

        prefs.SetInt("hintCount", 3);
        prefs.SetString("language", "English");
        Assert.False(prefs.HasUnsavedChanges);

        // The same digit as a string is another kind of value, so it counts as a change although 3
        // over 3 did not.
        prefs.SetString("hintCount", "3");
        Assert.True(prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// File names only, in the order AsideCopies gives them; the pruning tests below need that to
    /// be oldest first.
    /// </summary>
    string[] Aside() => AtomicFile.AsideCopies(PrefsPath).Select(Path.GetFileName).ToArray()!;

    /// <summary>
    /// Each row pairs a file's content with the words the log must use. The first four do not parse
    /// at all; the last three are valid JSON with no keys at the top level.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"hintCount\":3,\"langu", "not valid JSON")]
    [InlineData("\u0000\u0000\u0000\u0000", "not valid JSON")]
    [InlineData("garbage", "not valid JSON")]
    [InlineData("[\"hintCount\",3]", "the top level is an array")]
    [InlineData("7", "the top level is the number 7")]
    [InlineData("\"text\"", "the top level is a string")]
    public void A_file_that_is_not_an_object_gives_defaults_one_log_line_and_is_moved_aside_with_the_time(string content, string problem)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.path);

        var prefs = new PreferenceStore(folder.path);

        // In the row that is cut off mid-key the text still shows a hintCount of 3, so getting 12
        // proves that nothing is salvaged from a broken file.
        Assert.Equal(12, prefs.GetInt("hintCount", 12));
        Assert.False(prefs.HasKey("hintCount"));
        string line = Assert.Single(log.lines);
        Assert.Contains(PrefsPath, line);
        Assert.Contains(problem, line);
        string aside = Assert.Single(Aside());
        // The stamp has a fixed width, eight digits, T, nine digits and Z, so that sorting the
        // names also sorts the copies by time.
        Assert.Matches(@"^prefs\.json\.bad-\d{8}T\d{9}Z$", aside);
        Assert.Contains(aside, line);
        // The copy is the only entry left: the bad file was moved, not duplicated, and no
        // temporary file stays behind.
        Assert.Equal([aside], folder.Entries());
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        // The store stays usable after the move: the save creates a new file, and loading that one
        // adds no second log line.
        prefs.SetInt("hintCount", 2);
        prefs.Save();
        Assert.Equal(2, new PreferenceStore(folder.path).GetInt("hintCount"));
        Assert.Single(log.lines);
    }

    /// <summary>
    /// Each row is a raw JSON value and how the log names it. Numbers must fit a 32-bit int, so
    /// 3000000000 fails against the limit of 2147483647. The last three hold halves of surrogate
    /// pairs that do not join up: one alone, one between letters, and two in the wrong order.
    /// </summary>
    [Theory]
    [InlineData("1.5", "the number 1.5")]
    [InlineData("3000000000", "the number 3000000000")]
    [InlineData("1e400", "the number 1e400")]
    [InlineData("true", "true")]
    [InlineData("null", "null")]
    [InlineData("{\"Classic\":1}", "an object")]
    [InlineData("[1,2]", "an array")]
    [InlineData("\"\\ud800\"", "a string that is not text")]
    [InlineData("\"a\\udc00b\"", "a string that is not text")]
    [InlineData("\"\\udc00\\ud800\"", "a string that is not text")]
    public void One_value_of_another_kind_costs_only_its_own_key_and_the_file_is_copied_aside_first(string value, string described)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        string content = $$"""{"hintCount":3,"odd":{{value}},"unique_uid":"abc","Classic":"abc#900"}""";
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.path);

        var prefs = new PreferenceStore(folder.path);

        Assert.Equal((3, "abc", "abc#900"), (prefs.GetInt("hintCount"), prefs.GetString("unique_uid"), prefs.GetString("Classic")));
        Assert.False(prefs.HasKey("odd"));
        Assert.Equal(-1, prefs.GetInt("odd", -1));
        string line = Assert.Single(log.lines);
        Assert.Contains($"\"odd\" is {described}", line);
        string aside = Assert.Single(Aside());
        Assert.Contains(aside, line);
        // The copy must hold the whole content, because the save below writes a file without
        // "odd"; the last check, still one log line, shows that the reloaded file has nothing left
        // to complain about.
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        prefs.SetInt("hintCount", 4);
        prefs.Save();
        var next = new PreferenceStore(folder.path);
        Assert.Equal((4, "abc", "abc#900"), (next.GetInt("hintCount"), next.GetString("unique_uid"), next.GetString("Classic")));
        Assert.Single(log.lines);
    }

    /// <summary>
    /// The third row opens two levels per repeat, so 50,000 repeats nest 100,000 deep. At such
    /// depths a reader that calls itself once per level could run out of stack, which ends the
    /// whole process and not just the test.
    /// </summary>
    [Theory]
    [InlineData("{\"odd\":", "}", 65)]
    [InlineData("[", "]", 65)]
    [InlineData("[{\"a\":", "}]", 50_000)]
    [InlineData("[", "]", 1_000_000)]
    public void A_value_nested_deeper_than_any_real_one_costs_only_its_own_key(string open, string close, int depth)
    {
        // Openers and closers match, as in 65 "[" then 1 then 65 "]", so the text is valid JSON
        // and only its depth is unusual.
        string deep = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        // a key that is no text (a lone half of a surrogate pair) is passed over with its value
        File.WriteAllText(PrefsPath, "{\"hintCount\":3,\"odd\":" + deep + ",\"\\ud800\":4,\"unique_uid\":\"abc\"}");
        using var log = new LogCapture(folder.path);

        var prefs = new PreferenceStore(folder.path);

        Assert.Equal((3, "abc"), (prefs.GetInt("hintCount"), prefs.GetString("unique_uid")));
        Assert.False(prefs.HasKey("odd"));
        string line = Assert.Single(log.lines);
        // "is an" fits both "an object" and "an array", whichever the row opens with.
        Assert.Contains("\"odd\" is an", line);
        // Both faults are reported in the one line and share one copy set aside.
        Assert.Contains("a key that is not text", line);
        Assert.Single(Aside());
    }

    [Fact]
    public void Every_move_aside_keeps_its_own_copy_and_the_last_five_are_kept()
    {
        for (int i = 0; i < 7; i++)
        {
            File.WriteAllText(PrefsPath, $"broken {i}");
            // Building the store is enough to move the file aside, so the result is not needed.
            // The rounds follow each other quickly, and still no copy may overwrite another.
            _ = new PreferenceStore(folder.path);
        }

        string[] kept = Aside();
        Assert.Equal(AtomicFile.KeptBadCopies, kept.Length);
        // Seven rounds leave "broken 0" to "broken 6"; keeping five drops 0 and 1, and Range(2, 5)
        // gives 2, 3, 4, 5, 6. The order is checked too, oldest first.
        Assert.Equal(Enumerable.Range(2, 5).Select(i => $"broken {i}"), kept.Select(name => File.ReadAllText(folder.File(name))));
    }

    [Fact]
    public void A_copy_set_aside_after_a_clock_step_back_still_sorts_after_the_older_ones_and_pruning_keeps_it()
    {
        // copies stamped later than now, as a clock stepped back leaves them
        for (int i = 0; i < AtomicFile.KeptBadCopies; i++)
            File.WriteAllText(folder.File($"prefs.json.bad-29990101T00000000{i}Z"), $"from the future {i}");
        // The folder already holds as many copies as are kept, so one more forces a pruning.
        // Stamped with the plain present time, the new copy would sort first and be the one thrown
        // away.
        File.WriteAllText(PrefsPath, "broken now");
        _ = new PreferenceStore(folder.path);

        string[] kept = Aside();
        Assert.Equal(AtomicFile.KeptBadCopies, kept.Length);
        Assert.Equal("broken now", File.ReadAllText(folder.File(kept[^1])));
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_left_alone_and_never_written_over_in_this_run()
    {
        const string content = """{"unique_uid":"abc","hintCount":40,"Classic":"abc#900"}""";
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture(folder.path);
        PreferenceStore prefs;
        // The lock lasts only while the store is built. By the time of the saves the file is free,
        // so only what the store remembers of the failed read keeps it from writing.
        using (OddFiles.Locked(PrefsPath))
        {
            prefs = new PreferenceStore(folder.path);
        }

        // The default and not the 40 in the file: nothing was read.
        Assert.Equal(5, prefs.GetInt("hintCount", 5));
        Assert.NotNull(prefs.unreadable);
        Assert.Contains("cannot be read now", Assert.Single(log.lines));
        prefs.SetString("unique_uid", "a new profile");
        // Written out, this new profile would replace the player's real one. Saving twice shows
        // that the refusal holds and is not logged again.
        prefs.Save();
        prefs.Save();

        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal([PreferenceStore.FileName], folder.Entries());
        Assert.Single(log.lines);
        // The refusal belongs to the one store: a new one, built with the lock gone, reads the
        // file as usual.
        Assert.Equal("abc", new PreferenceStore(folder.path).GetString("unique_uid"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_its_owner_cannot_read_is_left_alone_and_never_written_over_in_this_run()
    {
        const string content = """{"unique_uid":"abc"}""";
        File.WriteAllText(PrefsPath, content);
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        // root reads any file: the game is run as a user who cannot
        var (exitCode, stderr) = GameAsNobody.Run(folder.path);

        Assert.Equal(0, exitCode);
        Assert.Contains($"Preferences file {PrefsPath} cannot be read now", stderr);
        // Permission is given back so that the content can be compared whichever user runs the
        // tests.
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Empty(Aside());
    }

    /// <summary>
    /// Each row has a name, shown when the log check fails, and an action that plants the thing at
    /// the preferences path. The first link points at the victim.json that the test writes beside
    /// it; the sparse file is one byte over the limit.
    /// </summary>
    public static TheoryData<string, Action<string>> NotFiles => new()
    {
        { "a link to another file", path => OddFiles.Link(path, Path.Combine(Path.GetDirectoryName(path)!, "victim.json")) },
        { "a link to /dev/zero", path => OddFiles.Link(path, "/dev/zero") },
        { "a pipe", OddFiles.Pipe },
        { "a file larger than any real one", path => OddFiles.Sparse(path, PreferenceStore.SizeLimit + 1) },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void What_cannot_be_a_preferences_file_is_moved_aside_without_being_opened_and_a_real_file_takes_its_place(string what, Action<string> plant)
    {
        string victim = folder.File("victim.json");
        File.WriteAllText(victim, "{\"mine\":1}");
        plant(PrefsPath);
        using var log = new LogCapture(folder.path);

        var prefs = new PreferenceStore(folder.path); // a pipe opened for reading would wait here for ever
        prefs.SetInt("hintCount", 6);
        prefs.Save();

        Assert.True(Assert.Single(log.lines).Contains("is unusable"), what);
        Assert.Single(Aside());
        // A save that followed the link would have written the preferences into this file.
        Assert.Equal("{\"mine\":1}", File.ReadAllText(victim));
        // A null LinkTarget means that the path no longer holds a link, so the save made a file of
        // its own there.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(6, new PreferenceStore(folder.path).GetInt("hintCount"));
    }

    [Fact]
    public void A_save_of_unchanged_values_writes_nothing()
    {
        var prefs = new PreferenceStore(folder.path);
        prefs.SetInt("hintCount", 3);
        prefs.Save();
        DateTime written = File.GetLastWriteTimeUtc(PrefsPath);
        // Setting the time back an hour makes a rewrite visible even if it falls within the same
        // tick of the file system's clock.
        File.SetLastWriteTimeUtc(PrefsPath, written.AddHours(-1));

        // The value goes to 4 and back to 3, so what counts is the difference from the saved
        // values, not the number of Set calls.
        prefs.SetInt("hintCount", 4);
        prefs.SetInt("hintCount", 3);
        prefs.Save();

        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsPath));
    }

    [Fact]
    public void On_a_full_disk_the_changes_are_kept_and_written_once_there_is_room_again()
    {
        using var disk = new TinyDisk();
        var prefs = new PreferenceStore(disk.path);
        prefs.SetString("unique_uid", "abc");
        // This save comes before the disk is filled, so that there is a good file for the failed
        // writes to endanger.
        prefs.Save();
        disk.Fill();
        using var log = new LogCapture(disk.path);

        prefs.SetInt("hintCount", 9);
        prefs.Save();
        prefs.Save();

        Assert.Contains("could not be written", Assert.Single(log.lines));
        // The failed saves left the earlier file whole instead of cutting it short.
        Assert.Equal("abc", new PreferenceStore(disk.path).GetString("unique_uid"));
        // A leftover temporary file would hold on to space that the full disk needs.
        Assert.DoesNotContain(Directory.EnumerateFiles(disk.path), p => p.Contains(AtomicFile.TempMarker));

        disk.Free();
        prefs.Save();

        Assert.Equal((9, "abc"), (new PreferenceStore(disk.path).GetInt("hintCount"), new PreferenceStore(disk.path).GetString("unique_uid")));
        Assert.Contains("written again", log.lines[^1]);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_log_line()
    {
        using var log = new LogCapture(folder.path);

        // Not even the folder exists here, as on a first run, and that is no fault worth logging.
        var prefs = new PreferenceStore(folder.File("not yet made"));

        Assert.Equal("not_set", prefs.GetString("unique_uid", "not_set"));
        Assert.Empty(log.lines);
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_changes_and_succeeds_on_a_later_save()
    {
        var prefs = new PreferenceStore(folder.path);
        // The folder is put there after the store was built, so that loading is not disturbed and
        // only the saves fail.
        Directory.CreateDirectory(PrefsPath); // stands in for a disk that refuses the write
        using var log = new LogCapture(folder.path);

        prefs.SetInt("hintCount", 9);
        prefs.Save();
        prefs.SetInt("hintCount", 10);
        prefs.Save();

        Assert.Contains("could not be written", Assert.Single(log.lines));
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(10, prefs.GetInt("hintCount"));

        Directory.Delete(PrefsPath);
        prefs.Save();

        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(10, new PreferenceStore(folder.path).GetInt("hintCount"));
        // One line for the two failures together and one more once a save gets through.
        Assert.Equal(2, log.lines.Count);
    }
}
