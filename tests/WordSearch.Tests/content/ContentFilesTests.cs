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
            .Concat(ContentLibrary.languageNames.Select(BlockedWords.FileOf))
            .Concat(ContentLibrary.languageNames.Select(Doublets.FileOf))
            .Append(ContentLibrary.settingsFileName).Order();
        var present = Directory.GetFiles(RepoPaths.contentFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(RepoPaths.contentFolder, f).Replace('\\', '/')).Order();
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
        var faults = ContentRules.Check(library.Language(languageName)!, Alphabet.ForLanguage(languageName),
            library.blockedWords.For(languageName), library.doublets.For(languageName));
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_filler_letter_beyond_a_to_z_stands_on_the_board_about_as_often_as_in_the_words(string languageName)
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.ForLanguage(languageName);
        var language = ContentLibrary.Load(RepoPaths.contentFolder).Language(languageName)!;
        var letters = language.gameTopics.SelectMany(t => t.levels).SelectMany(l => l.levelData)
            .SelectMany(w => alphabet.CreateWord(w).letterArray).ToList();
        var faults = new List<string>();
        for (int i = 0; i < alphabet.letters.Count; i++)
        {
            string letter = alphabet.letters[i];
            if (letter[0] is >= 'a' and <= 'z') continue;
            double inWords = letters.Count(l => l == letter) / (double)letters.Count, inFiller = alphabet.FillerShare(i);
            // a letter much rarer in the filler than in the words gives its words away; much more common, it is noise
            if (inFiller < inWords / 1.5 || inFiller > inWords * 1.5)
                faults.Add($"{letter}: {inFiller:P2} of the filler, {inWords:P2} of the words' letters");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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
