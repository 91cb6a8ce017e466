using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.generation;

/// <summary>The player's first board costs what any board costs: while the window opens and the menu is shown,
/// a thread of its own makes boards with a random source of its own, so the code of placing, filling and
/// clearing boards is loaded, its types set up and what the runtime compiles as it goes compiled before the
/// first level asks for it (measured with --bench-placement: the first board took over 20 times a warm one).
/// With the content it makes the boards a first level can make: every language's alphabet and filler letters
/// with its blocked words and a level of its own words, in every mode and on every board size, each more than
/// once (the runtime counts calls before it compiles a method for speed).</summary>
public static class PlacementWarmUp
{
    const int boards = 20, eachWay = 3;

    // the board sizes the four difficulties give on the tall and the wide canvas, and the largest
    static readonly (int width, int height)[] sizes = [(11, 12), (13, 14), (14, 16), (16, 17)];

    public static Task Start(ContentLibrary? content = null) => Task.Run(() =>
    {
        var run = new PlacementRun(new GameRandom(1));
        for (int i = 0; i < boards; i++) run.Level();
        if (content is not null) FirstLevels(content, new GameRandom(2));
    });

    static void FirstLevels(ContentLibrary content, GameRandom random)
    {
        var maker = new BoardMaker(random);
        foreach (var language in content.languages)
        {
            var alphabet = Alphabet.ForLanguage(language.languageName);
            var blocked = Words(alphabet, content.blockedWords.For(language.languageName));
            if (language.gameTopics.FirstOrDefault()?.levels.FirstOrDefault() is not { } level) continue;
            foreach (var (width, height) in sizes)
            {
                // as a level does it: the words in a dictionary, handed out in the order of the language's culture
                var dictionary = new WordDictionary(alphabet);
                foreach (var word in Words(alphabet, level.levelData))
                    if (word.Length <= Math.Max(width, height)) dictionary.Add(word);
                foreach (var mode in Enum.GetValues<WSLevel.gameModes>())
                    for (int i = 0; i < eachWay; i++) maker.Make(new LetterGrid(width, height), dictionary.words, mode, alphabet, blocked);
            }
        }
    }

    static List<GridWord> Words(Alphabet alphabet, IEnumerable<string> texts)
    {
        var words = new List<GridWord>();
        foreach (string text in texts)
        {
            try
            {
                words.Add(alphabet.CreateWord(text));
            }
            catch (ArgumentException)
            {
                // a word its alphabet cannot write is never on its boards either
            }
        }
        return words;
    }
}
