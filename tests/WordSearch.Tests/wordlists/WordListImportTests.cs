/*
 * Exercises ImportedWordLists from the file a player names to the topic in a language's gameTopics
 * and the copy kept in the data folder. Most tests write or pick a list, import it into a freshly
 * loaded Language, and check the result's topic, problem and report along with the topics in
 * memory. A second Content() followed by AddTo plays the part of the next run, so what it shows
 * can only have come from the disk. The refusals also compare the stored entries before and after,
 * and the last test goes through the game's executable instead.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.tests.Window;
using quendal.wordsearch.wordlists;

namespace quendal.wordsearch.tests.wordlists;

/// <summary>A player's word list made a topic: the report of what was left out, line by line, the topic kept in
/// the data folder and listed after the authored ones in the next run, names that never clash, and removal.</summary>
public class WordListImportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// empty folder and no lists stored by another.
    /// </summary>
    readonly TempFolder folder = new();
    /// <summary>
    /// Remembers the thread's cultures at construction, before the test body loads any content;
    /// Dispose puts them back.
    /// </summary>
    readonly support.CultureScope culture = new();

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    /// <summary>The data folder, beside the lists the tests import: the game reads no list out of its own folder.</summary>
    string data => folder.File("data");

    /// <summary>
    /// Read from the source tree, so the line numbers expected in the reports are those of the file
    /// in the repository.
    /// </summary>
    static string fixture => Path.Combine(RepoPaths.root, "tests", "WordSearch.Tests", "wordlists", "spelling.txt");

    /// <summary>
    /// Loads anew on every call. Import and Remove change the gameTopics of the Language they are
    /// given, so a fresh library holds the authored topics alone until AddTo is called on it.
    /// </summary>
    static ContentLibrary Content() => ContentLibrary.Load(RepoPaths.contentFolder);

    [Fact]
    public void The_fixture_keeps_its_good_words_and_reports_each_bad_one_with_its_line()
    {
        var content = Content();
        var english = content.Language("English")!;
        // Taken before the import, which appends to this same language.
        int authored = english.gameTopics.Length;
        var result = ImportedWordLists.Import(fixture, data, english, content.blockedWords);

        // The report is compared whole and in order: the rejected lines by line number, then the
        // summary. Five words are fewer than forty, hence the one level.
        Assert.Equal(
        [
            "line 4: \"lion\" lies inside \"lioness\"; left out",
            "line 6: The word \"l1on\" holds the letter '1' (U+0031), which the Latin alphabet does not have; left out",
            "line 7: \"tiger\" is already on line 3; left out",
            "line 8: \"supercalifragilisticexpialidocious\" has 34 letters, more than the largest board holds (17); left out",
            "line 11: The word \"smørrebrød\" holds the letter 'ø' (U+00F8), which the Latin alphabet does not have; left out",
            "\"Spelling week 3\": 5 words in 1 level(s) of the English topics",
        ], result.report);
        var topic = Assert.IsType<WSTopic>(result.topic);
        Assert.Equal("Spelling week 3", topic.topicName);
        // café is kept as written: its board letters are c a f e
        Assert.Equal(["tiger", "lioness", "zebra", "rabbit", "café"], Assert.Single(topic.levels).levelData);
        // The very object returned is the language's last topic, so the list can be played without
        // loading anything again.
        Assert.Same(topic, english.gameTopics[^1]);

        // the next run lists it after the authored topics, and the daily never draws from it
        var again = Content();
        ImportedWordLists.AddTo(again, data);
        var next = again.Language("English")!;
        Assert.Equal(authored + 1, next.gameTopics.Length);
        Assert.Equal("Spelling week 3", next.gameTopics[^1].topicName);
        Assert.Equal("Spelling week 3 · 1", next.gameTopics[^1].levels[0].levelName);
        for (int day = 0; day < 60; day++)
            Assert.NotEqual("Spelling week 3", DailyPuzzle.TopicFor(new DateOnly(2027, 1, 1).AddDays(day), next)!.topicDescription);

        // removed, it is gone from the topics and from the data folder
        Assert.True(ImportedWordLists.Remove(data, next, "Spelling week 3"));
        Assert.False(ImportedWordLists.Remove(data, next, "Animals"));
        Assert.Equal(authored, next.gameTopics.Length);
        var third = Content();
        ImportedWordLists.AddTo(third, data);
        Assert.Equal(authored, third.Language("English")!.gameTopics.Length);
    }

    [Fact]
    public void Names_never_clash_and_a_long_list_gets_a_level_per_forty_words()
    {
        var content = Content();
        var english = content.Language("English")!;
        string authoredTopic = english.gameTopics[0].topicName;
        // 90 words of the letters a to e, none inside another: three levels of 40, 40 and 10
        var words = Enumerable.Range(0, 90).Select(i => new string([(char)('a' + i % 5), (char)('a' + i / 5 % 5), (char)('a' + i / 25), 'z', 'q']));
        string list = Path.Combine(folder.path, "list.txt");
        // The name line ends in \n and the words are parted by \r\n, so the import has to cope
        // with both in one file. The name is one an authored topic already has.
        File.WriteAllText(list, $"name: {authoredTopic}\n" + string.Join("\r\n", words));
        var first = ImportedWordLists.Import(list, data, english, content.blockedWords).topic!;
        Assert.Equal(authoredTopic + " (2)", first.topicName);
        Assert.Equal([40, 40, 10], first.levels.Select(l => l.levelData.Length));
        // The same file into the same language: the authored name and "(2)" are both taken now, so
        // the number moves on to 3.
        var second = ImportedWordLists.Import(list, data, english, content.blockedWords).topic!;
        Assert.Equal(authoredTopic + " (3)", second.topicName);
        // Level names must be unique across the whole language, not just within a topic.
        var names = english.gameTopics.SelectMany(t => t.levels).Select(l => l.levelName).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The cases are raw bytes because the first is not valid UTF-8 and could not be written from a
    /// string as such.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xff, 0xfe, 0x41 }, "is not UTF-8 text")]
    [InlineData(new byte[] { 0x23, 0x20, 0x6e, 0x6f, 0x6e, 0x65, 0x0a }, "no word of the list could be kept")]
    public void A_file_that_gives_no_words_makes_no_topic(byte[] bytes, string said)
    {
        var content = Content();
        var english = content.Language("English")!;
        int before = english.gameTopics.Length;
        string list = Path.Combine(folder.path, "bad.txt");
        File.WriteAllBytes(list, bytes);
        var result = ImportedWordLists.Import(list, data, english, content.blockedWords);
        Assert.Null(result.topic);
        Assert.Contains(said, Assert.Single(result.report));
        Assert.Equal(before, english.gameTopics.Length);
        // Not even the folder for the lists may be left behind when there is nothing to keep.
        Assert.False(Directory.Exists(Path.Combine(data, ImportedWordLists.folderName)));
    }

    [Fact]
    public void A_damaged_stored_list_is_set_aside_and_the_others_still_load()
    {
        var content = Content();
        ImportedWordLists.Import(fixture, data, content.Language("English")!, content.blockedWords);
        string stored = Path.Combine(data, ImportedWordLists.folderName, "English");
        // JSON cut off after a key, which cannot be parsed. The file name has to differ from that
        // of the list imported above, or this would overwrite the topic expected to load.
        File.WriteAllText(Path.Combine(stored, "0000.json"), "{ \"topicName\": ");
        var again = Content();
        ImportedWordLists.AddTo(again, data);
        Assert.Equal("Spelling week 3", again.Language("English")!.gameTopics[^1].topicName);
        Assert.False(File.Exists(Path.Combine(stored, "0000.json")));
    }

    /// <summary>Each case names the file to import after making what it needs; the reason must be in the report.</summary>
    public static TheoryData<string, WordListProblem, string> Refused => new()
    {
        { "a missing file", WordListProblem.Missing, "could not be read: there is no such file" },
        { "a file of the data folder", WordListProblem.Unreadable, "inside the game's data folder" },
        { "a file where the language's folder belongs", WordListProblem.NotKept, "could not be kept in" },
        { "more words than the game reads back", WordListProblem.TooLarge, "more than the 4194304 the game reads back" },
    };

    /// <summary>
    /// Prepares the case and returns the path to import. The strings must match the keys of
    /// Refused: any other falls through to the default, the oversized list.
    /// </summary>
    string Make(string what)
    {
        string list = folder.File("list.txt");
        switch (what)
        {
            case "a missing file":
                return folder.File("missing.txt");
            case "a file of the data folder":
                Directory.CreateDirectory(data);
                // The words themselves are good, so only the file's place can be the reason for
                // refusing it.
                File.WriteAllText(Path.Combine(data, "prefs.json"), "tiger\nzebra\n");
                return Path.Combine(data, "prefs.json");
            case "a file where the language's folder belongs":
                Directory.CreateDirectory(Path.Combine(data, ImportedWordLists.folderName));
                // A plain file takes the path the language's folder needs, so that folder cannot
                // be made.
                File.WriteAllText(Path.Combine(data, ImportedWordLists.folderName, "English"), "not a folder");
                File.WriteAllText(list, "tiger\nzebra\n");
                return list;
            default:
                // 360,000 words of ten letters, none inside another: under the file limit, over it as a topic
                var words = new System.Text.StringBuilder();
                for (int i = 0; i < 360_000; i++)
                {
                    // Writes i as nine base-26 digits, lowest first: 27 gives "bbaaaaaaa", then
                    // the z. With its line break a word takes 11 bytes, 3,960,000 in all; as JSON,
                    // two quotes and a comma make it 13, or 4,680,000, past the 4,194,304 limit.
                    for (int n = i, d = 0; d < 9; d++, n /= 26) words.Append((char)('a' + n % 26));
                    words.Append("z\n");
                }
                File.WriteAllText(list, words.ToString());
                return list;
        }
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_import_that_cannot_be_read_loaded_back_or_written_keeps_nothing_and_says_why(string what, WordListProblem problem, string said)
    {
        var content = Content();
        var english = content.Language("English")!;
        int before = english.gameTopics.Length;
        string path = Make(what);
        // Taken after Make, which may itself put entries in the data folder.
        string[] stored = StoredLists();

        var result = ImportedWordLists.Import(path, data, english, content.blockedWords);

        Assert.Null(result.topic);
        Assert.Equal(problem, result.problem);
        Assert.Contains(said, result.report[^1]);
        Assert.NotEqual("", result.problemDetail);
        Assert.Equal(before, english.gameTopics.Length);
        // Partly written or temporary files would show up here too, as every entry below the lists
        // folder is compared.
        Assert.Equal(stored, StoredLists());
    }

    /// <summary>
    /// Gives paths only, not contents. They are sorted because the file system promises no order,
    /// and a lists folder that does not exist counts as empty.
    /// </summary>
    string[] StoredLists()
    {
        string lists = Path.Combine(data, ImportedWordLists.folderName);
        return Directory.Exists(lists) ? [.. Directory.EnumerateFileSystemEntries(lists, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
    }

    [Fact]
    public void On_a_full_disk_the_import_keeps_nothing_and_says_why()
    {
        using var disk = new TinyDisk();
        var content = Content();
        var english = content.Language("English")!;
        File.WriteAllText(folder.File("list.txt"), string.Join("\n", Enumerable.Range(0, 2000).Select(i => new string([(char)('a' + i % 26), (char)('a' + i / 26 % 26), (char)('a' + i / 676), 'x', 'q']))));
        // The list sits in the temporary folder and is written first; the full disk serves as the
        // data folder, so it is the storing that fails and not the reading.
        disk.Fill();

        var result = ImportedWordLists.Import(folder.File("list.txt"), disk.path, english, content.blockedWords);

        Assert.Null(result.topic);
        Assert.Equal(WordListProblem.NotKept, result.problem);
        Assert.Contains("No space left on device", result.problemDetail);
        // The player should not be shown the name of a temporary file.
        Assert.DoesNotContain(AtomicFile.TempMarker, result.report[^1]);
        Assert.DoesNotContain(english.gameTopics, t => ImportedWordLists.IsImported(t));
    }

    [Fact]
    public void Control_characters_of_the_file_never_reach_the_name_or_the_report()
    {
        var content = Content();
        var english = content.Language("English")!;
        // Escape and bell characters sit in the name and inside a word, and a backspace ends the
        // last line.
        File.WriteAllText(folder.File("list.txt"), "name: Spell\u001b[31m week\u0007\ntiger\nze\u001b]0;owned\u0007bra\nrabbit\nrabbit\u0008\n");

        var result = ImportedWordLists.Import(folder.File("list.txt"), data, english, content.blockedWords);

        // Only the control characters are dropped; the printable rest of the sequence, "[31m",
        // stays in the name.
        Assert.Equal("Spell[31m week", result.topic!.topicName);
        Assert.All(result.report, line => Assert.DoesNotContain(line, char.IsControl));
        Assert.Contains(result.report, line => line.StartsWith("line 3:", StringComparison.Ordinal) && line.Contains("\\u001b"));
    }

    [Fact]
    public void The_command_line_imports_into_the_language_last_chosen()
    {
        // Here the temporary folder itself is the data folder, and its prefs.json is what selects
        // French.
        File.WriteAllText(Path.Combine(folder.path, "prefs.json"), """{ "language": "French" }""");
        var (exitCode, stdout, stderr) = GameExecutable.Run(["--data-dir", folder.path, "--import-words", fixture]);
        Assert.True(exitCode == 0, stderr);
        // ø is no letter of French either, and no French letter folds to it
        Assert.Contains("line 6:", stdout);
        Assert.Contains("line 11: The word \"smørrebrød\" holds the letter 'ø' (U+00F8), which the French alphabet", stdout);
        Assert.Contains("\"Spelling week 3\": 5 words in 1 level(s) of the French topics", stdout);
        Assert.Single(Directory.GetFiles(Path.Combine(folder.path, ImportedWordLists.folderName, "French")));
        // A separate process, so the topic is found by name from the stored file alone.
        Assert.Equal(0, GameExecutable.Run(["--data-dir", folder.path, "--remove-words", "Spelling week 3"]).exitCode);
        // GetFiles throws when the folder is missing, so this also expects the emptied language
        // folder to remain.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.path, ImportedWordLists.folderName, "French")));
    }
}
