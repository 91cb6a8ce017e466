using quendal.wordsearch.content;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.content;

/// <summary>The authored language files: every one loads through the game's loader, every word of every level
/// keeps the content rules (its language's letters, the largest board, no word inside another of its level),
/// and the topics and levels have the size the game is authored to.</summary>
public class ContentFilesTests
{
    // about 120 levels a language, each of 40 to 60 words that fit the medium board (11 × 12)
    const int minTopics = 20, minLevels = 6, minWords = 40, maxWords = 60, minLetters = 3, maxLetters = 12;

    public static TheoryData<string> Languages => new(ContentLibrary.languageNames);

    [Fact]
    public void The_five_languages_and_the_settings_are_there_and_nothing_else()
    {
        var expected = ContentLibrary.languageNames.Select(n => n + ".json")
            .Append(ContentLibrary.settingsFileName).Append(BlockedWords.fileName).Order();
        var present = Directory.GetFiles(RepoPaths.contentFolder).Select(Path.GetFileName).Order();
        Assert.Equal(expected, present);
        // the game's own start-up read of the folder
        var library = ContentLibrary.Load(RepoPaths.contentFolder);
        Assert.Equal(ContentLibrary.languageNames, library.languages.Select(l => l.languageName));
        Assert.Equal(ContentLibrary.languageNames.Order(), library.blockedWords.languages.Order());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_word_keeps_the_content_rules(string languageName)
    {
        using var _ = new CultureScope();
        var library = ContentLibrary.Load(RepoPaths.contentFolder);
        var faults = ContentRules.Check(library.Language(languageName)!, Alphabet.ForLanguage(languageName), library.blockedWords.For(languageName));
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_its_topics_and_every_level_is_full(string languageName)
    {
        var language = ContentLoader.LoadLanguage(Path.Combine(RepoPaths.contentFolder, languageName + ".json"));
        var faults = new List<string>();

        if (language.gameTopics.Length < minTopics) faults.Add($"{languageName}: {language.gameTopics.Length} topics, fewer than {minTopics}");
        foreach (var topic in language.gameTopics)
        {
            if (topic.levels.Length < minLevels) faults.Add($"{languageName} / {topic.topicName}: {topic.levels.Length} levels, fewer than {minLevels}");
            foreach (var level in topic.levels)
            {
                string at = $"{languageName} / {topic.topicName} / {level.levelName}";
                if (level.levelData.Length is < minWords or > maxWords)
                    faults.Add($"{at}: {level.levelData.Length} words, not {minWords} to {maxWords}");
                // the letters themselves are the content rules' to judge
                foreach (var word in level.levelData)
                    if (word.Length is < minLetters or > maxLetters)
                        faults.Add($"{at} / \"{word}\": {word.Length} letters, not {minLetters} to {maxLetters}");
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }
}
