using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.print;

/// <summary>--print: a level of a topic of the language last chosen (else of any language) written as a PDF.</summary>
public static class PrintCommand
{
    public static int Run(CommandLine options, ContentLibrary content, string dataFolder)
    {
        string name = new platform.persistence.PreferenceStore(dataFolder).GetString("language", "English");
        var languages = content.languages.OrderBy(l => l.languageName == name ? 0 : 1);
        var (language, topic) = languages.SelectMany(l => l.gameTopics.Select(t => (l, t))).FirstOrDefault(p => p.t.topicName == options.printTopic);
        if (topic is null) return Fail($"no topic is named \"{options.printTopic}\"");
        if (options.printLevel > topic.levels.Length) return Fail($"the topic \"{topic.topicName}\" has {topic.levels.Length} levels, not {options.printLevel}");
        if (options.printOut is not { Length: > 0 } path) return Fail("--print needs --out FILE.pdf");
        if (platform.persistence.PlayerPaths.WriteRefusal(path, dataFolder) is { } refusal) return Fail($"{path} is not written: {refusal}");
        Constants.gameDifficulty? size = options.printSize switch
        {
            "small" => Constants.gameDifficulty.easy,
            "medium" => Constants.gameDifficulty.moderate,
            "large" => Constants.gameDifficulty.hard,
            "extra-large" => Constants.gameDifficulty.extreme,
            _ => null,
        };
        if (size is null) return Fail($"--size is small, medium, large or extra-large, not \"{options.printSize}\"");

        var alphabet = Alphabet.ForLanguage(language.languageName);
        var blocked = new List<GridWord>();
        foreach (string word in content.blockedWords.For(language.languageName))
        {
            try
            {
                blocked.Add(alphabet.CreateWord(word));
            }
            catch (ArgumentException)
            {
                // not a word of this alphabet, so no board of it can spell it
            }
        }
        var level = topic.levels[options.printLevel - 1];
        try
        {
            var puzzle = PrintedPuzzle.Make(topic.topicName + ": " + level.levelName, level, alphabet, blocked, size.Value, new GameRandom(options.seed ?? 0));
            PuzzlePdf.Write(puzzle, path, options.printLetter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Fail(e.Message);
        }
        Console.WriteLine($"{level.levelName}: {path}");
        return 0;
    }

    static int Fail(string problem)
    {
        Console.Error.WriteLine("WordSearch: " + problem);
        return 1;
    }
}
