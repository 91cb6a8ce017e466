/*
 * Checks the rules for topic words in three ways: through TopicSanitizer.CheckAll on loaded
 * content, through the game's --check-topics command line, and through the sanitizeCheck coroutine
 * that the developer's button starts. CheckAll gathers all faults, while the coroutine goes level
 * by level, logs its progress and stops at the first bad word. ContentWith writes small topics
 * with known faults for the first and last of these, and the shipped content serves as the sound
 * example.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.tests.Window;

namespace quendal.wordsearch.tests.Save;

/// <summary>The topic check for authors: every word in its language's letters, from the command line and from
/// the developer's control.</summary>
[Collection(SceneCollection.Name)]
public class SanitizerTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes a single topic, Birds, into the temporary folder and returns the path to load it
    /// from.
    /// </summary>
    string ContentWith(params (string level, string[] words)[] levels) =>
        TestGame.WriteContent(folder.File("content"), TestGame.Topic("Birds", levels));

    [Fact]
    public void Every_word_the_game_ships_is_written_in_its_languages_letters_and_the_command_line_says_so()
    {
        Assert.Empty(TopicSanitizer.CheckAll(ContentLibrary.Load(RepoPaths.contentFolder)));
        // The same content is checked again by a separate run of the game, which must report
        // success through its exit code as well as its text.
        var (exitCode, stdout, _) = GameExecutable.Run(["--check-topics"]);
        Assert.Equal(0, exitCode);
        Assert.Matches(@"^All \d+ topics of the 5 languages keep the content rules\.", stdout);
        Assert.Matches(@"\nEnglish / [^\n]+: \d+ levels, difficulty \d+ to \d+", stdout);
    }

    [Theory]
    [InlineData("smørrebrød", "English / Birds / Birds 2 / \"smørrebrød\": The word \"smørrebrød\" holds the letter 'ø'")]
    [InlineData("kiwis", "English / Birds / Birds 2 / \"kiwi\": lies inside \"kiwis\"")]
    [InlineData("iwik", "English / Birds / Birds 2 / \"kiwi\": is \"iwik\" read backwards")]
    public void A_word_that_breaks_a_content_rule_is_named_with_its_language_topic_and_level(string word, string expected)
    {
        var content = ContentLibrary.Load(ContentWith(("Birds 1", ["owl"]), ("Birds 2", ["kiwi", word, "hen"])));
        var bad = TopicSanitizer.CheckAll(content).Select(f => f.ToString()).ToList();
        // Only the first fault is compared, since the topic stands under the other languages too
        // and brings further faults there. For a word inside another, the shorter one is named.
        Assert.StartsWith(expected, bad[0]);
    }

    [Fact]
    public void Every_fault_of_every_language_is_named_not_only_the_first()
    {
        var content = ContentLibrary.Load(ContentWith(("Birds 1", ["owl", "owls"]), ("Birds 2", ["kiwi", "kiwis", "hen", "nest"])));
        var bad = TopicSanitizer.CheckAll(content).Select(f => f.ToString()).ToList();
        foreach (string language in ContentLibrary.languageNames)
        {
            Assert.Contains($"{language} / Birds / Birds 1 / \"owl\": lies inside \"owls\"", bad);
            Assert.Contains($"{language} / Birds / Birds 2 / \"kiwi\": lies inside \"kiwis\"", bad);
        }
        // Two faults, owl in owls and kiwi in kiwis, in each of five languages make 10. The count
        // also shows that hen and nest raise nothing.
        Assert.Equal(10, bad.Count);
    }

    [Fact]
    public void The_developer_control_checks_the_topic_being_played_level_by_level_and_stops_at_a_bad_word()
    {
        // The word wren is sound in Birds 1 and bad only beside wrens in Birds 2, so words are
        // compared within their level. Birds 3 has no fault and is there to show, by its missing
        // log line, that the check stopped before it.
        using var game = new TestGame(folder.path, contentFolder: ContentWith(("Birds 1", ["owl", "wren"]), ("Birds 2", ["wren", "wrens"]), ("Birds 3", ["kestrel"])), debugControls: true);
        int birds = Array.FindIndex(game.topicItems, i => i.topicName.text == "Birds");
        game.PlayTopic(birds);
        using var log = HeadlessHost.CaptureLog();
        game.host.Tap(game.grid.puzzlePanel.transform.Find("SanitizeButton")!.gameObject);
        game.host.StepSeconds(1.5f);
        Assert.Equal(
            ["Sanitizer started for the topic: Birds", "Sanitizer started for the level: Birds 1", "Sanitizer started for the level: Birds 2"],
            log.lines.Where(l => l.StartsWith("Sanitizer started", StringComparison.Ordinal)));
        Assert.Single(log.lines, l => l.StartsWith("Sanitizer stopped at the word \"wren\" of the level Birds 2", StringComparison.Ordinal));
        Assert.DoesNotContain(log.lines, l => l.StartsWith("Sanitizer finished", StringComparison.Ordinal));
        // The check must not disturb the level being played.
        Assert.True(game.grid.levelInProgress);
    }

    [Fact]
    public void A_topic_of_sound_words_is_checked_to_the_end()
    {
        using var game = new TestGame(folder.path);
        using var log = HeadlessHost.CaptureLog();
        var topic = game.game.gameSettings.currentLanguage.gameTopics[0];
        // The coroutine spreads its work over game time: nothing is finished right after the
        // start, and the host has to step the clock before the closing line appears.
        game.grid.StartCoroutine(game.grid.sanitizeCheck(topic));
        Assert.DoesNotContain(log.lines, l => l.StartsWith("Sanitizer finished", StringComparison.Ordinal));
        game.host.StepSeconds(1.1f);
        Assert.Equal("Sanitizer finished for the topic: " + topic.topicName, log.lines[^1]);
        Assert.Equal(topic.levels.Length, log.lines.Count(l => l.StartsWith("Sanitizer started for the level: ", StringComparison.Ordinal)));
    }
}
