using quendal.wordsearch.content;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.content;

/// <summary>The authored language files: every one loads through the game's loader, and every word of every
/// level goes through its language's word creation, as the game makes the words of a level.</summary>
public class ContentFilesTests
{
    const int minTopics = 10, minLevels = 3, minWords = 30, maxWords = 60, minLetters = 3, maxLetters = 10;

    public static TheoryData<string> Languages => new(ContentLibrary.languageNames);

    [Fact]
    public void The_five_languages_and_the_settings_are_there_and_nothing_else()
    {
        var expected = ContentLibrary.languageNames.Select(n => n + ".json").Append(ContentLibrary.settingsFileName).Order();
        var present = Directory.GetFiles(RepoPaths.contentFolder).Select(Path.GetFileName).Order();
        Assert.Equal(expected, present);
        // the game's own start-up read of the folder
        var library = ContentLibrary.Load(RepoPaths.contentFolder);
        Assert.Equal(ContentLibrary.languageNames, library.languages.Select(l => l.languageName));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_word_is_made_of_its_languages_letters_and_every_level_is_full(string languageName)
    {
        using var _ = new CultureScope();
        var language = ContentLoader.LoadLanguage(Path.Combine(RepoPaths.contentFolder, languageName + ".json"));
        var alphabet = Alphabet.ForLanguage(languageName);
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
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var word in level.levelData)
                {
                    if (!seen.Add(word)) faults.Add($"{at} / \"{word}\": twice in the level");
                    if (word != word.ToLowerInvariant()) faults.Add($"{at} / \"{word}\": not in lower case");
                    try
                    {
                        var letters = alphabet.CreateWord(word);
                        if (letters.Length is < minLetters or > maxLetters)
                            faults.Add($"{at} / \"{word}\": {letters.Length} letters, not {minLetters} to {maxLetters}");
                    }
                    catch (ArgumentException e)
                    {
                        faults.Add($"{at} / \"{word}\": {e.Message}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }
}
