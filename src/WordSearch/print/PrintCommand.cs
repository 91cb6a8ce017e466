/*
 * Finds the asked topic by name, builds one of its levels as a puzzle and writes it to the given
 * path as a PDF. Run checks topic, level number and output path in that order, before any board is
 * made. Each refusal, and the file and board errors it catches, goes through Fail, which prints to
 * standard error and gives exit code 1; success prints the path and gives 0.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.print;

/// <summary>print (or --print): a level of a topic of the language last chosen (else of any language) written as a PDF.</summary>
public static class PrintCommand
{
    public static int Run(CommandLine options, ContentLibrary content, string dataFolder)
    {
        string name = new platform.persistence.PreferenceStore(dataFolder).GetString("language", "English");
        // The sort is stable: the chosen language gets key 0 and comes first, the others keep
        // their order. A topic name found in two languages is therefore taken from the chosen one.
        var languages = content.languages.OrderBy(l => l.languageName == name ? 0 : 1).ToList();
        // "animals" finds Animals: a player types the name as it comes to mind
        var (language, topic) = languages.SelectMany(l => l.gameTopics.Select(t => (l, t)))
            .FirstOrDefault(p => string.Equals(p.t.topicName, options.printTopic, StringComparison.InvariantCultureIgnoreCase));
        // With no match, FirstOrDefault gives a tuple of nulls, so a null topic means not found.
        if (topic is null)
            return Fail($"no topic is named \"{options.printTopic}\"; the topics are:\n"
                + string.Join("\n", languages.Select(l => $"  {l.languageName}: {string.Join(", ", l.gameTopics.Select(t => t.topicName))}")));
        if (options.printLevel > topic.levels.Length) return Fail($"the topic \"{topic.topicName}\" has {topic.levels.Length} levels, not {options.printLevel}");
        string path = options.printOut!;
        if (platform.persistence.PlayerPaths.WriteRefusal(path, dataFolder) is { } refusal) return Fail($"{path} is not written: {refusal}");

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
        // Levels are counted from 1 by the player: level 3 is levels[2].
        var level = topic.levels[options.printLevel - 1];
        try
        {
            // Without a seed the generator starts from 0, so repeating the command draws from the
            // same sequence. Make throws InvalidOperationException when no word fits the board,
            // which is caught below.
            var puzzle = PrintedPuzzle.Make(topic.topicName + ": " + level.levelName, level, alphabet, blocked, options.printSize, new GameRandom(options.seed ?? 0));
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
