/*
 * Checks the preference store against a real file in a temporary folder: what a Set leaves for a
 * later Get, when a write is due, and what happens when the file is unusable or cannot be written.
 * Persistence is proved by building a second store on the same folder, since the first answers
 * from memory. The failure tests plant bad content or a directory at PrefsPath, and LogCapture
 * collects the log lines so they can be counted. xUnit builds a new instance for each case, so
 * each has its own folder.
 */
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Built from the store's own constant, so planted content lands exactly where the store will
    /// look.
    /// </summary>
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
        // The quotes and backslash in the key and the line break in the value show that both are
        // escaped on writing.
        first.SetString("odd \"key\"\\", "line\nbreak");
        first.SetBool("soundToggle", true);
        first.SetBool("timerToggle", false);
        first.Save();

        var next = new PreferenceStore(folder.path);

        Assert.Equal(7, next.GetInt("hintCount"));
        // The defaults given in these reads differ from the saved values, so a lost key would show
        // up as 5, "not_set" or true instead of passing by luck.
        Assert.Equal(-1, next.GetInt("lastBadgeIndex", 5));
        Assert.Equal(int.MinValue, next.GetInt("min"));
        Assert.Equal("Español", next.GetString("language"));
        Assert.Equal("0123abcd#9000000000", next.GetString("Top Scores", "not_set"));
        Assert.Equal("line\nbreak", next.GetString("odd \"key\"\\"));
        Assert.True(next.GetBool("soundToggle"));
        Assert.False(next.GetBool("timerToggle", true));
        // Bools share storage with ints as 1 and 0, so GetInt can read them back.
        Assert.Equal(1, next.GetInt("soundToggle"));
        Assert.Equal(0, next.GetInt("timerToggle", 9));
        // Loading values from the file must not count as changing them.
        Assert.False(next.HasUnsavedChanges);
    }

    [Fact]
    public void Ints_and_strings_are_distinct_kinds()
    {
        var prefs = new PreferenceStore(folder.path);
        prefs.SetString("difficultyLevel", "60");
        prefs.SetInt("hintCount", 3);

        // The text "60" is not converted: a Get of the other kind returns its default even though
        // HasKey reports the key as present.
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
        // Deleting a key that was never set has to pass quietly.
        prefs.DeleteKey("never set");
        Assert.False(prefs.HasKey("0123abcd"));
        Assert.Equal("", prefs.GetString("0123abcd"));
        // The deletion is so far only in memory; without the next Save the old file would bring
        // the name back.
        Assert.True(prefs.HasUnsavedChanges);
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

        // The digits are the same but the kind changes from int to string, and that counts as a
        // change.
        prefs.SetString("hintCount", "3");
        Assert.True(prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// Each row pairs the file content with the reason expected in the log. Only ints and strings
    /// are usable values, and 3000000000 exceeds the int limit of 2147483647. One unusable member
    /// rejects the whole file, so hintCount reads as the default 12 although the file says 3.
    /// </summary>
    [Theory]
    [InlineData("", "the text is empty")]
    [InlineData("{\"hintCount\":3,\"langu", "end of text")]
    [InlineData("\u0000\u0000\u0000\u0000", "not valid JSON")]
    [InlineData("garbage", "not valid JSON")]
    [InlineData("[\"hintCount\",3]", "the top level is an array")]
    [InlineData("7", "the top level is the number 7")]
    [InlineData("{\"hintCount\":3,\"levelTimer\":1.5}", "\"levelTimer\" is the number 1.5")]
    [InlineData("{\"hintCount\":3,\"big\":3000000000}", "\"big\" is the number 3000000000")]
    [InlineData("{\"hintCount\":3,\"soundToggle\":true}", "\"soundToggle\" is true")]
    [InlineData("{\"hintCount\":3,\"language\":null}", "\"language\" is null")]
    [InlineData("{\"hintCount\":3,\"scores\":{\"Classic\":1}}", "\"scores\" is an object")]
    public void An_unusable_file_gives_defaults_one_log_line_and_is_kept_aside(string content, string problem)
    {
        File.WriteAllText(PrefsPath, content);
        // Opened before the store is built, so that a line logged during loading is caught.
        using var log = new LogCapture(folder.path);

        var prefs = new PreferenceStore(folder.path);

        Assert.Equal(12, prefs.GetInt("hintCount", 12));
        Assert.False(prefs.HasKey("hintCount"));
        string line = Assert.Single(log.lines);
        Assert.Contains(PrefsPath, line);
        Assert.Contains(problem, line);
        Assert.Contains("prefs.json.bad", line);
        // The file is moved, not copied: prefs.json is gone and the renamed file holds the same
        // text, so its content can still be recovered.
        Assert.Equal([PreferenceStore.FileName + PreferenceStore.BadFileSuffix], folder.Entries());
        Assert.Equal(content, File.ReadAllText(PrefsPath + PreferenceStore.BadFileSuffix));

        // After the rejection the store must still be able to save, and the new file must load
        // without a second complaint.
        prefs.SetInt("hintCount", 2);
        prefs.Save();
        Assert.Equal(2, new PreferenceStore(folder.path).GetInt("hintCount"));
        Assert.Single(log.lines);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_log_line()
    {
        using var log = new LogCapture(folder.path);

        // The folder itself is absent here, not just the file, as on a first start.
        var prefs = new PreferenceStore(folder.File("not yet made"));

        Assert.Equal("not_set", prefs.GetString("unique_uid", "not_set"));
        Assert.Empty(log.lines);
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_changes_and_succeeds_on_a_later_save()
    {
        var prefs = new PreferenceStore(folder.path);
        Directory.CreateDirectory(PrefsPath); // stands in for a disk that refuses the write
        using var log = new LogCapture(folder.path);

        prefs.SetInt("hintCount", 9);
        prefs.Save();
        prefs.SetInt("hintCount", 10);
        prefs.Save();

        // Two saves failed but one line was logged, so repeated failures do not flood the log.
        Assert.Contains("could not be written", Assert.Single(log.lines));
        Assert.True(prefs.HasUnsavedChanges);
        Assert.Equal(10, prefs.GetInt("hintCount"));

        // No Set follows the removal, so the write below rests only on the change kept from the
        // failed saves.
        Directory.Delete(PrefsPath);
        prefs.Save();

        Assert.False(prefs.HasUnsavedChanges);
        Assert.Equal(10, new PreferenceStore(folder.path).GetInt("hintCount"));
        // One line for the failure and one more once writing works again.
        Assert.Equal(2, log.lines.Count);
    }
}
