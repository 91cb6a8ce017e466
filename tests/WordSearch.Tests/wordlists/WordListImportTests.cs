using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.tests.Window;
using quendal.wordsearch.wordlists;

namespace quendal.wordsearch.tests.wordlists;

/// <summary>A player's word list made a topic: the report of what was left out, line by line, the topic kept in
/// the data folder and listed after the authored ones in the next run, names that never clash, and removal.</summary>
public class WordListImportTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly support.CultureScope culture = new();

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    static string fixture => Path.Combine(RepoPaths.root, "tests", "WordSearch.Tests", "wordlists", "spelling.txt");

    static ContentLibrary Content() => ContentLibrary.Load(RepoPaths.contentFolder);

    [Fact]
    public void The_fixture_keeps_its_good_words_and_reports_each_bad_one_with_its_line()
    {
        var content = Content();
        var english = content.Language("English")!;
        int authored = english.gameTopics.Length;
        var result = ImportedWordLists.Import(fixture, folder.path, english, content.blockedWords);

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
        Assert.Same(topic, english.gameTopics[^1]);

        // the next run lists it after the authored topics, and the daily never draws from it
        var again = Content();
        ImportedWordLists.AddTo(again, folder.path);
        var next = again.Language("English")!;
        Assert.Equal(authored + 1, next.gameTopics.Length);
        Assert.Equal("Spelling week 3", next.gameTopics[^1].topicName);
        Assert.Equal("Spelling week 3 · 1", next.gameTopics[^1].levels[0].levelName);
        for (int day = 0; day < 60; day++)
            Assert.NotEqual("Spelling week 3", DailyPuzzle.TopicFor(new DateOnly(2027, 1, 1).AddDays(day), next)!.topicDescription);

        // removed, it is gone from the topics and from the data folder
        Assert.True(ImportedWordLists.Remove(folder.path, next, "Spelling week 3"));
        Assert.False(ImportedWordLists.Remove(folder.path, next, "Animals"));
        Assert.Equal(authored, next.gameTopics.Length);
        var third = Content();
        ImportedWordLists.AddTo(third, folder.path);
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
        File.WriteAllText(list, $"name: {authoredTopic}\n" + string.Join("\r\n", words));
        var first = ImportedWordLists.Import(list, folder.path, english, content.blockedWords).topic!;
        Assert.Equal(authoredTopic + " (2)", first.topicName);
        Assert.Equal([40, 40, 10], first.levels.Select(l => l.levelData.Length));
        var second = ImportedWordLists.Import(list, folder.path, english, content.blockedWords).topic!;
        Assert.Equal(authoredTopic + " (3)", second.topicName);
        var names = english.gameTopics.SelectMany(t => t.levels).Select(l => l.levelName).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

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
        var result = ImportedWordLists.Import(list, folder.path, english, content.blockedWords);
        Assert.Null(result.topic);
        Assert.Contains(said, Assert.Single(result.report));
        Assert.Equal(before, english.gameTopics.Length);
        Assert.False(Directory.Exists(Path.Combine(folder.path, ImportedWordLists.folderName)));
    }

    [Fact]
    public void A_damaged_stored_list_is_set_aside_and_the_others_still_load()
    {
        var content = Content();
        ImportedWordLists.Import(fixture, folder.path, content.Language("English")!, content.blockedWords);
        string stored = Path.Combine(folder.path, ImportedWordLists.folderName, "English");
        File.WriteAllText(Path.Combine(stored, "0000.json"), "{ \"topicName\": ");
        var again = Content();
        ImportedWordLists.AddTo(again, folder.path);
        Assert.Equal("Spelling week 3", again.Language("English")!.gameTopics[^1].topicName);
        Assert.False(File.Exists(Path.Combine(stored, "0000.json")));
    }

    [Fact]
    public void The_command_line_imports_into_the_language_last_chosen()
    {
        File.WriteAllText(Path.Combine(folder.path, "prefs.json"), """{ "language": "French" }""");
        var (exitCode, stdout, stderr) = GameExecutable.Run(["--data-dir", folder.path, "--import-words", fixture]);
        Assert.True(exitCode == 0, stderr);
        // ø is no letter of French either, and no French letter folds to it
        Assert.Contains("line 6:", stdout);
        Assert.Contains("line 11: The word \"smørrebrød\" holds the letter 'ø' (U+00F8), which the French alphabet", stdout);
        Assert.Contains("\"Spelling week 3\": 5 words in 1 level(s) of the French topics", stdout);
        Assert.Single(Directory.GetFiles(Path.Combine(folder.path, ImportedWordLists.folderName, "French")));
        Assert.Equal(0, GameExecutable.Run(["--data-dir", folder.path, "--remove-words", "Spelling week 3"]).exitCode);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.path, ImportedWordLists.folderName, "French")));
    }
}
